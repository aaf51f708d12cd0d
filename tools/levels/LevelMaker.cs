namespace Acequia.Tools;

/// <summary>"levels make": fills each place of a pack with the best candidate that the real game proves.</summary>
public sealed class LevelMaker(int jobs, int seed)
{
    /// <summary>When the game turns down so many candidates in a row, it or the model is at fault.</summary>
    private const int MostRefusals = 6;

    /// <returns>The exit code: 1 when a place could not be filled. Its old level, if it has one, stays.</returns>
    public int Make(IEnumerable<Pack> packs, int[] numbers)
    {
        using var provers = new ProverPool();
        bool complete = true;
        foreach (Pack pack in packs)
        {
            if (Family.Of(pack) is not { } family)
            {
                Console.WriteLine($"{pack.Label}: no family makes this pack");
                return 1;
            }

            // The later levels of a pack are the longest to make: started first, they leave no core waiting on them at the end.
            Level[] made =
            [
                .. Batch.Run(pack.Label, [.. numbers.OrderDescending()], jobs, number => Make(family, pack, number, provers))
                    .OfType<Level>().OrderBy(level => level.Number),
            ];
            SortedDictionary<int, Move[]> wins = MoveBook.Read(pack);
            foreach (Level level in made)
            {
                level.WriteTo(Repository.Levels);
                wins[level.Number] = level.Moves;
            }

            MoveBook.Write(pack, wins);
            Console.WriteLine(LevelVerifier.Summary(pack, made, numbers.Length));
            complete &= made.Length == numbers.Length;
        }

        return complete ? 0 : 1;
    }

    private Level? Make(Family family, Pack pack, int number, ProverPool provers)
    {
        foreach (Level candidate in family.Candidates(pack, number, seed).Take(MostRefusals))
        {
            if (provers.FaultOf(candidate) is not { } fault)
                return candidate;
            Console.WriteLine($"{candidate}: a candidate was turned down (kept in {Keep(candidate)}): {fault}");
        }

        Console.WriteLine($"{pack.Label} {number}: NOT MADE");
        return null;
    }

    /// <summary>
    /// The model thought it sound, so either the model or the game has a fault: leave it where "play" can run it.
    /// </summary>
    private static string Keep(Level refused)
    {
        string folder = Path.Combine(Path.GetTempPath(), "acequia-refused");
        refused.WriteTo(folder);
        string options = string.Join(' ', refused.Moves.Select(move => $"--move {move}"));
        File.WriteAllText(Path.Combine(folder, refused.StartName + ".moves"), options);
        return folder;
    }
}
