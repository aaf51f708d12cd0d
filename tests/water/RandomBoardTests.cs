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
}
