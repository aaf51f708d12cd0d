namespace Acequia.Content;

/// <summary>The short sounds that answer the player. The tuned ones keep to D, E and A, which suit both tunes.</summary>
internal static class SoundEffects
{
    /// <summary>A fingertip on a small wooden block.</summary>
    public static void Tap(Mixdown mix) => mix.Add(Synth.Ring(0.15f, 0.001f,
        [(440, 0.4f, 0.018f), (880, 1, 0.016f), (2090, 0.35f, 0.006f), (3700, 0.1f, 0.003f)]), at: 0, gain: 1);

    /// <summary>One edge touches down, then the other.</summary>
    public static void StoneLanding(Mixdown mix)
    {
        Knock(mix, 0, size: 1, gain: 1);
        Knock(mix, 0.045f, size: 0.8f, gain: 0.28f);
        mix.Reverberate(decay: 0.4f, wet: 0.2f);
    }

    /// <summary>The catch lets go, the coil twangs as it is pressed, and the plate comes to rest.</summary>
    public static void PlateSinking(Mixdown mix)
    {
        Knock(mix, 0, size: 0.55f, gain: 0.45f);
        foreach (var (partial, gain) in new[] { (1, 0.5f), (2.76f, 0.2f), (5.4f, 0.06f) })
        {
            float[] coil = Synth.Glide(0.55f, t => partial * (294 - 90 * t + 12 * MathF.Sin(60 * t)), t => MathF.Exp(-2.5f * t));
            mix.Add(coil.Fade(0.02f, 0.2f), 0.02f, gain);
        }
        mix.Add(Synth.Noise(mix.Dice, 0.42f, 900, 0.7f).Fade(0.1f, 0.2f), 0.02f, 0.2f);
        Knock(mix, 0.42f, size: 1.2f, gain: 0.6f);
        mix.Reverberate(decay: 0.5f, wet: 0.25f);
    }

    /// <summary>A rumble under a rapid, uneven stick and slip of grit.</summary>
    public static void StoneGrinding(Mixdown mix)
    {
        const float seconds = 1.8f;
        var dice = mix.Dice;
        mix.Add(Synth.Noise(dice, seconds, 130, 0.8f).Fade(0.12f, 0.4f), 0, 0.55f);
        for (float at = 0; at < seconds; at += dice.Spread(0.004f, 0.03f))
        {
            float effort = Ease.InOut(at / 0.12f) * Ease.InOut((seconds - at) / 0.35f) * (0.8f + 0.2f * MathF.Sin(at * 21));
            float[] slip = Synth.Noise(dice, 0.035f, dice.Spread(280, 1700), 0.45f).Fade(0.002f, 0.033f);
            mix.Add(slip, at, effort * dice.Spread(0.25f, 0.7f), dice.Jitter(0.3f));
        }
        mix.Reverberate(decay: 0.5f, wet: 0.25f);
    }

    public static void Chime(Mixdown mix)
    {
        Run(mix, Instrument.Kalimba(), "A5 D6 A6", at: 0, gap: 0.085f, gain: 1);
        mix.Reverberate(decay: 1.2f, wet: 0.3f);
    }

    /// <summary>The harp sweeps up to a strummed chord, and a few drops of kalimba fall on it.</summary>
    public static void Flourish(Mixdown mix)
    {
        Run(mix, Instrument.Harp(), "D4 E4 A4 D5 E5 A5 D6 E6", at: 0, gap: 0.07f, gain: 0.6f);
        Run(mix, Instrument.Guitar(), "D3 A3 D4 A4 E5 A5", at: 0.66f, gap: 0.022f, gain: 0.6f);
        Run(mix, Instrument.Kalimba(), "A5 E6 D6 A6", at: 1, gap: 0.19f, gain: 0.42f);
        Run(mix, Instrument.Pad(hold: 1.7f), "D4 A4 E5", at: 0.2f, gap: 0.05f, gain: 0.11f);
        mix.Reverberate(decay: 2.2f, wet: 0.45f);
    }

    /// <summary>Notes one after another, crossing from left to right.</summary>
    private static void Run(Mixdown mix, Instrument instrument, string run, float at, float gap, float gain)
    {
        string[] notes = run.Split(' ');
        for (int i = 0; i < notes.Length; i++) mix.Add(instrument[notes[i]], at + i * gap, gain, i / (notes.Length - 1f) - 0.5f);
    }

    /// <summary>Stone on stone: a thud, a few dead overtones and a puff of grit. A larger size is deeper and longer.</summary>
    private static void Knock(Mixdown mix, float at, float size, float gain)
    {
        (float Hertz, float Level, float Decay)[] modes =
            [(128, 0.8f, 0.035f), (235, 0.7f, 0.025f), (455, 0.65f, 0.016f), (790, 0.5f, 0.01f), (1370, 0.35f, 0.007f)];
        mix.Add(Synth.Ring(0.3f, 0.001f, modes.Select(mode => (mode.Hertz / size, mode.Level, mode.Decay * size))), at, gain);
        mix.Add(Synth.Noise(mix.Dice, 0.03f, 2200 / size, 1).Fade(0.001f, 0.029f), at, gain * 0.35f);
    }
}
