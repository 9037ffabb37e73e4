using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Parvane.Engine.Devices;

/// <summary>The system's default sound output.</summary>
public sealed unsafe class NativeAudio : IAudioDevice, IDisposable
{
    // Outlasts a slow frame or two, yet a footstep is not heard late.
    private const int QueueLength = IAudioDevice.SampleRate / 10;

    private readonly SDL_AudioStream* stream;

    private NativeAudio(SDL_AudioStream* stream) => this.stream = stream;

    public int SamplesWanted => QueueLength - SDL_GetAudioStreamQueued(stream) / sizeof(float);

    /// <summary>Null when the machine has no sound output.</summary>
    public static NativeAudio? Open()
    {
        SilenceAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = IAudioDevice.SampleRate };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            EngineLog.Info($"There will be no sound: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new NativeAudio(stream);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Unless given a handler, ALSA prints a screenful to the terminal for a missing card, and a line for every underrun.
    // The library stays loaded, so that SDL gets this same copy.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }
}
