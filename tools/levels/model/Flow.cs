namespace Acequia.Tools;

/// <summary>Where the water of a board has got to once it has settled.</summary>
public sealed class Flow
{
    private const int MostSpots = 7 * 7 * Board.Levels;

    private readonly byte[] colours = new byte[MostSpots];
    private readonly int[] feeders = new int[MostSpots];

    public int Goals { get; internal set; }

    public int Filled { get; internal set; }

    /// <summary>Two colours want the same piece, so in the game the outcome depends on which got there first.</summary>
    public bool Clash { get; internal set; }

    public bool Wins => Filled == Goals && !Clash;

    public bool IsWet(Spot spot) => colours[spot.Index] != 0;

    public bool Carries(Spot spot, int colour) => (colours[spot.Index] & 1 << colour) != 0;

    /// <summary>The colour in a wet piece.</summary>
    public int Colour(Spot spot) => BitOperations.TrailingZeroCount(colours[spot.Index]);

    /// <summary>The wet pieces from this one back to its source, both included.</summary>
    public IEnumerable<Spot> Upstream(Spot spot)
    {
        for (; feeders[spot.Index] != spot.Index; spot = Spot.At(feeders[spot.Index]))
            yield return spot;
        yield return spot;
    }

    /// <summary>The spots through which water runs to some goal.</summary>
    public HashSet<Spot> Routes(Board board) =>
        [.. board.Pieces().Where(p => p.Piece.IsGoal && IsWet(p.Spot)).SelectMany(p => Upstream(p.Spot))];

    internal void Clear()
    {
        Array.Clear(colours);
        (Goals, Filled, Clash) = (0, 0, false);
    }

    internal void Wet(Spot spot, int colour, Spot feeder)
    {
        if (!IsWet(spot))
            feeders[spot.Index] = feeder.Index;
        colours[spot.Index] |= (byte)(1 << colour);
    }
}
