using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Hokm.Engine;

/// <summary>A sound from <c>data/sounds/</c>: a 16-bit mono WAV file at <see cref="Mixer.SampleRate"/>.</summary>
public sealed class AudioClip
{
    private const int HeaderLength = 44;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly Lazy<short[]> samples;

    private AudioClip(string name, string file)
    {
        Name = name;
        samples = new(() => Decode(File.ReadAllBytes(file)));
    }

    public string Name { get; }
    public ReadOnlyMemory<short> Samples => samples.Value;

    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, static name => new AudioClip(name, Resources.Locate($"sounds/{name}.wav")));

    public override string ToString() => Name;

    private short[] Decode(ReadOnlySpan<byte> wav)
    {
        var isPlayable = wav.Length > HeaderLength && wav.StartsWith("RIFF"u8) && wav[36..].StartsWith("data"u8)
            && BitConverter.ToInt16(wav[22..]) == 1
            && BitConverter.ToInt32(wav[24..]) == Mixer.SampleRate
            && BitConverter.ToInt16(wav[34..]) == 16;
        return isPlayable
            ? MemoryMarshal.Cast<byte, short>(wav[HeaderLength..]).ToArray()
            : throw new ResourceException($"sounds/{Name}.wav is not 16-bit mono at {Mixer.SampleRate} Hz.");
    }
}
