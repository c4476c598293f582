using System.Runtime.CompilerServices;

namespace Hokm.Engine;

/// <summary>A state machine of clips, driven by named parameters. It starts over in its first clip each time its node shows.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private readonly List<(string? From, string To, Func<bool> When)> transitions = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];
    private double restedSeen;

    public IReadOnlyList<Clip> Clips => clips;
    public Clip State { get; private set; } = clips[0];

    /// <summary>How many times the state's clip has played. It goes on counting past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>The parameter that sets the speed of play, if any. A negative value plays in reverse.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Goes to a state when a condition holds. A null <paramref name="from"/> means any other state.</summary>
    public Animator When(string? from, string to, Func<Animator, bool> condition)
    {
        transitions.Add((from, to, () => State.Name != to && condition(this)));
        return this;
    }

    /// <summary>Goes on to a state once another has played through.</summary>
    public Animator Then(string from, string to) => When(from, to, _ => NormalizedTime >= 1);

    public bool GetBool(string name) => GetFloat(name) != 0;
    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
    public float GetFloat(string name) => parameters.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Plays the state of this name from its start at the next update.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void Play(string state, float normalizedTime = 0)
    {
        State = Array.Find(clips, clip => clip.Name == state) ?? throw new ArgumentException($"No state is named {state}.");
        NormalizedTime = normalizedTime;
        restedSeen = Run.Current.Clock.Rested;
        State.Pose(Math.Clamp(normalizedTime, 0, 1));
    }

    protected override void OnEnable() => Play(clips[0].Name);

    protected override void OnDisable() => triggers.Clear();

    /// <remarks>A clip that has played through, or one that holds its pose, waits without frames for its end and its events.
    /// A condition of a transition is therefore tested after each frame, and must change only in frames or on input.</remarks>
    protected internal override double UpdateDue
    {
        get
        {
            if (triggers.Count > 0 || State.Loops)
                return 0;
            try
            {
                if (NextTransition() is not null)
                    return 0;
            }
            catch (Exception)
            {
                // The update that follows tests it again, and reports the fault.
                return 0;
            }
            var speed = Speed;
            if ((NormalizedTime >= 1 && speed >= 0) || (NormalizedTime < 0 && speed <= 0))
                return double.PositiveInfinity;
            if (!State.Holds || speed <= 0)
                return 0;
            var next = 1f;
            foreach (var (at, _) in State.Events)
            {
                if (at > NormalizedTime)
                    next = Math.Min(next, at);
            }
            return (next - NormalizedTime) * Math.Max(State.Length, 0.001f) / speed;
        }
    }

    private float Speed => SpeedParameter is null ? 1 : parameters.GetValueOrDefault(SpeedParameter, 1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        if (NextState() is { } next)
        {
            Play(next);
            return;
        }

        // The time that the run rested counts too, or a clip that waited through it would end late.
        var rested = Run.Current.Clock.Rested;
        var elapsed = Time.Delta + (float)(rested - restedSeen);
        restedSeen = rested;
        var before = NormalizedTime;
        NormalizedTime += Speed * elapsed / Math.Max(State.Length, 0.001f);
        State.Advance(before, NormalizedTime);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private string? NextState()
    {
        // Most frames set no trigger, and a card's animator is stepped at every frame of a hand.
        if (triggers.Count > 0)
        {
            foreach (var clip in clips)
            {
                if (triggers.Remove(clip.Name))
                    return clip.Name;
            }
        }
        return NextTransition();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private string? NextTransition()
    {
        foreach (var (from, to, when) in transitions)
        {
            if ((from is null || from == State.Name) && when())
                return to;
        }
        return null;
    }
}
