/*
 * Builds the node list of the main scene. Build first creates the managers that several builders
 * share, then lists the nodes in order: hosts for the managers, the pages, and the popups and
 * panels above them. The builders take the managers as arguments, write the nodes they make into
 * the managers' fields and wire buttons to the managers' methods, so a manager must exist before
 * its builder runs.
 */
namespace Hokm.Scenes;

/// <summary>The main scene: its managers, then its pages, then what lies over them.</summary>
public static class MainScene
{
    public static IEnumerable<Node> Build()
    {
        var ui = new UIManager { Mainbackground = Sprite.Load("backdrops/menu") };
        var audio = new AudioManager();
        var levels = LevelViews.Manager();
        var shop = ShopPage.Manager();
        var wheel = new SpinManager(SpinSettings.Load());
        var game = TablePage.Manager();
        var locator = new QfSceneLocator();
        // The elements are evaluated from top to bottom, which matters for the settings popup:
        // Hud.Build comes first because its argument SettingsPopup.Build fills the settings
        // variable through an out parameter, and the next element places that node.
        return
        [
            Host(locator),
            Host(new LanguageManager()),
            Host(audio),
            Host(ui),
            Host(shop),
            Host(game),
            Host(new Dealer()),
            Host(new AiManager()),

            ui.bg = Backdrop("backdrops/menu"),
            ui.SetPage(MainPage.Lobby, LobbyPage.Build(ui, levels, wheel)),
            ui.SetPage(MainPage.Venues, VenuePage.Build(ui)),
            ui.SetPage(MainPage.Shop, ShopPage.Build(ui, shop)),
            ui.SetPage(MainPage.Profile, ProfilePage.Build(ui)),
            ui.SetPage(MainPage.Table, TablePage.Build(ui, game)),
            SocialPage.Build(ui),
            ui.SetPage(MainPage.Onboarding, OnboardingPage.Build(ui)),

            Hud.Build(ui, LevelViews.XpBar(levels.level_XpView), SettingsPopup.Build(ui, audio, out var settings)),
            settings,
            ui.rateUs = SettingsPopup.Rate(ui),
            ProfilePage.NamePopup(ui),
            LeaderboardPopup.Build(),
            ProfilePopup.Build(),
            LevelViews.Build(levels),
            VenueUnlockedPopup.Build(ui),
            WaitPanel.Build(ui),
            TutorialViews.Build(ui),
            WheelPopup.Build(wheel),
            ShopPopups.Build(ui, shop),
            TablePanels.Settings(ui, audio),
            TablePanels.Disconnected(game),
            ResultPanel.Build(game),
            TablePanels.Doors(ui),
            TablePanels.Cups(ui),
            Hud.Flyers(ui),
            Toast.Build(ui),
        ];
    }
}
