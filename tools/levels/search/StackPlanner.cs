namespace Acequia.Tools;

/// <summary>
/// Finds an order of moves that builds a blueprint: a piece goes straight to its place whenever it can, and is set aside only
/// when nothing else can move. Ties are broken by chance, so asking again may give a shorter plan.
/// </summary>
public sealed class StackPlanner(Blueprint plan, Dice dice)
{
    private const int None = Blueprint.None;

    private readonly int columns = plan.Start.Columns;
    private readonly int[] sorts = new int[plan.Start.SlotCount];
    private readonly int[] height = new int[plan.Start.Columns];

    // By column: the height up to which it is finished, and how many of its top pieces still have to leave.
    private readonly int[] done = new int[plan.Start.Columns];
    private readonly int[] leaving = new int[plan.Start.Columns];

    // By sort: how many of the leaving pieces no slot asks for by name.
    private readonly int[] spare = new int[plan.Sorts.Length];
    private readonly List<Drag> moves = [];
    private int supportsWanted;

    /// <summary>A plan of fewer than <paramref name="limit"/> moves, or null. The list is overwritten by the next call.</summary>
    public List<Drag>? Plan(int limit)
    {
        moves.Clear();
        Array.Copy(plan.Standing, sorts, sorts.Length);
        for (int column = 0; column < columns; column++)
        {
            height[column] = plan.Stacked[column];
            leaving[column] = height[column] - plan.Kept[column];
        }

        do
            TakeStock();
        while (DigOutMissingPiece());

        while (true)
        {
            int toLeave = Sum(leaving);
            if (moves.Count + toLeave >= limit)
                return null;
            if (toLeave == 0 && supportsWanted == 0)
                return moves;
            int offset = dice.Below(columns);
            if (!Place(offset, named: true) && !Place(offset, named: false) && !SetAside())
                return null;
        }
    }

    private static int Sum(int[] values)
    {
        int sum = 0;
        foreach (int value in values)
            sum += value;
        return sum;
    }

    private static int Index(int column, int level) => column * Board.Levels + level;

    private int TopSort(int column) => sorts[Index(column, height[column] - 1)];

    private void TakeStock()
    {
        Array.Clear(spare);
        supportsWanted = 0;
        for (int column = 0; column < columns; column++)
        {
            int staying = height[column] - leaving[column];
            done[column] = Math.Min(staying, plan.Height[column]);
            for (int level = staying; level < height[column]; level++)
                spare[sorts[Index(column, level)]]++;
            for (int level = done[column]; level < plan.Height[column]; level++)
            {
                if (plan.Laid[Index(column, level)] is int sort and not None)
                    spare[sort]--;
                else
                    supportsWanted++;
            }
        }
    }

    /// <summary>When too few of some sort are leaving anyway, sends for the one that is least deeply buried.</summary>
    private bool DigOutMissingPiece()
    {
        int sort = Array.FindIndex(spare, count => count < 0);
        if (sort < 0)
            return false;

        (int Cost, int Column, int Level) best = (int.MaxValue, 0, 0);
        for (int column = 0; column < columns; column++)
        {
            int staying = height[column] - leaving[column];
            for (int level = plan.Bedrock[column]; level < staying; level++)
            {
                int cost = (staying - level + Math.Max(0, done[column] - level)) * 4;
                if (sorts[Index(column, level)] == sort && plan.Laid[Index(column, level)] == None
                    && (cost += dice.Below(6)) < best.Cost)
                    best = (cost, column, level);
            }
        }

        leaving[best.Column] = height[best.Column] - best.Level;
        return true;
    }

    /// <summary>Fills one ready slot: either one that names its piece, or one that only wants a support.</summary>
    private bool Place(int offset, bool named)
    {
        for (int i = 0; i < columns; i++)
        {
            int to = (i + offset) % columns;
            if (done[to] >= plan.Height[to] || height[to] > done[to])
                continue;
            int wanted = plan.Laid[Index(to, done[to])];
            if (named == (wanted == None) || Supplier(wanted, offset) is not (int from and not Board.Outside))
                continue;

            if (!named)
                supportsWanted--;
            if (leaving[from] > 0)
            {
                leaving[from]--;
                spare[TopSort(from)] -= named ? 0 : 1;
            }

            Carry(from, to);
            done[to]++;
            return true;
        }

        return false;
    }

    private int Supplier(int wanted, int offset)
    {
        bool shortOfSupports = wanted == None && supportsWanted > Sum(spare);
        (int Rank, int Column) best = (0, Board.Outside);
        for (int i = 0; i < columns; i++)
        {
            int from = (i + offset) % columns;
            if (height[from] <= done[from])
                continue;
            int sort = TopSort(from);
            int rank = leaving[from] == 0 ? (shortOfSupports ? 1 : 0)
                : (wanted == None ? spare[sort] > 0 : sort == wanted) ? (IsInTheWay(from) ? 3 : 2)
                : 0;
            if (rank > best.Rank)
                best = (rank, from);
        }

        return best.Column;
    }

    private bool IsInTheWay(int column) => leaving[column] > 1 || (leaving[column] == 1 && done[column] < plan.Height[column]);

    private bool SetAside()
    {
        bool glut = Sum(spare) > supportsWanted;
        (int Rank, int Column) from = (0, Board.Outside), to = from;
        for (int column = 0; column < columns; column++)
        {
            if (leaving[column] == 0)
                continue;
            int rank = glut && spare[TopSort(column)] > 0 ? 100 : IsInTheWay(column) ? 20 - leaving[column] : 0;
            if (rank > 0 && (rank += dice.Below(4)) > from.Rank)
                from = (rank, column);
        }

        for (int column = 0; column < columns; column++)
        {
            if (column == from.Column || done[column] < plan.Height[column] || height[column] >= plan.Ceiling[column])
                continue;
            int rank = (leaving[column] == 0 ? 200 : 100) - height[column] * 4 + dice.Below(6);
            if (rank > to.Rank)
                to = (rank, column);
        }

        if (from.Column == Board.Outside || to.Column == Board.Outside)
            return false;

        leaving[from.Column]--;
        if (from.Rank >= 100 && leaving[to.Column] == 0)
            spare[TopSort(from.Column)]--;
        else
            leaving[to.Column]++;
        Carry(from.Column, to.Column);
        return true;
    }

    private void Carry(int from, int to)
    {
        var move = new Drag(new Slot(from, --height[from]), new Slot(to, height[to]++));
        sorts[move.To.Index] = sorts[move.From.Index];
        moves.Add(move);
    }
}
