namespace Hokm.Engine;

/// <summary>A movement between two states that can be played either way, from wherever it stands.</summary>
public abstract class Tween(Vector2 from, Vector2 to, float duration) : Component
{
    private float progress;

    public Vector2 From { get; set; } = from;
    public Vector2 To { get; set; } = to;
    public float Duration { get; set; } = duration;
    public Func<float, float> Curve { get; set; } = Ease.InOut;

    /// <summary>Raised on reaching either end.</summary>
    public event Action? Finished;

    public Coroutine PlayForward() => PlayTo(1);
    public Coroutine PlayReverse() => PlayTo(0);

    public void ResetToBeginning()
    {
        StopAllCoroutines();
        Sample(0);
    }

    protected abstract void Apply(Vector2 value);

    private Coroutine PlayTo(float end)
    {
        var start = progress;
        return Node.Animate(this, Duration * Math.Abs(end - start), t =>
        {
            Sample(float.Lerp(start, end, t));
            if (t >= 1)
                Finished?.Invoke();
        }, Ease.Linear);
    }

    private void Sample(float at) => Apply(Vector2.Lerp(From, To, Curve(progress = at)));
}

/// <summary>A tween of the node's position.</summary>
public sealed class TweenPosition(Vector2 from, Vector2 to, float duration) : Tween(from, to, duration)
{
    protected override void Apply(Vector2 value) => Node.Position = value;
}

/// <summary>A tween of the node's scale.</summary>
public sealed class TweenScale(Vector2 from, Vector2 to, float duration) : Tween(from, to, duration)
{
    protected override void Apply(Vector2 value) => Node.Scale = value;
}
