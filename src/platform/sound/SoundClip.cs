namespace Acequia.Platform;

/// <summary>
/// A sound made by code. The samples are only worked out when a sound device asks for them, so a game without one
/// never pays for them, and are kept in 16 bits, as a compact disc holds them: half the room of floats, and the
/// difference lies far below hearing.
/// </summary>
/// <param name="seconds">The length of what <paramref name="synthesise"/> returns.</param>
/// <param name="synthesise">Returns interleaved stereo samples in -1..1. May be called on any thread.</param>
public sealed class SoundClip(string name, float seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    /// <summary>What a sample of 1 is stored as.</summary>
    public const float FullScale = 32768;

    // A voice made for a clip is garbage once it is mixed in, and a long clip leaves several times its own size of them.
    // Beyond this many bytes they are collected before the samples are added to what the clip keeps, which would
    // otherwise be the moment that the making needs most memory.
    private const long GarbageCollectedFirst = 16 << 20;

    private readonly Lazy<short[]> samples = new(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        float[] levels = synthesise();
        if (GC.GetAllocatedBytesForCurrentThread() - before - levels.Length * sizeof(float) > GarbageCollectedFirst)
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        return ToShorts(levels);
    });

    public string Name => name;
    public float Seconds => seconds;
    public bool IsReady => samples.IsValueCreated;

    /// <summary>Interleaved stereo samples, each <see cref="FullScale"/> times the level it stands for.</summary>
    public short[] Samples => samples.Value;

    private static short[] ToShorts(float[] levels)
    {
        var shorts = new short[levels.Length];
        for (int i = 0; i < levels.Length; i++)
            shorts[i] = (short)Math.Clamp(MathF.Round(levels[i] * FullScale), short.MinValue, short.MaxValue);
        return shorts;
    }
}
