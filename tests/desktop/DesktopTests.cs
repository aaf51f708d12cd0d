/*
 * Tests the desktop program's logic without a window or a sound device: step pacing, options,
 * start-up errors, lettering, sound mixing, patches of picture to copy back, and sums of lamp
 * light. The sound tests build a headless game around a real mixer, since sources made afterwards
 * play through it, and then call Mix by hand to hear the next stretch of samples. Random shapes
 * come from seeded scatters, so a failure can be repeated. The patch and lamp tests compare the
 * economical way of working with a plain check of the full result.
 */
using Acequia.Desktop;

namespace Acequia.Tests;

/// <summary>The parts of the desktop program that need no display.</summary>
public class DesktopTests
{
    /// <summary>
    /// The pacer's times are whole nanoseconds.
    /// </summary>
    private const long Second = 1_000_000_000;

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameTakesSixtyStepsASecondOnAnyDisplay(int hertz)
    {
        var pacer = new Pacer(start: 5);
        // Ten seconds at 60 steps make 600, and one more is due at the very start. The pictures
        // run from 0 to 10 seconds inclusive; at 24 hertz a picture takes two or three steps, at
        // 144 one or none.
        Assert.Equal(601, Enumerable.Range(0, 10 * hertz + 1).Sum(picture => pacer.Advance(5 + picture * Second / hertz)));
        // The moment of the next step is exact: a nanosecond earlier gives none.
        Assert.Equal(0, pacer.Advance(pacer.NextStepAt - 1));
        Assert.Equal(1, pacer.Advance(pacer.NextStepAt));
    }

    [Fact]
    public void ALongStallIsNotCaughtUpOn()
    {
        var pacer = new Pacer(0);
        // A minute's stall would owe some 3600 steps. Only the most allowed at once are taken and
        // the rest are dropped, so asking again at the same time gives none.
        Assert.Equal(Pacer.MostStepsAtOnce, pacer.Advance(60 * Second));
        Assert.Equal(0, pacer.Advance(60 * Second));
    }

    /// <summary>
    /// The parser is told of one scene, "Known". A scene not in that list, an option without its
    /// value and an unknown option are each a fault.
    /// </summary>
    [Theory]
    [InlineData("--scene Known --data-dir here", false)]
    [InlineData("--scene Unknown", true)]
    [InlineData("--data-dir here --scene", true)]
    [InlineData("--scene Known --fast", true)]
    public void ABadCommandLineIsAFault(string line, bool isFault) =>
        Assert.Equal(isFault, Options.Parse(line.Split(' '), ["Known"]).Fault is not null);

