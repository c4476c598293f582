/*
 * Loads the clips as fields and plays them through four sources in two mixer groups, music and
 * effects. Callers pass a clip to PlayAudioEffect or use a method made for one event, while card
 * sounds with variants go through PlayUnrepeated. The mute switches live in DataSaver, and
 * ApplySwitches copies them to the mixer and the markers, so a change to a saved switch is heard
 * only after that call.
 */
namespace Hokm.Scripts;

/// <summary>Plays every sound of the game, and applies the player's two mute switches.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string MusicGroup = "music", EffectsGroup = "effects";
    private const float MusicVolume = -15;

    public readonly AudioClip[] cardPlayAudioes = Clips("card-play", 4), cardStartAudioes = Clips("card-deal", 3),
        hokmAudioes = Clips("card-turn", 3), TakeCardsAudioes = Clips("trick", 2), notif = Clips("notice", 2);

    public readonly AudioClip booorAudioe = Clip("shuffle"), buttonClick = Clip("click"), buttonClickUp = Clip("click-up"),
        buttonClickDown = Clip("click-down"), back = Clip("back"), uTurn = Clip("your-turn"), snap = Clip("snap"),
        uhakem = Clip("you-are-hakem"), dontPlay = Clip("refusal"), hokmChoise = Clip("trump"), lucky = Clip("lucky"),
        buyItem = Clip("buy"), selectItem = Clip("select"), lvlUp = Clip("level-up"), scoreUp = Clip("score"), exp = Clip("xp"),
        breake = Clip("cut"), zing = Clip("zing"), magic = Clip("magic"), mainMenu = Clip("menu-music"), collect = Clip("collect"),
        collectCoin = Clip("coin"), collectCoins = Clip("coins"), vipEnter = Clip("pass-enter"), vipError = Clip("pass-refusal"),
        msgNotif = Clip("message"), spin = Clip("spin"), startGame = Clip("start"), changeBorder = Clip("change"),
        achivmentDone = Clip("achievement");

    /// <summary>Shown while the effects are muted, in the lobby's settings and the table's.</summary>
    public Node? redLine, redLineIngame;

    /// <summary>Shown while the music is muted.</summary>
    public Node? musicRedLine, musicRedLineIngame;

    /// <summary>
    /// Three sources share the effects group, so one switch mutes cards, effects and panels
    /// together.
    /// </summary>
    private readonly AudioSource cardAudioSource = new(EffectsGroup), fxAudioSource = new(EffectsGroup),
        fxPanelAudioSource = new(EffectsGroup), musicSource = new(MusicGroup);

    // Each array has a cycle of its own: with one shared, a draw on a short array could find every index used.
    private readonly Dictionary<AudioClip[], List<int>> usedValues = [];

    public void PlayAudioEffect(AudioClip clip) => fxAudioSource.PlayOneShot(clip);
    public void PlayAudioEffectPanel(AudioClip clip) => fxPanelAudioSource.PlayOneShot(clip);
    public void PlayCard() => PlayUnrepeated(cardPlayAudioes);
    public void PlayRandomDistAuio() => PlayUnrepeated(cardStartAudioes);
    public void PlayRandomHokmAuio() => PlayUnrepeated(hokmAudioes);
    /// <summary>
    /// This draw has no memory, so the same clip can come twice in a row.
    /// </summary>
    public void PlayRandomTakeCards() => cardAudioSource.PlayOneShot(Chance.Pick(TakeCardsAudioes));
    public void PlayBoooor() => cardAudioSource.PlayOneShot(booorAudioe);
    public void YourTrun() => PlayAudioEffect(uTurn);
    public void ScrollSnap() => PlayAudioEffect(snap);

    public void OffOnMusic()
    {
        // The saved value means muted: true silences the music and shows the red lines.
        DataSaver.Instance.SetSoundMusic(!DataSaver.Instance.SoundMusic);
        ApplySwitches();
    }

    public void OffOnEffects()
    {
        DataSaver.Instance.SetSoundSfx(!DataSaver.Instance.SoundSfx);
        ApplySwitches();
    }

    protected override void Awake()
    {
        // Applied before the loop starts, so music muted in an earlier session is not heard at
        // launch.
        ApplySwitches();
        musicSource.PlayLoop(mainMenu);
    }

    private static AudioClip Clip(string name) => AudioClip.Load(name);

    /// <summary>
    /// File numbers start at 1: a count of 2 for trick loads trick-1 and trick-2.
    /// </summary>
    private static AudioClip[] Clips(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(i => Clip($"{name}-{i.Digits()}"))];

    private static void Apply(string group, float volume, bool muted, params Node?[] markers)
    {
        // Muting lowers the group's volume and stops no source, so the menu loop runs on and is
        // heard again wherever it has got to. Markers that are not assigned are skipped.
        Run.Current.Mixer.SetVolume(group, muted ? Mixer.Silence : volume);
        foreach (var marker in markers)
            marker?.Active = muted;
    }

    private void ApplySwitches()
    {
        Apply(MusicGroup, MusicVolume, DataSaver.Instance.SoundMusic, musicRedLine, musicRedLineIngame);
        Apply(EffectsGroup, 0, DataSaver.Instance.SoundSfx, redLine, redLineIngame);
    }

    private void PlayUnrepeated(AudioClip[] clips) => cardAudioSource.PlayOneShot(clips[UniqueRandomInt(clips)]);

    /// <summary>
    /// Gives the index of a clip not yet played in the array's current cycle. Arrays are dictionary
    /// keys by reference, so pass the field itself: a copy would begin its own cycle. The array
    /// needs at least one clip.
    /// </summary>
    private int UniqueRandomInt(AudioClip[] clips)
    {
        // A first draw or a finished cycle starts an empty list. The clip that ended one cycle may
        // therefore open the next.
        if (!usedValues.TryGetValue(clips, out var used) || used.Count == clips.Length)
            usedValues[clips] = used = [];
        // With three clips and indexes 2 and 0 used, only 1 is left to pick.
        used.Add(Chance.Pick([.. Enumerable.Range(0, clips.Length).Except(used)]));
        return used[^1];
    }

    /// <summary>A clip under a name.</summary>
    public sealed record AudioID(AudioClip Aoudio, string ID);
}
