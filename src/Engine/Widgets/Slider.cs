namespace Hokm.Engine;

/// <summary>A bar that shows a value between two ends by filling a graphic.</summary>
public sealed class Slider : Node
{
    private readonly Graphic fill;

    public Slider(Node track, Graphic fill, float min = 0, float max = 1) : base("", track, fill)
    {
        this.fill = fill;
        (Min, Max) = (min, max);
        Value = min;
        Size = track.Size;
    }

    public float Min { get; }

    /// <summary>Takes effect with the next value.</summary>
    public float Max { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            fill.FillAmount = (field - Min) / (Max - Min);
        }
    }
}
