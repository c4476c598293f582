using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hokm.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
public interface IWindowSurface : IDisposable
{
    /// <param name="whole">The window lost what it showed, as on an exposure: the frame is drawn whole.</param>
    void Show(Viewport viewport, Renderer renderer, bool whole = false);
}

/// <summary>Draws through OpenGL, into a texture that keeps the frame, which is then put on screen. A frame drawn whole goes
/// to the window directly.</summary>
public sealed unsafe class GlSurface : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* window;
    private SDL_GLContextState* gl;
    private readonly bool isSoftware;
    private GRContext? context;
    private SubBuffer? subBuffer;
    private readonly ShownFrame shown = new();
    private readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKSurface? frame;
    private Viewport size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context, bool isSoftware)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
        this.isSoftware = isSoftware;
        FindSubBuffer();
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use, or when the choice falls on the processor.</summary>
    /// <param name="choice">Which way was taken, and why.</param>
    public static GlSurface? TryCreate(SDL_Window* window, RendererKind asked, out string choice)
    {
        var gl = SDL_GL_CreateContext(window);
        var name = gl is null ? null : RendererName();
        var (usesGl, reason) = RendererChoice.Choose(asked, name);
        choice = reason;
        if (gl is null)
            return null;
        if (!usesGl)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        if (CreateGraphics() is { } context)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, gl, context, name is not null && RendererChoice.IsSoftware(name));
        }
        SDL_GL_DestroyContext(gl);
        choice = RendererChoice.Choose(asked, null).Reason;
        return null;
    }

    /// <summary>The context that the frames are drawn through, for drawing elsewhere with it too. Null while a lost one could
    /// not be made again.</summary>
    public GRContext? Graphics => context;

    public void Show(Viewport viewport, Renderer renderer, bool whole = false)
    {
        if (context is null || context.IsAbandoned)
        {
            Recover();
            if (context is null)
                return;
        }
        if (surface is null || frame is null || size != viewport)
        {
            surface?.Dispose();
            frame?.Dispose();
            using var target = new GRBackendRenderTarget(viewport.Width, viewport.Height,
                0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, size) = (SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), viewport);
            frame = subBuffer is null
                ? SKSurface.Create(context, false, new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Rgba8888))
                : surface;
            shown.Forget();
        }
        if (whole)
            shown.Forget();
        if (subBuffer is { } copier)
        {
            renderer.Draw(surface.Canvas, viewport, isLive: true, context, shown);
            if (shown.Changed.Count == 0)
                return;
            context.Flush();
            foreach (var area in shown.Changed)
                copier.Show(area, viewport.Height);
            context.PurgeUnusedResources(milliseconds: 1000);
            return;
        }
        // A frame drawn whole goes straight to the window: copying the kept one there would cost as much again.
        renderer.Draw(frame.Canvas, viewport, isLive: true, context, shown, whole: surface.Canvas);
        if (shown.Changed.Count == 0)
            return;

        // What the window showed is gone once it swaps, so the whole kept frame goes on screen each time, replacing
        // whatever the window holds rather than blending over it.
        if (!shown.WasAside)
        {
            using var image = frame.Snapshot();
            surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), replace);
        }
        context.Flush();

        // The renderer keeps what it needs, so textures that it has let go need not linger.
        context.PurgeUnusedResources(milliseconds: 1000);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        if (frame != surface)
            frame?.Dispose();
        replace.Dispose();
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
    }

    /// <summary>Skia over the current OpenGL context, or null where it cannot use it.</summary>
    private static GRContext? CreateGraphics()
    {
        // Under GLX any name gets an address, and Skia would call EGL functions that are not there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    // A context lost to a driver reset or a sleep took every texture with it, the kept frame's too. A new one starts
    // afresh and the frame is drawn whole in it; the renderer makes its pictures again once it sees the new context.
    private void Recover()
    {
        if (context is not null)
            Log.Warning("The OpenGL context was lost; drawing goes on in a new one");
        surface?.Dispose();
        if (frame != surface)
            frame?.Dispose();
        (surface, frame) = (null, null);
        context?.Dispose();
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
        gl = SDL_GL_CreateContext(window);
        context = gl is null ? null : CreateGraphics();
        SDL_GL_SetSwapInterval(1);
        FindSubBuffer();
        shown.Forget();
    }

    /// <summary>Puts a rectangle of the window's back buffer on screen without swapping, so that the buffer keeps what it
    /// holds. Software OpenGL under X copies the whole back buffer to the window at every swap, and waits for no refresh, so
    /// copying only what changed is the same thing made smaller. A graphics driver swaps in step with the screen instead.
    /// </summary>
    private sealed class SubBuffer
    {
        private readonly nint display, drawable;
        private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

        private SubBuffer(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
        {
            (this.display, this.drawable) = (display, drawable);
            this.copy = copy;
        }

        /// <summary>Null unless the window's current OpenGL context is GLX's and offers the copy.</summary>
        public static SubBuffer? TryFind(SDL_Window* window)
        {
            // Elsewhere than under X a name that starts with "glX" may get an address that does nothing useful.
            if (SDL_GetCurrentVideoDriver() != "x11")
                return null;
            var currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
            var currentDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            if (currentDisplay is null || currentDrawable is null || extensions is null || copy is null)
                return null;
            var (display, drawable) = (currentDisplay(), currentDrawable());
            if (display == 0 || drawable == 0)
                return null;
            var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var names = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
            return names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new SubBuffer(display, drawable, copy) : null;
        }

        /// <param name="height">The window's, since OpenGL counts rows from the bottom.</param>
        public void Show(SKRectI area, int height) =>
            copy(display, drawable, area.Left, height - area.Bottom, area.Width, area.Height);
    }

    // A frame drawn whole into the texture goes to the window instead, for no more than drawing it; into the back buffer,
    // it is copied to the screen whole. So there, drawing by areas pays for itself up to a larger share of the window.
    private void FindSubBuffer()
    {
        subBuffer = isSoftware && context is not null ? SubBuffer.TryFind(window) : null;
        shown.WholeShare = subBuffer is null ? ShownFrame.UsualWholeShare : 0.9f;
    }

    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }
}

