using Hokm.Desktop;
using SkiaSharp;

namespace Hokm.Tests;

public class WindowTests
{
    [LinuxFact]
    public void RealMouseEventsLeadFromLaunchToAPlayedTrick()
    {
        using var display = new VirtualDisplay();
        display.Do($"-layout ir", "setxkbmap");
        display.TakeWindows();
        using var window = new GameWindow((405, 720));
        using var player = new MouseVisitor(display) { Window = window };

        player.Click("Female");
        player.FinishTutorial();
        player.Click("Social");
        player.Click("Message");
        SDL.SDL3.SDL_SetClipboardText(" Hokm!");
        display.Do($"key Arabic_seen Arabic_lam Arabic_alef Arabic_meem ctrl+Arabic_ra BackSpace");
        player.WaitUntil(() => player.Run.Input.Focus?.Text == "سلام Hokm");
        player.Click("Back");
        player.StartMatch();
        player.PlayUntil(() => player.Game.ATeam.RoandScore + player.Game.BTeam.RoandScore > 0);

        Assert.Equal(12, player.Seat.cards.Count);
    }

    [LinuxFact]
    public void PicturesPackedIntoSharedTexturesDrawTheSameAsPicturesOfTheirOwn()
    {
        using var display = new VirtualDisplay();
        display.TakeWindows();
        using var window = new GameWindow((405, 720), RendererKind.Gl);
        var gl = Assert.IsType<GlSurface>(window.Surface);
        using var player = Visitor.AtLobby(Language.Persian);
        using var packed = new Renderer();
        using var apart = new Renderer { PacksPictures = false };

        void Compare(string what)
        {
            // Pictures are packed in the frame after the one that made them.
            var first = Draw(packed);
            var frame = Draw(packed);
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

    [LinuxFact]
    public void AfterTheOpenGlContextIsLostTheWindowDrawsOnInANewOne()
    {
        using var display = new VirtualDisplay();
        display.TakeWindows();
        using var window = new GameWindow((405, 720), RendererKind.Gl);
        var gl = Assert.IsType<GlSurface>(window.Surface);
        using var player = Visitor.AtLobby();
        player.Window = window;
        player.Wait(1);
        using var folder = new TempFolder();
        byte[] Screen(string name, bool whole = false)
        {
            // Without a step, so that nothing moves: frames are drawn until the pictures made in the background are in.
            for (var tries = 0; tries < 500 && (tries == 0 || player.Run.NeedsRedraw); tries++)
            {
                Thread.Sleep(10);
                window.Surface.Show(window.Viewport, Renderer.Current, whole && tries == 0);
            }
            var path = Path.Combine(folder.Path, name + ".png");
            display.Do($"-window root {path}", "import");
            using var bitmap = SKBitmap.Decode(path);
            return bitmap.Bytes;
        }

        // Software OpenGL may smooth an edge of a turned picture a shade apart from one frame to the next; a picture
        // missing or drawn from a dead texture differs over thousands of pixels.
        static int Differing(byte[] one, byte[] other) =>
            Enumerable.Range(0, one.Length / 4).Count(i => !one.AsSpan(i * 4, 4).SequenceEqual(other.AsSpan(i * 4, 4)));
        var lobby = Screen("lobby", whole: true);

        var lost = gl.Graphics!;
        lost.AbandonContext();
        window.Surface.Show(window.Viewport, Renderer.Current);
        Assert.NotSame(lost, gl.Graphics);
        Assert.False(gl.Graphics!.IsAbandoned);
        Assert.InRange(Differing(lobby, Screen("again")), 0, 20);

        // The new context draws what comes next, its pictures made again in it.
        player.Click("Shop");
        player.Wait(1);
        Assert.InRange(Differing(lobby, Screen("shop")), 10_000, int.MaxValue);
        Assert.False(gl.Graphics.IsAbandoned);
    }

    /// <summary>A visitor whose every click goes through the X server and the window's event queue.</summary>
    private sealed class MouseVisitor(VirtualDisplay display) : Visitor
    {
        public override void ClickAt(Vector2 point)
        {
            display.Click(point);
            Step(2);
        }
    }
}
