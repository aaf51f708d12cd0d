namespace Acequia.Tools;

/// <summary>Lays out the ground before any water is planned: the floor's relief, and the garden that gives the outline.</summary>
public static class Landscape
{
    /// <summary>Where gardens lie: for a place with x and z from -1 to 1, the higher the sooner it is planted.</summary>
    private static readonly Func<double, double, double>[] Outlines =
    [
        (x, z) => x + z, // the far corner
        (x, z) => Math.Abs(x - z), // both wings
        (x, z) => Math.Abs(x) + Math.Abs(z), // an octagon
        (x, z) => Math.Abs(x + z), // near and far corners
        (x, z) => x - z, // one wing, leaving an L
        (x, z) => z - x,
        (x, z) => Math.Max(1.4 - 3 * (Math.Abs(x) + Math.Abs(z)), Math.Abs(x) + Math.Abs(z) - 1), // a court round a centre bed
        (x, z) => Math.Max(Math.Abs(x), Math.Abs(z)) - 1.5 * Math.Min(Math.Abs(x), Math.Abs(z)), // notched sides
        (x, z) => 2 * Math.Abs(x) - Math.Abs(z), // a waist
        (x, z) => 2 * z - Math.Abs(x), // a horseshoe
        (x, z) => 2 * x + z * 0.5, // an avenue down one side
        (_, _) => 0, // scattered
        (_, z) => Math.Abs(z), // a corridor from west to east
        (x, _) => Math.Abs(x), // a corridor from south to north
        (x, z) => Math.Max(Math.Abs(x), Math.Abs(z)), // an island
        (x, z) => Math.Min(x, -z), // an L round the north-west corner
    ];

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

    public static Board Lay(Recipe recipe, Dice dice)
    {
        var board = new Board(recipe.Size, ground: Math.Min(recipe.Relief, 1));
        Func<double, double, double> slope = dice.Pick(Slopes);
        Func<double, double, double> outline =
            recipe.Outline is { } chosen ? Outlines[chosen % Outlines.Length] : dice.Pick(Outlines);
        for (int column = 0; column < board.Columns; column++)
        {
            int storeys = (int)Math.Round(At(slope, column) * recipe.Relief);
            board.SetFloor(column, board.Ground + Math.Clamp(storeys, -board.Ground, recipe.Relief));
        }

        double[] order = [.. Enumerable.Range(0, board.Columns).Select(column => At(outline, column) + dice.Fraction() * 0.2)];
        foreach (int column in Enumerable.Range(0, board.Columns).OrderByDescending(c => order[c]).Take(recipe.Ornaments))
            Plant(board, column, dice);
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
