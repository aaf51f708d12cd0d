namespace Acequia.Tools;

/// <summary>Where an outlet's water can be caught, and through which node.</summary>
/// <param name="Back">The side that faces where the water came from; none when it came from straight above or below.</param>
public readonly record struct Arrival(Slot Slot, Openings Node, Openings Back, int Drop)
{
    /// <summary>It comes straight out of the piece above or below.</summary>
    public bool IsPlumb => Back == Openings.None && Drop == 0;
}

/// <summary>
/// A solved board in the making: its routes hang in the air until the gaps under them are filled with supports.
/// </summary>
public sealed class Sketch
{
    private readonly int[] ceilings;

    public Sketch(Board board)
        : this(board, [.. Enumerable.Range(0, board.Columns).Select(c => board.Top(c) is null ? board.Ceiling : board.Height(c))])
    {
    }

    private Sketch(Board board, int[] ceilings) => (Board, this.ceilings) = (board, ceilings);

    public Board Board { get; }

    public bool IsBare(int column) => Board.Top(column) is null && ceilings[column] == Board.Ceiling;

    public bool IsFree(Slot slot) => slot.Column != Board.Outside
        && slot.Level >= Board.Floor(slot.Column) && slot.Level < ceilings[slot.Column] && Board[slot] is null;

    /// <summary>Free, and with nothing above it.</summary>
    public bool IsUnderSky(Slot slot) => IsFree(slot) && Board.Height(slot.Column) <= slot.Level;

    /// <summary>The free slots where the outlet's water could be caught.</summary>
    public IEnumerable<Arrival> Arrivals(Outlet outlet)
    {
        Openings back = outlet.Meets & Openings.Sides;
        if (outlet.Meets != Openings.None && IsFree(outlet.Slot))
            yield return new Arrival(outlet.Slot, outlet.Meets, back, 0);
        for (int drop = 1; drop <= outlet.Reach && outlet.FallsInto != Openings.None && outlet.Meets != Openings.Top; drop++)
            if (outlet.Slot with { Level = outlet.Slot.Level - drop } is var slot && IsUnderSky(slot))
                yield return new Arrival(slot, outlet.FallsInto, back, drop);
    }

    public Sketch Copy() => new(Board.Copy(), [.. ceilings]);

    /// <summary>A copy with one more piece, which stays uncovered if water falls on it or it bears nothing.</summary>
    public Sketch With(Slot slot, Piece piece, bool uncovered = false)
    {
        Sketch next = Copy();
        next.Board[slot] = piece;
        if (uncovered || !piece.Bears)
            next.KeepClear(slot.Above);
        return next;
    }

    /// <summary>Keeps this slot and all above it empty.</summary>
    public void KeepClear(Slot slot) => ceilings[slot.Column] = Math.Min(ceilings[slot.Column], slot.Level);

    /// <summary>The board with a support in every gap.</summary>
    public Board Supported()
    {
        Board board = Board.Copy();
        for (int column = 0; column < board.Columns; column++)
            for (int level = board.Floor(column); level < board.Height(column); level++)
                board[new Slot(column, level)] ??= Piece.Support;
        return board;
    }
}
