namespace Acequia.Tools;

/// <summary>Where an outlet's water can be caught, and through which node.</summary>
/// <param name="Back">The side that faces where the water came from; none when it came from straight above or below.</param>
public readonly record struct Arrival(Spot Spot, Openings Node, Openings Back, int Drop);

/// <summary>A solved board in the making: its routes hang in the air until the gaps under them are filled with supports.</summary>
public sealed class Sketch
{
    private readonly int[] ceilings;

    public Sketch(Board board)
        : this(board, [.. Enumerable.Range(0, board.Columns).Select(c => board.Top(c) is null ? board.Ceiling : board.Height(c))])
    {
    }

    private Sketch(Board board, int[] ceilings) => (Board, this.ceilings) = (board, ceilings);

    public Board Board { get; }

    /// <summary>The first level of the column that has to stay clear.</summary>
    public int Ceiling(int column) => ceilings[column];

    public bool IsBare(int column) => Board.Top(column) is null && ceilings[column] == Board.Ceiling;

    public bool IsFree(Spot spot) => spot.Column != Board.Outside
        && spot.Level >= Board.Floor(spot.Column) && spot.Level < ceilings[spot.Column] && Board[spot] is null;

    /// <summary>Free, and with nothing above it.</summary>
    public bool IsUnderSky(Spot spot) => IsFree(spot) && Board.Height(spot.Column) <= spot.Level;

    /// <summary>The free spots where the outlet's water could be caught.</summary>
    public IEnumerable<Arrival> Arrivals(Outlet outlet)
    {
        Openings back = outlet.Meets & Openings.Sides;
        if (outlet.Meets != Openings.None && IsFree(outlet.Spot))
            yield return new Arrival(outlet.Spot, outlet.Meets, back, 0);
        for (int drop = 1; drop <= outlet.Reach && outlet.FallsInto != Openings.None && outlet.Meets != Openings.Top; drop++)
            if (outlet.Spot with { Level = outlet.Spot.Level - drop } is var spot && IsUnderSky(spot))
                yield return new Arrival(spot, outlet.FallsInto, back, drop);
    }

    public Sketch Copy() => new(Board.Copy(), [.. ceilings]);

    /// <summary>A copy with one more piece, which stays uncovered if water falls on it or it bears nothing.</summary>
    public Sketch With(Spot spot, Piece piece, bool uncovered = false)
    {
        Sketch next = Copy();
        next.Board[spot] = piece;
        if (uncovered || !piece.Bears)
            next.KeepClear(spot.Above);
        return next;
    }

    /// <summary>Keeps this spot and all above it empty.</summary>
    public void KeepClear(Spot spot) => ceilings[spot.Column] = Math.Min(ceilings[spot.Column], spot.Level);

    /// <summary>The board with a support in every gap.</summary>
    public Board Supported()
    {
        Board board = Board.Copy();
        for (int column = 0; column < board.Columns; column++)
            for (int level = board.Floor(column); level < board.Height(column); level++)
                board[new Spot(column, level)] ??= Piece.Support;
        return board;
    }
}
