namespace Hokm.Engine;

/// <summary>A piece of animation: a pose for every moment from 0 to 1, and events along the way.</summary>
public sealed record Clip(string Name, float Length, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The pose is the same throughout, so that the clip may play on while the run rests and plays no frames.</summary>
    public bool Holds { get; init; }

    /// <summary>Actions at moments from 0 to 1, raised when forward play reaches them.</summary>
    public (float At, Action Raise)[] Events { get; init; } = [];

    /// <summary>Poses the clip at <paramref name="to"/> and raises the events since <paramref name="from"/>, counted in plays.</summary>
    internal void Advance(float from, float to)
    {
        if (!Loops && ((from >= 1 && to >= 1) || (from < 0 && to < 0)))
            return;
        Pose(Loops ? to - MathF.Floor(to) : Math.Clamp(to, 0, 1));
        foreach (var (at, raise) in Events)
        {
            if (Loops ? MathF.Floor(to - at) > MathF.Floor(from - at) : from < at && at <= to)
                raise();
        }
    }
}

/// <summary>Plays one clip, on request or each time its node shows.</summary>
public sealed class ClipAnimation(Clip clip, bool playOnEnable = false) : Component
{
    private Coroutine? playing;

    public bool IsPlaying => playing is { IsDone: false };

    /// <summary>Starts from the beginning.</summary>
    public Coroutine Play()
    {
        playing?.Stop();
        return playing = StartCoroutine(Frames());
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => playing?.Stop();

    private IEnumerator Frames()
    {
        for (var (from, to) = (-float.Epsilon, 0f); ; (from, to) = (to, to + (Time.Delta / clip.Length)))
        {
            clip.Advance(from, to);
            if (to >= 1 && !clip.Loops)
                yield break;
            yield return null;
        }
    }
}
