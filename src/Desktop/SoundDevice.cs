using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Hokm.Desktop;

/// <summary>Plays a mixer through the default sound device. Where there is none, the game runs silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockLength = 1024;
    private const string DummyDriver = "dummy";

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public SoundDevice(Mixer mixer)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            // SDL's dummy driver, which SDL takes only when told to, plays into nothing, yet keeps a thread that asks for
            // sound every twenty milliseconds: it is no device, and the game runs silent as it does without one.
            if (SDL_GetCurrentAudioDriver() == DummyDriver)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            else
                stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }
        mixer.IsAudible = stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        // Only what the device asks for, a few hundred samples, and in one piece: each block costs a call into SDL too.
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockLength];
        for (var wanted = (wantedBytes + sizeof(float) - 1) / sizeof(float); wanted > 0; wanted -= BlockLength)
        {
            var count = Math.Min(wanted, BlockLength);
            mixer.Render(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
