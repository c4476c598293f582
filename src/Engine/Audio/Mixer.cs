namespace Hokm.Engine;

/// <summary>Plays clips into one group of the current run's mixer.</summary>
public sealed class AudioSource(string group)
{
    public void PlayOneShot(AudioClip clip) => Run.Current.Mixer.Play(clip, group, loops: false);
    public void PlayLoop(AudioClip clip) => Run.Current.Mixer.Play(clip, group, loops: true);
}

/// <summary>Sums the playing clips, each at the volume of its group. The sound device pulls from its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const float Silence = -80;

    private readonly Lock gate = new();
    private readonly Dictionary<string, float> volumes = [];
    private readonly List<Voice> voices = [];

    /// <summary>A device is pulling. Without one, clips are dropped instead of piling up.</summary>
    public bool IsAudible { get; set; }

    /// <summary>Silences every clip and holds it where it stands.</summary>
    public bool IsPaused { get; internal set; }

    public event Action<AudioClip>? Played;

    public float GetVolume(string group)
    {
        lock (gate)
            return volumes.GetValueOrDefault(group);
    }

    public void SetVolume(string group, float decibels)
    {
        lock (gate)
            volumes[group] = decibels;
    }

    public void Render(Span<float> output)
    {
        output.Clear();
        if (IsPaused)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
            {
                var decibels = volumes.GetValueOrDefault(voice.Group);
                voice.AddTo(output, decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20));
            }
            voices.RemoveAll(static voice => voice.IsOver);
        }

        // Many clips at once bend softly towards the limit instead of clipping.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal void Play(AudioClip clip, string group, bool loops)
    {
        Played?.Invoke(clip);
        if (!IsAudible)
            return;
        var voice = new Voice(clip, group, loops);
        lock (gate)
            voices.Add(voice);
    }

    private sealed class Voice(AudioClip clip, string group, bool loops)
    {
        // A streamed clip is read ahead in pieces of this many samples, on the sound device's thread: the device asks for a
        // few hundred at a time, and each read from the file is a call into the system.
        private const int Piece = 8192;

        private readonly short[]? ahead = clip.IsStreamed ? new short[Piece] : null;
        private long aheadFrom;
        private int aheadCount;
        private long position;

        public string Group => group;
        public bool IsOver => position >= clip.Length;

        public void AddTo(Span<float> output, float gain)
        {
            for (var i = 0; i < output.Length && !IsOver;)
            {
                var source = Next(output.Length - i);
                if (source.IsEmpty)
                {
                    // The file was cut short while playing.
                    position = clip.Length;
                    break;
                }
                foreach (var sample in source)
                    output[i++] += sample * gain / short.MaxValue;
                position += source.Length;
                if (loops && IsOver)
                    position = 0;
            }
        }

        private ReadOnlySpan<short> Next(int wanted)
        {
            if (ahead is null)
                return clip.Read(position, wanted, default);
            if (position < aheadFrom || position >= aheadFrom + aheadCount)
                (aheadFrom, aheadCount) = (position, clip.Read(position, Piece, ahead).Length);
            var offset = (int)(position - aheadFrom);
            return ahead.AsSpan(offset, Math.Min(wanted, aheadCount - offset));
        }
    }
}
