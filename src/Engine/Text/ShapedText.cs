/*
 * Does its shaping and measuring in the constructor: it disarms the text, isolates Persian runs in
 * a left-to-right paragraph, splits the result by typeface and measures the laid-out lines. Paint
 * and CaretX then work from that block, shifting by the same left edge so that drawing and caret
 * agree. They and the constructor take one shared lock for this, which also guards the mapper's
 * font cache.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Hokm.Engine;

/// <summary>A text shaped, ordered and broken into lines, ready to paint.</summary>
internal sealed class ShapedText : IPicture
{
    // The shaper keeps caches that all runs of the process share.
    private static readonly Lock ShaperGate = new();

    private readonly TextBlock block;
    /// <summary>
    /// Equal unless Persian runs were isolated. Tame keeps the length, so a caller's character
    /// index also fits the unshaped text.
    /// </summary>
    private readonly string unshaped, shaped;
    private readonly float left;

    /// <param name="alignment">Of the lines against each other: -1 left, 0 middle, 1 right.</param>
    public ShapedText(string text, TextStyle style, bool isRightToLeft, float? wrapWidth, int alignment)
    {
        unshaped = Bidi.Tame(text);
        shaped = isRightToLeft ? unshaped : Bidi.ProtectPersianRuns(unshaped);
        Bleed = style.Size * 0.35f;
        block = new TextBlock
        {
            FontMapper = Mapper.Instance,
            BaseDirection = isRightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = alignment < 0 ? TextAlignment.Left : alignment > 0 ? TextAlignment.Right : TextAlignment.Center,
            MaxWidth = wrapWidth,
        };
        lock (ShaperGate)
        {
            AddRuns(style);
            // Runs of trailing white space are left out, so they neither widen the text nor shift
            // its left edge. Runs from 12 to 50 and from 50 to 80 give a left of 12 and a width of
            // 68.
            var runs = block.Lines.SelectMany(line => line.Runs).Where(run => run.RunKind == FontRunKind.Normal).ToArray();
            left = runs.Length == 0 ? 0 : runs.Min(run => run.XCoord);
            var width = runs.Length == 0 ? 0 : runs.Max(run => run.XCoord + run.Width) - left;
            // An empty text has no width, but keeps at least the font size as its height.
            Size = new Vector2(width, Math.Max(block.MeasuredHeight, style.Size));
            LineCount = block.Lines.Count;
        }
    }

    public Vector2 Size { get; }
    public int LineCount { get; }
    public float Bleed { get; }

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        lock (ShaperGate)
        {
            block.Paint(canvas, new SKPoint(-left, 0),
                new TextPaintOptions { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, SubpixelPositioning = true });
        }
    }

    /// <summary>How far from the left edge the caret stands before a character of the unshaped text.</summary>
    public float CaretX(int index)
    {
        // Isolates may have been added, so the two texts are walked side by side.
        var codePoints = 0;
        // Each step matches one character or passes an added isolate. For index 2 in a Latin
        // letter followed by a Persian one, the walk passes letter, isolate and letter, and
        // arrives at 3 code points.
        for (int position = 0, matched = 0; matched < index && position < shaped.Length; position++)
        {
            matched += shaped[position] == unshaped[matched] ? 1 : 0;
            // Caret positions count code points, so a surrogate pair counts once.
            codePoints += char.IsLowSurrogate(shaped[position]) ? 0 : 1;
        }
        lock (ShaperGate)
        {
            var caret = block.GetCaretInfo(new CaretPosition(codePoints));
            return caret.IsNone ? 0 : caret.CaretXCoord - left;
        }
    }

    // The shaper's own fallback picks any face that has the letter, so each run is given its face here.
    private void AddRuns(TextStyle style)
    {
        var faces = Run.Current.Fonts[style.Font].Typefaces(style.Bold).DefaultIfEmpty(SKTypeface.Default).ToArray();
        var (face, start, position) = (faces[0], 0, 0);
        foreach (var rune in shaped.EnumerateRunes())
        {
            // White space and format characters stay with the current face, so they never split a
            // run.
            var isNeutral = Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
            // The first face in order of preference that has the letter wins; if none has it, the
            // current one goes on.
            var wanted = isNeutral ? face : Array.Find(faces, f => Mapper.Instance.Covers(f, rune.Value)) ?? face;
            if (wanted != face)
            {
                Add(face, start, position);
                (face, start) = (wanted, position);
            }
            position += rune.Utf16SequenceLength;
        }
        Add(face, start, position);

        // The face is passed on by family name and weight, from which TypefaceFromStyle finds it
        // again through Font.Find.
        void Add(SKTypeface typeface, int from, int to) => block.AddText(shaped.AsSpan(from, to - from), new Style
        {
            FontFamily = typeface.FamilyName,
            FontWeight = style.Bold ? 700 : 400,
            FontSize = style.Size,
            TextColor = style.Color.ToSkia(),
            HaloColor = style.Halo.ToSkia(),
            HaloWidth = style.Halo.A == 0 ? 0 : style.Size * 0.14f,
            HaloBlur = style.Halo.A == 0 ? 0 : style.Size * 0.04f,
        });
    }

    private sealed class Mapper : FontMapper
    {
        private readonly Dictionary<SKTypeface, SKFont> fonts = [];

        public static Mapper Instance { get; } = new();

        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            Font.Find(style.FontFamily, style.FontWeight > 400) ?? SKTypeface.Default;

        public bool Covers(SKTypeface typeface, int codePoint)
        {
            if (!fonts.TryGetValue(typeface, out var font))
                fonts[typeface] = font = new SKFont(typeface);
            return font.ContainsGlyph(codePoint);
        }
    }
}
