/*
 * Rebuilds a Board from a Save by decoding each entry's name, position and attribute string. Of
 * sets the floor heights first, then walks the entries: with fitted on, FloorPlate may claim one
 * for the floor tile, otherwise Read turns it into a piece or drops it. FittingOf then adds the
 * jet or the mechanism, with FaceOf, PlateOf, Travel and Aim decoding its parts. Nothing is kept
 * between calls. DesignCensus reads its start boards this way, with fitted on.
 */
namespace Acequia.Tools;

/// <summary>Reads a stored record back into the model, with driven pieces where they start and doors shut.</summary>
public static class RecordBoard
{
    /// <param name="fitted">
    /// Read plates, drives, faces and jets too; without them only the plain rules can be trusted on what it gives.
    /// </param>
    public static Board Of(Save record, int size, bool fitted = false)
    {
        // Ground at level 1 leaves level 0 for a floor sunk by one.
        var board = new Board(size, ground: 1);
        string floors = Enumerable.Range(0, record.Count).Where(i => NameOf(record, i).Contains("ConfigLevel"))
            .Select(i => Segment.FloorHeights.ValueIn(record.fijo[i])).FirstOrDefault() ?? "";
        // Three characters a tile, so the text's length must be a multiple of three: a letter and
        // a digit for the cell, then a height digit that skips zero. '4' gives -1 and '5' gives
        // +1, so "B36" raises its tile by 2, to level 3.
        foreach (char[] tile in floors.Chunk(3))
            board.SetFloor(board.ColumnAt(tile[1] - '1', tile[0] - 'A'), board.Ground + tile[2] - (tile[2] < '5' ? '5' : '4'));
        for (int i = 0; i < record.Count; i++)
        {
            Slot slot = board.SlotOf(Cell.Nearest(record.PositionOf(i)));
            // Without fitted, floor plates fall through to Read, which returns null for their
            // names, so they leave no trace on the board.
            if (fitted && FloorPlate(record, i) is { } plate)
                board.Tiles[slot.Column] = new Works { Plate = plate };
            else if (Read(record, i) is { } piece)
                board[slot] = fitted ? piece with { Fitting = FittingOf(record, i) } : piece;
        }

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
        // An entry without exactly one fingerprint mark becomes an ornament, which bears nothing.
        if (name.StartsWith("prefB1", StringComparison.Ordinal) || name == Garden.Lantern
            || Fingerprint.Read(record, index).ToList() is not [var mark])
            return Piece.Ornament;

        // The order decides: goals go first because they may have a colour too, and colour is
        // tested before openings, so a coloured piece is a source even with no side open.
        PieceKind kind = mark.Role == 'g' ? GoalKind(name)
            : name.Contains("BloqueChorro2") ? PieceKind.Jet
            : mark.Colour != WaterColour.None ? PieceKind.Source
            : mark.Open == Openings.None ? PieceKind.Block
            : name.Contains("PiedraFuente5") ? PieceKind.Riser
            : PieceKind.Channel;
        Openings shut = OpeningsExtensions.EachSide.Where(side => attributes.door[side.ToSide()] != "")
            .Aggregate(Openings.None, (all, side) => all | side);
        bool catches = kind is PieceKind.Pool or PieceKind.JetGoal || (kind == PieceKind.Jet && attributes.configFuente == 2);
        // Added after the shut doors are masked out. Top lets falling water in; a cistern's Bottom
        // takes water from a riser beneath it.
        Openings upright = catches ? Openings.Top : kind == PieceKind.Cistern ? Openings.Bottom : Openings.None;
        int lip = kind switch { PieceKind.Pool => WallCode.Overflow, PieceKind.Cistern => WallCode.Slit, _ => -1 };

        // Any water fills a jet goal, so the record keeps no colour for it; the model counts only goals with one.
        int colour = kind == PieceKind.JetGoal ? 1 : (int)mark.Colour;
        return new Piece(kind, (mark.Open & ~shut) | upright, colour, Fixed: mark.Role != 'm')
        {
            Lips = OpeningsExtensions.EachSide.Where(side => attributes.wall[side.ToSide()] == lip)
                .Aggregate(Openings.None, (all, side) => all | side),
        };
    }

