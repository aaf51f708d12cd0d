/*
 * Drafts made with fixed dice are held against an exhaustive search for shorter wins, and
 * hand-written boards go through the dresser to the prover, which must fault a level that can do
 * without its jet or lacks its feats.
 */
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
        Puzzle[] puzzles = workshop.ShortDrafts(recipe, drafts: 30);

        Assert.True(puzzles.Length > 10);
        workshop.AssertNoShorterWin(puzzles);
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
        // Columns count x + 5z from the south-west corner, so the jet leaves column 3 of the south
        // row for column 13, the gap between the basin at 12 and the goal at 14.
        var puzzle = new Puzzle(board, [new(new Slot(3, 0), new Slot(13, 0))]);
        var commission = new Commission(Pack.Find(32)!, level, Garden.Meadow, new JetRules(), puzzle);

        Assert.Equal(fault, Prover.FaultOf(new JetDresser(commission).Finish()));
    }
}
