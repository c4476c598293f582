/*
 * Defines the life of a screen and the stack that orders the visible ones. ShowScreen fills the
 * screen, puts it on top of the stack and activates it; HideScreen runs the hooks around the
 * manager's hiding and then takes it off the stack. The stack is shared by all screens through
 * Run.Static. Whenever it changes, screens beneath the topmost full-screen one are made
 * transparent.
 */
namespace Features.Screens.Scripts;

public sealed partial class ScreenManager
{
    /// <summary>The base of every screen. Its node is both its sorted canvas and its transparency group.</summary>
    public abstract class BaseScreen : Component, IService
    {
        /// <summary>Hiding destroys the screen instead of keeping it for the next show.</summary>
        public bool createAsNewScreen;

        /// <summary>Added to the sorting order when the screen is the first in the stack.</summary>
        public int extraCanvasSortingOrder;

        /// <summary>
        /// While this screen is in the stack, those below it get an alpha of 0 but stay active.
        /// </summary>
        public bool isFullScreen;

        private readonly LocatorField<ScreenManager> _screenManager = new();

        public int CanvasSortingOrder => Node.SortingOrder ?? 0;
        public bool CreateAsNewScreen => createAsNewScreen;

        private static ScreenHandlerClass _screenHandler => Run.Static<ScreenHandlerClass>();

        public bool IsServiceGlobal() => false;

        public bool LoadFromResources(out string? path)
        {
            // The template is named after the runtime type, so a renamed screen class needs its
            // template renamed too.
            path = GetType().Name;
            return true;
        }

        public void ShowScreen(object? screenData)
        {
            // Data and sorting order are set before activation, so a kept screen does not reappear
            // with its old content or position.
            OnShowScreen(screenData);
            _screenHandler.RegisterScreen(this);
            Node.Active = true;
        }

        public void HideScreen()
        {
            OnBeforeHideScreen();
            // This deactivates the node and, for createAsNewScreen, also asks for its destruction,
            // so OnAfterHideScreen must not count on a live screen.
            _screenManager.Field.InternalHideScreen(this);
            OnAfterHideScreen();
            _screenHandler.UnregisterScreen(this);
        }

        protected abstract void OnShowScreen(object? screenData);
        protected virtual void OnBeforeHideScreen() { }
        protected virtual void OnAfterHideScreen() { }
        protected virtual void OnDestroyScreen() { }

        protected sealed override void OnDestroy() => OnDestroyScreen();

        /// <summary>The shown screens from lowest to highest.</summary>
        private sealed class ScreenHandlerClass
        {
            private const int BaseScreenOrder = 100;

            private readonly List<BaseScreen> _allScreens = [];

            public void RegisterScreen(BaseScreen screen)
            {
                // Removing the screen first lets a repeated show move it to the top: with A at 101
                // and B at 102, showing A again gives it 103. Destroyed screens are dropped so
                // that the order is not taken from one of them.
                _allScreens.RemoveAll(s => s == screen || s.IsDestroyed);
                // The extra order counts just for the first screen: with an extra of 5 it gets
                // 106, and the next screen gets 107 whatever its own extra.
                screen.Node.SortingOrder = _allScreens.Count == 0
                    ? BaseScreenOrder + 1 + screen.extraCanvasSortingOrder
                    : _allScreens[^1].CanvasSortingOrder + 1;
                _allScreens.Add(screen);
                CheckForHideBackScreens();
            }

            public void UnregisterScreen(BaseScreen screen)
            {
                _allScreens.RemoveAll(s => s == screen || s.IsDestroyed);
                CheckForHideBackScreens();
            }

            private void CheckForHideBackScreens()
            {
                // With no full-screen entry the index is -1 and every screen gets alpha 1. For A,
                // full-screen B and C the index is 1, so A becomes 0 while B and C stay 1.
                var topmostFullScreen = _allScreens.FindLastIndex(screen => screen.isFullScreen);
                for (var i = 0; i < _allScreens.Count; i++)
                    _allScreens[i].Node.Alpha = i < topmostFullScreen ? 0 : 1;
            }
        }
    }
}
