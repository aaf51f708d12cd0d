namespace Acequia.Tools;

/// <summary>
/// Looks for the shortest win of a board whose fixed pieces stay put. It follows the water from source to goal, laying the
/// level's pieces in every way that could beat the best win so far, and has each finished blueprint planned and replayed.
/// Too large a board is searched one and two colours at a time first, with the other routes left as they are.
/// </summary>
public sealed class RouteSolver
{
    /// <summary>Planning a blueprint is charged to the budget as this many steps of the search.</summary>
    private const int PlanCost = 25;

    private const int PlanAttempts = 4;

    private readonly Rules rules;
    private readonly Dice dice;
    private readonly Board start;
    private readonly Blueprint plan;
    private readonly StackPlanner planner;
    private readonly GoalDistances[] allGoals;

    // The water so far: by slot its colour, the slots in the order they were wetted, and every outlet that they have.
    private readonly int[] wet;
    private readonly Stack<Slot> wetted = new();
    private readonly Outlet[] outlets;
    private readonly int[] outletColours;
    private int outletCount;

    // The best win's routes, which the colours outside the bit set `free` have to keep to.
    private readonly int[] guide;
    private int free;

    private GoalDistances[] goals = [];
    private int[] stillToBring = [];
    private int[] sortOrder = [];
    private IReadOnlyList<Drag>? best;
    private int limit;
    private long stepsLeft;
    private bool stopsAtLayout;

    public RouteSolver(Rules rules, Board start, Dice dice)
    {
        (this.rules, this.start, this.dice) = (rules, start, dice);
        plan = new Blueprint(rules, start);
        planner = new StackPlanner(plan, dice);
        var search = new MoveSearch(rules);
        Accept = moves => search.Replay(start, moves);
        allGoals = [.. start.Pieces().Where(p => rules.IsGoal(p.Piece)).Select(p => new GoalDistances(rules, plan, p.Slot))];
        wet = new int[start.SlotCount];
        guide = new int[start.SlotCount];
        outlets = new Outlet[start.SlotCount * 4];
        outletColours = new int[outlets.Length];
        foreach ((Slot slot, Piece piece) in start.Pieces().Where(p => p.Piece.Kind == PieceKind.Source))
            Soak(slot, piece, piece.Colour);
    }

    /// <summary>The blueprint that the search works on, for a caller with bounds of its own to set.</summary>
    public Blueprint Plan => plan;

    /// <summary>
    /// Tries planned moves, and returns those that make the win or null. By default they are replayed under the rules.
    /// </summary>
    public Func<List<Drag>, IReadOnlyList<Drag>?> Accept { get; set; }

    /// <summary>How many steps have been taken: a measure of how many ways there are to go wrong.</summary>
    public long Steps { get; private set; }

    /// <summary>The shortest win found within a budget of steps, or null when there is none.</summary>
    /// <param name="known">A win to beat.</param>
    public Puzzle? Solve(IReadOnlyList<Drag>? known, long budget)
    {
        best = known;
        Beat(known?.Count ?? 30, null, budget);
        return best is null ? null : new Puzzle(start, best);
    }

    /// <summary>
    /// Whether it can be shown within a budget that no layout of the pieces fills the goals, in however many moves.
    /// </summary>
    public bool HasNoLayout(long budget)
    {
        (limit, stopsAtLayout) = (GoalDistances.Unreachable / 2, true);
        return Search(AllColours, budget);
    }

    /// <summary>Offers <see cref="Accept"/> ever shorter plans of fewer than so many moves.</summary>
    /// <param name="solved">A solved board whose routes are tried first.</param>
    public void Beat(int moves, Board? solved, long budget)
    {
        limit = moves;
        int all = AllColours;
        if (solved is not null)
            KeepRoutes(solved);
        if (best is not null || solved is not null)
        {
            int[] sets = [.. Enumerable.Range(0, all).Where(set => (set & ~all) == 0).OrderBy(int.PopCount)];
            foreach (int set in sets)
                Search(set, budget / 4 / sets.Length);
        }

        if (!Search(all, budget / 4))
            Search(all, budget / 2);
    }

    private int AllColours => allGoals.Aggregate(0, (set, goal) => set | 1 << goal.Colour);

    private bool Search(int freeColours, long budget)
    {
        (free, stepsLeft) = (freeColours, budget);
        if (best is not null)
            KeepRoutes(rules.After(start, best));

        int[] turn = dice.Shuffled(Enumerable.Range(0, 5));
        goals = [.. allGoals.OrderBy(g => IsFree(g.Colour)).ThenBy(g => turn[g.Colour]).ThenBy(g => g.FromSource)];
        stillToBring =
        [
            .. goals.Select((goal, i) => goals.Skip(i).Where(later => later.Colour != goal.Colour)
                .GroupBy(later => later.Colour).Sum(colour => colour.Max(later => later.FromSource))),
        ];
        sortOrder = dice.Shuffled(Enumerable.Range(0, plan.Sorts.Length).Where(s => plan.Sorts[s].Open != Openings.None));

        Pursue(0);
        Steps += budget - Math.Max(0, stepsLeft);
        return stepsLeft > 0;
    }

