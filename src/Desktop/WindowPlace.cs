using System.Globalization;
using SDL;

namespace Hokm.Desktop;

/// <summary>Where the window stood, how large it was and on which screen, as kept from one launch to the next.</summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height, string Display = "", bool Maximised = false)
{
    /// <summary>The device preference that holds the place of the window when it last closed.</summary>
    public const string Key = "window";

    /// <summary>The least the window may be, in window units.</summary>
    public static readonly (int Width, int Height) Smallest = (270, 480);

    // Larger than any screen: a size beyond it was never a window's.
    private const int Largest = 1 << 15;

    /// <summary>The place written by <see cref="ToString"/>, or null for a text that holds none.</summary>
    public static WindowPlace? Parse(string text)
    {
        var parts = text.Split(',', 6);
        return parts.Length == 6
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var y)
            && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[3], CultureInfo.InvariantCulture, out var height)
            && parts[4] is "0" or "1"
                ? new WindowPlace(x, y, width, height, parts[5], parts[4] == "1")
                : null;
    }

    /// <summary>The same window shrunk and moved as little as needed to lie within a screen's usable area, or null when
    /// the size is one that no open window has, as when it was saved minimised.</summary>
    public WindowPlace? Within(SDL_Rect area)
    {
        if (Width < Smallest.Width || Height < Smallest.Height || Width > Largest || Height > Largest || area.w <= 0 || area.h <= 0)
            return null;
        var (width, height) = (Math.Min(Width, area.w), Math.Min(Height, area.h));
        return this with
        {
            X = Math.Clamp(X, area.x, area.x + area.w - width),
            Y = Math.Clamp(Y, area.y, area.y + area.h - height),
            Width = width,
            Height = height,
        };
    }

    // The screen's name goes last, since it may hold commas.
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(Maximised ? 1 : 0)},{Display}");
}
