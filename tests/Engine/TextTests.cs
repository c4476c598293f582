/*
 * Checks how text is laid out, converted to a language's digits, fitted into its room and typed
 * into fields. Reading order is tested on pixels: Ink draws a label through the Renderer and
 * reduces it to a profile of columns, and the profile of the whole line is held against those of
 * its pieces set side by side. The other tests read the label's own Shown and Size. The stage must
 * be made first, since it sets the locale and the scene that labels are added to.
 */
using SkiaSharp;
using static Hokm.Scenes.Kit;

namespace Hokm.Tests;

public class TextTests
{
    // The pieces are listed as they must stand from left to right. Each is drawn alone, and the ink compared.
    [Theory]
    [InlineData(false, "Sara نیک‌نام won", "Sara|نام|نیک|won")]
    [InlineData(true, "نیک‌نام با Sara_77 برد", "برد|Sara_77|با|نام|نیک")]
    [InlineData(true, "دست 12 برد", "برد|۱۲|دست")]
    [InlineData(true, "2 / 30", "۲|/|۳۰")]
    public void MixedTextStandsInReadingOrder(bool isPersian, string text, string piecesFromLeft)
    {
        using var stage = Stage.WithScene(isPersian ? Locale.Persian : Locale.English);

        // Joining the columns piece by piece gives the profile of a line in the right order. Gaps
        // between words don't count, because Ink drops empty columns.
        var expected = piecesFromLeft.Split('|').SelectMany(Ink).ToArray();
        var drawn = Ink(text);

        Assert.InRange(drawn.Sum() / expected.Sum(), 0.97, 1.03);
        // The total alone can't tell two orders apart, so the share of ink reached is compared at
        // 19 points along the line, within 0.02.
        Assert.All(Enumerable.Range(1, 19), step => Assert.Equal(Reached(expected, step), Reached(drawn, step), 0.02));

        // The share of all ink in the first step twentieths of the columns: with 200 columns and
        // step 5, that of the first 50.
        static double Reached(double[] ink, int step) => ink.Take(ink.Length * step / 20).Sum() / ink.Sum();
    }

    [Theory]
    [InlineData(true, "23h: 59m: 26", "۲۳h: ۵۹m: ۲۶")]
    [InlineData(true, "2d: 7h: 21m: 21", "۲d: ۷h: ۲۱m: ۲۱")]
    [InlineData(true, "+1,234,567", "+۱٬۲۳۴٬۵۶۷")]
    [InlineData(true, "12,000 / 4,000", "۱۲٬۰۰۰ / ۴٬۰۰۰")]
    [InlineData(true, "100%", "۱۰۰٪")]
    [InlineData(true, "بازی تا 7 امتیاز", "بازی تا ۷ امتیاز")]
    [InlineData(true, "Guest1234 و Sara_77", "Guest1234 و Sara_77")]
    [InlineData(false, "+1,234,567 and 100%", "+1,234,567 and 100%")]
    public void NumbersAreDrawnInTheLanguagesDigitsAndSigns(bool isPersian, string written, string shown)
    {
        using var stage = Stage.WithScene(isPersian ? Locale.Persian : Locale.English);
        // A verbatim label keeps its text as written, even under the Persian locale.
        var (label, typed) = (new Label(Scenes.Theme.BodyText, written), new Label(Scenes.Theme.BodyText, written) { IsVerbatim = true });

        Assert.Equal((shown, written), (label.Shown, typed.Shown));
    }

    [Fact]
    public void ALabelShrinksOrWrapsInsteadOfOutgrowingItsRoom()
    {
        using var stage = Stage.WithScene();
        const string text = "a line that is far too long for its room";
        var (free, narrow, wrapped) = (Text(text, text), Text(text, text).Within(200), Paragraph(text, text, 200));
        SceneManager.Add(Column(0, free, narrow, wrapped));

        stage.Step();

        // The lower bound matters as well: shrunken text must still fill at least 180 of its 200
        // units.
        Assert.InRange(narrow.Size.X, 180, 200.5);
        // The free label is one line high, so the paragraph must come to about three to five
        // lines.
        Assert.InRange(wrapped.Size.Y / free.Size.Y, 2.9, 5.1);
    }

    [Theory]
    [InlineData("\u2068Sara\n\u2069 won")]
    [InlineData("\u2067سلام\u2029\u2069\r")]
    [InlineData("a\u2067😀12👨‍👩‍👧\u202Eمی‌روم😀")]
    public void NothingThatAPlayerWritesBreaksALabelOrAField(string text)
    {
        using var stage = Stage.WithScene();
        var (message, field) = (Paragraph(300).Set(label => label.Text = text), Field("Field", 500, "", ""));
        SceneManager.Add(Column(0, message, field));

        stage.Type("Field", text);
        stage.Click("Field");

        Assert.InRange(message.Size.Y, 20, 200);
    }

    /// <summary>How much ink each column of pixels holds, leaving out those with none.</summary>
    private static double[] Ink(string text)
    {
        // The labels share one scene, so this one is switched off after drawing. Otherwise its ink
        // would be counted in the next call.
        var label = SceneManager.Add(new Label(new TextStyle(70, Color.White), text));
        using var bitmap = new SKBitmap(800, 1422);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Current.Draw(canvas, new Viewport(800, 1422));
        label.Active = false;
        // Rows 640 to 779 are a band around the middle of the 1422 rows, where the label is drawn.
        // White text makes red a measure of coverage, and a column with a sum of 1 or less is
        // dropped as empty.
        return [.. Enumerable.Range(0, 800).Select(x => Enumerable.Range(640, 140).Sum(y => bitmap.GetPixel(x, y).Red / 255.0))
            .Where(ink => ink > 1)];
    }
}
