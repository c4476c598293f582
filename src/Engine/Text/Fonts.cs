using System.Collections.Concurrent;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Running text, or headings.</summary>
public enum FontRole { Body, Display }

/// <summary>A font: the first of its families that the machine has, then its fallbacks for letters that one lacks.</summary>
public sealed class Font(params string[] families)
{
    private static readonly ConcurrentDictionary<(string, bool), SKTypeface?> Installed = new();

    public string[] Families { get; } = families;
    public List<Font> Fallbacks { get; } = [];

    internal IEnumerable<SKTypeface> Typefaces(bool bold) =>
        Families.Select(family => Find(family, bold)).OfType<SKTypeface>().Take(1)
            .Concat(Fallbacks.SelectMany(font => font.Typefaces(bold)));

    internal static SKTypeface? Find(string family, bool bold) => Installed.GetOrAdd((family, bold), _ =>
    {
        // Asked for a family it lacks, the system answers with any other.
        var typeface = SKTypeface.FromFamilyName(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return typeface?.FamilyName == family ? typeface : null;
    });
}

/// <summary>A run's font for each role.</summary>
public sealed class Fonts
{
    private readonly Dictionary<FontRole, Font> fonts = [];

    public Font this[FontRole role]
    {
        get => fonts.GetValueOrDefault(role) ?? new Font();
        set => fonts[role] = value;
    }
}
