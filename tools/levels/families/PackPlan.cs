namespace Acequia.Tools;

/// <summary>A pack's curve, as pairs of values for its first and its last level, and its look.</summary>
public sealed record PackPlan((int First, int Last) Moves, (int First, int Last) Colours, Garden Garden)
{
    /// <summary>Only so many levels at the start of a family may be won in one or two moves.</summary>
    private const int GentleLevels = 10;

    /// <summary>The pack opens its family: it begins with so many hand-made levels.</summary>
    public int Lessons { get; init; }

    /// <summary>The average number of goals beyond one for each colour.</summary>
    public (double First, double Last) ExtraGoals { get; init; } = (0.3, 0.6);

    public (double First, double Last) Ornaments { get; init; } = (4, 3);

    public int HighestSource { get; init; } = 3;

    public int Relief { get; init; }

    public double Stretch { get; init; } = 1;

    /// <summary>
    /// The pack is made by design: sources and goals anywhere, an outline of its own for each level, few movable pieces,
    /// and past the lessons at least two ideas in every win.
    /// </summary>
    public bool Designed { get; init; }

    /// <summary>The least share of a designed board that may be set apart and still leave it shaped.</summary>
    public const double LeastShaping = 0.35;

    public bool MayBeTrivial(int level) => Lessons > 0 && level <= GentleLevels;

    /// <summary>The most movable pieces that a designed level on a board of this size may have.</summary>
    public static int MostMovable(int size) => size switch { >= 7 => 14, 6 => 12, _ => 10 };

    public Recipe RecipeFor(Pack pack, int level, Dice dice)
    {
        double along = (level - 1.0 - Lessons) / (Pack.LevelCount - 1 - Lessons);
        int moves = Step((Math.Max(3, Moves.First), Moves.Last), along);
        int colours = Step(Colours, Math.Clamp(along + dice.Fraction() * 0.5 - 0.25, 0, 1));

        // A goal wants about three moves to itself, or its route is no puzzle; on the hardest boards routes share pieces.
        int roomForGoals = (moves + 1) / 3 - colours + (colours > 2 ? 1 : 0);

        // Each level leans on one trick, so that neighbours in a pack feel different.
        int trick = level % 5;
        int mostMovable = MostMovable(pack.BoardSize);
        var designed = new Recipe(pack.BoardSize, moves, colours)
        {
            MostMovable = (int)Math.Round(double.Lerp(mostMovable * 0.6, mostMovable, Math.Clamp(along, 0, 1))),
            IdeasWanted = MayBeTrivial(level) ? 0 : 2,
            Outline = level * 5 % Landscape.OutlineCount,
            Shaping = 0.4,
            SourcesForward = 0.8,
            SpreadsGoals = true,
        };
        return (Designed ? designed : new Recipe(pack.BoardSize, moves, colours)) with
        {
            ExtraGoals = Math.Clamp(roomForGoals, 0, dice.Round(double.Lerp(ExtraGoals.First, ExtraGoals.Last, along))),
            Ornaments = dice.Round(double.Lerp(Ornaments.First, Ornaments.Last, along) + dice.Fraction() * 2 - 1),
            HighestSource = HighestSource,
            Relief = Relief,
            Stretch = Stretch,
            Decoys = moves >= 4 && trick is 0 or 3 ? 1 : 0,
            Covers = trick == 1 ? 0.4 : 0.05,
            Drains = trick == 2 ? 0.3 : trick == 4 ? 0 : 0.04,
            Risers = trick == 4 ? 0.15 : 0,
            SpareOpenings = trick == 3 ? 0.3 : 0.08,
        };
    }

    /// <summary>Gives each whole value of a range an equal share of the pack.</summary>
    private static int Step((int First, int Last) range, double along) =>
        Math.Min(range.Last, range.First + (int)(along * (range.Last - range.First + 1)));
}
