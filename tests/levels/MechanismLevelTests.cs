/*
 * Shows that the prover accepts a mechanism level only if each mechanism is needed, and that
 * exhaustive search finds no win shorter than the solver's for several pairs of trigger and
 * effect. Both tests use the same mechanism rules for making and for judging.
 */
namespace Acequia.Tests;

public class MechanismLevelTests
{
    private const string Plain = ". . . . .\n";

    [Theory]
    [InlineData(". . . . .", "1@E WE WE #{d1=n} 1>W", null)]
    [InlineData(". . . WE{d1=s} .", "1@E WE WE . 1>W", "with its mechanisms switched off")]
    [InlineData("#{d1=n} . . . .", "1@E WE WE #{d1=n} 1>W", "won without the mechanism at 3,1,6")]
    public void ALevelIsProvedOnlyIfItNeedsEveryMechanism(string behind, string route, string? fault)
    {
        Board start = Parse($"{Plain}{behind}\n{route}\n{Plain}o . {{p1}} . we");
        // The block goes from column 0 onto the plate at column 2, then the channel from column 4
        // into the route at column 13. Weighing comes first: in the sound case a block fills
        // column 13 until the loaded plate sends it north.
        Drag weigh = new(new Slot(0, 0), new Slot(2, 0)), lay = new(new Slot(4, 0), new Slot(13, 0));
        var rules = new MechanismRules();
        var puzzle = new Puzzle(start, new MoveSearch(rules).Replay(start, [weigh, lay])!);

        string? found =
            Prover.FaultOf(new MechanismDresser(new(Pack.Find(13)!, 6, Garden.Meadow, rules, puzzle), rules).Finish());

        if (fault is null)
            Assert.Null(found);
        else
            Assert.Contains(fault, found);
    }

    [Theory]
    [InlineData(Trigger.Weight, Effect.Clear)]
    [InlineData(Trigger.RoutePlate, Effect.Turn)]
    [InlineData(Trigger.Toggle, Effect.Bring)]
    [InlineData(Trigger.Current, Effect.Door)]
    public void TheSearchLeavesNoShorterWinForBruteForceToFind(Trigger trigger, Effect effect)
    {
        var workshop = new MechanismWorkshop(new MechanismRules(), new Dice(3), [new Device(trigger, effect)], overhung: false);
        var recipe = new Recipe(Size: 4, Moves: 4, Colours: 1) { Ornaments = 3, SpareOpenings = 0.3 };
        Puzzle[] puzzles = workshop.ShortDrafts(recipe, drafts: 12);

        Assert.True(puzzles.Length > 5);
        // Each draft is solved again, so the count brute force must beat is the solver's own.
        workshop.AssertNoShorterWin(puzzles.Select(puzzle => workshop.Solve(puzzle)));
    }

    private static Board Parse(string text) =>
        BoardText.Parse(text, (piece, works) => piece with { Fitting = Works.Parse(works) });
}
