/*
 * Each level is played by a pool of provers, and those that pass are compared by fingerprint with
 * the levels accepted before them. Both checks give null for success or the text of a fault, and
 * the faults decide the exit code together with two censuses over the whole list.
 */
namespace Acequia.Tools;

/// <summary>"levels verify": proves levels in the real game, and that none is a copy of another.</summary>
public static class LevelVerifier
{
    /// <returns>The exit code: 1 when any level fails.</returns>
    public static int Verify(IReadOnlyList<Level> levels, int jobs)
    {
        using var provers = new ProverPool();
        // Kept across packs, so that a copy is found in another pack too.
        Dictionary<string, Level> seen = [];
        int failures = 0;
        foreach (var pack in levels.GroupBy(level => level.Pack))
        {
            List<Level> proved = [];
            // The results come in the order of the items, so each fault meets its own level
            // however the jobs finish.
            foreach ((Level level, string? played) in pack.Zip(Batch.Run(pack.Key.Label, [.. pack], jobs, provers.FaultOf)))
            {
                // A level that fails in play is not fingerprinted, so a later level is never
                // called a copy of it.
                if ((played ?? CopyFault(level, seen)) is { } fault)
                    Console.WriteLine($"FAILED {level}: {fault}");
                else
                    proved.Add(level);
            }

            Console.WriteLine(Summary(pack.Key, proved, pack.Count()));
            Console.WriteLine(DesignCensus.Summary(pack.Key, [.. pack]));
            failures += pack.Count() - proved.Count;
        }

        Console.WriteLine($"{levels.Count - failures} of {levels.Count} levels proved");
        // The single & runs both censuses even when the first is incomplete.
        return MechanismCensus.IsComplete(levels) & PoolCensus.IsComplete(levels) && failures == 0 ? 0 : 1;
    }

    public static string Summary(Pack pack, IReadOnlyList<Level> proved, int wanted)
    {
        // With nothing proved, a lone 0 stands in, so that the indexing below holds. An even count
        // takes the upper middle: of 4 sorted values, the third.
        int[] moves = [.. proved.Select(level => level.Moves.Length).DefaultIfEmpty().Order()];
        return $"{pack.Label,-12} proved {proved.Count,2}/{wanted}   "
            + $"moves: least {moves[0],2}, median {moves[moves.Length / 2],2}, most {moves[^1],2}";
    }

    private static string? CopyFault(Level level, Dictionary<string, Level> seen)
    {
        string print = Fingerprint.Of(LevelRecords.DecodeLevel(level.Start));
        return seen.TryAdd(print, level) ? null : $"it is a copy of {seen[print]}";
    }
}
