namespace Acequia.Tools;

/// <summary>
/// Makes candidates that no layout wins without a jet, and whose shortest win uses every jet and shows some feats.
/// </summary>
/// <param name="springs">The link of each jet that a spring is to re-aim.</param>
/// <param name="pools">The odds that a route ends in a pool.</param>
public sealed class JetWorkshop(JetRules rules, Dice dice, Feats wanted, int[] springs, double pools) : Workshop(rules, dice)
{
    private const int ProofSearch = 6_000, Boards = 40, LongestWin = 30;

    private long steps;

    public override Puzzle Solve(Puzzle puzzle, long budget = SeriousSearch)
    {
        bool serious = budget >= SeriousSearch;
        puzzle = Search(puzzle.Start, puzzle.Moves, serious ? budget / 3 : budget) ?? puzzle;
        return serious ? new MoveSearch(rules).Shorten(puzzle) : puzzle;
    }

    public override Puzzle? Solve(Board start) => Search(start, null, SeriousSearch);

    public override double? Judge(Puzzle puzzle, Recipe recipe)
    {
        Board solved = rules.After(puzzle.Start, puzzle.Moves);
        if (Showing(solved) is not { } leaps)
            return null;
        int kinds = int.PopCount((int)FeatsOf(leaps, solved)), carried = leaps.Count(leap => !solved[leap.From]!.Fixed);
        double hidden =
            leaps.Sum(leap => View.Hidden(solved, leap.From) + View.Hidden(solved, leap.To) + (Leap.IsEdgeOn(leap.Aim) ? 0.2 : 0))
            + puzzle.Start.Pieces().Where(p => p.Piece.Fitting is Spouting)
                .Sum(p => puzzle.Start.Top(p.Slot.Column) == p.Piece ? View.Hidden(puzzle.Start, p.Slot) : 0.4)
            + puzzle.Start.Plates().Sum(p => View.Hidden(puzzle.Start, p.Slot.Column, p.Slot.Level));

        // A board of nothing but jets is no better than one of none: about a third of the moves should be theirs.
        return base.Judge(puzzle, recipe) + 0.8 * kinds - 1.5 * Math.Abs(carried - (0.5 + recipe.Moves * 0.25)) - 3 * hidden;
    }

    protected override long FalseLeads(Puzzle puzzle)
    {
        steps = 0;
        Search(puzzle.Start, puzzle.Moves, QuickSearch);
        return steps;
    }

    protected override RouteGrower Grower(Recipe recipe) => new JetGrower(rules, recipe, Dice, wanted, pools);

    protected override Board? Build(Recipe recipe)
    {
        for (int attempt = 0; attempt < Boards; attempt++)
        {
            if (base.Build(recipe) is not { } board)
                continue;
            var fitter = new JetFitter(rules, board, Dice);
            if ((!wanted.HasFlag(Feats.Under) || fitter.Archway()) && springs.All(fitter.Spring) && rules.Pour(board).Wins
                && Showing(board) is not null && Standstill.DefeatsEveryLayout(board, ProofSearch))
                return board;
        }

        return null;
    }

    protected override Puzzle? Scramble(Board solved, Recipe recipe) =>
        base.Scramble(solved, recipe) is { } puzzle && puzzle.Start.Plates().All(p => puzzle.Start[p.Slot] is null)
            ? puzzle
            : null;

    protected override bool CanPlant(Board solved, int column) => base.CanPlant(solved, column) && solved.Tiles[column] is null;

    private static Feats FeatsOf(List<Leap> leaps, Board solved) =>
        leaps.Aggregate(Feats.None, (all, leap) => all | leap.FeatsOn(solved));

    /// <summary>
    /// The leaps of a solved board, if every jet makes one that looks right and together they show what is wanted.
    /// </summary>
    private List<Leap>? Showing(Board solved)
    {
        List<Leap> leaps = Leap.AllOf(rules, solved);
        int jets = solved.Pieces().Sum(p => p.Piece.Fitting is not Spouting spouting ? 0 : spouting.Second is null ? 1 : 2);
        return leaps.Count == jets && jets > 0 && leaps.TrueForAll(leap => leap.IsPlausibleOn(solved))
            && FeatsOf(leaps, solved).HasFlag(wanted)
            && leaps.Count(leap => leap.FeatsOn(solved).HasFlag(Feats.Spring)) == springs.Length
                ? leaps
                : null;
    }

    /// <summary>
    /// Searches the routes once for each way that the plates could end and each water that could fill a jet goal.
    /// </summary>
    private Puzzle? Search(Board start, IReadOnlyList<Drag>? best, long budget)
    {
        var search = new MoveSearch(rules);
        var plates = start.Plates().ToList();
        var endings = Enumerable.Range(0, 1 << plates.Count).Reverse()
            .SelectMany(loaded => Plannings(start).Select(board => (board, Links: loaded << 1))).ToList();
        foreach ((Board board, int links) in endings)
        {
            var solver = new RouteSolver(new JetRules(links), board, Dice);
            foreach ((Slot slot, Plate plate) in plates)
            {
                if (Machinery.IsOn(links, plate.Link))
                    solver.Plan.Constrain(slot.Column, height: slot.Level + 1);
                else
                    solver.Plan.Constrain(slot.Column, ceiling: slot.Level, kept: slot.Level);
            }

            solver.Accept = moves =>
                (search.Replay(start, moves) ?? Unblocked(start, moves, Limit())) is { } win ? best = win : null;
            solver.Beat(Limit(), best is null ? null : rules.After(board, best), budget / Math.Min(3, endings.Count));
            steps += solver.Steps;
        }

        return best is null ? null : new Puzzle(start, best);

        int Limit() => best?.Count ?? LongestWin;
    }

    /// <summary>The board with each of its waters planned for its one jet goal, if it has one.</summary>
    private static IEnumerable<Board> Plannings(Board start) =>
        start.Pieces().Where(p => p.Piece.Kind == PieceKind.JetGoal).ToList() is not [var (slot, goal)]
            ? [start]
            : start.Colours().Select(colour =>
            {
                Board board = start.Copy();
                board[slot] = goal with { Colour = colour };
                return board;
            });

    /// <summary>
    /// Routes are planned as if nothing stood in a jet's way, so a plan may lack the move that takes the obstacle off.
    /// </summary>
    private List<Drag>? Unblocked(Board start, List<Drag> moves, int limit)
    {
        Board built = rules.After(start, moves);
        if (moves.Count + 1 >= limit || rules.Pour(built).Clash)
            return null;
        var search = new MoveSearch(rules);
        return search.LegalMoves(built).Where(move => move.From.Level >= JetRules.Clearance || move.To.Level > JetRules.Clearance)
            .Where(move => rules.Pour(rules.After(built, [move])).Wins)
            .Select(move => search.Replay(start, [.. moves, move])).FirstOrDefault();
    }
}
