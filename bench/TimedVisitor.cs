using System.Diagnostics;

namespace Hokm.Bench;

/// <summary>A visitor who plays every frame at sixty a second, and notes what each one costs.</summary>
internal sealed class TimedVisitor : Visitor
{
    private List<Frame>? recording;

    public TimedVisitor() => PassOnboarding(Language.Persian);

    /// <summary>Leaves the time between frames that the real loop does, in which the server answers and pictures are made.</summary>
    public bool IsPaced { get; set; }

    public List<Frame> Record(Action play)
    {
        var frames = recording = new List<Frame>(20_000);
        play();
        recording = null;
        return frames;
    }

    protected override void PlayFrame(float frameTime)
    {
        for (var count = (int)MathF.Round(frameTime / FrameTime); count > 0; count--)
        {
            if (IsPaced)
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            var (allocated, start) = (recording is null ? 0 : GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
            base.PlayFrame(FrameTime);
            recording?.Add(new Frame(Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                GC.GetTotalAllocatedBytes(precise: true) - allocated));
        }
    }

    /// <param name="Bytes">Allocated by the whole process, the local server included.</param>
    public readonly record struct Frame(double Milliseconds, long Bytes);
}
