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
        samples = new(() => Decode(file));
    }

    public string Name { get; }
    public ReadOnlyMemory<short> Samples => samples.Value;

    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, static name => new AudioClip(name, Resources.Locate($"sounds/{name}.wav")));

    public override string ToString() => Name;

    private short[] Decode(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> wav = stackalloc byte[HeaderLength];
        var isPlayable = stream.Read(wav) == HeaderLength && wav.StartsWith("RIFF"u8) && wav[36..].StartsWith("data"u8)
            && BitConverter.ToInt16(wav[22..]) == 1
            && BitConverter.ToInt32(wav[24..]) == Mixer.SampleRate
            && BitConverter.ToInt16(wav[34..]) == 16;
        if (!isPlayable)
            throw new ResourceException($"sounds/{Name}.wav is not 16-bit mono at {Mixer.SampleRate} Hz.");
        var decoded = new short[(stream.Length - HeaderLength) / sizeof(short)];
        stream.ReadExactly(MemoryMarshal.AsBytes(decoded.AsSpan()));
        return decoded;
    }
}