    // A shader's compiler reports on many lines, and the first scene is built on another thread, whose error comes wrapped.
    public static TheoryData<Func<Exception>, string> StartFailures => new()
    {
        {
            () => new DisplayException("Acequia needs a display, and found none (no video device)."),
            "Acequia needs a display, and found none (no video device)."
        },
        {
            () => new AggregateException(
                new InvalidOperationException("The shader 'sky' does not compile: 0:3(1): error: x\r\n0:4(1): error: y\n")),
            "Acequia could not start: The shader 'sky' does not compile: 0:3(1): error: x 0:4(1): error: y"
        },
        {
            () => new DllNotFoundException("Unable to load shared library 'SDL3'."),
            "Acequia could not start: Unable to load shared library 'SDL3'."
        },
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public void EveryFailureToStartIsOneLineAndANonZeroExit(Func<Exception> failure, string line)
    {
        var errors = new StringWriter();

        // The first function builds what is to be played and the second plays it. As building
        // throws, the second must not be called.
        int code = Startup.Run<StringWriter>(() => throw failure(), _ => Assert.Fail("It played what never started."), errors);

        // A display's own message is printed as it stands, while others get a lead-in. Line breaks
        // inside a message become spaces, so the output is one line with one ending.
        Assert.Equal((Startup.Failed, line + errors.NewLine), (code, errors.ToString()));
    }

    [Fact]
    public void LinksThatAreNotWebPagesAreRefused()
    {
        // The game is made first because it collects the warning that the refused link gives.
        var game = new HeadlessGame();
        Machine.OpenLink(new Uri("file:///no/such/program"));
        Assert.Contains("not a web page", Assert.Single(game.Warnings));
    }

    [Fact]
    public void TextIsKernedAndShrinksToFit()
    {
        // Set together, the two letters must be narrower than apart by more than 2, which only
        // kerning brings about.
        Assert.True(Width("AV") < Width("A") + Width("V") - 2);
        // A room of 0 sets no limit, as the widths above rely on; 150 makes the long line shrink
        // to just that width.
        Assert.Equal(150, Width("A LONG LINE OF TEXT", room: 150), 0.01f);

        static float Width(string text, float room = 0) => new Lettering(text, 100, 0, room, 0).Size.X;
    }

    [Fact]
    public void TheMixerLoopsEndsFadesAndNeverClips()
    {
        var mixer = new Mixer();
        // The game is built only for its effect: the entities made below play through this mixer.
        _ = new HeadlessGame(GameContent.Host with { Sound = mixer });
        // Three quarters is held exactly in 16 bits, and two of them together are loud enough to be squeezed.
        var clip = new SoundClip("Level", 0.1f, () => [.. Enumerable.Repeat(0.75f, SoundClip.SampleRate / 5)]);
        // Reading the samples makes the clip now. Otherwise it might still be in the making at the
        // first mix, and would be silent.
        _ = clip.Samples;
        var loop = new Entity("Loop").Add(new SoundSource { Clip = clip, Loops = true });
        loop.Play();
        // Playing a loop that already plays must not add a second voice, or the last sample below
        // would be louder than 0.75.
        loop.Play();
        new Entity("Once").Add(new SoundSource { Clip = clip }).Play();

        // This buffer holds half a second of stereo, five times the clip's length. The single
        // sound has long ended by its last sample, which leaves the loop alone at 0.75, while at
        // the start the two add up to 1.5 and are squeezed below 1.
        var heard = new float[SoundClip.SampleRate];
        mixer.Mix(heard);
        Assert.InRange(heard.Max(), 0.9f, 0.999f);
        Assert.Equal(0.75f, heard[^1]);

        loop.Stop();
        mixer.Mix(heard);
        // A stopped loop fades from where it was, so the first sample is still close to 0.75 and
        // the last is silent.
        Assert.InRange(heard[0], 0.74f, 0.75f);
        Assert.Equal(0, heard[^1]);
    }

    // A voice that has died away plays the next sound from its start, in that sound's own clip, and playing makes no garbage.
    [Fact]
    public void SoundsPlayedAgainAndAgainPlayFromTheStartAndMakeNoGarbage()
    {
        var mixer = new Mixer();
        _ = new HeadlessGame(GameContent.Host with { Sound = mixer });
        SoundClip[] clips = [new("Low", 0.01f, () => [.. Enumerable.Repeat(0.25f, 200)]), new("High", 0.01f, () => [.. Enumerable.Repeat(0.5f, 200)])];
        var sources = clips.Select(clip => new Entity(clip.Name).Add(new SoundSource { Clip = clip })).ToList();
        Array.ForEach(clips, clip => _ = clip.Samples);
        var heard = new float[400];
        // One sound is played to its end before measuring, so that whatever the mixer sets up on
        // first use is not counted as garbage.
        sources[0].Play();
        mixer.Mix(heard);
        mixer.Mix(heard);

        // The results go into arrays made beforehand, as the measured code may not allocate.
        var (starts, afters) = (new float[50], new float[50]);
        Playing.AssertAllocatesNothing(() =>
        {
            for (int round = 0; round < starts.Length; round++)
            {
                // The sources take turns, so each sound follows one from the other clip. Even
                // rounds must read 0.25 and odd ones 0.5; a voice that kept its old clip or
                // position would give the wrong level.
                sources[round % 2].Play();
                mixer.Mix(heard);
                starts[round] = heard[2];
                // The buffer is longer than the clip, so the sound has ended and the second mix
                // must begin with silence.
                mixer.Mix(heard);
                afters[round] = heard[0];
            }
        });

        Assert.Equal(Enumerable.Range(0, 50).Select(round => (round % 2 + 1) * 0.25f), starts.Select(start => MathF.Round(start, 2)));
        Assert.All(afters, after => Assert.Equal(0, after));
    }

    [Fact]
    public void AClipAtFullScaleKeepsItsSign()
    {
        var mixer = new Mixer();
        _ = new HeadlessGame(GameContent.Host with { Sound = mixer });
        // The clip is a single moment with the left at 1 and the right at -1. A conversion to 16
        // bits that overflowed would turn the 1 into a negative sample.
        var clip = new SoundClip("Loud", 1f / SoundClip.SampleRate, () => [1, -1]);
        _ = clip.Samples;
        new Entity("Source").Add(new SoundSource { Clip = clip }).Play();
        var heard = new float[2];
        mixer.Mix(heard);
        // The lower bound leaves room for the mixer to squeeze loud sound, but not to change its
        // sign.
        Assert.InRange(heard[0], 0.89f, 1);
        Assert.InRange(heard[1], -1, -0.89f);
    }

    [Fact]
    public void LongClipsAreMadeOneAfterAnother()
    {
        var mixer = new Mixer();
        _ = new HeadlessGame(GameContent.Host with { Sound = mixer });
        // Two signals open this event, so it can open while the first clip is being made only if
        // the second has been started as well.
        using var bothStarted = new CountdownEvent(2);
        int beingMade = 0;
        bool overlapped = false;
        float[] Make()
        {
            // The counter is changed atomically, because the clips may be made on different
            // threads. A result above 1 means that the other is being made at this moment.
            if (Interlocked.Increment(ref beingMade) > 1)
                overlapped = true;
            // Made at the same time, the other would start while this one waits.
            bothStarted.Signal();
            // Made in turn, the first waits the full second in vain. The second then gives the
            // last signal and goes straight on.
            bothStarted.Wait(1000);
            Interlocked.Decrement(ref beingMade);
            return [0.5f, 0.5f];
        }

        SoundClip[] clips = [new("Tune", 60, Make), new("Ambience", 40, Make)];
        foreach (var clip in clips)
            new Entity(clip.Name).Add(new SoundSource { Clip = clip, Loops = true }).Play();
        mixer.Mix(new float[2]);

        // The clips are made in the background, so the test waits for both, up to 5 seconds,
        // before it reads the flag.
        Assert.True(SpinWait.SpinUntil(() => clips.All(clip => clip.IsReady), 5000));
        Assert.False(overlapped);
    }

    [Fact]
    public void AClipThatIsStillBeingMadeHoldsNothingUp()
    {
        var mixer = new Mixer();
        _ = new HeadlessGame(GameContent.Host with { Sound = mixer });
        using var mayFinish = new ManualResetEventSlim();
        // The maker waits for the test's leave. If playing or mixing waited for the clip, the wait
        // would run out after 5 seconds and the clip would hold 1s, so the silence expected at the
        // first mix would not be there.
        var clip = new SoundClip("Slow", 1, () => mayFinish.Wait(5000) ? [0.5f, 0.5f] : [1, 1]);
        new Entity("Source").Add(new SoundSource { Clip = clip }).Play();
        var heard = new float[2];
        mixer.Mix(heard);
        Assert.Equal(0, heard[0]);

        mayFinish.Set();
        // Reading the samples waits until the clip is finished, so the next mix is sure to have it
        // and must start it from its beginning.
        _ = clip.Samples;
        mixer.Mix(heard);
        Assert.Equal(0.5f, heard[0]);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 8)]
    [InlineData(3, 40)]
    public void ThePatchesOfTheStillLayerToCopyBackCoverAllThatWasDrawnInAFewRectangles(int seed, int count)
    {
        var scatter = new Scatter(seed);
        var patches = new Patches();
        var added = new List<Region>();
        for (int i = 0; i < count; i++)
        {
            var corner = new Vector2(scatter.Between(-1, 0.8f), scatter.Between(-1, 0.8f));
            var region = new Region(corner, corner + new Vector2(scatter.Between(0.01f, 0.2f), scatter.Between(0.01f, 0.2f)));
            added.Add(region);
            patches.Add(region);
        }

        // An empty region must add no patch and widen none.
        patches.Add(Region.Empty);
        // There are at most eight patches, so with 40 regions some have to be joined.
        Assert.InRange(patches.Count, 1, Math.Min(count, 8));
        var all = Enumerable.Range(0, patches.Count).Select(i => patches[i]).ToList();
        // A region lies within a patch when taking the lower corner of the two, and the upper,
        // gives the patch's own corners. It must lie within a single patch, not just within
        // several together.
        Assert.All(added, region => Assert.Contains(all, patch =>
            Vector2.Min(patch.Min, region.Min) == patch.Min && Vector2.Max(patch.Max, region.Max) == patch.Max));
        Assert.All(added, region => Assert.True(patches.Covers(region)));
        // These two guard against passing by covering too much, as one patch over the whole
        // picture would.
        Assert.False(patches.Covers(new Region(new Vector2(0.95f), Vector2.One)));
        Assert.False(patches.Covers(Region.Whole));
    }

