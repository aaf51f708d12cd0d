namespace Acequia.Tests;

/// <summary>Holds a workshop's search against one that tries every move.</summary>
internal static class BruteForce
{
    /// <summary>Those of some drafts that are short enough to be tried move by move.</summary>
    public static Puzzle[] ShortDrafts(this Workshop workshop, Recipe recipe, int drafts) =>
        [.. Enumerable.Range(0, drafts).Select(_ => workshop.Draft(recipe)).OfType<Puzzle>().Where(p => p.Moves.Count <= 4)];

    public static void AssertNoShorterWin(this Workshop workshop, IEnumerable<Puzzle> puzzles)
    {
        var search = new MoveSearch(workshop.Rules);
        foreach (Puzzle puzzle in puzzles)
            Assert.False(search.CanWinWithin(puzzle.Start, puzzle.Moves.Count - 1), BoardText.Write(puzzle.Start));
    }
}
