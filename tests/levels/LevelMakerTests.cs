namespace Acequia.Tests;

public class LevelMakerTests
{
    [Fact]
    public void TheRouteSearchLeavesNoShorterWinForBruteForceToFind()
    {
        var workshop = new Workshop(new Rules(), new Dice(7));
        var recipe = new Recipe(Size: 4, Moves: 4, Colours: 1) { Ornaments = 4, Decoys = 1, Risers = 0.1, SpareOpenings = 0.4 };
        Puzzle[] puzzles = workshop.ShortDrafts(recipe, drafts: 40);

        Assert.True(puzzles.Length > 20);
        workshop.AssertNoShorterWin(puzzles);
    }

    [Fact]
    public void APieceThatIsInItsOwnSupportsWayIsSetAsideFirst()
    {
        Board start = BoardText.Parse("""
            .   .   o
            1@  we  #/1>W
            *   *   .
            """);

        Assert.Equal(3, new Workshop(new Rules(), new Dice(1)).Solve(start)?.Moves.Count);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBytes()
    {
        Pack pack = Pack.Find(10)!;
        Level Make(int seed) => Family.Of(pack)!.Candidates(pack, 9, seed).First();

        Level first = Make(1), again = Make(1);

        Assert.Equal(first.Start, again.Start);
        Assert.Equal(first.Solution, again.Solution);
        Assert.NotEqual(first.Start, Make(2).Start);
    }

    [Fact]
    public void ThePoolPacksShowEveryFountainForm()
    {
        PieceAttributes[] cells =
        [
            .. Pack.All.Where(pack => pack.Family == PackFamily.Pools).SelectMany(pack => Level.Packaged(pack))
                .SelectMany(level => LevelRecords.DecodeLevel(level.Start).fijo)
                .Select(text => AttributeDecoder.doRescatarFijos(text)),
        ];
        int[] Codes(Func<PieceAttributes, bool> where, Func<PieceAttributes, int> code) =>
            [.. cells.Where(where).Select(code).Where(value => value > 0).Distinct().Order()];

        Assert.Equal(Enumerable.Range(1, 9), Codes(cell => cell.configPit[0] != "5000", cell => cell.configFuente));
        Assert.Equal(Enumerable.Range(1, 9), Codes(cell => cell.configPit[0] == "5000", cell => cell.configFuente));
        Assert.Equal(Enumerable.Range(1, 9), Codes(_ => true, cell => cell.configFuenteCentro));
        Assert.Equal(Enumerable.Range(1, 5), Codes(cell => cell.configFuenteCentro == 0, cell => cell.configFB));
        Assert.Equal(Enumerable.Range(1, 8), Codes(cell => cell.configFuenteCentro == 7, cell => cell.configFB));
    }
}
