namespace Acequia.Platform;

/// <summary>Makes sources heard. Each source has one voice.</summary>
public interface ISoundDevice
{
    /// <summary>Plays the source's clip from its start, with its volume, pitch and looping.</summary>
    void Play(SoundSource source);

    /// <summary>The volume of a source that may be playing has changed.</summary>
    void SetVolume(SoundSource source);

    void Stop(SoundSource source);
}
