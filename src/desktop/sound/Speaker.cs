/*
 * Opens the default playback device as a stereo stream of floats, for which SDL calls Feed when it
 * wants more samples. The mixer reaches that static callback as a handle in its user data. Without
 * a device the mixer is switched off and the game runs on in silence.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Acequia.Desktop;

/// <summary>The machine's sound device, fed by a <see cref="Mixer"/>.</summary>
public sealed unsafe class Speaker : IDisposable
{
    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    public Speaker(Mixer mixer)
    {
        handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream =
                SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return;
        Log.Warning($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        mixer.SwitchOff();
    }

    public void Dispose()
    {
        // The stream goes first, as its callback reads the handle.
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = 512, Bytes = Samples * sizeof(float);
        float* buffer = stackalloc float[Samples];
        // Whole blocks are put even when less is wanted: 3000 bytes take two of 2048.
        for (; bytesWanted > 0; bytesWanted -= Bytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(buffer, Samples));
            SDL_PutAudioStreamData(stream, (nint)buffer, Bytes);
        }
    }
}
