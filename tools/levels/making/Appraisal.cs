namespace Acequia.Tools;

/// <summary>What makes a puzzle worth playing, measured on its shortest known win.</summary>
public sealed class Appraisal
{
    public Appraisal(Rules rules, Puzzle puzzle)
    {
        Board start = puzzle.Start;
        Board solved = Solved = rules.After(start, puzzle.Moves);
        Flow flow = rules.Pour(solved);
        HashSet<Spot> routes = Routes = flow.Routes(solved);
        var movable = solved.Pieces().Where(p => !p.Piece.Fixed).ToList();
        Idle = [.. movable.Select(p => p.Spot).Where(spot => !routes.Any(r => r.Column == spot.Column && r.Level >= spot.Level))];
        Movable = movable.Count;
        Sorts = movable.Select(p => p.Piece).Distinct().Count();

        Spot[] raised = [.. routes.Where(spot => spot.Level > solved.Floor(spot.Column))];
        Stacks = raised.Count(spot => solved[spot.Below] is { Fixed: false });
        Crossings = raised.Count(spot =>
            routes.Any(r => r.Column == spot.Column && r.Level < spot.Level && flow.Colour(r) != flow.Colour(spot)));
        Falls = routes.Count(spot => flow.Upstream(spot).Skip(1).Any(feeder => feeder.Level > spot.Level)
            && flow.Upstream(spot).ElementAt(1).Level != spot.Level);
        Specials = movable.Where(p => routes.Contains(p.Spot))
            .Count(p => p.Piece.Open.Has(Openings.Bottom) || !p.Piece.Open.Has(Openings.Top));
        Dry = solved.Pieces().Count(p => p.Piece is { Fixed: true, Kind: PieceKind.Channel or PieceKind.Riser }
            && !routes.Contains(p.Spot));
        Detours = puzzle.Moves.Where((move, i) => puzzle.Moves.Skip(i + 1).Any(later => later.From == move.To)).Count();

        GoalsHidden = start.Pieces().Where(p => p.Piece.Colour > 0)
            .Sum(p => Math.Max(Hidden(start, p.Spot), Hidden(solved, p.Spot)));
        PiecesHidden = start.Pieces().Where(p => !p.Piece.Fixed).Sum(p => Hidden(start, p.Spot)) / Math.Max(1, Movable)
            + routes.Sum(spot => Hidden(solved, spot)) / routes.Count;
        Given = rules.Pour(rules.After(start, [])).Filled;
    }

    public Board Solved { get; }

    /// <summary>The spots of the solved board through which water runs to a goal.</summary>
    public HashSet<Spot> Routes { get; }

    /// <summary>The spots of the solved board whose movable piece neither carries a route nor bears one.</summary>
    public IReadOnlyList<Spot> Idle { get; }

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

    /// <summary>Goals that are full before the first move.</summary>
    public int Given { get; }

    /// <summary>How much of the sources and goals is out of sight in the first view, in whole pieces.</summary>
    public double GoalsHidden { get; }

    /// <summary>The hidden share of the movable pieces at the start plus that of the routes at the end.</summary>
    public double PiecesHidden { get; }

    public double Score =>
        2 * Math.Sqrt(Stacks) + 3 * Math.Sqrt(Crossings) + 1.5 * Math.Sqrt(Falls) + 1.2 * Math.Sqrt(Specials)
        + 0.6 * Math.Min(Detours, 2) + 3.0 * Sorts / Math.Max(1, Movable)
        - 14.0 * Idle.Count / Math.Max(1, Movable) - 0.7 * Dry - 5 * Given - 2.5 * GoalsHidden - 8 * PiecesHidden;

    private static double Hidden(Board board, Spot spot) => View.Hidden(board, spot.Column, spot.Level + 1);
}