    /// <summary>
    /// The two plate tiles keep their link in different attributes, and the first has no mode, so
    /// PlateOf makes it Momentary.
    /// </summary>
    private static Plate? FloorPlate(Save record, int index)
    {
        PieceAttributes attributes = AttributeDecoder.doRescatarFijos(record.fijo[index], "");
        return NameOf(record, index) switch
        {
            "BloqueResorte" => PlateOf(attributes.resorte, ""),
            "Piezatrans1" => PlateOf(attributes.conResorte3, attributes.modoRes3),
            _ => null,
        };
    }

    private static Fitting? FittingOf(Save record, int index)
    {
        PieceAttributes attributes = AttributeDecoder.doRescatarFijos(record.fijo[index], "");
        if (NameOf(record, index).Contains("BloqueChorro"))
            return Aim(attributes.configPit[0]) is { } aim
                ? new Spouting(aim)
                {
                    Second = Aim(attributes.configPit[1]),
                    Spring = attributes.configRes[0] is ['1', var spring, var length, var direction]
                        ? new JetLink(spring, new JetAim(length == '1', direction - '0'))
                        : null,
                }
                : null;

        // Two drives share one text, parted by 'c': links "56" with paths "12c34" give link 5 the
        // steps 1, 2 and link 6 the steps 3, 4.
        string[] paths = attributes.tipoResorte.Split('c');
        Travel? drive = attributes.resorte is [var link, ..] && paths[0] != "" ? Travel(link, paths[0]) : null;
        var works = new Works
        {
            Drive = drive,
            SecondDrive = attributes.resorte is [_, var second] && paths is [_, var path] ? Travel(second, path) : null,
            Tight = drive is not null && attributes.valMove == "",
            Plate = PlateOf(attributes.conResorte3, attributes.modoRes3),
            Face = Sides.Lateral.Select(side => FaceOf(attributes, side)).FirstOrDefault(face => face is not null),
        };
        // Pieces compare by value, fitting included: an empty Works would make a plain fixed block
        // differ from Piece.Rock, and DesignCensus.OutlineOf would no longer see bare rock.
        return works is { Drive: null, Plate: null, Face: null } ? null : works;
    }

    /// <summary>A jet as its block's spout code gives it: 3 for a long one, 4 for a short one, then the direction.</summary>
    private static JetAim? Aim(string code) =>
        code is [var length and ('3' or '4'), var direction, ..] ? new JetAim(length == '3', direction - '0') : null;

    private static Travel Travel(char link, string path) => new(link - '0', [.. path.Select(step => (MoveCode)(step - '0'))]);

    /// <summary>A plate of two links names both, and works its own and the next.</summary>
    private static Plate? PlateOf(string links, string mode) => links is [var link, ..]
        ? new Plate(link - '0', mode is [var digit] ? (PlateMode)(digit - '0') : PlateMode.Momentary)
        : null;

    /// <summary>
    /// The first match wins: wheel, hole, then door. A wheel's digit is its link, while a letter
    /// makes it toggling, with 'A' as link 1. Holes and doors are numbered after the wheels' links,
    /// offset by Machinery.Links.
    /// </summary>
    private static Face? FaceOf(PieceAttributes attributes, Side side)
    {
        // Subtraction binds tighter than the shift, so side 3 gives 1 << 2, which is East.
        var open = (Openings)(1 << (int)side - 1);
        return attributes.str[side] is [var wheel] ? char.IsAsciiDigit(wheel) ? new Face(FaceKind.Wheel, wheel - '0', open)
                : new Face(FaceKind.TogglingWheel, wheel - 'A' + 1, open)
            : attributes.hole[side] is [var hole] ? new Face(FaceKind.Hole, hole - '0' + Machinery.Links, open)
            : attributes.door[side] is [var door] ? new Face(FaceKind.Door, door - '0' + Machinery.Links, open)
            : null;
    }

    private static PieceKind GoalKind(string name) => name.Contains("CubaFuente") ? PieceKind.Basin
        : name.Contains("CuFuenteEB5") ? PieceKind.Pool
        : name.Contains("BloqueChorro1") ? PieceKind.JetGoal
        : PieceKind.Cistern;
}
