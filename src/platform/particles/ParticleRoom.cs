namespace Acequia.Platform;

/// <summary>
/// The particle arrays of emitters that have gone or grown, kept for the next emitter that needs room, so that water
/// which starts and stops again and again makes no garbage. Each world keeps its own, so that what one game left behind
/// never decides what another allocates.
/// </summary>
internal sealed class ParticleRoom
{
    // Enough for every emitter of the busiest board twice over; more is let go.
    private const int MostKept = 512;

    private readonly List<Particle[]> spare = [];

    /// <summary>The smallest spare array of at least a length, and at most twice that, or a new one of that length.</summary>
    public Particle[] Take(int length)
    {
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            int size = spare[i].Length;
            if (size >= length && size <= 2 * length && (best < 0 || size < spare[best].Length))
                best = i;
        }

        if (best < 0)
            return new Particle[length];
        var room = spare[best];
        spare[best] = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return room;
    }

    public void Give(Particle[] room)
    {
        if (room.Length > 0 && spare.Count < MostKept)
            spare.Add(room);
    }
}