    // What is copied back is kept in rectangles apart unless the one round them is no larger than they are apart: halos
    // that cross at their corners are not copied as the one rectangle round them both.
    [Theory]
    [InlineData(-0.4f, -0.4f, -0.1f, -0.1f, 1, 1)]
    [InlineData(-0.25f, -0.5f, 0.25f, 0f, 1, 1)]
    [InlineData(-0.1f, -0.1f, 0.4f, 0.4f, 2, 1)]
    [InlineData(0.5f, -0.5f, 1f, 0f, 2, 2)]
    public void PatchesKeptApartAreJoinedOnlyWhereThatCopiesNoMore(
        float left, float bottom, float right, float top, int apartCount, int joinedCount)
    {
        // Each case sets a second rectangle against this one, whose area is 0.25. Shifted by a
        // quarter, the two fit in 0.75 by 0.5, which is 0.375 against 0.5 apart, so they are
        // joined. Crossing at a corner they need 0.9 by 0.9, or 0.81, so they stay two if kept
        // apart. In the last case they do not touch, and both ways keep two.
        var first = new Region(new Vector2(-0.5f), Vector2.Zero);
        var second = new Region(new Vector2(left, bottom), new Vector2(right, top));
        var (apart, joined) = (new Patches(keepsApart: true), new Patches());
        foreach (var patches in (Patches[])[apart, joined])
        {
            patches.Add(first);
            patches.Add(second);
            Assert.True(patches.Covers(first) && patches.Covers(second));
        }

        Assert.Equal((apartCount, joinedCount), (apart.Count, joined.Count));
    }

