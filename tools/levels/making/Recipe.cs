namespace Acequia.Tools;

/// <summary>What one level is to be like. Fractions are odds, thrown wherever the thing could be used.</summary>
/// <param name="Moves">The length that its shortest win should have.</param>
public sealed record Recipe(int Size, int Moves, int Colours)
{
    /// <summary>Goals beyond one for each colour, reached by a fork or through another goal.</summary>
    public int ExtraGoals { get; init; }

    /// <summary>How many storeys a source may stand above the ground.</summary>
    public int HighestSource { get; init; } = 2;

    /// <summary>Columns given over to the garden.</summary>
    public int Ornaments { get; init; } = 3;

    /// <summary>Movable pieces that the solution does not need.</summary>
    public int Decoys { get; init; }

    /// <summary>How many storeys floor tiles may be raised or sunk.</summary>
    public int Relief { get; init; }

    /// <summary>Above 1, routes outgrow the movable pieces and cross a large board on stretches of fixed channel.</summary>
    public double Stretch { get; init; } = 1;

    public double Covers { get; init; } = 0.15;

    public double Drains { get; init; } = 0.15;

    public double Risers { get; init; }

    /// <summary>A channel gets an open side that its route does not use, so that it would fit in more places.</summary>
    public double SpareOpenings { get; init; } = 0.12;

    /// <summary>The most movable pieces that the level may have.</summary>
    public int MostMovable { get; init; } = int.MaxValue;

    /// <summary>How many kinds of <see cref="Idea"/> the win must use.</summary>
    public int IdeasWanted { get; init; }

    /// <summary>Which of the ground's outlines to lay, so that neighbours in a pack differ; by the dice when null.</summary>
    public int? Outline { get; init; }

    /// <summary>
    /// The share of the board taken out of the open floor along the outline: the garden, and next to it a step of raised or
    /// sunk floor or of bare rock. With none, only the garden is laid.
    /// </summary>
    public double Shaping { get; init; }

    /// <summary>The odds that a source stands off the two back edges of the first view.</summary>
    public double SourcesForward { get; init; }

    /// <summary>Goals go where the board has fewest, so that they spread over its four quarters.</summary>
    public bool SpreadsGoals { get; init; }

    /// <summary>How many movable pieces to aim for; the maker tunes it until the shortest win has the right length.</summary>
    public double Pieces { get; init; } = Moves;
}
