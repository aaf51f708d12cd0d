namespace Acequia.Tests;

public class JetLevelTests
{
    [Theory]
    [InlineData(Feats.Carried)]
    [InlineData(Feats.Spring)]
    public void TheSearchLeavesNoShorterWinForBruteForceToFind(Feats feats)
    {
        var workshop = new JetWorkshop(new JetRules(), new Dice(3), feats, feats == Feats.Spring ? [1] : [], pools: 0);
        var recipe = new Recipe(Size: 4, Moves: 4, Colours: 1) { Ornaments = 3, Decoys = 1, ExtraGoals = 1 };
        var search = new MoveSearch(workshop.Rules);
        Puzzle[] puzzles =
            [.. Enumerable.Range(0, 30).Select(_ => workshop.Draft(recipe)).OfType<Puzzle>().Where(p => p.Moves.Count <= 4)];

        Assert.True(puzzles.Length > 10);
        foreach (Puzzle puzzle in puzzles)
            Assert.False(search.CanWinWithin(puzzle.Start, puzzle.Moves.Count - 1), BoardText.Write(puzzle.Start));
    }

    [Theory]
    [InlineData(1, "1@", null)]
    [InlineData(1, "1@E", "it might be won without a jet")]
    [InlineData(3, "1@", "its jets do not show Diagonal, Chain")]
    public void AJetLevelHasToNeedItsJetAndShowItsFeats(int level, string basin, string? fault)
    {
        Board board = BoardText.Parse(
            $". . . . .\n. . . . .\n. . {basin} . 1>W\n. . . . .\nwe . . %e{{w}} .",
            (piece, jets) => piece with { Fitting = Spouting.Parse(jets) });
        var puzzle = new Puzzle(board, [new(new Slot(3, 0), new Slot(13, 0))]);
        var commission = new Commission(Pack.Find(32)!, level, Garden.Meadow, new JetRules(), puzzle);

        Assert.Equal(fault, Prover.FaultOf(new JetDresser(commission).Finish()));
    }
}
