using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hokm.Tests;

public class RegionDrawingTests
{
    [Fact]
    public void EveryFrameOfAMatchDrawnByRegionsEqualsItDrawnWhole()
    {
        using var player = Visitor.AtLobby(Language.Persian);
        using var frames = new RegionCheck(player);

        player.StartMatch();
        player.PlayUntil(() => player.Game.GameOn);
        var tricks = player.Game.ATeam.RoandScore + player.Game.BTeam.RoandScore;
        player.PlayUntil(() => player.Game.ATeam.RoandScore + player.Game.BTeam.RoandScore > tricks);
        frames.Resize(540, 960);
        player.Wait(2);

        frames.AssertMostlyPartial();
    }

    [Theory]
    [InlineData(false, ShownFrame.UsualWholeShare)]
    [InlineData(true, ShownFrame.UsualWholeShare)]
    // As software OpenGL's back buffer does: pages that slide or scroll are then drawn by areas too.
    [InlineData(false, 0.9f)]
    public void EveryFrameOfTheLobbysPagesPopupsChatWheelAndCountersDrawnByRegionsEqualsItDrawnWhole(bool wholeGoAside, float wholeShare)
    {
        using var player = Visitor.AtLobby();
        var mina = player.Server.Join("Mina");
        for (var i = 0; i < 40; i++)
            mina.Say($"message {i}");
        using var frames = new RegionCheck(player, wholeGoAside: wholeGoAside, wholeShare: wholeShare);

        player.Wait(8);
        player.Click("Shop");
        player.Wait(0.2);
        frames.Resize(300, 700);
        player.Wait(1);
        player.Click("Back");
        player.Click("Settings");
        player.Wait(1);
        player.Click("SettingsPopup/Close");

        player.Click("Social");
        player.Wait(2);
        player.Drag(Vector2.Zero, new Vector2(0, -400), frames: 4);
        player.Wait(3);
        player.Click("Back");
        frames.Resize(405, 720);

        player.Click("Wheel", "Spin");
        player.Wait(10);
        player.CloseWhatIsOpen();

        player.Saved.IncreaseCoin(1500);
        player.Ui.ResourceGiftPopup(1500, isGold: true, onSkip: () => { });
        player.Wait(1.5);
        player.Click("Gift/OK");
        player.Wait(2);

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void ANodeThatOnlyChangesPlaceInTheOrderIsDrawnAgain()
    {
        using var stage = new Stage();
        Box Square(Color color, float x) => new Box(new BoxStyle(color) { Radius = 8 }).Sized(300, 300).At(x, 0);
        var (back, front) = (Square(Color.White, -100), Square(Color.Black, 100));
        SceneManager.Add(new Node("", back, front, Square(Color.White, 0).At(0, 500)));
        using var frames = new RegionCheck(stage);

        stage.Step();
        back.BringToFront();
        stage.Step();
        back.SortingOrder = -1;
        stage.Step();
        front.Active = false;
        stage.Step();

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void APartOfTheTreeThatChangesAsAWholeIsDrawnAgain()
    {
        // Frames drawn by regions copy what lies below an unchanged node from the frame before; one drawn whole does not.
        using var stage = new Stage();
        Box Square(Color color, float x, float y) => new Box(new BoxStyle(color) { Radius = 8 }).Sized(200, 200).At(x, y);
        var (red, blue) = (Square(Color.Hex(0xC82828), -50, 0), Square(Color.Hex(0x2828C8), 50, 0));
        var left = new Node("", red, new Node("", Square(Color.White, -50, 300))).Sized(500, 500);
        var right = new Node("", blue, new Node("", Square(Color.Black, 50, 300)));
        var world = SceneManager.Add(new Node("", left, right));
        using var frames = new RegionCheck(stage);

        stage.Step();
        foreach (var change in new Action[]
        {
            () => left.Active = false,
            () => left.Active = true,
            () => left.SortingOrder = 1,
            () => left.Position = new Vector2(0, -400),
            () => left.Clips = true,
            () => world.Alpha = 0.5f,
            () => right.SetSiblingIndex(0),
            () => blue.SetParent(left),
            () => right.Children[0].Active = false,
        })
        {
            change();
            stage.Step();
            stage.Step();
        }

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void APictureWithClearMarginsTurnsAndFlipsByRegionsAsItDoesWhole()
    {
        // Drawn by regions, a turned picture skips its clear margins, and drawn whole it does not.
        using var stage = new Stage();
        SceneManager.Add(Hokm.Scenes.Kit.Backdrop("backdrops/lobby"));
        var crown = SceneManager.Add(Hokm.Scenes.Kit.Picture("cosmetics/crown-1", 300, 300).At(40, 120));
        using var frames = new RegionCheck(stage);

        foreach (var (degrees, scale) in new[] { (10f, 1f), (-35f, 1f), (90f, 1f), (180f, -1f), (271f, 1.3f), (3f, 0.7f) })
        {
            (crown.Rotation, crown.Scale) = (degrees, new Vector2(scale, 1));
            stage.Step();
        }

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void TurnedPicturesThatMoveAreSmoothedByRegionsAsSkiaSmoothsThemWhole()
    {
        // Drawn by regions on the processor, a turned picture is smoothed by the engine's own pipeline, and drawn whole by
        // Skia's. Cards larger than 128 pixels, where Skia's rounding of places changes, stretched unevenly, fading and
        // partly hidden by an opaque picture in front, turn and drift a little at every frame over a changing square.
        using var stage = new Stage();
        var beneath = SceneManager.Add(new Box(new BoxStyle(Color.White)).Sized(420, 420));
        var cards = new[] { ("cards/del-14", 230f, 322f), ("cards/pik-12", 150f, 210f), ("cosmetics/crown-1", 300f, 300f) }
            .Select((card, i) => SceneManager.Add(Hokm.Scenes.Kit.Picture(card.Item1, card.Item2, card.Item3)
                .At(-60 + (i * 60), 40 - (i * 50))))
            .ToArray();
        var front = SceneManager.Add(Hokm.Scenes.Kit.Picture("backdrops/lobby", 80, 240).At(70, -20));
        using var frames = new RegionCheck(stage);

        for (var step = 0; step < 40; step++)
        {
            beneath.Style = new BoxStyle(Color.Hex(0x203040 + (step * 0x0B1713 % 0xDFCFBF)));
            for (var i = 0; i < cards.Length; i++)
            {
                var card = cards[i];
                card.Rotation = (step * (7.3f + i)) - 40;
                card.Scale = new Vector2(0.8f + (0.013f * step), 1.1f - (0.011f * step * (i + 1) / 2));
                card.Position += new Vector2(0.37f * (i - 1), 0.61f);
                card.Alpha = i == 1 ? 0.3f + (step % 7 * 0.1f) : 1;
            }
            front.Active = step % 10 < 6;
            stage.Step();
        }

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void TurnedPicturesThatLieStillOverAChangeAreBlendedAsTheyWereSmoothed()
    {
        // Drawn by regions, a turned picture that lay so in the frames before is laid from a copy; drawn whole it is
        // smoothed afresh. Beneath them a square runs through shades and opacities, and a card in front hides a part.
        using var stage = new Stage();
        var beneath = SceneManager.Add(new Box(new BoxStyle(Color.White)).Sized(420, 420));
        var crown = SceneManager.Add(Hokm.Scenes.Kit.Picture("cosmetics/crown-1", 300, 300).At(-20, 30));
        (crown.Rotation, crown.Alpha) = (17, 0.8f);
        var tinted = SceneManager.Add(Hokm.Scenes.Kit.Picture("cosmetics/crown-1", 160, 160).At(90, -110));
        (tinted.Rotation, tinted.Tint) = (-31, Color.Hex(0x80C0FF));
        var front = SceneManager.Add(Hokm.Scenes.Kit.Picture("backdrops/lobby", 90, 260).At(60, 0));
        using var frames = new RegionCheck(stage);

        for (var step = 0; step < 24; step++)
        {
            beneath.Style = new BoxStyle(Color.Hex(0x102030 + (step * 0x0B1713 % 0xEFDFCF)).WithAlpha(0.3f + (step % 8 * 0.1f)));
            front.Active = step < 16;
            stage.Step();
        }

        frames.AssertMostlyPartial();
    }

    [Fact]
    public void APictureThatArrivesFromTheBackgroundOrAtANewDensityIsDrawnAgain()
    {
        using var stage = new Stage();
        // Large enough to be made in the background, and small enough that even at the larger density its frames are
        // drawn by regions.
        var picture = SceneManager.Add(Hokm.Scenes.Kit.Picture("backdrops/lobby", 360, 600));
        using var frames = new RegionCheck(stage, 540, 960, isLive: true);

        AwaitPictures(stage, frames);
        picture.Scale = new Vector2(1.6f);
        stage.Step();
        Assert.False(frames.IsComplete);
        AwaitPictures(stage, frames);

        frames.AssertMostlyPartial();
    }

    // The background works in real time, which the stage's clock knows nothing of.
    private static void AwaitPictures(Stage stage, RegionCheck frames)
    {
        for (var tries = 0; tries < 1000 && !frames.IsComplete; tries++)
        {
            Thread.Sleep(5);
            stage.Step();
        }
        Assert.True(frames.IsComplete, "The pictures never arrived.");
    }

    /// <summary>After every frame, draws it by regions over the one before, as a window does, and whole, and compares them.</summary>
    private sealed class RegionCheck : IDisposable
    {
        private readonly Stage stage;
        private readonly ShownFrame shown = new();
        private readonly bool isLive;
        private readonly Renderer wholeRenderer;
        private readonly bool wholeGoAside;
        private SKBitmap kept = null!;
        private SKBitmap whole = null!;
        private SKBitmap window = null!;
        private Viewport viewport;
        private bool resized;
        private int frame;
        private int partial;
        private int drawn;
        private int asides;

        /// <param name="isLive">Draws by regions as a window does, leaving slow pictures to the background, and compares
        /// only frames that had every picture. Drawing whole then takes a renderer of its own, which waits for them.</param>
        /// <param name="wholeGoAside">Frames drawn whole go straight to the window, as on OpenGL, and the kept copy falls
        /// behind; otherwise the window is always the kept copy.</param>
        /// <param name="wholeShare">Above this share of the window changed, a frame is drawn whole.</param>
        public RegionCheck(Stage stage, int width = 405, int height = 720, bool isLive = false, bool wholeGoAside = false,
            float wholeShare = ShownFrame.UsualWholeShare)
        {
            shown.WholeShare = wholeShare;
            this.stage = stage;
            this.isLive = isLive;
            this.wholeGoAside = wholeGoAside;
            stage.Run.Enter();
            wholeRenderer = isLive ? new Renderer() : Renderer.Current;
            Resize(width, height);
            stage.AfterFrame = Check;
            Check();
        }

        /// <summary>A new window size: the kept copy is lost, as a window's surface is.</summary>
        public void Resize(int width, int height)
        {
            kept?.Dispose();
            whole?.Dispose();
            window?.Dispose();
            (viewport, resized) = (new Viewport(width, height), true);
            kept = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            kept.Erase(SKColors.Magenta);
            shown.Pixels?.Dispose();
            shown.Pixels = kept.PeekPixels();
            whole = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            window = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            window.Erase(SKColors.Cyan);
        }

        /// <summary>The last frame drawn by regions had every picture at the density it wanted.</summary>
        public bool IsComplete { get; private set; }

        public void AssertMostlyPartial()
        {
            Assert.True(partial > drawn / 2, $"Only {partial} of {drawn} frames drawn, of {frame}, were drawn by regions.");
            Assert.True(!wholeGoAside || asides > 0, "No frame went straight to the window.");
        }

        public void Dispose()
        {
            stage.AfterFrame = null;
            if (isLive)
                wholeRenderer.Dispose();
            shown.Pixels?.Dispose();
            kept.Dispose();
            whole.Dispose();
            window.Dispose();
        }

        private void Check()
        {
            stage.Run.Enter();
            frame++;
            if (stage.Run.NeedsRedraw || resized)
            {
                using (var canvas = new SKCanvas(kept))
                using (var onWindow = new SKCanvas(window))
                    Renderer.Current.Draw(canvas, viewport, isLive, shown: shown, whole: wholeGoAside ? onWindow : null);

                // The window shows the kept copy unless the frame went to it directly.
                if (!shown.WasAside)
                    kept.GetPixelSpan().CopyTo(window.GetPixelSpan());
                asides += shown.WasAside ? 1 : 0;
                IsComplete = !stage.Run.NeedsRedraw;
                partial += shown.WasWhole ? 0 : 1;
                drawn++;
                resized = false;
            }
            if (!IsComplete)
                return;
            using (var canvas = new SKCanvas(whole))
                wholeRenderer.Draw(canvas, viewport);
            if (!window.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()))
                Fail();
        }

        private void Fail()
        {
            var a = MemoryMarshal.Cast<byte, uint>(window.GetPixelSpan());
            var b = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
            var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
            for (var i = 0; i < a.Length; i++)
            {
                if (a[i] == b[i])
                    continue;
                var (x, y) = (i % viewport.Width, i / viewport.Width);
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
            var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../regions"));
            foreach (var (name, bitmap) in new[] { ("regions", window), ("whole", whole) })
            {
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), data.ToArray());
            }
            Assert.Fail($"Frame {frame} drawn by regions differs from it drawn whole in pixels {left},{top} to {right},{bottom}; "
                + $"it drew {string.Join(' ', shown.Changed)}. Both are in {folder.FullName}.");
        }
    }
}
