namespace Acequia.Content;

/// <summary>The garden's endless sounds: the air with its birds, and a running fountain.</summary>
internal static class Ambience
{
    public static void Garden(Mixdown mix)
    {
        var dice = mix.Dice;
        const int songs = 11, gusts = 16;
        for (int i = 0; i < songs; i++)
        {
            float at = (i + dice.NextSingle() * 0.7f) * mix.Seconds / songs;
            switch (i % 3)
            {
                case 0: Warble(mix, at, pan: -0.7f); break;
                case 1: Trill(mix, at, pan: 0.75f); break;
                default: Call(mix, at, pan: dice.Jitter(0.5f)); break;
            }
        }
        mix.Reverberate(decay: 1.6f, wet: 0.8f);

        for (int i = 0; i < gusts; i++)
        {
            float at = i * mix.Seconds / gusts, strength = dice.Spread(0.4f, 1), pan = i % 2 == 0 ? -0.6f : 0.6f;
            mix.Add(Synth.Noise(dice, 9, dice.Spread(260, 560), 1.2f).Fade(4, 5), at, 0.3f * strength, pan);
            // The leaves answer each gust a moment later.
            mix.Add(Synth.Noise(dice, 4, dice.Spread(2200, 3600), 1).Fade(1.6f, 2.4f), at + 2.5f, 0.06f * strength, -pan);
        }
    }

    /// <summary>Running water is the sum of its bubbles: a few deep gulps, many plops, and a fine spray of tiny ones.</summary>
    public static void Fountain(Mixdown mix)
    {
        Bubbles(mix, perSecond: 14, low: 240, high: 520, gain: 0.7f);
        Bubbles(mix, perSecond: 95, low: 480, high: 1400, gain: 0.8f);
        Bubbles(mix, perSecond: 260, low: 1300, high: 3200, gain: 0.42f);
        Bubbles(mix, perSecond: 420, low: 3000, high: 7000, gain: 0.16f);
        mix.Reverberate(decay: 0.7f, wet: 0.4f);
    }

    private static void Bubbles(Mixdown mix, int perSecond, float low, float high, float gain)
    {
        var dice = mix.Dice;
        for (int i = 0; i < perSecond * mix.Seconds; i++)
        {
            // The smaller a bubble, the higher and shorter it rings; its pitch climbs as it nears the surface.
            float hertz = dice.Spread(low, high), rise = dice.Spread(0.15f, 0.8f);
            float life = 6 / (0.043f * hertz + 0.0014f * MathF.Pow(hertz, 1.5f));
            float[] bubble = Synth.Glide(life, t => hertz * (1 + rise * t), t => MathF.Exp(-5 * t)).Fade(life / 20, life / 4);
            mix.Add(bubble, (i + dice.Jitter(2)) / perSecond, gain * dice.Spread(0.15f, 1), dice.Jitter(0.7f));
        }
    }

    /// <summary>A blackbird's wandering phrase.</summary>
    private static void Warble(Mixdown mix, float at, float pan)
    {
        var dice = mix.Dice;
        for (int left = dice.Next(4, 8); left > 0; left--)
        {
            float seconds = dice.Spread(0.07f, 0.22f), hertz = dice.Spread(1700, 2700);
            mix.Add(Chirp(seconds, hertz, slide: dice.Jitter(0.25f)), at, dice.Spread(0.2f, 0.4f), pan);
            at += seconds + dice.Spread(0.02f, 0.09f);
        }
    }

    /// <summary>A finch's quick falling run.</summary>
    private static void Trill(Mixdown mix, float at, float pan)
    {
        int count = mix.Dice.Next(7, 13);
        float hertz = mix.Dice.Spread(3900, 4600);
        for (int i = 0; i < count; i++)
        {
            float gain = 0.22f * MathF.Sin(MathF.PI * (i + 1) / (count + 1));
            mix.Add(Chirp(0.045f, hertz - 50 * i, slide: -0.25f), at + i * 0.075f, gain, pan);
        }
    }

    /// <summary>A tit's two notes, said over.</summary>
    private static void Call(Mixdown mix, float at, float pan)
    {
        float hertz = mix.Dice.Spread(3300, 3800);
        for (int i = mix.Dice.Next(1, 3); i >= 0; i--)
        {
            mix.Add(Chirp(0.08f, hertz, slide: 0.08f), at + i * 0.4f, 0.15f, pan);
            mix.Add(Chirp(0.14f, hertz * 0.78f, slide: -0.04f), at + i * 0.4f + 0.13f, 0.2f, pan);
        }
    }

    private static float[] Chirp(float seconds, float hertz, float slide) => Synth.Glide(seconds,
        t => hertz * (1 + slide * t + 0.06f * MathF.Sin(MathF.PI * t) + 0.012f * MathF.Sin(MathF.Tau * 45 * seconds * t)),
        t => MathF.Sin(MathF.PI * t));
}
