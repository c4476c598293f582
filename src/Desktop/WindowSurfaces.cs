using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hokm.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
public interface IWindowSurface : IDisposable
{
    void Show(Viewport viewport, Renderer renderer);
}

/// <summary>Draws through OpenGL.</summary>
public sealed unsafe class GlSurface : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private SKSurface? surface;
    private Viewport size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Under GLX any name gets an address, and Skia would call EGL functions that are not there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, gl, context);
        }
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Show(Viewport viewport, Renderer renderer)
    {
        if (surface is null || size != viewport)
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(viewport.Width, viewport.Height,
                0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, size) = (SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), viewport);
        }
        renderer.Draw(surface.Canvas, viewport, isLive: true, context);
        context.Flush();

        // The renderer keeps what it needs, so textures that it has let go need not linger.
        context.PurgeUnusedResources(milliseconds: 1000);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

/// <summary>Draws on the processor, where there is no OpenGL.</summary>
public sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;

    public void Show(Viewport viewport, Renderer renderer)
    {
        if ((bitmap?.Width, bitmap?.Height) != (viewport.Width, viewport.Height))
        {
            bitmap?.Dispose();
            bitmap = new SKBitmap(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }
        using (var canvas = new SKCanvas(bitmap!))
            renderer.Draw(canvas, viewport, isLive: true);
        var frame = SDL_CreateSurfaceFrom(viewport.Width, viewport.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            bitmap!.GetPixels(), bitmap.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => bitmap?.Dispose();
}
