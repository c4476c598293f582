using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Hokm.Engine;

/// <summary>A picture from <c>data/art/</c>. Sprites never change, so all runs share them.</summary>
public sealed class Sprite : IPicture
{
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();
    private static readonly Lock ParserGate = new();

    private readonly Lazy<SKPicture> picture;
    private readonly bool decodesQuickly;

    private Sprite(string name, Vector2 size, bool decodesQuickly, Func<SKPicture> decode)
    {
        (Name, NaturalSize, this.decodesQuickly) = (name, size, decodesQuickly);
        picture = new(decode);
    }

    public string Name { get; }

    /// <summary>The size it was drawn at.</summary>
    public Vector2 NaturalSize { get; }

    bool IPicture.IsAtHand => decodesQuickly || picture.IsValueCreated;

    /// <summary>The sprite of <c>art/name.svg</c>. The file is decoded when it is first needed.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name =>
    {
        var file = Resources.Locate($"art/{name}.svg");

        // A file that does not exist counts as written long ago.
        var isCompiled = File.GetLastWriteTimeUtc(CompiledFile(name)) >= File.GetLastWriteTimeUtc(file);
        return new Sprite(name, ReadSize(name, file), isCompiled,
            () => (isCompiled ? SKPicture.Deserialize(File.ReadAllBytes(CompiledFile(name))) : null) ?? ParseSvg(name, file));
    });

    /// <summary>Leaves all art beside the program as recorded drawing, which loads without the time and memory that SVG takes.</summary>
    public static void CompileAll()
    {
        foreach (var name in Resources.Names("art"))
        {
            using var recording = Load(name).picture.Value.Serialize();
            Directory.CreateDirectory(Path.GetDirectoryName(CompiledFile(name))!);
            File.WriteAllBytes(CompiledFile(name), recording.ToArray());
        }
    }

    /// <summary>A sprite of a PNG, JPEG or WebP file's bytes, or null when they are none of these.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        using var image = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        if (image is null)
            return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(image.Info.Rect).DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        var recorded = recorder.EndRecording();
        return new Sprite(name, new Vector2(image.Width, image.Height), decodesQuickly: true, () => recorded);
    }

    /// <summary>The sprite as a square of premultiplied RGBA pixels.</summary>
    public byte[] ToPixels(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        ((IPicture)this).Paint(canvas, new Vector2(side));
        return bitmap.Bytes;
    }

    public override string ToString() => Name;

    void IPicture.Paint(SKCanvas canvas, Vector2 size)
    {
        var scale = size / NaturalSize;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawPicture(picture.Value);
        canvas.Restore();
    }

    private static string CompiledFile(string name) => Path.Combine(AppContext.BaseDirectory, "compiled-art", name + ".skp");

    private static Vector2 ReadSize(string name, string file)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            return new Vector2(XmlConvert.ToSingle(reader["width"] ?? ""), XmlConvert.ToSingle(reader["height"] ?? ""));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ResourceException($"art/{name}.svg, fields width and height: {error.Message}", error);
        }
    }

    private static SKPicture ParseSvg(string name, string file)
    {
        try
        {
            lock (ParserGate)
            {
                // Recording a copy lets the parsed document go.
                using var svg = new SKSvg();
                var parsed = svg.Load(file) ?? throw new XmlException("It holds no picture.");
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
                return recorder.EndRecording();
            }
        }
        catch (XmlException error)
        {
            throw new ResourceException($"art/{name}.svg: {error.Message}", error);
        }
    }
}