    [Theory]
    [InlineData(-0.9f, -0.2f, 0.4f, 0.1f, 4)]
    [InlineData(0.1f, -0.95f, 0.3f, 0.9f, 5)]
    [InlineData(-0.333f, -0.71f, 0.517f, 0.07f, 3)]
    [InlineData(-0.5f, -0.5f, -0.49f, 0.5f, 4)]
    public void ARegionMendedAPartAFrameEndsWithEveryPixelDrawnAndNoneSpoilt(
        float left, float bottom, float right, float top, int parts)
    {
        var (width, height) = (1280, 720);
        var whole = new Region(new Vector2(left, bottom), new Vector2(right, top));
        // The cuts go across the longer side as measured in pixels, not in the picture's -1 to 1.
        // The first case is 1.3 x 1280 against 0.3 x 720, so it is cut along x; the last is a thin
        // upright strip, cut along y.
        bool wide = (right - left) * width >= (top - bottom) * height;
        (int From, int To) Along(Region region)
        {
            var (x0, y0, x1, y1) = region.Pixels(width, height);
            return wide ? (x0, x1) : (y0, y1);
        }

        // Along the cuts, in pixels, as the rasteriser leaves them: drawing a part puts its own pixels right, and spoils
        // the one just before its first.
        var (from, to) = Along(whole);
        var isRight = new bool[to - from];
        var cut = new List<Region>();
        var remaining = whole;
        for (int i = parts; i >= 1; i--)
        {
            // Cutting 1/i from what remains gives equal shares: of four parts, first a quarter of
            // the whole, then a third of the remaining three quarters, then a half, then all of
            // it.
            var (part, rest) = remaining.Cut(1f / i, new Vector2(width, height));
            cut.Add(part);
            remaining = rest;
            var (first, last) = Along(part);
            Assert.InRange(first, from, to);
            Assert.InRange(last, from, to);
            isRight.AsSpan(first - from, last - first).Fill(true);
            // The pixel spoilt here has to be drawn again by a later part, or the final check
            // finds it wrong. Before the region's first pixel there is none to record.
            if (first > from)
                isRight[first - from - 1] = false;
        }

        Assert.True(remaining.IsEmpty);
        Assert.All(isRight, Assert.True);
        // Across the cuts, each part must keep the full extent of the region.
        Assert.All(cut, part => Assert.Equal(wide ? (bottom, top) : (left, right),
            wide ? (part.Min.Y, part.Max.Y) : (part.Min.X, part.Max.X)));

        // Each a like share, but for the two pixels by which it reaches over the next.
        var lengths = cut.Select(part => Along(part).To - Along(part).From).ToList();
        Assert.InRange(lengths.Max() - lengths.Min(), 0, 3);
    }

