namespace Acequia.Tests;

/// <summary>
/// Play that once broke a board, as the shrinker cut it down: each row replays real play from a fresh start, and
/// failed the same way until its cause was mended.
/// </summary>
public class RepeatTests
{
    [Theory]
    // A spring plate on a block caught a piece sliding home into its own cell and set it down storeys up.
    [InlineData(1769164739, "175", "1,11")]
    // Water waiting behind a door that opened on a claimed channel was never offered the claim.
    [InlineData(1602046668, "178,232,259", "0-2,5-6,8-36")]
    // A driven piece that its own water sends up and down for ever was judged from a snapshot taken in mid-step, whose
    // fresh build sets off a storey out of the round and comes to rest.
    [InlineData(2121040394, "638", "0-9")]
    public void PlayThatOnceBrokeABoardPlaysThroughNow(int seed, string trips, string skipped)
    {
        var chosen = Shrinker.ParseSet(trips);
        var monkey = new Monkey(seed) { Skipped = (chosen.Max(), Shrinker.ParseSet(skipped)) };

        monkey.PlayTrips(chosen);
    }
}
