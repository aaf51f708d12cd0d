namespace Acequia.Tools;

/// <summary>
/// A fast model of how pieces move and water runs. Families with jets or mechanisms override the parts that differ.
/// An instance reuses its buffers, so each thread has its own.
/// </summary>
public class Rules
{
    public const int MostOutlets = 10;

    private readonly Flow flow = new();
    private readonly Queue<(Slot Slot, int Colour)> front = new();

    /// <summary>Writes the ways in which water leaves a wet piece and returns how many there are.</summary>
    public virtual int Outlets(Board board, Slot slot, Piece piece, Span<Outlet> outlets)
    {
        if (piece.Kind == PieceKind.Riser)
        {
            outlets[0] = new Outlet(slot.Above, Openings.Bottom, Openings.None);
            return slot.Level + 1 < Board.Levels ? 1 : 0;
        }

        int count = 0;
        foreach (Openings side in OpeningsExtensions.EachSide)
        {
            if (!piece.Open.Has(side) || board.Beside(slot.Column, side) is not (int next and not Board.Outside))
                continue;
            Openings facing = side.Opposite();
            outlets[count++] = new Outlet(new Slot(next, slot.Level), facing, piece.Lips.Has(side) ? facing : Openings.Top);
        }

        if (piece.Open.Has(Openings.Bottom) && slot.Level > board.Floor(slot.Column))
            outlets[count++] = new Outlet(slot.Below, Openings.Top, piece.IsGoal ? Openings.None : Openings.Top, Reach: 4);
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

    /// <summary>
    /// Whether the piece in a slot does work there that has nothing to do with water, such as pressing a plate.
    /// </summary>
    public virtual bool IsAtWork(Board board, Slot slot) => false;

    /// <summary>Adds the slots from which the player can lift a piece.</summary>
    public virtual void AddLifts(Board board, List<Slot> lifts)
    {
        for (int column = 0; column < board.Columns; column++)
            if (board.Top(column) is { Fixed: false })
                lifts.Add(board.Vacancy(column).Below);
    }

    /// <summary>Adds the slots on which the piece lifted from <paramref name="from"/> can be dropped.</summary>
    public virtual void AddDrops(Board board, Slot from, List<Slot> drops)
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
    public virtual void Play(Board board, Drag move) => board.Shift(move);

    /// <summary>The board that a level's start position becomes after these moves.</summary>
    public Board After(Board start, IEnumerable<Drag> moves)
    {
        Board board = start.Copy();
        Begin(board);
        foreach (Drag move in moves)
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
            for (var slot = new Slot(column, board.Floor(column)); slot.Level < board.Height(column); slot = slot.Above)
            {
                if (board[slot] is not { Colour: > 0 } piece)
                    continue;
                if (piece.Kind == PieceKind.Source)
                    Soak(slot, piece.Colour, slot);
                else if (IsGoal(piece))
                    flow.Goals++;
            }
        }

        Span<Outlet> outlets = stackalloc Outlet[MostOutlets];
        while (front.TryDequeue(out var wet))
            foreach (Outlet outlet in outlets[..Outlets(board, wet.Slot, board[wet.Slot]!, outlets)])
                Run(board, outlet, wet.Colour, wet.Slot);
        return flow;
    }

    private void Run(Board board, Outlet outlet, int colour, Slot feeder)
    {
        Slot slot = outlet.Slot;
        int lowest = Math.Max(board.Floor(slot.Column), slot.Level - outlet.Reach);
        while (slot.Level > lowest && board[slot] is null)
            slot = slot.Below;

        bool falling = slot != outlet.Slot;
        if (board[slot] is not { } piece
            || flow.Carries(slot, colour)
            || !Takes(piece, falling ? outlet.FallsInto : outlet.Meets, colour, falling))
            return;
        flow.Clash |= flow.IsWet(slot);
        if (IsGoal(piece) && !flow.IsWet(slot))
            flow.Filled++;
        Soak(slot, colour, feeder);
    }

    private void Soak(Slot slot, int colour, Slot feeder)
    {
        flow.Wet(slot, colour, feeder);
        front.Enqueue((slot, colour));
    }
}
