/*
 * Checks the service locator and what is reached through it: screens, frame updaters and the log
 * collector, together with the event bus, which is made directly. Most tests need Stage.WithScene,
 * because QfLocator refuses to resolve without a locator in the scene. Small private types below
 * serve as the services, models and screens that the tests ask for. They are told apart by type,
 * so each case has its own.
 */
using Features.CoroutineHelpers;
using Features.EventObserver.Scripts.Base;
using Features.Logger.Scripts;
using Features.Screens.Scripts;
using Hokm.Scenes;

namespace Hokm.Tests;

public class LocatorTests
{
    private interface IGreeter;

    private interface IUnimplemented;

    [Fact]
    public void AServiceIsMadeOnceAndASceneServiceOncePerScene()
    {
        using var stage = Stage.WithScene();
        // The new scene hosts a locator of its own, so services bound to a scene can be made again
        // after the load.
        SceneManager.Register(new SceneDefinition("Next", () => [Kit.Host(new QfSceneLocator())]));
        var (greeter, screens) = (QfLocator.Resolve<IGreeter>(), new LocatorField<ScreenManager>());
        var firstScreens = screens.Field;

        SceneManager.Load(0);

        // The interface and the class lead to one object, which outlives the change of scene and
        // was initialised a single time.
        Assert.Same(greeter, QfLocator.Resolve<Greeter>());
        Assert.Equal(1, ((Greeter)greeter).Starts);
        // The LocatorField was read before the load as well, so it must not hold on to the old
        // scene's manager.
        Assert.NotSame(firstScreens, screens.Field);
        Assert.Equal("Features.Logger.Scripts.LogCollector", QfLocator.Resolve<LogCollector>().Node.Name);
    }

    [Fact]
    public void MisuseIsRefusedWithItsReason()
    {
        using var stage = Stage.WithScene();
        SceneManager.Register(new SceneDefinition("Bare", () => []));

        Assert.EndsWith("model to QfLocatorRepository !!", Record.Exception(QfLocator.Resolve<UnlistedModel>).Message);
        Assert.Equal("IUnimplemented must be an interface or implement IService",
            Record.Exception(QfLocator.Resolve<IUnimplemented>).Message);
        // The bare scene has no locator, so even a type that resolves elsewhere is refused here.
        SceneManager.Load(0);
        Assert.StartsWith("QfLocator was not found in the scene.", Record.Exception(QfLocator.Resolve<Greeter>).Message);
    }

    [Fact]
    public void ScreensStackInOrderAndAFullScreenHidesThoseBelowIt()
    {
        using var stage = Stage.WithScene();
        // Templates are registered under the name of the screen's class, which is how ShowScreen
        // finds them.
        Resources.RegisterTemplate(nameof(Small), () => Kit.Host(new Small { extraCanvasSortingOrder = 5 }));
        Resources.RegisterTemplate(nameof(Full), () => Kit.Host(new Full { isFullScreen = true, createAsNewScreen = true }));
        var screens = QfLocator.Resolve<ScreenManager>();

        var (small, full) = (screens.ShowScreen<Small>(), screens.ShowScreen<Full>());
        screens.ShowScreen<Full>();
        // Full stands one above Small's 106 and hides it through its alpha. The second call to
        // show Full changes neither the place nor the alpha of the first.
        Assert.Equal((106, 0, 107, 1), (small.CanvasSortingOrder, small.Node.Alpha, full.CanvasSortingOrder, full.Node.Alpha));

        screens.HideScreen<Full>();
        Assert.Equal(1, small.Node.Alpha);
        small.HideScreen();
        // A hidden screen is normally kept and shown again as the same object. Full is made anew
        // because of createAsNewScreen.
        Assert.Same(small, screens.ShowScreen<Small>());
        Assert.NotSame(full, screens.ShowScreen<Full>());
    }

    [Fact]
    public void AnUpdaterMayChangeTheUpdatersWhileTheyRun()
    {
        using var stage = Stage.WithScene();
        var (helper, first, second, calls) = (QfLocator.Resolve<MonoHelper>(), new object(), new object(), "");
        // The updater removes itself and adds another while the updaters are being run. The
        // newcomer starts in the next frame: "a" in the first, "b" in the second and third. After
        // its removal the fourth frame adds nothing.
        helper.LocalUpdater(first, "once", () =>
        {
            calls += "a";
            helper.RemoveUpdater(first);
            helper.LocalUpdater(second, "again", () => calls += "b");
        });

        stage.Step(3);
        helper.RemoveUpdater(second, "again");
        stage.Step();

        Assert.Equal("abb", calls);
    }

    [Fact]
    public void AnEventReachesTheHandlersOfExactlyItsType()
    {
        var (bus, calls) = (new EventManager(), "");
        var once = Guid.Empty;
        // The handler reads the variable when the event fires, by which time it holds the id given
        // out on the next line.
        bus.Register<EnterToMainMenuEvent>(_ => bus.Unregister(once));
        once = bus.Register<EnterToMainMenuEvent>(_ => calls += "a");
        bus.Register(typeof(IEvent), _ => calls += "never");
        bus.Register([typeof(string), typeof(EnterToMainMenuEvent)], _ => calls += "b");

        // The first event gives "ab": the handler being removed still gets the event under way.
        // The second gives "b". The handler for IEvent stays silent, as a match with an interface
        // doesn't count.
        bus.Fire(new EnterToMainMenuEvent());
        bus.Fire(new EnterToMainMenuEvent());

        Assert.Equal("abb", calls);
    }

    [Fact]
    public void CollectedLinesGoToTheDataFolderAtQuit()
    {
        using var stage = Stage.WithScene();
        QfLocator.Resolve<LogCollector>().Log("hello");

        // Quitting is what writes the collected lines, so the file is read afterwards. Its name
        // and the stamp in the line both come from the stage's clock, which has to start at a
        // known time.
        stage.Run.Quit();

        Assert.StartsWith("[14:05:09] hello \n",
            File.ReadAllText(Path.Combine(stage.DataFolder, "CustomLogs/logCollector_2026-03-10_14-05-09.txt")));
    }

    private sealed class Greeter : IGreeter, IService
    {
        public int Starts { get; private set; }

        public void Initialize() => Starts++;
    }

    /// <summary>
    /// It is a model that no repository lists, which is the reason for its refusal.
    /// </summary>
    private sealed class UnlistedModel : LocatorModel;

    private abstract class Blank : ScreenManager.BaseScreen
    {
        protected override void OnShowScreen(object? screenData) { }
    }

    private sealed class Small : Blank;

    private sealed class Full : Blank;
}
