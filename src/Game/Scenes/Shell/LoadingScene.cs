/*
 * Supplies the nodes of the first two scenes: Boot is a plain dark surface that carries
 * BeforeStartScene, and Build is the splash screen with the hosts for startup and login. Services
 * is kept apart because other scenes need the same managers and server panels; a call to it
 * creates new instances of them.
 */
using Features.Timers;
using Hokm.StandIns;

namespace Hokm.Scenes;

/// <summary>The first two scenes, and the objects that live from there to the end of the run.</summary>
public static class LoadingScene
{
    public static IEnumerable<Node> Boot() =>
        [Surface(new BoxStyle(Night), Run.CanvasSize.X, Run.CanvasSize.Y).With(new BeforeStartScene())];

    public static IEnumerable<Node> Build()
    {
        // Made ahead of the list because two entries share it. Host(startup) is evaluated before
        // the splash sets the logos, bar and labels, so those fields are complete only once the
        // whole list has been built. The loading bar runs from 0 to 100, so progress is given in
        // percent.
        var startup = new Startup();
        return
        [
            Host(new QfSceneLocator()),
            .. Services(),
            Host(new LogInManager()),
            Host(startup),
            Group("Splash",
                Backdrop("backdrops/loading"),
                Group("Logo", startup.logoFa = Picture("ui/logo-fa", 620, 434), startup.logoEn = Picture("ui/logo-en", 620, 434))
                    .At(0, 190).PoppingIn(0.7f),
                startup.loadingBar = new Slider(Surface(Well with { Border = Gold }, 580, 44), Fill(564, 28), 0, 100).At(0, -500),
                startup.sliderLable = Text(OverlayText with { Size = 30 }).Sized(200, 44).At(0, -446),
                startup.versionLbl = Text(OverlayText with { Bold = false, Color = Mist, Size = 22 })
                    .Set(version => version.IsVerbatim = true).At(0, -670)).FadingIn(0.4f),
        ];
    }

    /// <summary>What every scene that talks to the server needs.</summary>
    public static IEnumerable<Node> Services() =>
    [
        Host(new FontManager()),
        Host(new GameConfigRef()),
        Host(new WaiterOperationManager()),
        Host(new DataSaver()),
        Host(new SetTimer()),
        Host(new ProfileDataManager()),
        Host(new GameAnalyticsManager(new StandInAnalytics())),
        ServerPanels.Loading(),
        ServerPanels.Retry(),
        ServerPanels.UpdateRequired(),
    ];
}
