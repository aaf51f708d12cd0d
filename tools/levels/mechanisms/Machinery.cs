namespace Acequia.Tools;

/// <summary>Finding and moving the mechanism parts of a model board.</summary>
public static class Machinery
{
    /// <summary>Signals 1 to 4 are mechanism links; the rest open doors.</summary>
    public const int Links = 4, Signals = 6;

    /// <summary>A set of signals is a number with a bit for each.</summary>
    public static bool IsOn(int signals, int signal) => (signals >> signal & 1) != 0;

    public static Works? Works(this Piece? piece) => piece?.Fitting as Works;

    public static bool IsDriven(this Piece? piece) => piece.Works()?.Drive is not null;

    /// <summary>Every piece that has mechanism parts.</summary>
    public static IEnumerable<(Slot Slot, Works Works)> Fitted(this Board board) =>
        board.Pieces().Where(p => p.Piece.Fitting is Works).Select(p => (p.Slot, (Works)p.Piece.Fitting!));

    /// <summary>Every plate, with the slot in which a piece presses it.</summary>
    public static IEnumerable<(Slot Slot, Plate Plate)> Plates(this Board board)
    {
        for (int column = 0; column < board.Columns; column++)
            if (board.Tiles[column] is Works { Plate: { } plate })
                yield return (new Slot(column, board.Floor(column)), plate);
        foreach ((Slot slot, Works works) in board.Fitted())
            if (works.Plate is { } plate)
                yield return (slot.Above, plate);
    }

    public static IEnumerable<int> Colours(this Board board) =>
        board.Pieces().Select(p => p.Piece.Colour).Where(colour => colour > 0).Distinct().Order();

    /// <summary>Where a step leads from a slot; null when that is off the board or into the floor.</summary>
    public static Slot? Step(this Board board, Slot slot, MoveCode code, bool forward)
    {
        Vector3 way = code.Displacement() * (forward ? 1 : -1);
        int column = board.ColumnAt(board.X(slot.Column) + Math.Sign(way.X), board.Z(slot.Column) + Math.Sign(way.Z));
        int level = slot.Level + Math.Sign(way.Y);
        return column != Board.Outside && level >= board.Floor(column) && level < board.Ceiling ? new Slot(column, level) : null;
    }

    /// <summary>A driven piece as it faces after a step.</summary>
    public static Piece Stepped(this Piece piece, MoveCode code, bool forward)
    {
        if (!code.IsTurn() || piece.Fitting is not Works works)
            return piece;
        int quarters = forward ? (int)code : 0;
        return piece with { Open = piece.Open.Turned(quarters - works.Quarters), Fitting = works with { Quarters = quarters } };
    }

    /// <summary>A door's piece with that face open or shut.</summary>
    public static Piece WithDoor(this Piece piece, Face door, bool open) =>
        piece.Open.Has(door.Side) == open ? piece : piece with { Open = piece.Open ^ door.Side };

    /// <summary>How many movable pieces are stacked from a slot up.</summary>
    public static int Heap(this Board board, Slot slot)
    {
        int count = 0;
        for (; slot.Level < Board.Levels && board[slot] is { Fixed: false }; slot = slot.Above)
            count++;
        return count;
    }

    /// <summary>Whether a fixed piece hangs somewhere over the slot.</summary>
    public static bool IsOverhung(this Board board, Slot slot) =>
        Enumerable.Range(slot.Level + 1, Board.Levels - slot.Level - 1)
            .Any(level => board[slot with { Level = level }] is { Fixed: true });

    /// <summary>Whether the water of a flow enters a piece through one of its sides.</summary>
    public static bool Enters(this Flow flow, Board board, Slot slot, Openings side) =>
        flow.IsWet(slot) && flow.Feeder(slot) == new Slot(board.Beside(slot.Column, side), slot.Level);
}
