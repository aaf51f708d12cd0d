namespace Acequia.Tools;

/// <summary>
/// Writes a board's mechanisms into its record, with a replay-only copy of each driven piece where it ends, and annotates the
/// solution: a pause for each run that must be waited for, and each ride as a move that is only made when all are made at once.
/// </summary>
public class MechanismDresser(Commission commission, MechanismRules rules) : Dresser(commission)
{
    private const string Check = "1";

    /// <summary>The segments of a piece that stands still, and only while the solution is shown all at once.</summary>
    protected static readonly string ReplayOnly =
        Segment.Link.Around(PieceAttributes.ReplayLink) + Segment.Path.Around($"{(int)MoveCode.Stay}");

    /// <summary>A pause is a waiting move from a cell that never holds a piece.</summary>
    private static readonly Cell Nowhere = new(Cell.Last, Board.Levels + 1, Cell.Last);

    protected override Save Record(Board board)
    {
        Save record = base.Record(board);
        for (int column = 0; column < board.Columns; column++)
        {
            if (board.Tiles[column] is not Works { Plate: { } plate })
                continue;
            Entry entry = plate.Mode == PlateMode.Momentary
                ? new Entry("BloqueResorte", "Y" + Segment.Link.Around($"{plate.Link}"))
                : new Entry("Piezatrans1", "Y" + Attributes(plate));
            Add(record, entry, board.CellOf(new Slot(column, board.Floor(column))));
        }

        Board solved = rules.After(board, Commission.Puzzle.Moves);
        foreach ((Slot slot, Works works) in solved.Fitted().Where(p => p.Works.Drive is not null))
        {
            Entry entry = Bare(solved[slot]!);
            Add(record, entry with { Attributes = entry.Attributes + ReplayOnly + Attributes(works.Plate) }, board.CellOf(slot));
        }

        return record;
    }

    protected override byte[] Solution()
    {
        var list = new Save1();
        Board board = rules.After(Start, []);
        List<Drag> rides = rules.Rides = [];
        foreach ((int index, Drag move) in Commission.Puzzle.Moves.Index())
        {
            bool ontoPlatePiece = move.To.Level == board.Floor(move.To.Column)
                && board.Tiles[move.To.Column] is Works { Plate.Mode: PlateMode.Momentary };
            list.Add(board.CellOf(move.From), board.CellOf(move.To), ontoPlatePiece ? "r" : "");
            rides.Clear();
            rules.Play(board, move);
            rides.ForEach(ride => list.Add(board.CellOf(ride.From), board.CellOf(ride.To), "z"));
            for (int run = 0; run < MechanismRules.RunsOf(board) && index + 1 < Commission.Puzzle.Moves.Count; run++)
                list.Add(Nowhere, Nowhere, "w");
        }

        rules.Rides = null;
        return LevelRecords.Encode(list);
    }

    protected override Entry Dress(Slot slot, Piece piece, Dice dice)
    {
        if (piece.Fitting is not Works works)
            return base.Dress(slot, piece, dice);
        Entry entry = Bare(piece);
        return entry with { Attributes = entry.Attributes + Drive(works) + Attributes(works.Face) + Attributes(works.Plate) };
    }

    private static string Drive(Works works) => works.Drive is not { } drive ? ""
        : Segment.Link.Around($"{drive.Link}{works.SecondDrive?.Link}")
            + Segment.Path.Around(works.SecondDrive is { } second ? $"{drive.Digits}c{second.Digits}" : drive.Digits)
            + Segment.Above.Around(Check) + (works.Tight ? "" : Segment.Ahead.Around(Check)) + Segment.Below.Around(Check);

    private static string Attributes(Plate? plate) => plate is null ? ""
        : Segment.PlateLink.Around(plate.Mode == PlateMode.TwoLinks ? $"{plate.Link}{plate.Link + 1}" : $"{plate.Link}")
            + (plate.Mode == PlateMode.Momentary ? "" : Segment.PlateMode.Around($"{(int)plate.Mode}"));

    private static string Attributes(Face? face) => face?.Kind switch
    {
        null => "",
        FaceKind.Wheel => Segment.FaceLink(face.Side.ToSide()).Around($"{face.Signal}"),
        FaceKind.TogglingWheel => Segment.FaceLink(face.Side.ToSide()).Around($"{(char)('A' + face.Signal - 1)}"),
        FaceKind.Hole => Segment.Hole(face.Side.ToSide()).Around($"{face.Signal - Machinery.Links}"),
        _ => Segment.Door(face.Side.ToSide()).Around($"{face.Signal - Machinery.Links}"),
    };

    /// <summary>No plants grow over the brasswork.</summary>
    private Entry Bare(Piece piece) =>
        new(piece.Kind == PieceKind.Channel ? $"Bloque7_{piece.Open.Digits()}_" : "BloqueFijo", BareStonework);
}
