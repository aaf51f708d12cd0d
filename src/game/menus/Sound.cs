/*
 * Pairs a named clip with the source that plays it; until SetSource has run, playing, stopping and
 * setting the volume do nothing.
 */
namespace Acequia.Game;

/// <summary>One entry of the menu audio player's table.</summary>
public sealed class Sound(string name, SoundClip clip, bool loop = false)
{
    public readonly string name = name;
    public float pitch = 1;

    private SoundSource? source;

    public void SetSource(SoundSource newSource)
    {
        source = newSource;
        source.Clip = clip;
        source.Loops = loop;
    }

    public void Play(float volume)
    {
        // Set before playing, so that the clip starts at the requested level.
        Volume(volume);
        source?.Pitch = pitch;
        source?.Play();
    }

    public void Stop() => source?.Stop();

    public void Volume(float volume) => source?.Volume = volume;
}
