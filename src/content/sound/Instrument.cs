namespace Acequia.Content;

/// <summary>One of the garden's instruments. Each note is synthesised once and kept for as long as the instrument is.</summary>
internal sealed class Instrument(Func<float, float[]> sound)
{
    private readonly Dictionary<string, float[]> notes = [];

    public float[] this[string note] => notes.TryGetValue(note, out var voice) ? voice : notes[note] = sound(Synth.Hertz(note));

    /// <summary>Nylon strings plucked near the bridge, with the knock of the wooden body under each note.</summary>
    public static Instrument Guitar() => new(hertz => Synth.Ring(2.6f, 0.002f,
        [.. Plucked(hertz, place: 0.17f, sustain: 0.7f, treble: 2600), (104, 0.06f, 0.04f), (212, 0.08f, 0.03f)]));

    /// <summary>Plucked near the middle of the string: rounder than the guitar, and slower to die.</summary>
    public static Instrument Harp() => new(hertz =>
        Synth.Ring(3, 0.004f, Plucked(hertz, place: 0.31f, sustain: 0.75f, treble: 1500)));

    /// <summary>A metal tine: a nearly pure note with a brief overtone that is no harmonic.</summary>
    public static Instrument Kalimba() => new(hertz => Synth.Ring(2.4f, 0.002f,
        [(hertz, 1, 0.55f), (hertz * 2, 0.12f, 0.3f), (hertz * 3, 0.04f, 0.15f), (hertz * 5.9f, 0.14f, 0.04f)]));

    /// <summary>A soft chorus that swells in, holds, and dies away while the next chord swells.</summary>
    public static Instrument Pad(float hold) => new(hertz =>
    {
        const float swell = 1.1f, steady = 60;
        return Synth.Ring(hold + swell, swell,
        [
            (hertz, 1, steady), (hertz * 1.003f, 0.35f, steady),
            (hertz * 1.997f, 0.3f, steady), (hertz * 2.002f, 0.16f, steady), (hertz * 3.002f, 0.1f, steady),
        ]);
    });

    /// <summary>A string plucked at a fraction of its length. Partials above the treble are weak and brief.</summary>
    private static IEnumerable<(float, float, float)> Plucked(float hertz, float place, float sustain, float treble)
    {
        float decay = sustain * MathF.Pow(330 / hertz, 0.35f);
        for (int n = 1; n <= 16 && n * hertz < treble * 3; n++)
        {
            float partial = n * hertz * (1 + 0.00003f * n * n); // A real string's stiffness sharpens its overtones.
            float dullness = 1 + partial * partial / (treble * treble);
            float level = MathF.Sin(n * MathF.PI * place) / MathF.Sin(MathF.PI * place) / MathF.Pow(n, 1.5f);
            yield return (partial, level / dullness, decay / dullness / MathF.Sqrt(n));
        }
    }
}
