using Features.Screens.Scripts;

namespace Features.KingPass;

/// <summary>The lobby's emblem of the Zadur Azev, with the days that are left.</summary>
public sealed class KingsPassIconController : KingsPassItemPresenterAbstraction
{
    public Label txtRemainDay = null!;

    public void OpenKingsPassPopup() => QfLocator.Resolve<ScreenManager>().ShowScreen<KingsPassScreen>();

    protected override void VipActive() => SetText();
    protected override void VipDeActive() => SetText();

    private void SetText() =>
        txtRemainDay.Text = (Pass.HasPlayerVip ? Math.Max(1, Pass.GetRemainingExpirationTime().Days) : 0).Grouped();
}