    private void KeepRoutes(Board solved)
    {
        Array.Fill(guide, Blueprint.None);
        foreach (Slot slot in rules.Pour(solved).Routes(solved))
            guide[slot.Index] = Array.IndexOf(plan.Sorts, solved[slot]);
    }

    private bool IsFree(int colour) => (free & 1 << colour) != 0;

    /// <summary>Starts a route to the next dry goal from anywhere that its colour has got to.</summary>
    private void Pursue(int goal)
    {
        while (goal < goals.Length && wet[goals[goal].Goal.Index] != 0)
            goal++;
        if (goal == goals.Length)
            Finish();
        else
            FollowOutlets(goal, 0);
    }

    private void FollowOutlets(int goal, int first)
    {
        for (int i = first, end = outletCount; i < end && stepsLeft > 0; i++)
        {
            if (outletColours[i] != goals[goal].Colour)
                continue;
            (Slot slot, Openings meets, Openings fallsInto, int reach) = outlets[i];
            int floor = start.Floor(slot.Column), height = plan.Height[slot.Column], ceiling = plan.Ceiling[slot.Column];
            if (meets != Openings.None && slot.Level >= floor && plan.CanHold(slot))
                Enter(goal, slot, meets, falling: false);
            if (fallsInto == Openings.None)
                continue;
            int lowest = Math.Max(Math.Max(floor, height - 1), slot.Level - reach);
            for (int level = Math.Min(slot.Level, ceiling) - 1; level >= lowest; level--)
                Enter(goal, new Slot(slot.Column, level), fallsInto, falling: true);
        }
    }

    private void Enter(int goal, Slot slot, Openings node, bool falling)
    {
        int colour = goals[goal].Colour, ahead = goals[goal][slot] + stillToBring[goal];
        if (wet[slot.Index] != 0 || plan.Totals.Brought + ahead >= limit)
            return;
        if (plan[slot] is { } piece)
        {
            if (rules.Takes(piece, node, colour, falling))
                Advance(goal, slot, Blueprint.None, piece, falling, ahead);
            return;
        }

        if (slot.Level < plan.Bedrock[slot.Column])
            return;
        foreach (int sort in sortOrder)
            if (plan.Stock[sort] > 0 && (IsFree(colour) || guide[slot.Index] == sort)
                && rules.Takes(plan.Sorts[sort], node, colour, falling))
                Advance(goal, slot, sort, plan.Sorts[sort], falling, ahead);
    }

    private void Advance(int goal, Slot slot, int sort, Piece piece, bool falling, int ahead)
    {
        stepsLeft--;
        Blueprint.Mark mark = plan.Decide(slot, sort, clearAbove: falling);
        Blueprint.Tally totals = plan.Totals;
        if (totals.Unused >= 0 && Math.Max(Math.Max(totals.Dropped, totals.Lifted), totals.Brought + ahead) < limit)
        {
            int wetBefore = wetted.Count, outletsBefore = outletCount;
            if (Soak(slot, piece, goals[goal].Colour))
            {
                if (wet[goals[goal].Goal.Index] != 0)
                    Pursue(goal + 1);
                else
                    FollowOutlets(goal, outletsBefore);
            }

            outletCount = outletsBefore;
            while (wetted.Count > wetBefore)
                wet[wetted.Pop().Index] = 0;
        }

        plan.Undo(mark);
    }

    /// <summary>Wets a piece and whatever is already joined to it; false when that runs into another colour.</summary>
    private bool Soak(Slot slot, Piece piece, int colour)
    {
        wet[slot.Index] = colour;
        wetted.Push(slot);
        int first = outletCount;
        int end = outletCount += rules.Outlets(start, slot, piece, outlets.AsSpan(first));
        for (int i = first; i < end; i++)
        {
            outletColours[i] = colour;
            Slot next = outlets[i].Slot;
            if (wet[next.Index] == colour || plan[next] is not { } joined
                || !rules.Takes(joined, outlets[i].Meets, colour, false))
                continue;
            if (wet[next.Index] != 0 || !Soak(next, joined, colour))
                return false;
        }

        return true;
    }

    private void Finish()
    {
        if (stopsAtLayout)
            stepsLeft = 0;
        for (int attempt = 0; attempt < PlanAttempts && !stopsAtLayout; attempt++)
        {
            // A plan that misses by a little is worth another throw; one that misses by much is not.
            stepsLeft -= PlanCost;
            if (planner.Plan(limit + 2) is not { } moves)
                return;
            if (moves.Count >= limit)
                continue;
            stepsLeft -= PlanCost * 4;
            if (Accept(moves) is { } win)
                (best, limit) = (win, win.Count);
        }
    }
}
