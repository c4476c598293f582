/*
 * Shows the update panel when LogInManager finds the build too old, and sends the player to an
 * outside page.
 */
using Features.Market;
using Features.RateUs;

namespace Hokm.Scripts;

/// <summary>The panel that stops a build older than the server's latest.</summary>
public sealed class VersionControlPopCtr : PersistentSingleton<VersionControlPopCtr>
{
    public Node promtPanel = null!;

    private string _udateUrl = "";

    public void Show() => promtPanel.Active = true;
    public void GotoUpdate() => LeaveFor(_udateUrl);
    public void UpdateDetail() => LeaveFor(GameConfigRef.Instance.CommunityUrl);

    /// <summary>
    /// The market's address is looked up once, and a missing one becomes empty.
    /// </summary>
    protected override void Start() =>
        _udateUrl = QfLocator.Resolve<RateUsModel>().UrlOf(QfLocator.Resolve<MarketSettings>().data.marketType) ?? "";

    private static void LeaveFor(string address)
    {
        // Without an address the game stays open, since quitting would lead nowhere.
        if (address == "")
            return;
        Application.OpenUrl(address);
        Application.Quit();
    }
}
