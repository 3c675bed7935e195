using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gridvale.Engine;

/// <summary>
/// The system's sound output, fed from the mixer on SDL's own thread so that a slow frame is not heard.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int c_chunkSamples = 1024;

    private readonly SDL_AudioStream* m_stream;

    private AudioDevice(SDL_AudioStream* stream)
    {
        m_stream = stream;
        Audio.Output = new VoiceMixer();
        SetPaused(false);
    }

    /// <summary>Null when there is no device; the game then runs silent.</summary>
    public static AudioDevice? Open()
    {
        // With no sound card ALSA fills the terminal with complaints, so only the sound servers are tried.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = VoiceMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Diagnostics.Info($"No sound: {SDL_GetError()}");
            return null;
        }

        return new AudioDevice(stream);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(m_stream) : SDL_ResumeAudioStreamDevice(m_stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(m_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Audio.Output = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint context, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[c_chunkSamples];
        for (; bytesWanted > 0; bytesWanted -= c_chunkSamples * sizeof(float))
        {
            Audio.Output?.Mix(new Span<float>(chunk, c_chunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, c_chunkSamples * sizeof(float));
        }
    }
}
