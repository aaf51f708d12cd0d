namespace Acequia.Game;

/// <summary>One entry of an audio player's table.</summary>
public sealed class Sound2(string name, SoundClip clip, bool loops = false)
{
    public readonly string name2 = name;
    public float volume2 = 0.7f;
    public float pitch2 = 1;

    public SoundSource? source2 { get; private set; }

    public void SetSource(SoundSource source)
    {
        source2 = source;
        source.Clip = clip;
        source.Loops = loops;
    }

    public void Play()
    {
        if (source2 is null)
            return;
        source2.Volume = volume2;
        source2.Pitch = pitch2;
        source2.Play();
    }

    public void Stop() => source2?.Stop();
}
