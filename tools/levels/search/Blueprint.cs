namespace Acequia.Tools;

/// <summary>
/// What a solved board must look like, so far as a search has decided: which sort of movable piece lies where, and which
/// columns stay clear for falling water. Slots under a laid piece take any piece as a support.
/// </summary>
public sealed class Blueprint
{
    /// <summary>In <see cref="Laid"/> and <see cref="Standing"/>: no movable piece.</summary>
    public const int None = -1;

    public Blueprint(Rules rules, Board start)
    {
        Start = start;
        Sorts = [.. start.Pieces().Select(p => p.Piece).Where(piece => !piece.Fixed).Distinct()];
        Stock = new int[Sorts.Length];
        Laid = [.. Enumerable.Repeat(None, start.SlotCount)];
        Standing = [.. Laid];
        Height = [.. Enumerable.Range(0, start.Columns).Select(start.Floor)];
        Ceiling = [.. Enumerable.Repeat(start.Ceiling, start.Columns)];
        Kept = [.. Height];
        stones = new Piece?[start.SlotCount];
        foreach ((Slot slot, Piece piece) in start.Pieces())
        {
            stones[slot.Index] = piece.Fixed ? piece : null;
            if (piece.Fixed && slot.Level > Height[slot.Column])
            {
                // An overhang. A piece put right under it could never be lifted again.
                Ceiling[slot.Column] = Math.Min(Ceiling[slot.Column], slot.Level - 1);
                continue;
            }

            Kept[slot.Column] = slot.Level + 1;
            if (piece.Fixed)
            {
                Height[slot.Column] = slot.Level + 1;
                Ceiling[slot.Column] = rules.Bears(piece) ? start.Ceiling : slot.Level + 1;
            }
            else
            {
                Stock[Standing[slot.Index] = Array.IndexOf(Sorts, piece)]++;
                tally.Unused++;
            }
        }

        Bedrock = [.. Height];
        Stacked = [.. Kept];
    }

    /// <summary>The running totals from which the fewest possible moves are read.</summary>
    public record struct Tally(int Dropped, int Lifted, int Brought, int Unused);

    /// <summary>What <see cref="Undo"/> needs to take a decision back.</summary>
    public readonly record struct Mark(Slot Slot, int Sort, int Height, int Ceiling, int Kept, Tally Tally);

    private readonly Piece?[] stones;
    private Tally tally;

    public Board Start { get; }

    /// <summary>The different movable pieces of the level.</summary>
    public Piece[] Sorts { get; }

    /// <summary>By sort: how many are not yet laid.</summary>
    public int[] Stock { get; }

    /// <summary>By slot: the sort that must end there.</summary>
    public int[] Laid { get; }

    /// <summary>By slot: the sort that starts there.</summary>
    public int[] Standing { get; }

    /// <summary>By column: the first level above its fixed pieces.</summary>
    public int[] Bedrock { get; }

    /// <summary>By column: the height that it starts with, not counting an overhang.</summary>
    public int[] Stacked { get; }

    /// <summary>By column: the least height it must end with.</summary>
    public int[] Height { get; }

    /// <summary>By column: the greatest height it may end with.</summary>
    public int[] Ceiling { get; }

    /// <summary>By column: the height up to which its starting pieces can stay.</summary>
    public int[] Kept { get; }

    /// <summary>
    /// Pieces that must be dropped in place, pieces that must be lifted away, laid pieces among the first, pieces left.
    /// </summary>
    public ref readonly Tally Totals => ref tally;

    /// <summary>The fixed or laid piece at a slot.</summary>
    public Piece? this[Slot slot] =>
        Laid[slot.Index] is int sort and not None ? Sorts[sort] : stones[slot.Index];

    /// <summary>Whether a piece is at the slot, or may be laid there.</summary>
    public bool CanHold(Slot slot) =>
        slot.Level < Ceiling[slot.Column] || (slot.Level < Board.Levels && stones[slot.Index] is not null);

    /// <summary>
    /// Sets bounds on a column before the search begins: how high it must and may end, and up to where its pieces may stay.
    /// </summary>
    public void Constrain(int column, int height = 0, int ceiling = Board.Levels, int kept = Board.Levels)
    {
        Ceiling[column] = Math.Min(Ceiling[column], ceiling);
        Reshape(column, Math.Max(Height[column], height), Math.Min(Kept[column], kept));
    }

    /// <summary>
    /// Lays a piece (or <see cref="None"/>) and, for water that falls on the slot, keeps everything above it clear.
    /// </summary>
    public Mark Decide(Slot slot, int sort, bool clearAbove)
    {
        int column = slot.Column, height = Height[column], kept = Kept[column];
        var mark = new Mark(slot, sort, height, Ceiling[column], kept, tally);
        if (sort != None)
        {
            Laid[slot.Index] = sort;
            Stock[sort]--;
            height = Math.Max(height, slot.Level + 1);
            if (Standing[slot.Index] != sort)
                kept = Math.Min(kept, slot.Level);
            if (slot.Level >= kept)
                tally.Brought++;
        }

        if (clearAbove)
            kept = Math.Min(kept, Ceiling[column] = slot.Level + 1);

        Reshape(column, height, kept);
        return mark;
    }

    public void Undo(in Mark mark)
    {
        int column = mark.Slot.Column;
        (Height[column], Ceiling[column], Kept[column], tally) = (mark.Height, mark.Ceiling, mark.Kept, mark.Tally);
        if (mark.Sort == None)
            return;
        Laid[mark.Slot.Index] = None;
        Stock[mark.Sort]++;
    }

    private void Reshape(int column, int height, int kept)
    {
        tally.Dropped += Math.Max(0, height - kept) - Math.Max(0, Height[column] - Kept[column]);
        tally.Lifted += Kept[column] - kept;
        tally.Unused -= height - Height[column];
        (Height[column], Kept[column]) = (height, kept);
    }
}
