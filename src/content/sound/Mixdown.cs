using System.Runtime.InteropServices;

namespace Acequia.Content;

/// <summary>A stereo clip being put together from mono voices. In a loop, what rings past the end goes on at the start.</summary>
internal sealed class Mixdown(float seconds, bool loops)
{
    /// <summary>Longer than any reverb's tail.</summary>
    private const float RunUpSeconds = 5;

    private readonly float[] samples = new float[Synth.Frames(seconds) * 2];

    public float Seconds => seconds;

    /// <summary>Chance for whatever plays into this clip; seeded, so the clip is the same every time.</summary>
    public Random Dice { get; } = new(1492);

    /// <summary>Adds a voice <paramref name="at"/> so many seconds in, panned from -1 (left) to 1 (right).</summary>
    /// <param name="held">Seconds after which the voice is damped, as by a finger laid on a string.</param>
    public void Add(float[] voice, float at, float gain, float pan = 0, float? held = null)
    {
        const float damping = 1 - 1 / (0.2f * SoundClip.SampleRate); // To 1/e in a fifth of a second.
        int undamped = held is { } time ? Synth.Frames(time) : voice.Length;
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var gains = new Vector2(left, right) * gain;
        var frames = Frames;
        int frame = (Synth.Frames(at) + frames.Length) % frames.Length;
        foreach (float sample in voice)
        {
            if (--undamped < 0) gains *= damping;
            frames[frame] += gains * sample;
            if (++frame < frames.Length) continue;
            if (!loops) return;
            frame = 0;
        }
    }

    /// <summary>Puts all that has been added so far in a courtyard whose echo dies in <paramref name="decay"/> seconds.</summary>
    public void Reverberate(float decay, float wet)
    {
        var reverb = new Reverb(decay);
        foreach (var frame in RunUp) reverb.Next(frame);
        foreach (ref var frame in Frames) frame += reverb.Next(frame) * wet;
    }

    /// <summary>The interleaved samples: centred on zero, ending in silence unless they loop, and scaled to the peak.</summary>
    public float[] Finish(float peak)
    {
        RemoveOffset();
        if (loops) StartAtZeroCrossing();
        else FadeOut();

        var loudest = Vector2.Zero;
        foreach (var frame in Frames) loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        float gain = peak / MathF.Max(loudest.X, loudest.Y);

        foreach (ref var frame in Frames) frame *= gain;
        return samples;
    }

    private Span<Vector2> Frames => MemoryMarshal.Cast<float, Vector2>(samples.AsSpan());

    /// <summary>What is heard just before the first frame. An effect that takes it in first leaves no seam in a loop.</summary>
    private ReadOnlySpan<Vector2> RunUp => loops ? Frames[^Synth.Frames(RunUpSeconds)..] : [];

    private void RemoveOffset()
    {
        const float follow = MathF.Tau * 25 / SoundClip.SampleRate; // Takes out what lies below 25 Hz.
        var offset = Vector2.Zero;
        foreach (var frame in RunUp) offset += (frame - offset) * follow;
        foreach (ref var frame in Frames)
        {
            offset += (frame - offset) * follow;
            frame -= offset;
        }
    }

    /// <summary>Turns the loop back a moment, to where both sides pass through zero, so that it starts without a click.</summary>
    private void StartAtZeroCrossing()
    {
        int shift = 2 * Enumerable.Range(1, Synth.Frames(0.1f)).MinBy(back => Frames[^back].LengthSquared());
        float[] leadIn = samples[^shift..];
        Array.Copy(samples, 0, samples, shift, samples.Length - shift);
        leadIn.CopyTo(samples, 0);
    }

    private void FadeOut()
    {
        int length = Frames.Length / 5;
        for (int i = 0; i < length; i++) Frames[^(i + 1)] *= Ease.InOut((float)i / length);
    }
}
