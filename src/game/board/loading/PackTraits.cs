namespace Acequia.Game;

/// <summary>
/// How the levels of a pack number are built. Numbers that carry no pack can still be played from design files.
/// </summary>
public readonly record struct PackTraits(int Number)
{
    public static PackTraits Current => new(UIManagerSelScript0.parte);

    public int sizeTablero => Pack.Find(Number)?.BoardSize ?? Number switch { 26 => 5, 28 => 7, _ => 6 };

    /// <summary>The board's sides are lined where its earth goes below ground.</summary>
    public bool doSubt => Number is not ((>= 1 and <= 4) or 6 or (>= 8 and <= 11));

    /// <summary>Its levels may hold replay-only pieces, and its solutions are lists of moves.</summary>
    public bool parteSteps => Pack.Find(Number)?.HasSteps ?? Number is >= 25 and <= 31;

    /// <summary>Its records may name pieces by template code.</summary>
    public bool parteMech => parteSteps || Number == 17;

    /// <summary>Whether a global level number is the last of the pack.</summary>
    public bool EndsWith(int level) => level - Pack.LevelCount == (Pack.Find(Number)?.Base ?? Number switch
    {
        5 => 200,
        7 => 300,
        >= 25 and <= 31 => 1300 + (Number - 25) * Pack.LevelCount,
        _ => (int?)null,
    });
}
