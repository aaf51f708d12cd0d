namespace Acequia.Tools;

/// <summary>
/// Turns grown routes into a solved board: supports under them, some pieces set fast, and a little misdirection.
/// </summary>
public static class Mason
{
    public static Board Finish(Rules rules, Sketch sketch, Recipe recipe, Dice dice)
    {
        Board board = sketch.Supported();
        foreach ((Slot slot, _) in board.Pieces().Where(p => p.Piece.Fixed).ToList())
            FixUpTo(board, slot);

        // A draft with more movable pieces than the level may have would only be turned down.
        int wanted = Math.Max(1, Math.Min(dice.Round(recipe.Pieces), recipe.MostMovable - recipe.Decoys));
        while (Movable(board).Count > wanted && dice.TryPick(Movable(board), slot => Settledness(board, slot), out Slot lowest))
            FixUpTo(board, lowest);

        foreach (Slot slot in Movable(board))
        {
            Piece piece = board[slot]!;
            if (piece.Kind == PieceKind.Block && dice.Chance(0.3))
                TryInstead(rules, board, slot, AnyChannel(dice));
            else if (piece.Kind == PieceKind.Channel && dice.Chance(recipe.SpareOpenings))
                TryInstead(rules, board, slot, piece with { Open = piece.Open | dice.Pick(OpeningsExtensions.EachSide) });
        }

        // Rocks that no route needs, so that the lie of the land does not trace the solution.
        int[] bare = dice.Shuffled(Enumerable.Range(0, board.Columns).Where(sketch.IsBare));
        foreach (int column in bare.Take(bare.Length / 3).Where(column => dice.Chance(View.Depth(board, column))))
            TryInstead(rules, board, board.Vacancy(column), Piece.Rock);
        foreach (int column in bare.Reverse().Take(recipe.Decoys))
            TryInstead(rules, board, board.Vacancy(column), AnyChannel(dice));
        return board;
    }

    /// <summary>Sets fast the piece at a slot and everything under it.</summary>
    public static void FixUpTo(Board board, Slot top)
    {
        for (Slot slot = top; slot.Level >= board.Floor(slot.Column); slot = slot.Below)
            if (board[slot] is { Fixed: false } piece)
                board[slot] = piece with { Fixed = true };
    }

    private static List<Slot> Movable(Board board) => [.. board.Pieces().Where(p => !p.Piece.Fixed).Select(p => p.Slot)];

    /// <summary>How readily a piece becomes part of the ground: supports first, and never a channel that bears another.</summary>
    private static double Settledness(Board board, Slot slot)
    {
        if (slot.Level > board.Floor(slot.Column) && board[slot.Below] is { Fixed: false })
            return 0;
        int load = board.Height(slot.Column) - slot.Level - 1;
        return board[slot]!.Kind == PieceKind.Block ? 3 * load * load : load > 0 ? 0.15 : 1;
    }

    public static Piece AnyChannel(Dice dice)
    {
        Openings end = dice.Pick(OpeningsExtensions.EachSide);
        return new Piece(PieceKind.Channel, end | end.Turned(dice.Between(1, 3)) | Openings.Top);
    }

    private static void TryInstead(Rules rules, Board board, Slot slot, Piece piece)
    {
        Piece? before = board[slot];
        board[slot] = piece;
        if (!rules.Pour(board).Wins)
            board[slot] = before;
    }
}
