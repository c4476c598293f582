/*
 * Runs one of two callbacks when a button is pressed, then hides itself. OnShowScreen replaces the
 * question and both callbacks at each showing, so none is left from the one before. The back
 * button counts as a no.
 */
using Features.Screens.Scripts;

namespace Features.CommonPopups;

/// <summary>Asks a question that is answered with yes or no.</summary>
public sealed class QuestionScreen : ScreenManager.BaseScreen
{
    public Label txtDescription = null!;
    public Button okButton = null!, noButton = null!, blackBackButton = null!;

    private Action? _onFail, _onSuccess;

    public void BtnOk() => Answer(_onSuccess);
    public void BtnCancel() => Answer(_onFail);

    protected override void Awake()
    {
        okButton.Clicked += BtnOk;
        noButton.Clicked += BtnCancel;
        blackBackButton.Clicked += BtnCancel;
    }

    protected override void OnShowScreen(object? screenData)
    {
        // Null or data of another type is logged, and the screen still opens, with a blank
        // question and buttons that only close it.
        var data = screenData as ScreenDataClass;
        if (data is null)
            QfLog.LogError("[QuestionScreens] Screen data is not of type ScreenDataClass");
        (_onFail, _onSuccess) = (data?.onFail, data?.onSuccess);
        txtDescription.Text = data?.description ?? "";
    }

    private void Answer(Action? action)
    {
        action?.Invoke();
        HideScreen();
    }

    /// <summary>The question, and what follows each answer.</summary>
    public sealed record ScreenDataClass(string description, Action? onFail = null, Action? onSuccess = null);
}
