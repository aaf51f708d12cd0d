namespace Acequia.Tools;

/// <summary>Searches that only play moves and look at the water, and so work under any family's rules.</summary>
public sealed class MoveSearch(Rules rules)
{
    private readonly List<Slot> slots = [];

    public List<Drag> LegalMoves(Board board)
    {
        List<Slot> lifts = [];
        List<Drag> moves = [];
        rules.AddLifts(board, lifts);
        foreach (Slot from in lifts)
        {
            slots.Clear();
            rules.AddDrops(board, from, slots);
            foreach (Slot to in slots)
                moves.Add(new Drag(from, to));
        }

        return moves;
    }

    /// <summary>Tries every sequence of up to so many moves. A race between two colours counts as won by either.</summary>
    public bool CanWinWithin(Board start, int moves) => CanWinFrom(rules.After(start, []), moves);

    /// <summary>
    /// Plays moves by their columns, at whatever level is legal by then, and returns them up to the first clean win;
    /// null when one cannot be made or they do not win.
    /// </summary>
    public List<Drag>? Replay(Board start, IEnumerable<Drag> moves)
    {
        Board board = rules.After(start, []);
        List<Drag> played = [];
        foreach (Drag wanted in moves)
        {
            slots.Clear();
            rules.AddLifts(board, slots);
            if (Nearest(wanted.From) is not { } from)
                return null;
            slots.Clear();
            rules.AddDrops(board, from, slots);
            if (Nearest(wanted.To) is not { } to)
                return null;

            played.Add(new Drag(from, to));
            rules.Play(board, played[^1]);
            if (rules.Pour(board).Wins)
                return played;
        }

        return null;
    }

    /// <summary>Leaves out and joins moves for as long as the rest still wins.</summary>
    public Puzzle Shorten(Puzzle puzzle)
    {
        while (Shortcuts(puzzle.Moves).Select(m => Replay(puzzle.Start, m)).FirstOrDefault(m => m is not null) is { } shorter)
            puzzle = puzzle with { Moves = shorter };
        return puzzle;
    }

    private static IEnumerable<IEnumerable<Drag>> Shortcuts(IReadOnlyList<Drag> moves)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            int first = i;
            yield return moves.Where((_, k) => k != first);
            for (int j = i + 1; j < moves.Count; j++)
            {
                int second = j;
                var joined = new Drag(moves[i].From, moves[j].To);
                yield return moves.Where((_, k) => k != first && k != second);
                yield return moves.Select((move, k) => k == first ? joined : move).Where((_, k) => k != second);
                yield return moves.Select((move, k) => k == second ? joined : move).Where((_, k) => k != first);
            }
        }
    }

    private bool CanWinFrom(Board board, int moves)
    {
        Flow flow = rules.Pour(board);
        if (flow.Filled == flow.Goals || moves == 0)
            return flow.Filled == flow.Goals;

        Board next = board.Copy();
        foreach (Drag move in LegalMoves(board))
        {
            next.CopyFrom(board);
            rules.Play(next, move);
            if (CanWinFrom(next, moves - 1))
                return true;
        }

        return false;
    }

    private Slot? Nearest(Slot wanted)
    {
        Slot? nearest = null;
        foreach (Slot slot in slots)
            if (slot.Column == wanted.Column && (nearest is null || slot.Level == wanted.Level))
                nearest = slot;
        return nearest;
    }
}