/// <summary>Draws on the processor, and puts only what changed on screen. The window's own pixels keep the frame where
/// they are laid out as Skia's, and a copy of them does elsewhere.</summary>
public sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private readonly ShownFrame shown = new();
    private SKBitmap? bitmap;
    private SDL_Surface* shownOn;
    private SKBitmap? windowPixels;
    private SKPixmap? windowPixmap, bitmapPixmap;
    private SKCanvas? windowCanvas;
    private (nint Pixels, int Pitch, int Width, int Height) canvasPlace;

    public void Show(Viewport viewport, Renderer renderer, bool whole = false)
    {
        var target = SDL_GetWindowSurface(window);
        if (whole || target != shownOn)
            shown.Forget();
        if (target is not null && target->w == viewport.Width && target->h == viewport.Height
            && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            DrawOnWindow(target, viewport, renderer);
        }
        else
        {
            DrawAndCopy(target, viewport, renderer);
        }
    }

    public void Dispose()
    {
        bitmapPixmap?.Dispose();
        bitmap?.Dispose();
        ForgetCanvas();
    }

    // Saves a copy of the whole frame each time it changes, and the memory that the copy would take.
    private void DrawOnWindow(SDL_Surface* target, Viewport viewport, Renderer renderer)
    {
        if (bitmap is not null)
        {
            bitmapPixmap?.Dispose();
            bitmap.Dispose();
            (bitmap, bitmapPixmap) = (null, null);
            shown.Forget();
        }
        var mustLock = SDL_MUSTLOCK(target);
        if (mustLock && !SDL_LockSurface(target))
            return;
        var canvas = CanvasOn(target, viewport);
        shown.Pixels = windowPixmap;
        renderer.Draw(canvas, viewport, isLive: true, shown: shown);
        if (mustLock)
            SDL_UnlockSurface(target);
        Present(target);
    }

    /// <summary>A canvas on the window's pixels, as fresh as a new one. Making one costs Skia a device and its bookkeeping,
    /// so it is kept for as long as the pixels stay where they are.</summary>
    private SKCanvas CanvasOn(SDL_Surface* target, Viewport viewport)
    {
        var place = ((nint)target->pixels, target->pitch, viewport.Width, viewport.Height);
        if (windowCanvas is null || place != canvasPlace)
        {
            ForgetCanvas();
            windowPixels = new SKBitmap();
            windowPixels.InstallPixels(new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul),
                target->pixels, target->pitch);
            windowCanvas = new SKCanvas(windowPixels);
            windowPixmap = windowPixels.PeekPixels();
            canvasPlace = place;
        }

        // Nothing is drawn at the first level, so going back to it undoes every matrix and clip of the frame before.
        windowCanvas.RestoreToCount(1);
        windowCanvas.Save();
        return windowCanvas;
    }

    private void ForgetCanvas()
    {
        shown.Pixels = null;
        windowPixmap?.Dispose();
        windowPixmap = null;
        windowCanvas?.Dispose();
        windowPixels?.Dispose();
        (windowCanvas, windowPixels) = (null, null);
    }

    private void DrawAndCopy(SDL_Surface* target, Viewport viewport, Renderer renderer)
    {
        if ((bitmap?.Width, bitmap?.Height) != (viewport.Width, viewport.Height))
        {
            bitmapPixmap?.Dispose();
            bitmap?.Dispose();
            bitmap = new SKBitmap(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            bitmapPixmap = bitmap.PeekPixels();
            shown.Forget();
        }
        shown.Pixels = bitmapPixmap;
        using (var canvas = new SKCanvas(bitmap!))
            renderer.Draw(canvas, viewport, isLive: true, shown: shown);
        if (target is null || (shown.Changed.Count == 0 && target == shownOn))
            return;

        var frame = SDL_CreateSurfaceFrom(viewport.Width, viewport.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            bitmap!.GetPixels(), bitmap.RowBytes);
        if (shown.WasWhole || target != shownOn)
        {
            // A window surface made anew, as after a resize, holds nothing yet.
            SDL_BlitSurface(frame, null, target, null);
        }
        else
        {
            foreach (var area in shown.Changed)
            {
                var rect = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
                SDL_BlitSurface(frame, &rect, target, &rect);
            }
        }
        SDL_DestroySurface(frame);
        Present(target);
    }

    private void Present(SDL_Surface* target)
    {
        if (shown.WasWhole || target != shownOn)
        {
            SDL_UpdateWindowSurface(window);
        }
        else if (shown.Changed.Count > 0)
        {
            var rects = stackalloc SDL_Rect[shown.Changed.Count];
            for (var i = 0; i < shown.Changed.Count; i++)
            {
                var area = shown.Changed[i];
                rects[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            }
            SDL_UpdateWindowSurfaceRects(window, rects, shown.Changed.Count);
        }
        shownOn = target;
    }
}
