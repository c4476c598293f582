namespace Hokm.Scripts;

// Playing an animator's state and calling back when it has played. `parameter` is the animator's speed parameter.
public static partial class Utils
{
    private const float NearlyPlayed = 0.95f, NearlyRewound = 0.01f;

    /// <param name="force">Plays the state at once, rather than by its trigger at the animator's next update.</param>
    public static IEnumerator AnimatorPlay(Animator animator, string clipName, Action? onDone, bool force = false) =>
        Played(animator, clipName, time => time >= 1, onDone, start: () =>
        {
            if (force)
            {
                Log.Info(FormattableString.Invariant($"AnimatorPlay: {clipName}  {Time.Frame}"));
                animator.Play(clipName);
            }
            else
            {
                animator.SetTrigger(clipName);
            }
        });

    /// <summary>Plays at the speed <paramref name="value"/> to the very end, or in reverse to the very start.</summary>
    /// <param name="nomalizedTime">Goes on from where the state stands, if it is the current one.</param>
    public static IEnumerator AnimatorPlay(Animator animator, string clipName, string parameter, float value, bool reverse,
        bool nomalizedTime, Action? onDone, Action? onStart = null) =>
        Played(animator, clipName, time => reverse ? time <= 0 : time >= 1, onDone, start: () =>
            Begin(animator, clipName, parameter, reverse ? -value : value,
                StartOf(animator, clipName, reverse, nomalizedTime), onStart));

    /// <summary>Plays in the direction of the speed's sign, and calls back just before the end.</summary>
    /// <param name="nomalizedTime">Goes on from where the state stands, if it is the current one.</param>
    public static IEnumerator AnimatorPlay(Animator animator, string stateName, string parameter, float value, bool nomalizedTime,
        Action? onDone, Action? onStart = null) =>
        Played(animator, stateName, NearlyOver(value), onDone, start: () =>
            Begin(animator, stateName, parameter, value, StartOf(animator, stateName, value < 0, nomalizedTime), onStart));

    /// <summary>Plays from a given moment in the direction of the speed's sign, and calls back just before the end.</summary>
    public static IEnumerator AnimatorPlay(Animator animator, string stateName, string parameter, float value, float nomalizedTime,
        Action? onDone, Action? onStart = null) =>
        Played(animator, stateName, NearlyOver(value), onDone, start: () =>
            Begin(animator, stateName, parameter, value, nomalizedTime, onStart));

    public static float GetClipLength(string clipName, IReadOnlyList<Clip> clips)
    {
        Log.Info($"{clipName}  {clips.Count.Digits()}  {clips.FirstOrDefault()?.Name}");
        return clips.FirstOrDefault(clip => clip.Name == clipName)?.Length ?? 0;
    }

    public static float GetClipNormalizedtime(Animator animator, string clipName) =>
        animator.State.Name == clipName ? Math.Clamp(animator.NormalizedTime, 0, 1) : 0;

    /// <summary>Brings a state that has run far past either end back to that end, so that a change of direction shows at once.</summary>
    public static void NormilizedAnimator(Animator animator)
    {
        if (animator is { State.Loops: false, NormalizedTime: > 1.3f or < -0.5f })
            animator.Play(animator.State.Name, Math.Clamp(animator.NormalizedTime, 0, 1));
    }

    private static IEnumerator Played(Animator animator, string state, Func<float, bool> isOver, Action? onDone, Action start)
    {
        start();
        var hasBegun = animator.State.Name == state;

        // Until the animator's next update, the time may still be that of an earlier play.
        yield return null;
        while (!hasBegun && animator.State.Name != state)
            yield return Wait.EndOfFrame;
        while (animator.State.Name == state && !isOver(animator.NormalizedTime))
            yield return Wait.EndOfFrame;
        onDone?.Invoke();
    }

    private static void Begin(Animator animator, string state, string parameter, float speed, float from, Action? onStart)
    {
        animator.SetFloat(parameter, speed);
        onStart?.Invoke();
        animator.Play(state, from);
    }

    private static float StartOf(Animator animator, string state, bool reverse, bool goesOn) =>
        goesOn && animator.State.Name == state ? GetClipNormalizedtime(animator, state) : reverse ? 1 : 0;

    private static Func<float, bool> NearlyOver(float speed) => time => speed < 0 ? time <= NearlyRewound : time >= NearlyPlayed;
}
