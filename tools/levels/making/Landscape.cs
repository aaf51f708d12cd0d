namespace Acequia.Tools;

/// <summary>Lays out the ground before any water is planned: the floor's relief, and the garden that gives the outline.</summary>
public static class Landscape
{
    /// <summary>Where gardens lie: for a place with x and z from -1 to 1, the higher the sooner it is planted.</summary>
    private static readonly Func<double, double, double>[] Outlines =
    [
        (x, z) => x + z, // the far corner
        (x, z) => Math.Abs(x - z), // both wings
        (x, z) => -Math.Abs(x + z), // a dyke across the middle, between near and far
        (x, z) => Math.Abs(x + z), // near and far corners
        (x, z) => x - z, // one wing, leaving an L
        (x, z) => z - x,
        (_, z) => z, // a terrace along the back
        (x, z) => -x - Math.Abs(z), // a headland from the west
        (x, z) => 2 * Math.Abs(x) - Math.Abs(z), // a waist
        (x, z) => 2 * z - Math.Abs(x), // a horseshoe
        (x, z) => 2 * x + z * 0.5, // an avenue down one side
        (x, z) => -Math.Min(Math.Abs(x), Math.Abs(z)), // a cross that leaves four islands
        (_, z) => Math.Abs(z), // a corridor from west to east
        (x, _) => Math.Abs(x), // a corridor from south to north
        (x, z) => Math.Max(Math.Abs(x), Math.Abs(z)) + 0.2 * (x + z), // an island, its shore widest at the back
        (x, z) => Math.Min(x, -z), // an L round the north-west corner
    ];

    /// <summary>The cross, which on a board of five leaves islands of two by two, too small to carry a route.</summary>
    private const int Cross = 11;

    /// <summary>What a board of five lays in the cross's place: a pond in the middle, with a path all round it.</summary>
    private static readonly Func<double, double, double> Pond = (x, z) => -Math.Max(Math.Abs(x), Math.Abs(z));

    public static int OutlineCount => Outlines.Length;

    /// <summary>How the floor slopes, from -1 (sunk) to 1 (raised).</summary>
    private static readonly Func<double, double, double>[] Slopes =
    [
        (x, z) => (x + z) * 0.7,
        (x, _) => x,
        (_, z) => z,
        (x, z) => Math.Max(x, z) * 1.3 - 0.4,
        (x, z) => Math.Min(x, z) * 1.3 + 0.4,
        (x, z) => Math.Max(Math.Abs(x + 0.3), Math.Abs(z + 0.3)) * 1.7 - 1.3,
    ];

    /// <summary>What stands between a designed board's garden and its open floor, the step that gives it a shape.</summary>
    public enum Step
    {
        Raised,
        Sunk,
        Rock,
    }

    public static Board Lay(Recipe recipe, Dice dice)
    {
        Step? step = recipe.Shaping > 0 ? (Step)((recipe.Outline ?? dice.Below(3)) / 2 % 3) : null;
        var board = new Board(recipe.Size, ground: Math.Max(Math.Min(recipe.Relief, 1), step == Step.Sunk ? 1 : 0));
        Func<double, double, double> slope = dice.Pick(Slopes);
        Func<double, double, double> outline = recipe.Outline switch
        {
            { } chosen when chosen % Outlines.Length == Cross && recipe.Size <= 5 => Pond,
            { } chosen => Outlines[chosen % Outlines.Length],
            null => dice.Pick(Outlines),
        };
        for (int column = 0; column < board.Columns; column++)
        {
            int storeys = (int)Math.Round(At(slope, column) * recipe.Relief);
            board.SetFloor(column, board.Ground + Math.Clamp(storeys, -board.Ground, recipe.Relief));
        }

        double[] order = [.. Enumerable.Range(0, board.Columns).Select(column => At(outline, column) + dice.Fraction() * 0.2)];
        int[] ranked = [.. Enumerable.Range(0, board.Columns).OrderByDescending(c => order[c])];
        foreach (int column in ranked.Take(recipe.Ornaments))
            Plant(board, column, dice);

        // The band next to the garden is set off from the open floor, so that the play area keeps the outline's shape.
        int band = (int)Math.Round(board.Columns * recipe.Shaping) - recipe.Ornaments;
        foreach (int column in ranked.Skip(recipe.Ornaments).Take(Math.Max(0, band)))
        {
            int floor = step switch
            {
                Step.Raised => Math.Min(board.Floor(column) + 1, board.Ground + Math.Max(1, recipe.Relief)),
                Step.Sunk => Math.Max(board.Floor(column) - 1, 0),
                _ => board.Floor(column),
            };
            if (floor == board.Floor(column))
                board.Stack(column, Piece.Rock);
            else
                board.SetFloor(column, floor);
        }

        return board;

        double At(Func<double, double, double> shape, int column) =>
            shape(board.X(column) * 2.0 / (board.Size - 1) - 1, board.Z(column) * 2.0 / (board.Size - 1) - 1);
    }

    /// <summary>Takes a column out of play, on a terrace if it is far enough back to hide nothing.</summary>
    public static void Plant(Board board, int column, Dice dice)
    {
        bool atBack = board.X(column) == board.Size - 1 || board.Z(column) == board.Size - 1;
        int terrace = atBack ? dice.Round(Math.Max(0, View.Depth(board, column) - 0.45) * 3.5) : 0;
        while (board.Height(column) < board.Ground + terrace)
            board.Stack(column, Piece.Rock);
        board.Stack(column, Piece.Ornament);
    }
}
