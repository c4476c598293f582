using Features.CommonPopups;
using Features.Screens.Scripts;

namespace Hokm.Scripts;

/// <summary>The settings popup of a match, through which the player can leave it.</summary>
public sealed class InGameSettings : Component
{
    private static readonly TextInfo LeaveQuestion =
        new("اگر بازی را ترک کنید، بازنده حساب می‌شوید و ورودی‌تان برنمی‌گردد.",
            "If you leave, the match counts as a loss and your entry is not refunded.");

    private readonly LocatorField<ScreenManager> _screenManager = new();
    private QuestionScreen? question;

    public void Toggle() => UIManager.Instance.ForceOpenPopup(Node);

    public void AskToLeave() => question = _screenManager.Field.ShowScreen<QuestionScreen>(
        new QuestionScreen.ScreenDataClass(LeaveQuestion.Current, onSuccess: () => GameManager.Instance.LiveGame()));

    /// <summary>Takes the question away too: the match may end while it is open.</summary>
    public void Close()
    {
        Node.Active = false;
        if (question is { Node.Active: true })
            question.HideScreen();
        question = null;
    }
}
