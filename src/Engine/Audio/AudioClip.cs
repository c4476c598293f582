using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hokm.Engine;

/// <summary>A sound from <c>data/sounds/</c>: a 16-bit mono WAV file at <see cref="Mixer.SampleRate"/>.</summary>
public sealed class AudioClip
{
    private const int HeaderLength = 44;

    // The music runs for a minute and loops for as long as the game does, so it is read from its file as it plays
    // rather than held whole: that would be megabytes kept for a few kilobytes a second.
    private const long LongestHeld = Mixer.SampleRate * 10;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly string file;
    private readonly Lazy<(short[]? Held, SafeFileHandle? Streamed, long Length)> source;

    private AudioClip(string name, string file)
    {
        Name = name;
        this.file = file;
        source = new(Open);
    }

    public string Name { get; }

    /// <summary>The clip's length, in samples.</summary>
    public long Length => source.Value.Length;

    /// <summary>Every sample of the clip. A streamed clip is read whole for this, and not kept.</summary>
    public ReadOnlyMemory<short> Samples => source.Value.Held ?? ReadWhole();

    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, static name => new AudioClip(name, Resources.Locate($"sounds/{name}.wav")));

    public override string ToString() => Name;

    /// <summary>The clip is read from its file as it plays.</summary>
    internal bool IsStreamed => source.Value.Streamed is not null;

    /// <summary>Up to <paramref name="wanted"/> samples from a position on, fewer at the end.</summary>
    /// <param name="buffer">Where a streamed clip's samples are read to. It must hold as many as are wanted.</param>
    internal ReadOnlySpan<short> Read(long position, int wanted, Span<short> buffer)
    {
        var (held, streamed, length) = source.Value;
        var count = (int)Math.Clamp(length - position, 0, wanted);
        if (held is not null)
            return held.AsSpan((int)position, count);
        var bytes = MemoryMarshal.AsBytes(buffer[..count]);
        var read = RandomAccess.Read(streamed!, bytes, HeaderLength + (position * sizeof(short)));
        return buffer[..(read / sizeof(short))];
    }

    private (short[]?, SafeFileHandle?, long) Open()
    {
        using var stream = File.OpenRead(file);
        Span<byte> wav = stackalloc byte[HeaderLength];
        var isPlayable = stream.Read(wav) == HeaderLength && wav.StartsWith("RIFF"u8) && wav[36..].StartsWith("data"u8)
            && BitConverter.ToInt16(wav[22..]) == 1
            && BitConverter.ToInt32(wav[24..]) == Mixer.SampleRate
            && BitConverter.ToInt16(wav[34..]) == 16;
        if (!isPlayable)
            throw new ResourceException($"sounds/{Name}.wav is not 16-bit mono at {Mixer.SampleRate} Hz.");
        var length = (stream.Length - HeaderLength) / sizeof(short);
        if (length > LongestHeld)
            return (null, File.OpenHandle(file), length);
        var held = new short[length];
        stream.ReadExactly(MemoryMarshal.AsBytes(held.AsSpan()));
        return (held, null, length);
    }

    private short[] ReadWhole()
    {
        var whole = new short[Length];
        _ = Read(0, whole.Length, whole);
        return whole;
    }
}
