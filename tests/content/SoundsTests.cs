/*
 * Measures the synthesised clips as plain arrays of levels, with no mixer or game running. The
 * clips fall into loops and effects, since an effect has to end in silence while a loop has to
 * join its own start smoothly. Levels turns a clip's samples into floats for every measurement,
 * with left and right alternating.
 */
namespace Acequia.Tests;

/// <summary>The synthesised sounds, checked for the faults that an ear would catch.</summary>
public class SoundsTests
{
    private static readonly SoundClip[] Loops = [Sounds.Chill, Sounds.MusicaLevel, Sounds.Musica, Sounds.SonidoFuente];

    private static readonly SoundClip[] Effects =
        [Sounds.Click, Sounds.SoundBlock, Sounds.SonidoResorte, Sounds.Piedra, Sounds.SonidoBuy, Sounds.SonidoCompleted];

    [Fact]
    public void EveryClipIsAsLongAsItSaysAudibleAndCentred() => Assert.All(Loops.Concat(Effects), clip =>
    {
        float[] levels = Levels(clip);
        // Two values make up one moment of sound, one for each ear, hence the division by 2.
        Assert.Equal(clip.Seconds, levels.Length / 2.0 / SoundClip.SampleRate, 0.001);
        Assert.InRange(Math.Sqrt(levels.Average(sample => sample * sample)), 0.01, 0.3);
        Assert.InRange(levels.Average(), -0.001, 0.001);
    });

    [Fact]
    public void AllOfABoardsSoundsAtOnceDoNotClipAtTheDefaultVolumes()
    {
        // Adding up the peaks takes the worst case, in which all of them fall on the same instant.
        float sum = Loops.Concat(Effects).Where(clip => clip != Sounds.Musica).Sum(clip =>
            Levels(clip).Max(MathF.Abs) * (clip == Sounds.SonidoFuente || clip == Sounds.SonidoCompleted ? 0.5f : 0.3f));
        Assert.InRange(sum, 0.5f, 1);
    }

    [Fact]
    public void EveryClipStartsInSilenceAndEffectsEndInIt() => Assert.All(Loops.Concat(Effects), clip =>
    {
        float[] levels = Levels(clip);
        Assert.InRange(levels[..2].Max(MathF.Abs), 0, 0.003f);
        if (Effects.Contains(clip)) Assert.InRange(levels[^2..].Max(MathF.Abs), 0, 0.001f);
    });

    [Fact]
    public void LoopsBendNoMoreSharplyAtTheSeamThanBesideIt() => Assert.All(Loops, clip =>
    {
        // The end of the loop is laid before its start, so the seam lies between indices 399 and
        // 400. Bend reaches two places each way to stay in one channel, so only 398 to 401
        // straddle the seam.
        const int reach = 400;
        float[] levels = Levels(clip), join = [.. levels[^reach..], .. levels[..reach]];
        float Bend(int i) => MathF.Abs(join[i - 2] - 2 * join[i] + join[i + 2]);
        float atSeam = Enumerable.Range(reach - 2, 4).Max(Bend);
        float beside = Enumerable.Range(2, reach - 4).Concat(Enumerable.Range(reach + 2, reach - 4)).Max(Bend);
        Assert.InRange(atSeam, 0, beside * 1.5f);
    });

    // The game makes every sound in this list while the menus show; one left out would be made when first heard.
    [Fact]
    public void TheListOfEverySoundHoldsEachOnce()
    {
        // Both sides are sorted by name, so the order of the list is free, but a clip missing or
        // listed twice fails.
        var fields = typeof(Sounds).GetFields().Select(field => field.GetValue(null)).OfType<SoundClip>();
        Assert.Equal(fields.OrderBy(clip => clip.Name), Sounds.All.OrderBy(clip => clip.Name));
    }

    /// <summary>The samples as the mixer hears them, in -1..1.</summary>
    private static float[] Levels(SoundClip clip) => [.. clip.Samples.Select(sample => sample / SoundClip.FullScale)];
}
