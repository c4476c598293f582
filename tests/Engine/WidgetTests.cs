/*
 * Checks the controls and the sound mixer from outside, as a player would meet them. The widget
 * tests add controls to a Stage, feed clicks, drags, wheel turns and keys through its input, let
 * frames pass so that layout and motion take effect, and then read positions, pages or recorded
 * callbacks. The two sound tests play clips through an AudioSource and pull samples by calling
 * Render themselves. Canvas positions are measured from the centre, with y growing upwards.
 */
using static Hokm.Scenes.Kit;

namespace Hokm.Tests;

public class WidgetTests
{
    [Fact]
    public void AClickReachesOnlyTheFrontmostControlThatCanBeSeen()
    {
        using var stage = new Stage();
        var clicked = "";
        Button Control(string name) => new Button(name).Sized(200, 200).OnClick(() => clicked += name);
        var (lifted, later) = (Control("a").Ordered(5), Control("b"));
        // The last two controls would add their names if a click reached them, so the final "ab"
        // also shows that zero alpha and a yaw of 90 degrees take a control out of hit testing.
        SceneManager.Add(Group("", lifted, later, Control("transparent").Faded(0), Control("edge-on").Set(b => b.Yaw = 90).At(5, 0)));

        // The first click goes to "a", which its order lifts above "b". Once "a" is inactive the
        // second goes to "b". The third finds "b" disabled and adds nothing.
        stage.ClickAt(default);
        lifted.Active = false;
        stage.ClickAt(default);
        later.Interactable = false;
        stage.ClickAt(default);
        later.Interactable = true;
        // The pointer is let go 300 units away, beyond the button's half width of 100, so this
        // doesn't count as a click.
        stage.Drag(default, new Vector2(300, 0));

        Assert.Equal("ab", clicked);
    }

    [Fact]
    public void AListScrollsByDragWithInertiaAndByWheelWithoutClickingItsRows()
    {
        using var stage = new Stage();
        var clicked = new List<int>();
        var view = SceneManager.Add(Scroller(400, 400,
            Column(0, Enumerable.Range(0, 30).Select(i => new Button().Sized(400, 100).OnClick(() => clicked.Add(i))))));
        stage.Step();

        stage.Drag(default, new Vector2(0, 150));
        stage.Wait(3);
        // The finger moved the list by 150. Anything beyond that is inertia.
        Assert.InRange(view.Offset, 250, 500);

        stage.Run.Input.Wheel(default, -100);
        stage.Wait(1);
        // The view reaches from -200 to 200, so a click at 250 falls outside it and must not reach
        // a row scrolled out of sight. At -150 lies the last row, 29, because the wheel has run
        // the list to its end.
        stage.ClickAt(new Vector2(0, 250));
        stage.ClickAt(new Vector2(0, -150));
        Assert.Equal([29], clicked);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void RowsAndCarouselsRunInTheReadingDirection(bool isPersian, int forward)
    {
        using var stage = Stage.WithScene(isPersian ? Locale.Persian : Locale.English);
        var row = SceneManager.Add(Row(20, Space(100, 10), Space(40, 10).Hidden(), Space(60, 10)));
        var carousel = SceneManager.Add(new Carousel(500).Sized(800, 400).Holding(Space(9, 9), Space(9, 9), Space(9, 9)));
        stage.Step();

        stage.Drag(default, new Vector2(-300 * forward, 0), frames: 60);
        stage.Wait(1);

        // The hidden child takes neither width nor gap: 100 + 20 + 60 = 180. From the left edge at
        // -90 the centres come to -40 and 60, and Persian mirrors them.
        Assert.Equal((180, -40 * forward, 60 * forward), (row.Size.X, row.Children[0].Position.X, row.Children[2].Position.X));
        Assert.Equal((1, 0), (carousel.Page, carousel.Children[1].Position.X));

        // Five small turns add up to 0.625 and must leave the page as it is. The further 0.5 turns
        // it back.
        for (var i = 0; i < 5; i++)
            stage.Run.Input.Wheel(default, 0.125f);
        stage.Wait(1);
        Assert.Equal(1, carousel.Page);
        stage.Run.Input.Wheel(default, 0.5f);
        stage.Wait(1);
        Assert.Equal(0, carousel.Page);
    }

    [Fact]
    public void AFieldEditsPersianAtItsCaret()
    {
        using var stage = Stage.WithScene(Locale.Persian);
        var field = SceneManager.Add(Field("Field", 500, "", "")).Set(f => f.CharacterLimit = 8);
        string? submitted = null;
        field.Submitted += text => submitted = text;

        // Right steps back over the last letter in Persian, so Backspace removes the third letter
        // and the new one takes its place. Left returns to the end. The line break then becomes a
        // space, and the limit of 8 cuts the rest after three letters: 4 + 1 + 3.
        stage.Type("Field", "سلیم");
        stage.Run.Input.Press(Key.Right);
        stage.Run.Input.Press(Key.Backspace);
        stage.Run.Input.Type("ا");
        stage.Run.Input.Press(Key.Left);
        stage.Run.Input.Type("\nدوست من");
        stage.Run.Input.Press(Key.Enter);

        Assert.Equal("سلام دوس", submitted);
    }

    [Fact]
    public void TheMusicStreamsFromItsFileAndLoopsSampleForSample()
    {
        using var stage = new Stage();
        var (mixer, music) = (stage.Run.Mixer, AudioClip.Load("menu-music"));
        mixer.IsAudible = true;
        mixer.SetVolume("music", 0);
        var whole = music.Samples.ToArray();

        // Blocks of an odd length cross the pieces it is read in, and the end of the clip, at odd places.
        new AudioSource("music").PlayLoop(music);
        var heard = new List<float>();
        var block = new float[1237];
        // Three blocks more than the clip's length carry the reading past the point where it
        // loops.
        while (heard.Count < whole.Length + (3 * block.Length))
        {
            mixer.Render(block);
            heard.AddRange(block);
        }

        // At 0 decibels the mixer's output is the tanh of the scaled sample, and the index wraps
        // at the clip's end. The comparison is exact, so one sample lost or doubled at the seam
        // fails it.
        var expected = Enumerable.Range(0, heard.Count).Select(i => MathF.Tanh(whole[i % whole.Length] * 1f / short.MaxValue));
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void TheMixerSumsItsGroupsAtTheirVolumesAndNeverClips()
    {
        using var stage = new Stage();
        var (mixer, clip, output) = (stage.Run.Mixer, AudioClip.Load("cut"), new float[Mixer.SampleRate]);
        mixer.IsAudible = true;

        float Peak(float decibels, int voices)
        {
            mixer.SetVolume("effects", decibels);
            for (var i = 0; i < voices; i++)
                new AudioSource("effects").PlayOneShot(clip);
            mixer.Render(output);
            return output.Max(Math.Abs);
        }

        // 20 decibels are a factor of 10 in amplitude. Both levels are low enough for tanh to be
        // almost straight, so the ratio stays within 0.001 of 0.1.
        Assert.Equal(0.1, Peak(-40, 1) / Peak(-20, 1), 0.001);
        Assert.Equal(0, Peak(-80, 1));
        // Thirty voices together would go far beyond full scale. The peak must come close to 1
        // without passing it.
        Assert.InRange(Peak(0, 30), 0.9, 1);
        stage.Run.SetPaused(true);
        Assert.Equal(0, Peak(0, 1));
    }
}
