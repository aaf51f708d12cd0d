namespace Acequia.Tools;

/// <summary>
/// Turns moves planned on a <see cref="Tableau"/> into moves of the working board: it looks for an order in which every mechanism
/// finds its way clear, follows pieces that ride, and sends pieces by way of the toggling plates that have to be trodden on.
/// </summary>
/// <param name="visits">The plate's slot for each arrival that no planned move makes.</param>
public sealed class MoveOrderer(MechanismRules rules, Board start, Tableau tableau, IReadOnlyList<Slot> visits)
{
    private const int MostNodes = 150;

    private readonly List<Board> boards = [];
    private readonly List<Drag> played = [];
    private readonly List<Slot> slots = [];
    private readonly HashSet<(long Done, int Visited)> tried = [];
    private IReadOnlyList<Drag> plan = [];
    private long[] earlier = [];

    /// <summary>A win without a refused step, or null.</summary>
    public List<Drag>? Order(IReadOnlyList<Drag> moves)
    {
        plan = moves;
        earlier = new long[moves.Count];
        for (int i = 0; i < moves.Count; i++)
            for (int j = 0; j < i; j++)
                earlier[i] |= Touches(moves[j], moves[i].From) || Touches(moves[j], moves[i].To) ? 1L << j : 0;
        played.Clear();
        tried.Clear();
        return Continue(start, 0, 0) ? [.. played] : null;
    }

    private static bool Touches(Drag move, Slot slot) => move.From.Column == slot.Column || move.To.Column == slot.Column;

    private bool Continue(Board board, long done, int visited)
    {
        if (rules.Pour(board).Wins)
            return true;
        if (tried.Count >= MostNodes || !tried.Add((done, visited)))
            return false;
        for (int i = 0; i < plan.Count; i++)
        {
            if ((done >> i & 1) != 0 || (earlier[i] & ~done) != 0 || Origin(board, plan[i].From) is not { } from)
                continue;
            int length = played.Count;
            for (int detour = visited < visits.Count && !visits.Contains(plan[i].To) ? 1 : 0; detour >= 0; detour--)
            {
                Board? next = detour == 1 ? Make(board, new Drag(from, visits[visited])) : board;
                if (next is not null
                    && Make(next, new Drag(detour == 1 ? visits[visited] : from, Followed(next, plan[i].To))) is { } after
                    && Continue(after, done | 1L << i, visited + detour))
                    return true;
                played.RemoveRange(length, played.Count - length);
            }
        }

        return false;
    }

    /// <summary>
    /// A piece that the tableau has on a driven one may be riding it now, or still lie where that one is going.
    /// </summary>
    private Slot? Origin(Board board, Slot planned)
    {
        slots.Clear();
        rules.AddLifts(board, slots);
        if (tableau.CarriageIn(planned.Column) is null)
            return slots.Contains(planned) ? planned : null;
        int lying = slots.FindLastIndex(slot => slot.Column == planned.Column);
        return lying >= 0 ? slots[lying] : Followed(board, planned) is var riding && slots.Contains(riding) ? riding : null;
    }

    /// <summary>Where a slot above a driven piece of the tableau is now.</summary>
    private Slot Followed(Board board, Slot planned)
    {
        if (tableau.CarriageIn(planned.Column) is not { } drive)
            return planned;
        Slot there = Find(tableau.Board), now = Find(board);
        return now with { Level = now.Level + planned.Level - there.Level };

        Slot Find(Board on) => on.Fitted().First(each => ReferenceEquals(each.Works.Drive, drive)).Slot;
    }

    private Board? Make(Board board, Drag move)
    {
        slots.Clear();
        rules.AddDrops(board, move.From, slots);
        if (board[move.From] is null || !slots.Contains(move.To))
            return null;
        if (boards.Count == played.Count)
            boards.Add(board.Copy());
        Board next = boards[played.Count];
        next.CopyFrom(board);
        rules.Play(next, move);
        played.Add(move);
        return MechanismRules.HasJammed(next) ? null : next;
    }
}
