namespace Hokm.Engine;

/// <summary>A state machine of clips, driven by named parameters. It starts over in its first clip each time its node shows.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private readonly List<(string? From, string To, Func<bool> When)> transitions = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];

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
        State.Pose(Math.Clamp(normalizedTime, 0, 1));
    }

    protected override void OnEnable() => Play(clips[0].Name);

    protected override void OnDisable() => triggers.Clear();

    protected override void Update()
    {
        if (NextState() is { } next)
        {
            Play(next);
            return;
        }
        var speed = SpeedParameter is null ? 1 : parameters.GetValueOrDefault(SpeedParameter, 1);
        var before = NormalizedTime;
        NormalizedTime += speed * Time.Delta / Math.Max(State.Length, 0.001f);
        State.Advance(before, NormalizedTime);
    }

    private string? NextState()
    {
        foreach (var clip in clips)
        {
            if (triggers.Remove(clip.Name))
                return clip.Name;
        }
        foreach (var (from, to, when) in transitions)
        {
            if ((from is null || from == State.Name) && when())
                return to;
        }
        return null;
    }
}
