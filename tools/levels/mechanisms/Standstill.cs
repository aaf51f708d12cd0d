namespace Acequia.Tools;

/// <summary>
/// Proves that a board whose mechanisms and jets are switched off cannot be won, however its pieces are arranged.
/// </summary>
public static class Standstill
{
    private const int GenerousSearch = 2_000_000;

    /// <summary>
    /// Tries every layout for one colour after another, and then for all together. To be on the safe side it lets the
    /// player build
    /// with whatever hangs over a gap, and with supports enough to fill that gap.
    /// </summary>
    /// <param name="still">A board with its driven pieces at rest and its doors shut.</param>
    public static bool DefeatsEveryLayout(Board still, long budget)
    {
        Board board = still.Copy();

        // Any water fills a jet goal, so it is only asked to pass water on.
        foreach ((Slot slot, Piece piece) in still.Pieces().Where(p => p.Piece.Kind == PieceKind.JetGoal))
            board[slot] = piece with { Kind = PieceKind.Jet, Colour = 0 };
        for (int column = 0; column < board.Columns; column++)
        {
            bool hangs = false;
            for (var slot = new Slot(column, board.Floor(column)); slot.Level < board.Height(column); slot = slot.Above)
                if (hangs |= board[slot] is null)
                    board[slot] = board[slot] is { Open: not Openings.None } piece ? piece with { Fixed = false } : Piece.Support;
        }

        return board.Colours().Append(0)
            .Any(colour => new RouteSolver(new TableauRules(colour), board, new Dice()).HasNoLayout(budget));
    }

    /// <summary>The same for a level as it is stored.</summary>
    public static bool DefeatsEveryLayout(Save record, int size) =>
        DefeatsEveryLayout(RecordBoard.Of(record, size), GenerousSearch);
}
