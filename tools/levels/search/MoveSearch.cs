namespace Acequia.Tools;

/// <summary>Searches that only play moves and look at the water, and so work under any family's rules.</summary>
public sealed class MoveSearch(Rules rules)
{
    private readonly List<Spot> spots = [];

    public List<Move> LegalMoves(Board board)
    {
        List<Spot> lifts = [];
        List<Move> moves = [];
        rules.AddLifts(board, lifts);
        foreach (Spot from in lifts)
        {
            spots.Clear();
            rules.AddDrops(board, from, spots);
            foreach (Spot to in spots)
                moves.Add(new Move(from, to));
        }

        return moves;
    }

    /// <summary>Tries every sequence of up to so many moves. A race between two colours counts as won by either.</summary>
    public bool CanWinWithin(Board start, int moves) => CanWinFrom(rules.After(start, []), moves);

    /// <summary>
    /// Plays moves by their columns, at whatever level is legal by then, and returns them up to the first clean win;
    /// null when one cannot be made or they do not win.
    /// </summary>
    public List<Move>? Replay(Board start, IEnumerable<Move> moves)
    {
        Board board = rules.After(start, []);
        List<Move> played = [];
        foreach (Move wanted in moves)
        {
            spots.Clear();
            rules.AddLifts(board, spots);
            if (Nearest(wanted.From) is not { } from)
                return null;
            spots.Clear();
            rules.AddDrops(board, from, spots);
            if (Nearest(wanted.To) is not { } to)
                return null;

            played.Add(new Move(from, to));
            rules.Play(board, played[^1]);
            if (rules.Pour(board).Wins)
                return played;
        }

        return null;
    }

    /// <summary>Leaves out and joins moves for as long as the rest still wins.</summary>
    public Puzzle Shorten(Puzzle puzzle)
    {
        while (Shortcuts(puzzle.Moves).Select(moves => Replay(puzzle.Start, moves)).FirstOrDefault(m => m is not null) is { } shorter)
            puzzle = puzzle with { Moves = shorter };
        return puzzle;
    }

    private static IEnumerable<IEnumerable<Move>> Shortcuts(IReadOnlyList<Move> moves)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            int first = i;
            yield return moves.Where((_, k) => k != first);
            for (int j = i + 1; j < moves.Count; j++)
            {
                int second = j;
                var joined = new Move(moves[i].From, moves[j].To);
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
        foreach (Move move in LegalMoves(board))
        {
            next.CopyFrom(board);
            rules.Play(next, move);
            if (CanWinFrom(next, moves - 1))
                return true;
        }

        return false;
    }

    private Spot? Nearest(Spot wanted)
    {
        Spot? nearest = null;
        foreach (Spot spot in spots)
            if (spot.Column == wanted.Column && (nearest is null || spot.Level == wanted.Level))
                nearest = spot;
        return nearest;
    }
}
