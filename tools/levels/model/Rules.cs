namespace Acequia.Tools;

/// <summary>
/// A fast model of how pieces move and water runs. Families with jets or mechanisms override the parts that differ.
/// An instance reuses its buffers, so each thread has its own.
/// </summary>
public class Rules
{
    public const int MostOutlets = 10;

    private readonly Flow flow = new();
    private readonly Queue<(Spot Spot, int Colour)> front = new();

    /// <summary>Writes the ways in which water leaves a wet piece and returns how many there are.</summary>
    public virtual int Outlets(Board board, Spot spot, Piece piece, Span<Outlet> outlets)
    {
        if (piece.Kind == PieceKind.Riser)
        {
            outlets[0] = new Outlet(spot.Above, Openings.Bottom, Openings.None);
            return spot.Level + 1 < Board.Levels ? 1 : 0;
        }

        int count = 0;
        foreach (Openings side in OpeningsExtensions.EachSide)
        {
            if (!piece.Open.Has(side) || board.Beside(spot.Column, side) is not (int next and not Board.Outside))
                continue;
            Openings facing = side.Opposite();
            outlets[count++] = new Outlet(new Spot(next, spot.Level), facing, piece.Lips.Has(side) ? facing : Openings.Top);
        }

        if (piece.Open.Has(Openings.Bottom) && spot.Level > board.Floor(spot.Column))
            outlets[count++] = new Outlet(spot.Below, Openings.Top, piece.IsGoal ? Openings.None : Openings.Top, Reach: 4);
        return count;
    }

    /// <summary>Whether a piece lets water of this colour in through a node. A covered trough sheds what falls on it.</summary>
    public virtual bool Takes(Piece piece, Openings node, int colour, bool falling) =>
        piece.Open.Has(node)
        && piece.Kind != PieceKind.Source
        && (piece.Colour == 0 || piece.Colour == colour)
        && !(falling && piece.Kind == PieceKind.Channel && !piece.Open.Has(Openings.Top));

    public virtual bool IsGoal(Piece piece) => piece.IsGoal;

    /// <summary>Whether something may be dropped on the piece.</summary>
    public virtual bool Bears(Piece piece) => piece.Bears;

    /// <summary>Adds the spots from which the player can lift a piece.</summary>
    public virtual void AddLifts(Board board, List<Spot> lifts)
    {
        for (int column = 0; column < board.Columns; column++)
            if (board.Top(column) is { Fixed: false })
                lifts.Add(board.Vacancy(column).Below);
    }

    /// <summary>Adds the spots on which the piece lifted from <paramref name="from"/> can be dropped.</summary>
    public virtual void AddDrops(Board board, Spot from, List<Spot> drops)
    {
        for (int column = 0; column < board.Columns; column++)
            if (column != from.Column && board.Height(column) < board.Ceiling && (board.Top(column) is not { } top || Bears(top)))
                drops.Add(board.Vacancy(column));
    }

    /// <summary>Lets the mechanisms of a fresh board come to rest.</summary>
    public virtual void Begin(Board board)
    {
    }

    /// <summary>Makes a legal move and lets the mechanisms come to rest, keeping their state in the board.</summary>
    public virtual void Play(Board board, Move move) => board.Shift(move);

    /// <summary>The board that a level's start position becomes after these moves.</summary>
    public Board After(Board start, IEnumerable<Move> moves)
    {
        Board board = start.Copy();
        Begin(board);
        foreach (Move move in moves)
            Play(board, move);
        return board;
    }

    /// <summary>
    /// Runs the water. Colours that clash all run on, so <see cref="Flow.Filled"/> is the most that any order of events
    /// could fill. The result is overwritten by the next call.
    /// </summary>
    public Flow Pour(Board board)
    {
        flow.Clear();
        for (int column = 0; column < board.Columns; column++)
        {
            for (var spot = new Spot(column, board.Floor(column)); spot.Level < board.Height(column); spot = spot.Above)
            {
                if (board[spot] is not { Colour: > 0 } piece)
                    continue;
                if (piece.Kind == PieceKind.Source)
                    Soak(spot, piece.Colour, spot);
                else if (IsGoal(piece))
                    flow.Goals++;
            }
        }

        Span<Outlet> outlets = stackalloc Outlet[MostOutlets];
        while (front.TryDequeue(out var wet))
            foreach (Outlet outlet in outlets[..Outlets(board, wet.Spot, board[wet.Spot]!, outlets)])
                Run(board, outlet, wet.Colour, wet.Spot);
        return flow;
    }

    private void Run(Board board, Outlet outlet, int colour, Spot feeder)
    {
        Spot spot = outlet.Spot;
        int lowest = Math.Max(board.Floor(spot.Column), spot.Level - outlet.Reach);
        while (spot.Level > lowest && board[spot] is null)
            spot = spot.Below;

        bool falling = spot != outlet.Spot;
        if (board[spot] is not { } piece
            || flow.Carries(spot, colour)
            || !Takes(piece, falling ? outlet.FallsInto : outlet.Meets, colour, falling))
            return;
        flow.Clash |= flow.IsWet(spot);
        if (IsGoal(piece))
            flow.Filled++;
        Soak(spot, colour, feeder);
    }

    private void Soak(Spot spot, int colour, Spot feeder)
    {
        flow.Wet(spot, colour, feeder);
        front.Enqueue((spot, colour));
    }
}
