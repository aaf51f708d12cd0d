/*
 * Works backwards from a goal over a graph of slots. Steps lists which slot can pass water to
 * which, at cost 0 when a piece standing on the start board takes it and 1 when one must be
 * brought; the constructor then relaxes that list until nothing changes. It all happens at
 * construction, from the plan as it then stands.
 */
namespace Acequia.Tools;

/// <summary>
/// For one goal: the fewest pieces that must still be brought before water in a given slot reaches it, were pieces of every
/// sort and supports to be had for nothing. It never overestimates, so a search can prune by it.
/// </summary>
public sealed class GoalDistances
{
    /// <summary>
    /// RouteSolver.HasNoLayout prunes at half of this, so a single unreachable goal cuts a branch.
    /// </summary>
    public const int Unreachable = 1000;

    private readonly int[] distances;

    public GoalDistances(Rules rules, Blueprint plan, Slot goal)
    {
        Board start = plan.Start;
        Goal = goal;
        Colour = start[goal]!.Colour;
        distances = [.. Enumerable.Repeat(Unreachable, start.SlotCount)];
        distances[goal.Index] = 0;

        List<(int From, int To, int Cost)> steps = Steps(rules, plan, Colour);
        for (bool changed = true; changed;)
        {
            changed = false;
            foreach ((int from, int to, int cost) in steps)
            {
                // Unreachable plus a cost never passes, so it cannot spread. With A to B at 1
                // listed before B to the goal at 0, the first pass sets B to 0 and the second sets
                // A to 1.
                if (distances[to] + cost >= distances[from])
                    continue;
                distances[from] = distances[to] + cost;
                changed = true;
            }
        }

        // Min throws on an empty sequence, hence the appended value for a colour without a source.
        FromSource = start.Pieces().Where(p => p.Piece.Kind == PieceKind.Source && p.Piece.Colour == Colour)
            .Select(p => this[p.Slot]).Append(Unreachable).Min();
    }

    public Slot Goal { get; }

    public int Colour { get; }

    public int FromSource { get; }

    public int this[Slot slot] => distances[slot.Index];

    private static List<(int From, int To, int Cost)> Steps(Rules rules, Blueprint plan, int colour)
    {
        Board start = plan.Start;
        List<(int, int, int)> steps = [];
        List<Outlet> ways = [];
        var outlets = new Outlet[Rules.MostOutlets];
        for (int column = 0; column < start.Columns; column++)
        {
            for (var slot = new Slot(column, start.Floor(column)); slot.Level < Board.Levels; slot = slot.Above)
            {
                if (!plan.CanHold(slot))
                    continue;
                ways.Clear();
                // A slot that the plan has filled offers only its own piece's outlets. Each call
                // overwrites the buffer, so distinct outlets are copied to ways.
                foreach (Piece piece in plan[slot] is { } stone ? [stone] : plan.Sorts)
                    foreach (Outlet outlet in outlets.AsSpan(0, rules.Outlets(start, slot, piece, outlets)))
                        if (!ways.Contains(outlet))
                            ways.Add(outlet);

                foreach (Outlet way in ways)
                {
                    int next = way.Slot.Column;
                    // From level 5 with reach 3, floor 0 and bedrock 4, the lowest landing is 3,
                    // the slot just under bedrock.
                    int lowest = Math.Max(Math.Max(start.Floor(next), plan.Bedrock[next] - 1), way.Slot.Level - way.Reach);
                    AddStep(slot, way.Slot, way.Meets, falling: false);
                    for (Slot landing = way.Slot.Below; landing.Level >= lowest; landing = landing.Below)
                        AddStep(slot, landing, way.FallsInto, falling: true);
                }
            }
        }

        return steps;

        void AddStep(Slot from, Slot to, Openings node, bool falling)
        {
            if (to.Level < start.Floor(to.Column) || !plan.CanHold(to))
                return;
            if (start[to] is { } standing && rules.Takes(standing, node, colour, falling))
            {
                steps.Add((from.Index, to.Index, 0));
                return;
            }

            // Nothing is laid below bedrock, so only a standing piece gives a step there.
            // Elsewhere one fitting sort is enough, since any other would also cost 1.
            foreach (Piece piece in to.Level < plan.Bedrock[to.Column] ? [] : plan.Sorts)
            {
                if (!rules.Takes(piece, node, colour, falling))
                    continue;
                steps.Add((from.Index, to.Index, 1));
                return;
            }
        }
    }
}
