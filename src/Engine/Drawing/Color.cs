/*
 * Holds a colour as four bytes and converts it to Skia's form for painting.
 */
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>A colour with opacity. The default is transparent.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Black = Hex(0x000000);
    public static readonly Color Red = Hex(0xFF0000);

    public static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Replaces the opacity rather than scaling it: 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255) };

    internal SKColor ToSkia() => new(R, G, B, A);
}
