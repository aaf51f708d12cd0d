namespace Acequia.Tests;

public class ShrinkerTests
{
    private const int ActsOfTheFailingTrip = 15;

    // A failure that shows only after some earlier trips, say those that leave a saved file as it needs, and only when
    // some acts of its own trip are played.
    private sealed class Fault(int trip, int[] tripsNeeded, int[] actsNeeded, bool repeats = true)
    {
        public int Replays { get; private set; }

        public Shrinker.Outcome Replay(IReadOnlyList<int> trips, IReadOnlySet<int> skipped)
        {
            Replays++;
            Assert.Equal(trips.Order(), trips);
            Assert.Equal(trip, trips[^1]);
            bool fails = repeats && tripsNeeded.All(trips.Contains) && !actsNeeded.Any(skipped.Contains);
            return new Shrinker.Outcome(fails, fails ? ActsOfTheFailingTrip : 0);
        }
    }

    public static TheoryData<int, int[], int[], int> Failures => new()
    {
        // Alone, with the trips just before it, and with a few far back that a fresh start close by does not have, the
        // last of them scattered over a whole day's run, which the bounds on replays leave a little longer than it needs.
        { 40, [], [3, 9], 1 },
        { 40, [36, 37, 38, 39], [0], 5 },
        { 900, [0], [], 2 },
        { 1020, [3, 200, 201, 1019], [14], 102 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailureIsCutToTheTripsAndActsThatItNeeds(int trip, int[] tripsNeeded, int[] actsNeeded, int mostTrips)
    {
        var fault = new Fault(trip, tripsNeeded, actsNeeded);
        var shrinker = new Shrinker(trip, fault.Replay);

        var (trips, skipped) = shrinker.Cut()!.Value;

        Assert.True(fault.Replay(trips, skipped).Fails);
        Assert.InRange(trips.Count, tripsNeeded.Length + 1, mostTrips);
        Assert.Equal(Enumerable.Range(0, ActsOfTheFailingTrip).Except(actsNeeded).Order(), skipped.Order());
        Assert.True(shrinker.TripsReplayed < 8 * (trip + 1), $"{shrinker.TripsReplayed} trips replayed");
    }

    [Fact]
    public void AFailureThatNoReplayShowsIsNotCut()
    {
        var fault = new Fault(300, [], [], repeats: false);

        Assert.Null(new Shrinker(300, fault.Replay).Cut());
        Assert.InRange(fault.Replays, 1, 12);
    }

    [Theory]
    [InlineData("7", "7")]
    [InlineData("3,17,40-42", "3,17,40-42")]
    [InlineData("9,1-2,3,5,4", "1-5,9")]
    public void TripsAreReadAndWrittenAsRanges(string text, string written) =>
        Assert.Equal(written, Shrinker.Ranges(Shrinker.ParseSet(text)));

    [Theory]
    [InlineData("5-3")]
    [InlineData("1-2-3")]
    [InlineData("x")]
    public void ANonsenseRangeIsRefused(string text) => Assert.Throws<FormatException>(() => Shrinker.ParseSet(text));
}
