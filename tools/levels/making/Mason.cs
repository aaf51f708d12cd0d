namespace Acequia.Tools;

/// <summary>Turns grown routes into a solved board: supports under them, some pieces set fast, and a little misdirection.</summary>
public static class Mason
{
    public static Board Finish(Rules rules, Sketch sketch, Recipe recipe, Dice dice)
    {
        Board board = sketch.Supported();
        foreach ((Spot spot, _) in board.Pieces().Where(p => p.Piece.Fixed).ToList())
            FixUpTo(board, spot);

        int wanted = Math.Max(1, dice.Round(recipe.Pieces));
        while (Movable(board).Count > wanted && dice.TryPick(Movable(board), spot => Settledness(board, spot), out Spot lowest))
            FixUpTo(board, lowest);

        foreach (Spot spot in Movable(board))
        {
            Piece piece = board[spot]!;
            if (piece.Kind == PieceKind.Block && dice.Chance(0.3))
                TryInstead(rules, board, spot, AnyChannel(dice));
            else if (piece.Kind == PieceKind.Channel && dice.Chance(recipe.SpareOpenings))
                TryInstead(rules, board, spot, piece with { Open = piece.Open | dice.Pick(OpeningsExtensions.EachSide) });
        }

        // Rocks that no route needs, so that the lie of the land does not trace the solution.
        int[] bare = dice.Shuffled(Enumerable.Range(0, board.Columns).Where(sketch.IsBare));
        foreach (int column in bare.Take(bare.Length / 3).Where(column => dice.Chance(View.Depth(board, column))))
            TryInstead(rules, board, board.Vacancy(column), Piece.Rock);
        foreach (int column in bare.Reverse().Take(recipe.Decoys))
            TryInstead(rules, board, board.Vacancy(column), AnyChannel(dice));
        return board;
    }

    /// <summary>Sets fast the piece at a spot and everything under it.</summary>
    public static void FixUpTo(Board board, Spot top)
    {
        for (Spot spot = top; spot.Level >= board.Floor(spot.Column); spot = spot.Below)
            if (board[spot] is { Fixed: false } piece)
                board[spot] = piece with { Fixed = true };
    }

    private static List<Spot> Movable(Board board) => [.. board.Pieces().Where(p => !p.Piece.Fixed).Select(p => p.Spot)];

    /// <summary>How readily a piece becomes part of the ground: supports first, and never a channel that bears another.</summary>
    private static double Settledness(Board board, Spot spot)
    {
        if (spot.Level > board.Floor(spot.Column) && board[spot.Below] is { Fixed: false })
            return 0;
        int load = board.Height(spot.Column) - spot.Level - 1;
        return board[spot]!.Kind == PieceKind.Block ? 3 * load * load : load > 0 ? 0.15 : 1;
    }

    private static Piece AnyChannel(Dice dice)
    {
        Openings end = dice.Pick(OpeningsExtensions.EachSide);
        return new Piece(PieceKind.Channel, end | end.Turned(dice.Between(1, 3)) | Openings.Top);
    }

    private static void TryInstead(Rules rules, Board board, Spot spot, Piece piece)
    {
        Piece? before = board[spot];
        board[spot] = piece;
        if (!rules.Pour(board).Wins)
            board[spot] = before;
    }
}
