namespace Acequia.Platform;

/// <summary>
/// Where emitters keep their particles. Room for the water of the busiest board is made with the world, in one block,
/// and handed out in runs as emitters first need it; the run of an emitter that has gone or grown is kept for the next
/// that needs as much. So water that a board makes for the first time, or starts and stops again and again, makes no
/// garbage. Each world keeps its own, so that what one game left behind never decides what another allocates.
/// </summary>
internal sealed class ParticleRoom
{
    // The busiest board's water, counting the room that each emitter keeps ahead, holds some 14,500 particles at once
    // (12 s into SPRINGS II 34's solution); 1.5 MB in all.
    private const int Made = 24_576;

    // Enough for every emitter of the busiest board twice over; more is let go.
    private const int MostKept = 512;

    private readonly Particle[] block = new Particle[Made];
    private readonly List<ParticleRun> spare = new(MostKept);
    private int handedOut;

    /// <summary>
    /// The smallest spare run of at least a length, and at most twice that; or else a new run of that length, from the
    /// block while it lasts.
    /// </summary>
    public ParticleRun Take(int length)
    {
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            int size = spare[i].Length;
            if (size >= length && size <= 2 * length && (best < 0 || size < spare[best].Length))
                best = i;
        }

        if (best >= 0)
        {
            var room = spare[best];
            spare[best] = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            return room;
        }

        if (handedOut + length > block.Length)
            return new ParticleRun(new Particle[length], 0, length);
        handedOut += length;
        return new ParticleRun(block, handedOut - length, length);
    }

    public void Give(ParticleRun room)
    {
        if (room.Length > 0 && spare.Count < MostKept)
            spare.Add(room);
    }
}

/// <summary>A run of particles in an array, which may be shared with other emitters' runs.</summary>
internal readonly record struct ParticleRun(Particle[] Store, int Start, int Length)
{
    public Span<Particle> Span => Store is null ? [] : Store.AsSpan(Start, Length);
}
