namespace Acequia.Tests;

/// <summary>
/// Random boards of every kind of piece, played at random: whenever one comes to rest, its water must be what a fresh build
/// of its snapshot shows. More boards are played by "levels boards".
/// </summary>
public class RandomBoardTests
{
    private const int Boards = 200;

    [Fact]
    public void EveryBoardAtRestShowsWhatItsFreshBuildShows()
    {
        for (int seed = 0; seed < Boards; seed++)
        {
            if (BoardTrial.Run(seed) is { } failure)
                Assert.Fail($"{BoardTrial.Shrink(failure)}\nTo repeat: levels boards --seed {seed} --count 1");
        }
    }

    /// <summary>A springs board whose routes leave no bare column is drawn without its spare plate, not looked for forever.</summary>
    [Fact]
    public async Task ABoardFilledByItsRoutesIsStillDrawn()
    {
        var drawing = Task.Run(() => RandomBoards.Draw(2056372));
        Assert.Same(drawing, await Task.WhenAny(drawing, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.DoesNotContain("{p1}", (await drawing).Text, StringComparison.Ordinal);
    }

    /// <summary>A share of the boards played in a copy of the tool counts its failures, and one more if it never finished.</summary>
    [Theory]
    [InlineData("100 boards from seed 1: 0 failed, in 3 s", 0, 0)]
    [InlineData("FAILED board of seed 7\n100 boards from seed 1: 1 failed, in 3 s", 1, 1)]
    [InlineData("FAILED board of seed 7", 134, 2)]
    [InlineData("Unhandled exception: the level commands only run inside the source tree.", 1, 1)]
    [InlineData("100 boards from seed 1: 0 failed, in 3 s", 134, 1)]
    public void AShareCountsItsFailuresAndACopyThatDiedOnTheWay(string printed, int exitCode, int failures) =>
        Assert.Equal(failures, BoardsCommand.Tally(new StringReader(printed), () => exitCode, "the boards"));
}
