namespace Acequia.Tools;

/// <summary>What makes a puzzle worth playing, measured on its shortest known win.</summary>
public sealed class Appraisal
{
    public Appraisal(Rules rules, Puzzle puzzle)
    {
        Board start = puzzle.Start;
        Board solved = rules.After(start, puzzle.Moves);
        Flow flow = rules.Pour(solved);
        HashSet<Slot> routes = flow.Routes(solved);
        var movable = solved.Pieces().Where(p => !p.Piece.Fixed).ToList();
        Idle = [.. movable.Select(p => p.Slot).Where(slot => !routes.Any(r => r.Column == slot.Column && r.Level >= slot.Level))
            .Where(slot => !rules.IsAtWork(solved, slot))];
        Movable = movable.Count;
        Sorts = movable.Select(p => p.Piece).Distinct().Count();

        Slot[] raised = [.. routes.Where(slot => slot.Level > solved.Floor(slot.Column))];
        Stacks = raised.Count(slot => solved[slot.Below] is { Fixed: false });
        Crossings = raised.Count(slot =>
            routes.Any(r => r.Column == slot.Column && r.Level < slot.Level && flow.Colour(r) != flow.Colour(slot)));
        Falls = routes.Count(slot => flow.Feeder(slot).Level > slot.Level);
        Specials = movable.Where(p => routes.Contains(p.Slot))
            .Count(p => p.Piece.Open.Has(Openings.Bottom) || !p.Piece.Open.Has(Openings.Top));
        Dry = solved.Pieces().Count(p => p.Piece is { Fixed: true, Kind: PieceKind.Channel or PieceKind.Riser }
            && !routes.Contains(p.Slot));
        Detours = puzzle.Moves.Where((move, i) => puzzle.Moves.Skip(i + 1).Any(later => later.From == move.To)).Count();

        GoalsHidden = start.Pieces().Where(p => p.Piece.Colour > 0)
            .Sum(p => View.Hidden(start, p.Slot) + View.Hidden(solved, p.Slot) / 2);
        PiecesHidden = start.Pieces().Where(p => !p.Piece.Fixed).Sum(p => Hidden(start, p.Slot)) / Math.Max(1, Movable)
            + routes.Sum(slot => Hidden(solved, slot)) / routes.Count;
        Spread = routes.Select(slot => slot.Column).Distinct().Count() / (double)routes.Count;
        Reach = routes.Where(slot => solved[slot]!.IsGoal)
            .Average(goal => solved.Distance(goal.Column, flow.Upstream(goal).Last().Column)) / solved.Size;
        Averted = start.Pieces()
            .Count(p => p.Piece.Kind == PieceKind.Source && !p.Piece.Open.Has(Openings.West | Openings.South));
        Given = rules.Pour(rules.After(start, [])).Filled;
    }

    /// <summary>The slots of the solved board whose movable piece neither carries a route nor bears one.</summary>
    public IReadOnlyList<Slot> Idle { get; }

    public int Movable { get; }

    /// <summary>How many different movable pieces there are.</summary>
    public int Sorts { get; }

    /// <summary>Pieces of a route that stand on a movable piece.</summary>
    public int Stacks { get; }

    /// <summary>Pieces of a route that stand above another colour's.</summary>
    public int Crossings { get; }

    public int Falls { get; }

    /// <summary>Drains, covered troughs and risers in use.</summary>
    public int Specials { get; }

    /// <summary>Fixed channels that the win has no use for.</summary>
    public int Dry { get; }

    /// <summary>Moves that only set a piece aside for later.</summary>
    public int Detours { get; }

    /// <summary>Columns per piece of the routes: 1 when nothing lies above anything else.</summary>
    public double Spread { get; }

    /// <summary>The mean distance from source to goal, in widths of the board.</summary>
    public double Reach { get; }

    /// <summary>Sources whose spouts face away from the first view.</summary>
    public int Averted { get; }

    /// <summary>Goals that are full before the first move.</summary>
    public int Given { get; }

    /// <summary>How much of the sources and goals is out of sight in the first view; the end counts half as much.</summary>
    public double GoalsHidden { get; }

    /// <summary>The hidden share of the movable pieces at the start plus that of the routes at the end.</summary>
    public double PiecesHidden { get; }

    public double Score =>
        2 * Math.Sqrt(Stacks) + 3 * Math.Sqrt(Crossings) + 1.5 * Math.Sqrt(Falls) + 1.2 * Math.Sqrt(Specials)
        + 0.6 * Math.Min(Detours, 2) + 3.0 * Sorts / Math.Max(1, Movable)
        + 7 * Math.Min(Reach, 1.1) + 5 * Spread - 1.2 * Averted - 14.0 * Idle.Count / Math.Max(1, Movable)
        - 0.7 * Dry - 5 * Given - 3 * GoalsHidden - 8 * PiecesHidden;

    private static double Hidden(Board board, Slot slot) => View.Hidden(board, slot.Column, slot.Level + 1);
}
