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
    public static bool DefeatsEveryLayout(Save record, int size)
    {
        var board = new Board(size, ground: 1);
        string floors = record.fijo.Where((_, i) => record.pieza[i].Contains("ConfigLevel")).Select(Segment.FloorHeights.ValueIn)
            .FirstOrDefault() ?? "";
        foreach (char[] tile in floors.Chunk(3))
            board.SetFloor(board.ColumnAt(tile[1] - '1', tile[0] - 'A'), board.Ground + tile[2] - (tile[2] < '5' ? '5' : '4'));
        for (int i = 0; i < record.Count; i++)
            if (Read(record, i) is { } piece)
                board[board.SlotOf(Cell.Nearest(record.PositionOf(i)))] = piece;
        return DefeatsEveryLayout(board, GenerousSearch);
    }

    private static Piece? Read(Save record, int index)
    {
        string name = record.pieza[index];
        PieceAttributes attributes = AttributeDecoder.doRescatarFijos(record.fijo[index], "");
        if (attributes.resorte == PieceAttributes.ReplayLink || name is "ConfigLevel" or "BloqueResorte" or "Piezatrans1")
            return null;
        if (name.StartsWith("prefB1", StringComparison.Ordinal) || name == Garden.Lantern
            || Fingerprint.Read(record, index).ToList() is not [var mark])
            return Piece.Ornament;

        PieceKind kind = mark.Role == 'g' ? GoalKind(name)
            : name.Contains("BloqueChorro2") ? PieceKind.Jet
            : mark.Colour != WaterColour.None ? PieceKind.Source
            : mark.Open == Openings.None ? PieceKind.Block
            : name.Contains("PiedraFuente5") ? PieceKind.Riser
            : PieceKind.Channel;
        Openings shut = OpeningsExtensions.EachSide.Where(side => attributes.door[side.ToSide()] != "")
            .Aggregate(Openings.None, (all, side) => all | side);
        bool catches = kind is PieceKind.Pool or PieceKind.JetGoal || (kind == PieceKind.Jet && attributes.configFuente == 2);
        Openings upright = catches ? Openings.Top : kind == PieceKind.Cistern ? Openings.Bottom : Openings.None;
        return new Piece(kind, (mark.Open & ~shut) | upright, (int)mark.Colour, Fixed: mark.Role != 'm')
        {
            Lips = OpeningsExtensions.EachSide.Where(side => kind == PieceKind.Pool
                && attributes.wall[side.ToSide()] == WallCode.Overflow)
                .Aggregate(Openings.None, (all, side) => all | side),
        };
    }

    private static PieceKind GoalKind(string name) => name.Contains("CubaFuente") ? PieceKind.Basin
        : name.Contains("CuFuenteEB5") ? PieceKind.Pool
        : name.Contains("BloqueChorro1") ? PieceKind.JetGoal
        : PieceKind.Cistern;
}
