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
    private bool isMinimised;
    private bool isExposed = true;
    private Button? hovered;

    public GameWindow((int Width, int Height)? size = null, RendererKind renderer = RendererKind.Automatic)
    {
        // Closing is the game's to do, after its saves.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        var (width, height) = size ?? FittingSize();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        GlSurface? gl = null;
        Choice = RendererChoice.Choose(renderer, null).Reason;
        if (renderer != RendererKind.Cpu)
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
            if (renderer != RendererKind.Cpu)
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
        SDL_SetWindowMinimumSize(window, 270, 480);
        handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public IWindowSurface Surface { get; }

    /// <summary>Which way the window draws, and why.</summary>
    public string Choice { get; }

    private Viewport Viewport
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

    /// <summary>Plays frames for as long as the condition holds.</summary>
    public void Play(Run run, Func<bool> goesOn)
    {
        for (var last = SDL_GetTicksNS(); goesOn();)
        {
            var now = SDL_GetTicksNS();
            HandleEvents(run);
            if (!isMinimised || run.QuitRequested)
                run.Step(Math.Min(LongestFrame, (now - last) / 1e9f));
            last = now;
            Show(run);

            var due = now + (ulong)(1e9 / (isMinimised ? 10 : run.TargetFrameRate));
            if (SDL_GetTicksNS() is var done && done < due)
                SDL_DelayNS(due - done);
        }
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
        Surface.Dispose();
        SDL_DestroyCursor(handCursor);
        SDL_DestroyWindow(window);
        SDL_Quit();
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
