/*
 * Creates, reuses and hides screens, working in a pair with BaseScreen. ShowScreen takes a listed
 * screen of the type or resolves one through the locator. Both ways of hiding go through
 * BaseScreen.HideScreen, which calls back InternalHideScreen to deactivate the node and perhaps
 * destroy it.
 */
using Features.CoroutineHelpers;

namespace Features.Screens.Scripts;

/// <summary>Shows screens, each made from the template of its type's name, stacked over the scene's page.</summary>
public sealed partial class ScreenManager : IService
{
    private readonly List<BaseScreen> _allScreens = [];
    private readonly LocatorField<MonoHelper> _monoHelper = new();

    public bool IsServiceGlobal() => false;

    public T ShowScreen<T>(object? setupData = null) where T : BaseScreen
    {
        var screen = _allScreens.OfType<T>().FirstOrDefault() ?? QfLocator.Resolve<T>();
        screen.ShowScreen(setupData);
        if (!_allScreens.Contains(screen))
            _allScreens.Add(screen);
        return screen;
    }

    public void HideScreen(BaseScreen screen)
    {
        _allScreens.Remove(screen);
        screen.HideScreen();
    }

    public void HideScreen<T>() where T : BaseScreen
    {
        // The copy is needed because InternalHideScreen can remove the screen from _allScreens
        // during the loop.
        foreach (var screen in _allScreens.OfType<T>().ToArray())
            screen.HideScreen();
    }

    private void InternalHideScreen(BaseScreen screen)
    {
        screen.Node.Active = false;
        if (!screen.createAsNewScreen)
            return;
        // Unbinding makes the next Resolve build a new screen instead of returning this destroyed
        // one.
        QfLocator.UnBindService(screen);
        _monoHelper.Field.DestoryObject(screen.Node);
        _allScreens.Remove(screen);
    }
}
