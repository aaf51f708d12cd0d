namespace Acequia.Tools;

/// <summary>How a board looks from where the camera starts: above its south-west corner.</summary>
public static class View
{
    /// <summary>0 at the corner nearest the camera, 1 at the far one.</summary>
    public static double Depth(Board board, int column) => (board.X(column) + board.Z(column)) / (2.0 * (board.Size - 1));

    /// <summary>How much of a source or a goal is hidden, 0 to 1. One that is built on shows only its sides.</summary>
    public static double Hidden(Board board, Slot goal) =>
        Math.Max(Hidden(board, goal.Column, goal.Level + 1), board.Height(goal.Column) > goal.Level + 1 ? 0.9 : 0);

    /// <summary>How much of the top of something that reaches this height is hidden by the columns before it, 0 to 1.</summary>
    public static double Hidden(Board board, int column, int height)
    {
        int x = board.X(column), z = board.Z(column);

        // At the camera's pitch a line of sight climbs 3.2 storeys along a cell's diagonal.
        double hidden = Above(x - 1, z - 1) switch { <= 0 => 0, 1 => 0.15, 2 => 0.6, _ => 1 };
        hidden += 0.1 * (Math.Clamp(Above(x - 1, z), 0, 3) + Math.Clamp(Above(x, z - 1), 0, 3));
        hidden += Above(x - 2, z - 2) >= 4 ? 0.5 : 0;
        return Math.Min(1, hidden);

        // The emblem of a source or a goal stands about a storey tall.
        int Above(int atX, int atZ) => board.ColumnAt(atX, atZ) is int other and not Board.Outside
            ? board.Height(other) + (board.Top(other) is { Colour: > 0 } ? 1 : 0) - height
            : 0;
    }
}
