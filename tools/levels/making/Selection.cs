namespace Acequia.Tools;

/// <summary>
/// Keeps the best of many candidates for one level. All effort is counted, never timed, so a seed has one outcome.
/// </summary>
public static class Selection
{
    /// <summary>Puzzles whose shortest win has the recipe's length, best first. Reading on costs more drafting.</summary>
    /// <param name="drafts">How many candidates are drafted before the best so far are searched seriously.</param>
    /// <param name="mayBeTrivial">A win in one or two moves is allowed.</param>
    public static IEnumerable<Puzzle> Best(Workshop workshop, Recipe recipe, int drafts, bool mayBeTrivial)
    {
        const int Rounds = 30, Finalists = 4;
        var search = new MoveSearch(workshop.Rules);
        for (int round = 0; round < Rounds; round++)
        {
            List<(Puzzle Puzzle, double Score)> kept = [];
            for (int draft = 0; draft < drafts; draft++)
            {
                if (workshop.Draft(recipe) is not { } puzzle)
                {
                    recipe = recipe with { Pieces = Math.Max(recipe.Moves * 0.7, recipe.Pieces - 0.05) };
                    continue;
                }

                int missing = recipe.Moves - puzzle.Moves.Count;
                recipe = recipe with { Pieces = Math.Clamp(recipe.Pieces + 0.2 * Math.Sign(missing), 1, recipe.Moves * 1.3 + 1) };
                if (missing == 0 && workshop.Judge(puzzle, recipe) is { } score)
                    kept.Add((puzzle, score));
            }

            foreach ((Puzzle finalist, _) in kept.OrderByDescending(k => k.Score).Take(Finalists))
            {
                bool isShortest = workshop.Solve(finalist).Moves.Count == recipe.Moves;
                if (isShortest && (mayBeTrivial || !search.CanWinWithin(finalist.Start, 2)))
                    yield return finalist;
            }
        }
    }
}
