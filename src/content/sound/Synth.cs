namespace Acequia.Content;

/// <summary>The raw material of every sound: ringing partials, gliding tones and bands of noise, as mono voices.</summary>
internal static class Synth
{
    private const float Tick = 1f / SoundClip.SampleRate;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * SoundClip.SampleRate);

    /// <summary>The frequency of a note written as "A4", "C#5" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveA4 = "C D EF G A B".IndexOf(note[0]) + accidental - 9 + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, aboveA4 / 12f);
    }

    /// <summary>A number between the two, as likely in one octave as in another.</summary>
    public static float Spread(this Random dice, float low, float high) => low * MathF.Pow(high / low, dice.NextSingle());

    /// <summary>A number between -<paramref name="reach"/> and <paramref name="reach"/>.</summary>
    public static float Jitter(this Random dice, float reach) => (dice.NextSingle() * 2 - 1) * reach;

    /// <summary>Something struck or plucked: sines that each fall to 1/e in their own decay time.</summary>
    public static float[] Ring(float seconds, float attack, IEnumerable<(float Hertz, float Level, float Decay)> partials)
    {
        var voice = new float[Frames(seconds)];
        foreach (var (hertz, level, decay) in partials)
        {
            // A damped sine follows from its last two samples, which is far cheaper than a sine and a power for each.
            double turn = Math.Tau * hertz * Tick, loss = Math.Exp(-Tick / decay);
            double pull = 2 * loss * Math.Cos(turn), drag = loss * loss;
            double sample = 0, next = level * loss * Math.Sin(turn);
            int audible = Math.Min(voice.Length, Frames(decay * 8));
            for (int i = 0; i < audible; i++)
            {
                voice[i] += (float)sample;
                (sample, next) = (next, pull * next - drag * sample);
            }
        }
        return voice.Fade(attack, seconds / 3);
    }

    /// <summary>A sine whose pitch and level follow curves over 0..1 of its length.</summary>
    public static float[] Glide(float seconds, Func<float, float> hertz, Func<float, float> level)
    {
        var voice = new float[Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            float t = (float)i / voice.Length;
            voice[i] = MathF.Sin((float)phase) * level(t);
            phase += Math.Tau * hertz(t) * Tick;
        }
        return voice;
    }

    /// <summary>Noise around a frequency. A width of 1 is a broad rush; near 0 it is almost a whistle.</summary>
    public static float[] Noise(Random dice, float seconds, float hertz, float width)
    {
        var voice = new float[Frames(seconds)];
        float tuning = 2 * MathF.Sin(MathF.PI * hertz * Tick), gain = MathF.Sqrt(width / tuning);
        float low = 0, band = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            band += tuning * (dice.Jitter(1) - low - width * band);
            low += tuning * band;
            voice[i] = low * gain;
        }
        return voice;
    }

    /// <summary>Eases a voice in and out, in place, over so many seconds at each end.</summary>
    public static float[] Fade(this float[] voice, float attack, float release)
    {
        int rise = Frames(attack), fall = Frames(release);
        for (int i = 0; i < rise; i++) voice[i] *= Ease.InOut((float)i / rise);
        for (int i = 0; i < fall; i++) voice[^(i + 1)] *= Ease.InOut((float)i / fall);
        return voice;
    }
}
