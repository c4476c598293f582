/*
 * Draws the same screen with two renderers, one that packs pictures into shared textures and one
 * that does not, and requires the pixels to be equal byte for byte. Compare runs on the lobby and
 * then on the shop at rest, scrolled, shrunk and at another shelf, each in the state that the
 * steps before it left.
 */
using Hokm.Desktop;
using SkiaSharp;

namespace Hokm.Tests;

public class SharedTextureTests
{
    [LinuxFact]
    public void PicturesPackedIntoSharedTexturesDrawTheSameAsPicturesOfTheirOwn()
    {
        using var display = new VirtualDisplay();
        display.TakeWindows();
        using var window = new GameWindow((405, 720), RendererKind.Gl);
        // Both renderers draw through this window's graphics context, so the test stops here if
        // the window got another kind of surface.
        var gl = Assert.IsType<GlSurface>(window.Surface);
        using var player = Visitor.AtLobby(Language.Persian);
        using var packed = new Renderer();
        using var apart = new Renderer { PacksPictures = false };

        void Compare(string what)
        {
            // Pictures are packed in the frame after the one that made them.
            var first = Draw(packed);
            var frame = Draw(packed);
            // Equal frames prove nothing if no picture was packed, so at least 21 must have been.
            Assert.True(packed.PackedPictures > 20, $"Only {packed.PackedPictures} pictures were packed");
            Assert.True(first.AsSpan().SequenceEqual(frame), $"{what}: the frame changed once its pictures were packed");
            Assert.True(Draw(apart).AsSpan().SequenceEqual(frame), $"{what}: packed pictures drew other pixels");
        }

        byte[] Draw(Renderer renderer)
        {
            var info = new SKImageInfo(window.Viewport.Width, window.Viewport.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(gl.Graphics, false, info);
            renderer.Draw(surface.Canvas, window.Viewport, graphics: gl.Graphics);
            using var pixels = new SKBitmap(info);
            Assert.True(surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
            return pixels.Bytes;
        }

        Compare("the lobby");
        player.Click("Shop");
        player.Wait(1);
        Compare("the shop");
        // Of the scroll views now active, the one with the longest way to scroll is taken.
        var view = player.Run.Root.Descendants().OfType<ScrollView>().Where(v => v.ActiveInHierarchy).MaxBy(v => v.MaxOffset)!;
        view.Offset = view.MaxOffset * 0.37f;
        Compare("the shop scrolled");

        // Drawn scaled, a packed picture is sampled from a copy of its own.
        view.Content.Scale = new Vector2(0.93f);
        Compare("the shop shrunk");
        view.Content.Scale = Vector2.One;
        player.Click("Cards and crowns");
        player.Wait(1);
        Compare("the shelf of cards and crowns");
    }
}
