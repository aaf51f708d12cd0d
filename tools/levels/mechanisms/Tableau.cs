using static Acequia.Tools.Machinery;

namespace Acequia.Tools;

/// <summary>
/// A board with its mechanisms put by hand where some signals would take them, and held there. On it the search for routes can
/// work as on any board whose fixed pieces stay put.
/// </summary>
public sealed class Tableau
{
    private readonly List<Slot> swept = [];
    private readonly Dictionary<int, Travel> carriages = [];

    /// <param name="from">The signals that the board stands at.</param>
    /// <param name="shedsRiders">Pieces on a sliding one stay in their column instead of riding along.</param>
    public Tableau(Board board, int from, int to, bool shedsRiders = false)
    {
        Board = board.Copy();
        foreach ((Slot slot, Works works) in board.Fitted())
        {
            if (works.Face is { Kind: FaceKind.Door } door)
                Board[slot] = Board[slot]!.WithDoor(door, IsOn(to, door.Signal));
            if (works.Drive is null)
                continue;
            Travel[] drives = [.. new[] { works.Drive, works.SecondDrive }.OfType<Travel>()];
            var back = drives.Where(d => IsOn(from & ~to, d.Link)).SelectMany(d => d.Path.Reverse())
                .Select(code => (code, false));
            var onward = drives.Where(d => IsOn(to & ~from, d.Link)).SelectMany(d => d.Path).Select(code => (code, true));
            Relocate(slot, [.. back, .. onward], shedsRiders);
        }
    }

    public Board Board { get; }

    /// <summary>False when a driven piece or its load had nowhere to go.</summary>
    public bool IsSound { get; private set; } = true;

    /// <summary>Slots of movable pieces that lie in the way of a step.</summary>
    public IEnumerable<Slot> InTheWay => swept.Where(slot => Board[slot] is { Fixed: false });

    /// <summary>Whether a driven piece has passed through a column, or has needed it clear to turn.</summary>
    public bool Crosses(int column) => swept.Exists(slot => slot.Column == column);

    /// <summary>The drive of the piece that has come to stand in a column.</summary>
    public Travel? CarriageIn(int column) => carriages.GetValueOrDefault(column);

    /// <summary>Fills the gaps under driven pieces, in which no sensible route lies.</summary>
    public Tableau Underpinned()
    {
        foreach ((Slot slot, _) in Board.Fitted().Where(p => p.Works.Drive is not null).ToList())
            for (Slot gap = slot.Below; gap.Level >= Board.Floor(gap.Column) && Board[gap] is null; gap = gap.Below)
                Board[gap] = Piece.Rock;
        return this;
    }

    private void Relocate(Slot start, (MoveCode Code, bool Forward)[] steps, bool shedsRiders)
    {
        (Slot end, Piece piece) = (start, Board[start]!);
        foreach ((MoveCode code, bool forward) in steps)
        {
            if (Board.Step(end, code, forward) is not { } next)
            {
                IsSound = false;
                return;
            }

            if (code.IsTurn())
                SweepTurn(next, piece.Works()!.Tight);
            else if (code.IsSlide())
                swept.Add(next);
            (end, piece) = (next, piece.Stepped(code, forward));
        }

        List<Piece> riders = TakeHeap(start.Above), lying = [];
        Board[start] = null;
        if (end.Column != start.Column)
            lying = TakeHeap(end);
        IsSound &= Board[end] is null;
        Board[end] = piece;
        carriages[end.Column] = piece.Works()!.Drive!;
        if (shedsRiders && end.Column != start.Column
            && (start.Level == Board.Floor(start.Column) || Board[start.Below] is not null))
        {
            PutHeap(start, riders);
            riders = [];
        }

        if (lying.Count > 0)
            swept.Add(end with { Level = Math.Min(Board.Levels - 1, end.Level + 1 + riders.Count) });
        PutHeap(end.Above, [.. riders, .. lying]);
    }

    private void SweepTurn(Slot slot, bool tight)
    {
        swept.Add(slot.Above);
        foreach (Openings side in tight ? [] : OpeningsExtensions.EachSide)
            if (Board.Beside(slot.Column, side) is int next and not Board.Outside)
                swept.Add(slot with { Column = next });
    }

    private List<Piece> TakeHeap(Slot bottom)
    {
        List<Piece> heap = [];
        for (Slot slot = bottom; slot.Level < Board.Levels && Board[slot] is { Fixed: false } piece; slot = slot.Above)
        {
            heap.Add(piece);
            Board[slot] = null;
        }

        return heap;
    }

    private void PutHeap(Slot slot, List<Piece> heap)
    {
        foreach (Piece piece in heap)
        {
            IsSound &= slot.Level < Board.Ceiling && Board[slot] is null;
            if (IsSound)
                Board[slot] = piece;
            slot = slot.Above;
        }
    }
}
