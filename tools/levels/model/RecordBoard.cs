namespace Acequia.Tools;

/// <summary>
/// Reads a stored record back into the model. Plates, drives and jets are left out, with driven pieces where they start
/// and doors shut, so only the plain rules can be trusted on what it gives.
/// </summary>
public static class RecordBoard
{
    public static Board Of(Save record, int size)
    {
        var board = new Board(size, ground: 1);
        string floors = Enumerable.Range(0, record.Count).Where(i => NameOf(record, i).Contains("ConfigLevel"))
            .Select(i => Segment.FloorHeights.ValueIn(record.fijo[i])).FirstOrDefault() ?? "";
        foreach (char[] tile in floors.Chunk(3))
            board.SetFloor(board.ColumnAt(tile[1] - '1', tile[0] - 'A'), board.Ground + tile[2] - (tile[2] < '5' ? '5' : '4'));
        for (int i = 0; i < record.Count; i++)
            if (Read(record, i) is { } piece)
                board[board.SlotOf(Cell.Nearest(record.PositionOf(i)))] = piece;
        return board;
    }

    /// <summary>The template's name, also where the record stores a code for it.</summary>
    public static string NameOf(Save record, int index) => TemplateCode.doCodigo(record.pieza[index], PieceTemplates.All) ?? "";

    private static Piece? Read(Save record, int index)
    {
        string name = NameOf(record, index);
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
        int lip = kind switch { PieceKind.Pool => WallCode.Overflow, PieceKind.Cistern => WallCode.Slit, _ => -1 };
        return new Piece(kind, (mark.Open & ~shut) | upright, (int)mark.Colour, Fixed: mark.Role != 'm')
        {
            Lips = OpeningsExtensions.EachSide.Where(side => attributes.wall[side.ToSide()] == lip)
                .Aggregate(Openings.None, (all, side) => all | side),
        };
    }

    private static PieceKind GoalKind(string name) => name.Contains("CubaFuente") ? PieceKind.Basin
        : name.Contains("CuFuenteEB5") ? PieceKind.Pool
        : name.Contains("BloqueChorro1") ? PieceKind.JetGoal
        : PieceKind.Cistern;
}
