namespace Acequia.Tools;

/// <summary>Where the water of a board has got to once it has settled.</summary>
public sealed class Flow
{
    private const int MostSlots = 7 * 7 * Board.Levels;

    private readonly byte[] colours = new byte[MostSlots];
    private readonly int[] feeders = new int[MostSlots];

    public int Goals { get; internal set; }

    public int Filled { get; internal set; }

    /// <summary>Two colours want the same piece, so in the game the outcome depends on which got there first.</summary>
    public bool Clash { get; internal set; }

    public bool Wins => Filled == Goals && !Clash;

    public bool IsWet(Slot slot) => colours[slot.Index] != 0;

    public bool Carries(Slot slot, int colour) => (colours[slot.Index] & 1 << colour) != 0;

    /// <summary>The colour in a wet piece.</summary>
    public int Colour(Slot slot) => BitOperations.TrailingZeroCount(colours[slot.Index]);

    /// <summary>The piece whose water reached this one first. A source feeds itself.</summary>
    public Slot Feeder(Slot slot) => Slot.At(feeders[slot.Index]);

    /// <summary>The wet pieces from this one back to its source, both included.</summary>
    public IEnumerable<Slot> Upstream(Slot slot)
    {
        for (; Feeder(slot) != slot; slot = Feeder(slot))
            yield return slot;
        yield return slot;
    }

    /// <summary>The slots through which water runs to some goal.</summary>
    public HashSet<Slot> Routes(Board board) =>
        [.. board.Pieces().Where(p => (p.Piece.IsGoal || p.Piece.Fitting is { WantsWater: true }) && IsWet(p.Slot))
            .SelectMany(p => Upstream(p.Slot))];

    internal void Clear()
    {
        Array.Clear(colours);
        (Goals, Filled, Clash) = (0, 0, false);
    }

    internal void Wet(Slot slot, int colour, Slot feeder)
    {
        if (!IsWet(slot))
            feeders[slot.Index] = feeder.Index;
        colours[slot.Index] |= (byte)(1 << colour);
    }
}
