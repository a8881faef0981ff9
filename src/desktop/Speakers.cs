/*
 * Plays a mixer's sound on the default output device. `TryOpen` opens an SDL stream that calls
 * `Feed` on SDL's audio thread whenever it wants more data, and `Feed` pulls samples from the
 * `Mixer`. The handle passed as user data leads `Feed` back to that managed object, so it must
 * outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>The system's sound device, fed by a <see cref="Desktop.Mixer"/>.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private GCHandle<Mixer> handle;
    private SDL_AudioStream* stream;

    /// <summary>
    /// Property initializers run before this body, so the mixer already exists here.
    /// </summary>
    private Speakers() => handle = new(Mixer);

    public Mixer Mixer { get; } = new();

    /// <summary>Null when there is no sound device; the game then runs silent.</summary>
    public static Speakers? TryOpen(ILog log)
    {
        var speakers = new Speakers();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            speakers.stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(speakers.handle));
        if (speakers.stream != null)
        {
            // SDL opens the device paused; without this `Feed` would not be called.
            speakers.SetPaused(false);
            return speakers;
        }

        log.Warning($"There is no sound device, so the game is silent. ({SDL_GetError()})");
        speakers.Dispose();
        return null;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that no callback can still use the handle when it is freed.
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int chunk = 512;
        float* samples = stackalloc float[chunk];
        // Whole chunks of 2048 bytes (256 stereo frames) are sent, so a request for 3000 bytes
        // gets 4096; the stream queues the surplus.
        for (; bytesWanted > 0; bytesWanted -= chunk * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(samples, chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, chunk * sizeof(float));
        }
    }
}
