namespace Acequia.Content;

/// <summary>The game's two pieces of music, written out.</summary>
internal static class Tunes
{
    /// <summary>
    /// A slow waltz in D minor on the falling Andalusian cadence: theme and answer, two strains in F major, and a near-empty
    /// one that rests the ear before the theme returns.
    /// </summary>
    public static readonly Tune Board = new(quaver: 0.42f,
        new(Instrument.Guitar, "0123-2", """
            Dm A4:3 D5 E5 F5 | C E5:4 D5 C5 | Bb D5:3 C5 A4 F4 | A G4 Bb4 A4:4 |
            Gm Bb4:3 D5 G5 F5 | F F5:2 E5 C5 A4:2 | Bb D5:2 F5:2 E5 D5 | A E5:6
            """),
        new(Instrument.Guitar, "012432", """
            Dm A4:3 D5 E5 F5 | C G5:3 F5 E5 C5 | Bb D5:3 F5 A5:2 | F A5:3 G5 F5:2 |
            Gm G5:2 D5:2 Bb4:2 | Bb A4 Bb4 D5:2 F5:2 | A E5:3 D5 C#5 E5 | Dm D5:6
            """),
        new(Instrument.Kalimba, "013243", """
            F C5:2 F5:2 G5:2 | C G5:3 A5 G5:2 | Dm F5:2 A5:2 C6:2 | Am C6:3 A5 E5:2 |
            Bb D5:2 F5:2 A5:2 | F A5:3 G5 F5 C5 | Gm D5:2 F5:2 A5 G5 | C G5:6
            """),
        new(Instrument.Guitar, "012342", """
            Bb F5:3 D5 F5 A5 | C G5:4 E5:2 | Am E5:3 C5 E5 G5 | Dm F5:4 D5:2 |
            Gm D5:3 Bb4 D5 F5 | F C5:3 A4 C5:2 | Bb D5:2 C5 Bb4 A4 Bb4 | A A4:6
            """),
        new(Instrument.Kalimba, "0-2-3-", """
            Dm -:3 A5:3 | C G5:6 | Bb -:3 F5:3 | A E5:6 | Gm -:3 D5 F5:2 | Bb D5:6 | Asus -:3 E5:3 | A -:6
            """));

    /// <summary>A brighter, lilting piece in D major that swaps 6/8 and 3/4 bar by bar, as a guajira does.</summary>
    public static readonly Tune Menu = new(quaver: 0.3f,
        new(Instrument.Kalimba, "023143", """
            D F#5:2 A5 F#5:2 E5 | G D5:2 B4:2 D5:2 | A E5:2 F#5 E5:2 C#5 | D D5:2 A4:4 |
            Bm F#5:2 A5 B5:2 A5 | G G5:2 F#5:2 D5:2 | Em E5:2 G5 F#5:2 D5 | A E5:6
            """),
        new(Instrument.Guitar, "023143", """
            D F#5:2 A5 F#5:2 E5 | G D5:2 B4:2 D5:2 | A E5:2 F#5 G5:2 E5 | Bm F#5:2 D5:4 |
            G B4:2 D5 G5:2 F#5 | Em E5:2 B4:2 D5:2 | A C#5:2 A4 E5:2 C#5 | D D5:6
            """),
        new(Instrument.Guitar, "012432", """
            Bm B4:3 D5 C#5 B4 | F#m C#5:4 A4:2 | G B4:3 D5 E5 G5 | D F#5:6 |
            C G5:3 E5 D5 C5 | Bb F5:3 D5 C5 Bb4 | Asus A4:3 D5:3 | A C#5:2 E5:4
            """),
        new(Instrument.Kalimba, "0-31-4", """
            G B5:3 A5:3 | D F#5:2 A5:2 D5:2 | Em G5:3 F#5:3 | Bm D5:6 |
            G B4:2 D5 G5:3 | Gm G5:2 D5:2 Bb4:2 | Asus A4:6 | A -:3 A4 C#5 E5
            """));
}
