namespace Acequia.Content;

/// <summary>A few bars of a tune: who sings them, and how the harp breaks their chords.</summary>
/// <param name="Figure">For each quaver of a bar, the chord note that the harp plays (0 is the bass), or '-' for none.</param>
/// <param name="Bars">Bars parted by '|': a chord's name, then notes or '-' rests, each one quaver long or as ":n" says.</param>
internal sealed record Strain(Func<Instrument> Singer, string Figure, string Bars);

/// <summary>A looping piece in bars of six quavers, played as a melody over a harp and a pad.</summary>
internal sealed class Tune(float quaver, params Strain[] strains)
{
    private const int QuaversInBar = 6;
    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private static readonly Dictionary<string, string> Chords = new()
    {
        ["Dm"] = "D3 A3 D4 F4 A4",
        ["D"] = "D3 A3 D4 F#4 A4",
        ["Em"] = "E2 G3 B3 D4 G4",
        ["F"] = "F2 F3 A3 C4 F4",
        ["F#m"] = "F#2 F#3 A3 C#4 E4",
        ["Gm"] = "G2 G3 Bb3 D4 F4",
        ["G"] = "G2 G3 B3 D4 A4",
        ["Am"] = "A2 E3 A3 C4 E4",
        ["Asus"] = "A2 E3 A3 D4 E4",
        ["A"] = "A2 E3 A3 C#4 E4",
        ["Bb"] = "Bb2 F3 Bb3 D4 F4",
        ["Bm"] = "B2 F#3 B3 D4 F#4",
        ["C"] = "C3 G3 C4 E4 G4",
    };

    public float Seconds => strains.Sum(strain => strain.Bars.Split('|').Length) * BarSeconds;

    private float BarSeconds => quaver * QuaversInBar;

    public void Play(Mixdown mix)
    {
        Instrument harp = Instrument.Harp(), pad = Instrument.Pad(BarSeconds);
        var singers = strains.Select(strain => strain.Singer).Distinct().ToDictionary(make => make, make => make());
        int barsPlayed = 0;
        foreach (var strain in strains)
        {
            string[] bars = strain.Bars.Split('|');
            for (int i = 0; i < bars.Length; i++)
            {
                string[] words = bars[i].Split([' ', '\n'], Words), chord = Chords[words[0]].Split(' ');
                float start = barsPlayed++ * BarSeconds;
                float swell = 0.8f + 0.2f * MathF.Sin(MathF.PI * (i + 0.5f) / bars.Length); // Each strain is one breath.
                Sustain(mix, pad, chord, start);
                Accompany(mix, harp, chord, strain.Figure, start, swell);
                Sing(mix, singers[strain.Singer], words[1..], start, swell);
            }
        }
        mix.Reverberate(decay: 2.8f, wet: 0.42f);
    }

    private static void Sustain(Mixdown mix, Instrument pad, string[] chord, float start)
    {
        // Early, so that the change of chord is half made on the first beat.
        for (int i = 1; i <= 3; i++) mix.Add(pad[chord[i]], start - 0.45f, 0.05f, pan: (i - 2) * 0.7f);
    }

    private void Accompany(Mixdown mix, Instrument harp, string[] chord, string figure, float start, float swell)
    {
        for (int i = 0; i < figure.Length; i++)
        {
            if (figure[i] == '-') continue;
            int place = figure[i] - '0';
            var (gain, pan) = place == 0 ? (0.46f, 0) : (0.27f, place * 0.2f - 0.75f);
            Pluck(mix, harp[chord[place]], start + i * quaver, (QuaversInBar - i) * quaver, gain * swell, pan);
        }
    }

    private void Sing(Mixdown mix, Instrument singer, string[] notes, float start, float swell)
    {
        int beat = 0;
        foreach (string[] note in notes.Select(word => word.Split(':')))
        {
            int length = note.Length > 1 ? note[1][0] - '0' : 1;
            float gain = (length > 1 ? 0.66f : 0.52f) * swell;
            // A shade behind the beat, as a soloist leans on the accompaniment.
            if (note[0] != "-") Pluck(mix, singer[note[0]], start + beat * quaver + 0.02f, length * quaver, gain, pan: 0.2f);
            beat += length;
        }
        if (beat != QuaversInBar) throw new FormatException($"The bar \"{string.Join(' ', notes)}\" has {beat} quavers.");
    }

    /// <summary>Plays a note with a hand's unevenness, and damps it once it has been held, lest it sour the next.</summary>
    private static void Pluck(Mixdown mix, float[] voice, float at, float held, float gain, float pan) =>
        mix.Add(voice, at + 0.03f + mix.Dice.Jitter(0.008f), gain * (1 + mix.Dice.Jitter(0.12f)), pan, held + 0.1f);
}
