namespace Acequia.Tools;

/// <summary>
/// Turns a puzzle into the game's records, choosing a template and a look for every piece. A family overrides
/// <see cref="Dress"/> for its fittings, and <see cref="Solution"/> for annotated moves or replay-only pieces.
/// </summary>
public class Dresser
{
    private static readonly string Plain = $"{PieceAttributes.Plain}";

    private readonly string stone;
    private readonly string blossom;
    private readonly string arcade;
    private readonly bool towers;

    public Dresser(Commission commission)
    {
        Commission = commission;
        var dice = new Dice(commission.Pack.Number, commission.Level);
        Palette = new Palette(dice, plain: Lesson.Find(commission.Pack, commission.Level) is not null);
        stone = dice.Pick(Garden.Stones);
        blossom = Segment.Plant.Around($"{Garden.Blossoms[dice.Below(Garden.Blossoms.Length)]}");
        arcade = dice.Pick("", "", "2222", "2222", "3333", "6666", "7777", "8888");
        towers = dice.Chance(Garden.Towers);
    }

    protected Commission Commission { get; }

    protected Palette Palette { get; }

    protected Garden Garden => Commission.Garden;

    protected Board Start => Commission.Puzzle.Start;

    public Level Finish() => new(
        Commission.Pack,
        Commission.Level,
        LevelRecords.Encode(Record(Start)),
        Solution(),
        [.. Commission.Puzzle.Moves.Select(move => new Move(Start.CellOf(move.From), Start.CellOf(move.To)))]);

    /// <summary>The solved layout, or in a pack with steps the list of moves.</summary>
    protected virtual byte[] Solution()
    {
        if (!Commission.Pack.HasSteps)
            return LevelRecords.Encode(Record(Commission.Rules.After(Start, Commission.Puzzle.Moves)));
        var moves = new Save1();
        foreach (Drag move in Commission.Puzzle.Moves)
            moves.Add(Start.CellOf(move.From), Start.CellOf(move.To));
        return LevelRecords.Encode(moves);
    }

    protected virtual Save Record(Board board)
    {
        var record = new Save { level = Commission.Pack.Base + Commission.Level };
        if (FloorCode(board) is { Length: > 0 } floors)
            Add(record, new Entry("ConfigLevel", Plain + Segment.FloorHeights.Around(floors)), board.CellOf(default));
        foreach ((Slot slot, Piece piece) in board.Pieces())
            Add(record, Dress(slot, piece, new Dice(Commission.Pack.Number, Commission.Level, slot.Index)), board.CellOf(slot));
        return record;
    }

    /// <summary>Adds a piece, by its template code where the pack allows one.</summary>
    protected void Add(Save record, Entry entry, Cell cell)
    {
        string name = entry.Name;
        if (new PackTraits(Commission.Pack.Number) is { parteMech: true, parteSteps: false })
        {
            int index = PieceTemplates.All.Index().First(template => name.Contains(template.Item.Name)).Index;
            name = $"sq{index}{TemplateCode.Suffix(TemplateCode.ColourOf(name))}eq";
        }

        record.Add(name, cell.Centre, entry.Attributes);
    }

    /// <param name="dice">Seeded by the slot, so that a fixed piece looks the same in the level and its solution.</param>
    protected virtual Entry Dress(Slot slot, Piece piece, Dice dice) => piece.Kind switch
    {
        PieceKind.Block => piece.Fixed ? Rock(slot, dice) : new("BloqueFijo", Plain),
        PieceKind.Ornament => Ornament(slot, dice),
        PieceKind.Channel => new($"Bloque7_{piece.Open.Digits()}_", piece.Fixed ? Stonework(dice) : $"{Garden.Movable}"),
        PieceKind.Riser => new($"PiedraFuente5_{piece.Open.Digits()}_", piece.Fixed ? BareStonework : Plain),
        PieceKind.Source => Source(piece, dice),
        PieceKind.Basin => new($"CubaFuente_{piece.Open.Digits()}_{Palette[piece.Colour]}", Garden.Parapets > 0 ? "E" : "Y"),
        _ => new PoolDresser(Start, Palette, blossom, Commission.Pack.Base + Commission.Level).Dress(slot, piece, dice),
    };

    /// <summary>The attribute string of a fixed piece in the level's stone, perhaps with plants.</summary>
    protected string Stonework(Dice dice) =>
        dice.Chance(Garden.Leafiness) ? stone[1] + blossom + Segment.PlantLength.Around("1") : BareStonework;

    protected string BareStonework => stone[..1];

    private static string FloorCode(Board board) => string.Concat(Enumerable.Range(0, board.Columns)
        .Select(column => (Column: column, Storeys: board.Floor(column) - board.Ground)).Where(tile => tile.Storeys != 0)
        .Select(tile => $"{(char)('A' + board.Z(tile.Column))}{board.X(tile.Column) + 1}"
            + $"{tile.Storeys + (tile.Storeys < 0 ? 5 : 4)}"));

    private Entry Source(Piece piece, Dice dice)
    {
        bool round = towers && piece.Open.Count() == 1;
        return new Entry(
            $"{(round ? "LadrilloFuente" : "Bloque1Fuente")}_{piece.Open.Digits()}_{Palette[piece.Colour]}",
            Stonework(dice) + (round ? Segment.HalfRound.Around("1") : "") + Palette.PresetOf(piece.Colour));
    }

    private Entry Rock(Slot slot, Dice dice)
    {
        if (Start.Top(slot.Column) is { Kind: PieceKind.Ornament })
            return new Entry(Garden.Terrace, Stonework(dice));
        if (Start[slot.Above] is not { Fixed: true })
            return new Entry(dice.Chance(Garden.Turf) ? "BloqueHFijo" : "BloqueFijo", Stonework(dice));

        // Water falls through an arch, so none may stand over a piece that would take it.
        if (HasWaterBelow(slot) || !dice.Chance(Garden.Arches))
            return new Entry("BloqueFijo", Stonework(dice));
        return arcade == "" ? new("BloquePilars", BareStonework) : new("BloFijo1", "I" + Segment.Walls.Around(arcade + "00"));
    }

    private bool HasWaterBelow(Slot slot) =>
        Enumerable.Range(0, slot.Level).Any(level => Start[slot with { Level = level }] is { Kind: not PieceKind.Block });

    private Entry Ornament(Slot slot, Dice dice)
    {
        Openings[] farEdges =
            [.. ((Openings[])[Openings.East, Openings.North]).Where(s => Start.Beside(slot.Column, s) == Board.Outside)];
        if (farEdges is [var edge] && dice.Chance(Garden.Parapets))
        {
            int number = Enumerable.Range(1, 4).First(n => cambiaMascara.FaceOf(n) == edge.ToSide());
            return new Entry($"LadrilloLat{number}H", stone[1] + blossom);
        }

        // Trees stand where nothing is behind them; low beds go in front.
        string[] fitting = [.. Garden.Ornaments.Where(name => name is Garden.Tree or Garden.Cypress
            ? farEdges.Length > 0
            : farEdges.Length < 2)];
        return new Entry(dice.Pick(fitting), Plain);
    }
}
