using Features.Screens.Scripts;

namespace Features.KingPass;

/// <summary>Tells the player how many days of the Zadur Azev he has just received.</summary>
public sealed class KingsPassGiftScreen : ScreenManager.BaseScreen
{
    public Label txtAmount = null!;

    public void ClosePopup() => HideScreen();

    protected override void OnShowScreen(object? screenData)
    {
        var data = screenData as ScreenDataClass;
        if (data is null)
            QfLog.LogError("[KingsPassGiftScreen] Screen data is not of type ScreenDataClass");
        txtAmount.Text = (data?.day ?? 0).Grouped();
    }

    /// <summary>The days received.</summary>
    public sealed record ScreenDataClass(int day);
}
