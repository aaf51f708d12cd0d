/*
 * Ties a clip to its playing settings; SetSource has to come first, because Play and Stop do
 * nothing while there is no source.
 */
namespace Acequia.Game;

/// <summary>One entry of an audio player's table.</summary>
public sealed class Sound2(string name2, SoundClip clip2, bool loop2 = false)
{
    public readonly string name2 = name2;
    public float volume2 = 0.7f;
    public float pitch2 = 1;

    public SoundSource? source2 { get; private set; }

    public void SetSource(SoundSource source)
    {
        source2 = source;
        source.Clip = clip2;
        source.Loops = loop2;
    }

    public void Play()
    {
        if (source2 is null)
            return;
        // Copied at every play, so a changed field is heard from the next play on.
        source2.Volume = volume2;
        source2.Pitch = pitch2;
        source2.Play();
    }

    public void Stop() => source2?.Stop();
}
