namespace Acequia.Platform;

/// <summary>
/// A sound made by code. The samples are only worked out when a sound device asks for them, so a game without one
/// never pays for them.
/// </summary>
/// <param name="seconds">The length of what <paramref name="synthesise"/> returns.</param>
/// <param name="synthesise">Returns interleaved stereo samples in -1..1. May be called on any thread.</param>
public sealed class SoundClip(string name, float seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;
    public float Seconds => seconds;
    public bool IsReady => samples.IsValueCreated;
    public float[] Samples => samples.Value;
}
