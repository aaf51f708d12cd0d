namespace Acequia.Tools;

/// <summary>
/// Makes candidates for one level: grows a solved board, takes it apart, searches for the shortest way back and closes the
/// short cuts that it finds. A family with pieces or rules of its own overrides the steps that differ.
/// </summary>
public class Workshop(Rules rules, Dice dice)
{
    /// <summary>Search steps spent on every scramble, and on the few that are good enough to be kept.</summary>
    protected const int QuickSearch = 40_000;
    protected const int SeriousSearch = 24_000_000;

    private const int Repairs = 4;

    public Rules Rules => rules;

    protected Dice Dice => dice;

    /// <summary>One candidate, as near to the recipe's number of moves as it came; null when nothing could be grown.</summary>
    public virtual Puzzle? Draft(Recipe recipe)
    {
        if (Build(recipe) is not { } solved)
            return null;

        Puzzle? best = null;
        for (int repair = 0; repair < Repairs && best?.Moves.Count != recipe.Moves; repair++)
        {
            if (Scramble(solved, recipe) is not { } scrambled)
                continue;
            Puzzle puzzle = Solve(scrambled, QuickSearch);
            if (best is null || Math.Abs(puzzle.Moves.Count - recipe.Moves) < Math.Abs(best.Moves.Count - recipe.Moves))
                best = puzzle;
            if (puzzle.Moves.Count < recipe.Moves)
                BlockShortcut(solved, puzzle, recipe);
        }

        return best is null ? null : Trim(best, recipe);
    }

    /// <summary>The same start position with the shortest win that so many steps of search can find.</summary>
    public virtual Puzzle Solve(Puzzle puzzle, long budget = SeriousSearch) =>
        new RouteSolver(rules, puzzle.Start, dice).Solve(puzzle.Moves, budget) ?? puzzle;

    /// <summary>Finds the win of a hand-made board that came without moves.</summary>
    public virtual Puzzle? Solve(Board start) => new RouteSolver(rules, start, dice).Solve(null, SeriousSearch);

    /// <summary>How good a level the candidate is, the higher the better; null when it will not do at all.</summary>
    public virtual double? Judge(Puzzle puzzle, Recipe recipe)
    {
        var appraisal = new Appraisal(rules, puzzle);
        if (appraisal.Idle.Count * 4 > appraisal.Movable || appraisal.Movable > recipe.MostMovable)
            return null;
        int ideas = Ideas.Count(Ideas.Of(rules, rules.After(puzzle.Start, puzzle.Moves)));
        if (ideas < recipe.IdeasWanted)
            return null;
        int planted = puzzle.Start.Pieces().Count(p => p.Piece.Kind == PieceKind.Ornament) - recipe.Ornaments;
        double score = appraisal.Score + 0.35 * Math.Log2(1 + FalseLeads(puzzle)) - 0.7 * planted;
        if (recipe.IdeasWanted == 0 && recipe.MostMovable == int.MaxValue)
            return score;

        // A designed level is rather hard by its ideas and the choices at each step than by its length.
        double choice = Ideas.Effort(rules, puzzle.Start, puzzle.Moves) / Math.Max(1, puzzle.Moves.Count);
        double[] quarters = new double[4];
        foreach ((Slot goal, _) in puzzle.Start.Pieces().Where(p => p.Piece.IsGoal))
            quarters = [.. quarters.Zip(DesignCensus.QuartersOf(puzzle.Start, goal.Column), (sum, share) => sum + share)];
        double goals = Math.Max(1, quarters.Sum());

        // Water finds the near quarter by itself; goals far and to the sides are what spread a board.
        return score + 0.8 * ideas + 0.6 * choice - 0.8 * appraisal.Movable / Math.Max(1.0, recipe.MostMovable)
            + 3 * (quarters[3] - quarters[0]) / goals;
    }

    /// <summary>How many steps a search takes to rule out everything shorter: the more, the less the board gives away.</summary>
    protected virtual long FalseLeads(Puzzle puzzle)
    {
        var solver = new RouteSolver(rules, puzzle.Start, dice);
        solver.Solve(puzzle.Moves, QuickSearch);
        return solver.Steps;
    }

    protected virtual RouteGrower Grower(Recipe recipe) => new(rules, recipe, dice);

    /// <summary>A solved board.</summary>
    protected virtual Board? Build(Recipe recipe) =>
        Grower(recipe).Grow() is { } sketch ? Mason.Finish(rules, sketch, recipe, dice) : null;

    protected virtual Puzzle? Scramble(Board solved, Recipe recipe) =>
        Scrambler.Scramble(rules, solved, dice, tangle: Math.Min(1, recipe.Moves / 11.0), leave: dice.Below(2));

    protected virtual bool CanPlant(Board solved, int column) => solved.Top(column) is null || solved.Top(column) == Piece.Rock;

    /// <summary>Plants a column that the short cut runs through and the intended routes do not.</summary>
    private void BlockShortcut(Board solved, Puzzle shortcut, Recipe recipe)
    {
        if (solved.Pieces().Count(p => p.Piece.Kind == PieceKind.Ornament) >= recipe.Ornaments + 2)
            return;
        Board other = rules.After(shortcut.Start, shortcut.Moves);
        int[] columns = [.. rules.Pour(other).Routes(other).Select(slot => slot.Column).Distinct().Order()];
        if (dice.TryPick(columns, column => CanPlant(solved, column) ? 1 : 0, out int planted))
            solved.Stack(planted, Piece.Ornament);
    }

    /// <summary>Takes away pieces that the win neither uses nor touches, down to the decoys asked for.</summary>
    private Puzzle Trim(Puzzle puzzle, Recipe recipe)
    {
        foreach (Slot idle in new Appraisal(rules, puzzle).Idle.Reverse().Skip(recipe.Decoys))
        {
            if (puzzle.Start.Height(idle.Column) != idle.Level + 1 || puzzle.Moves.Any(move => move.To == idle))
                continue;
            Board without = puzzle.Start.Copy();
            without[idle] = null;
            if (new MoveSearch(rules).Replay(without, puzzle.Moves) is { } moves)
                puzzle = new Puzzle(without, moves);
        }

        return puzzle;
    }
}