    /// <summary>
    /// Each change returns a new list and leaves the one it is given as it was, because the test
    /// goes back to that list afterwards. Index 1 is the only spot, so the case that turns a lamp
    /// must use it.
    /// </summary>
    public static TheoryData<string, Func<List<Lamp>, List<Lamp>>> LampChanges => new()
    {
        { "one goes out", lamps => lamps.Where((_, i) => i != 3).ToList() },
        { "one comes on", lamps => [.. lamps, Glow(new Vector3(10, 6, 30), 24)] },
        { "one moves a little", lamps => lamps.Select((lamp, i) => i == 5 ? lamp with { Position = lamp.Position + new Vector3(3, 1, -2) } : lamp).ToList() },
        { "one dims", lamps => lamps.Select((lamp, i) => i == 0 ? lamp with { Light = lamp.Light / 2 } : lamp).ToList() },
        { "a spot turns", lamps => lamps.Select((lamp, i) => i == 1 ? lamp with { Aim = Vector3.UnitY } : lamp).ToList() },
        { "one far away widens the grid", lamps => [.. lamps, Glow(new Vector3(160, 6, 0), 24)] },
        { "two apart dim", lamps => lamps.Select((lamp, i) => i is 0 or 4 ? lamp with { Light = lamp.Light / 3 } : lamp).ToList() },
        { "all go out", lamps => [] },
    };

    [Theory]
    [MemberData(nameof(LampChanges))]
    public void TheLightOfLampsThatChangedIsSummedAgainAsIfFromNothing(string change, Func<List<Lamp>, List<Lamp>> changing)
    {
        // Seeding with the length of the case's name gives each run of a case the same lamps.
        var scatter = new Scatter(change.Length);
        var lamps = Enumerable.Range(0, 9)
            .Select(i => Glow(new Vector3(scatter.Between(-60, 60), scatter.Between(0, 30), scatter.Between(-60, 60)), 16 + 2 * i))
            .Select((lamp, i) => i == 1 ? lamp with { Aim = Vector3.UnitX, Edge = 0.5f } : lamp).ToList();
        var grid = new LampGrid();
        // Passing all the lamps as changed sums the whole grid for the first time.
        grid.Sum(lamps, lamps);

        // Through a change, and back again with the lamps that went out coming on once more.
        foreach (var next in (List<Lamp>[])[changing(lamps), lamps])
        {
            if (next.Count == 0)
            {
                // With no lamps left there is nothing to sum, so the grid is told to forget what
                // it holds.
                grid.Forget();
            }
            else
            {
                var changed = new List<Lamp>();
                // The comparison is made both ways, so a lamp that moved is listed as it is now
                // and as it was. The grid needs both, to add light at the new place and to be rid
                // of it at the old.
                LampGrid.Changes(next, lamps, changed);
                LampGrid.Changes(lamps, next, changed);
                grid.Sum(next, changed);
                var fresh = new LampGrid();
                fresh.Sum(next, next);
                Assert.Equal(fresh.Extent, grid.Extent);
                Assert.Equal(fresh.Size, grid.Size);
                int cells = grid.Size.Width * grid.Size.Height * grid.Size.Depth;
                // The light must match exactly, not nearly, so that no error builds up through
                // repeated changes. Only the cells within the grid's present size are compared.
                Assert.True(fresh.Packed.AsSpan(0, cells).SequenceEqual(grid.Packed.AsSpan(0, cells)), change);
            }

            // After all the lamps went out the old list is kept, so the second pass compares it
            // with itself and finds no change. The forgotten grid must sum every lamp all the
            // same.
            lamps = next.Count == 0 ? lamps : next;
        }
    }

    /// <summary>
    /// A lamp with no aim and no edge; the test turns one of these into a spot by setting both.
    /// </summary>
    private static Lamp Glow(Vector3 at, float range) => new(at, new Vector3(0.4f, 0.5f, 0.6f), range, default, 0);
}
