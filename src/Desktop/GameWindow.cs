using SDL;
using static SDL.SDL3;

namespace Hokm.Desktop;

/// <summary>The native window: it feeds a run with input and time, and shows the frames that changed.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // A frame that took longer, as after a stall or a sleep, counts as this long, so that nothing jumps.
    private const float LongestFrame = 0.1f;
    private const int IconSide = 128;

    private readonly SDL_Window* window;
    private readonly SDL_Cursor* handCursor;
    private readonly uint wakeEvent = SDL_RegisterEvents(1);
    private int isWaking;
    private bool isMinimised;
    private bool isExposed = true;
    private Button? hovered;
    private Run? played;

    /// <param name="place">Where the window was when it last closed. It opens there, kept within its screen.</param>
    public GameWindow((int Width, int Height)? size = null, RendererKind renderer = RendererKind.Automatic,
        WindowPlace? place = null)
    {
        // Closing is the game's to do, after its saves.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        place = size is null && place is not null ? Fit(place) : null;
        var (width, height) = size ?? (place is null ? FittingSize() : (place.Width, place.Height));

        // Hidden until it stands where it belongs, so that it does not show in one place and jump to another.
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // A driver that can tell of a reset does, so that a lost context is found and made again rather than drawn into.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_RESET_NOTIFICATION, (int)SDL_GLContextResetNotification.SDL_GL_CONTEXT_RESET_LOSE_CONTEXT);
        GlSurface? gl = null;
        var hasDevice = renderer != RendererKind.Automatic || RendererChoice.HasGraphicsDevice;
        var triesGl = renderer != RendererKind.Cpu && hasDevice;
        Choice = RendererChoice.Choose(renderer, null, hasDevice).Reason;
        if (triesGl)
        {
            window = SDL_CreateWindow("Hokm"u8, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var choice = Choice;
            gl = window is null ? null : GlSurface.TryCreate(window, renderer, out choice);
            Choice = choice;
        }
        if (gl is null)
        {
            // A window of its own, and a new connection to the display, so that the OpenGL driver is let go.
            SDL_DestroyWindow(window);
            if (triesGl)
            {
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
                SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
                DriverMemory.Release("libLLVM");
            }
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow("Hokm"u8, width, height, flags);
        }
        if (window is null)
            throw new StartupException($"The window could not be opened: {SDL_GetError()}");
        Surface = (IWindowSurface?)gl ?? new RasterSurface(window);
        SDL_SetWindowMinimumSize(window, WindowPlace.Smallest.Width, WindowPlace.Smallest.Height);
        handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        if (place is not null)
            SDL_SetWindowPosition(window, place.X, place.Y);
        SDL_ShowWindow(window);
        if (place is { Maximised: true })
            SDL_MaximizeWindow(window);
        Place = Measure();
    }

    public IWindowSurface Surface { get; }

    /// <summary>Which way the window draws, and why.</summary>
    public string Choice { get; }

    /// <summary>Where the window stands, and how large it is when neither minimised nor maximised.</summary>
    public WindowPlace Place
    {
        get
        {
            // The latest move may still wait in the queue, as when a signal ends the game.
            SDL_PumpEvents();
            Remeasure();
            return field with { Maximised = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 };
        }
        private set;
    }

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(width, height);
        }
    }

    public void SetIcon(Sprite sprite)
    {
        fixed (byte* pixels = sprite.ToPixels(IconSide))
        {
            var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, IconSide * 4);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>Plays frames for as long as the condition holds, for at most <paramref name="longest"/>. While nothing is due it
    /// waits for the next event, the next timed wait or work from elsewhere, and plays no frame.</summary>
    public void Play(Run run, Func<bool> goesOn, TimeSpan? longest = null)
    {
        (played, run.Wake) = (run, Wake);
        var end = longest is { } span ? SDL_GetTicksNS() + (ulong)span.Ticks * 100 : ulong.MaxValue;
        for (var last = SDL_GetTicksNS(); goesOn() && SDL_GetTicksNS() < end;)
        {
            var now = SDL_GetTicksNS();
            HandleEvents(run);
            var plays = !isMinimised || run.QuitRequested;
            if (plays)
                run.Step(Math.Min(LongestFrame, (now - last) / 1e9f));
            last = now;
            Show(run);
            FreedMemory.GiveBack(now);

            var frame = (ulong)(1e9 / run.TargetFrameRate);
            var due = plays ? run.NextDue * 1e9 : double.PositiveInfinity;
            if (due <= frame)
            {
                if (SDL_GetTicksNS() is var done && done < now + frame)
                    SDL_DelayNS(now + frame - done);
                continue;
            }

            WaitForEvent(Math.Min(end, due < ulong.MaxValue - now ? now + (ulong)Math.Ceiling(due) : ulong.MaxValue));
            var woke = SDL_GetTicksNS();
            if (woke < now + frame)
            {
                // Events come faster than frames, as while the mouse moves: they wait for the frame, as they do when busy.
                SDL_DelayNS(now + frame - woke);
            }
            else if (plays && !isMinimised)
            {
                // The time waited passes at once, all but the frame that comes next: timed waits end on time, and what
                // starts on this event moves smoothly from its first frame.
                run.Rest((woke - frame - now) / 1e9);
                last = woke - frame;
            }
        }
    }

    /// <summary>Wakes a window that waits for its next frame. May be called from any thread.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref isWaking, 1) == 1)
            return;
        var wake = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&wake);
    }

    public void HandleEvents(Run run)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(run, e);
    }

    /// <summary>Draws the frame, if it differs from what the window shows.</summary>
    public void Show(Run run)
    {
        if (!isMinimised && (run.NeedsRedraw || isExposed))
        {
            Surface.Show(Viewport, Renderer.Current, whole: isExposed);
            isExposed = false;
        }
        FollowInput(run.Input);
    }

    public void Dispose()
    {
        if (played is not null)
            played.Wake = null;
        Surface.Dispose();
        SDL_DestroyCursor(handCursor);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>The place moved onto the screen that it was on, or onto the main one if that has gone.</summary>
    private static WindowPlace? Fit(WindowPlace place)
    {
        int count;
        var displays = SDL_GetDisplays(&count);
        var screen = SDL_GetPrimaryDisplay();
        for (var i = 0; i < count; i++)
        {
            if (SDL_GetDisplayName(displays[i]) == place.Display)
            {
                screen = displays[i];
                break;
            }
        }
        SDL_free(displays);
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(screen, &area) ? place.Within(area) : null;
    }

    private void Remeasure()
    {
        const SDL_WindowFlags Abnormal = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if ((SDL_GetWindowFlags(window) & Abnormal) == 0)
            Place = Measure();
    }

    private WindowPlace Measure()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        return new WindowPlace(x, y, width, height, SDL_GetDisplayName(SDL_GetDisplayForWindow(window)) ?? "");
    }

    // The event stays in the queue, for the next frame to take.
    private static void WaitForEvent(ulong until)
    {
        const ulong Millisecond = 1_000_000;
        var left = until - Math.Min(until, SDL_GetTicksNS());
        SDL_WaitEventTimeout(null, until == ulong.MaxValue ? -1 : (int)Math.Min(int.MaxValue, (left + Millisecond - 1) / Millisecond));
    }

    private static (int Width, int Height) FittingSize()
    {
        SDL_Rect screen;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen) ? Math.Clamp(screen.h * 9 / 10, 480, 1600) : 720;
        return ((int)MathF.Round(height * Run.CanvasSize.X / Run.CanvasSize.Y), height);
    }

    // Touches arrive as mouse events too, so one path serves both.
    private void Handle(Run run, SDL_Event e)
    {
        if (e.type == wakeEvent)
        {
            Volatile.Write(ref isWaking, 0);
            return;
        }
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                run.QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(run, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(run, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                isExposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                Remeasure();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                run.Input.Cancel();
                break;
            case var _ when run.QuitRequested:
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                run.Input.Move(OnCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Input.Down(OnCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Input.Up(OnCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Input.Wheel(OnCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y != 0 ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                run.Input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Keyboard.Press(run.Input, e.key);
                break;
        }
    }

    private void SetMinimised(Run run, bool minimised)
    {
        if (isMinimised == minimised)
            return;
        (isMinimised, isExposed) = (minimised, true);
        run.SetPaused(minimised);
    }

    private Vector2 OnCanvas(float x, float y) => Viewport.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    private void FollowInput(Input input)
    {
        if (input.Focus is not null != SDL_TextInputActive(window))
            _ = input.Focus is null ? SDL_StopTextInput(window) : SDL_StartTextInput(window);

        // A button as large as the canvas is a backdrop, and a hand over all of it would mean nothing.
        var pointed = input.Hovered is { State: ButtonState.Hovered or ButtonState.Pressed } button && button.Size != Run.CanvasSize
            ? button
            : null;
        if (pointed != hovered)
            SDL_SetCursor((hovered = pointed) is null ? SDL_GetDefaultCursor() : handCursor);
    }
}
