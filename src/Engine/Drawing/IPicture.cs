using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Something that is painted once at the size it is shown, and copied from then on.</summary>
internal interface IPicture
{
    /// <summary>How far the paint reaches beyond the size, in units.</summary>
    float Bleed => 0;

    /// <summary>False while painting would first have to decode a file.</summary>
    bool IsAtHand => true;

    /// <summary>Paints from the top left corner, y pointing down. May be called on any thread.</summary>
    void Paint(SKCanvas canvas, Vector2 size);
}
