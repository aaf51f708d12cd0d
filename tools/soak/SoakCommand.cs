using System.CommandLine;
using System.Globalization;

namespace Acequia.Tools;

/// <summary>`soak`: tries to break the game with random play, damaged records and kills in the middle of a save.</summary>
public static class SoakCommand
{
    // The heap may grow by what is made once and kept (meshes, tables), but not by more.
    private const long MostHeapGrowth = 24 << 20;
    private const int RecordsPerBatch = 1000;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed makes the same run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes")
        {
            Description = "Simulated minutes of random play.",
            DefaultValueFactory = _ => 60,
        };
        var records = new Option<int>("--records")
        {
            Description = "Damaged records to decode.",
            DefaultValueFactory = _ => 20_000,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "Times to kill a process that is saving.",
            DefaultValueFactory = _ => 10,
        };
        var command = new Command("soak", "Plays at random through every screen, and checks that nothing breaks.")
        {
            seed, minutes, records, kills, KillTest.CreateSaver(),
        };
        command.SetAction(result =>
        {
            int number = result.GetValue(seed);
            string[] failures =
            [
                .. Play(number, result.GetValue(minutes)),
                .. CompareCultures(number),
                .. Fuzz(number, result.GetValue(records)),
                .. KillTest.Run(number, result.GetValue(kills)),
            ];
            Array.ForEach(failures, Console.Error.WriteLine);
            Console.WriteLine($"failures {failures.Length}");
            return failures.Length == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Play(int seed, int minutes)
    {
        var monkey = new Monkey(seed);
        int minute = 0;
        long firstHeap = 0;
        try
        {
            Batch.Run("Playing", [.. Enumerable.Range(1, minutes)], jobs: 1, next =>
            {
                monkey.PlayUntil((minute = next) * 60);
                return firstHeap = minute <= Math.Max(1, minutes / 10) ? GC.GetTotalMemory(forceFullCollection: true) : firstHeap;
            });
        }
        catch (InvalidOperationException error)
        {
            string repeat = $"soak --seed {seed} --minutes {minute} --records 0 --kills 0";
            return [$"{monkey.Whereabouts}: {error.Message}\nTo repeat: {repeat}"];
        }

        long lastHeap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(
            $"played {minutes} minutes: {monkey.Tally}; heap {firstHeap >> 20} MB early, {lastHeap >> 20} MB at the end");
        return minutes > 0 && lastHeap - firstHeap > MostHeapGrowth
            ? [$"The heap grew. To repeat: soak --seed {seed} --minutes {minutes}"]
            : [];
    }

    /// <summary>The same input must give the same game, however the player's culture writes numbers.</summary>
    private static List<string> CompareCultures(int seed)
    {
        const int Seconds = 600;
        var strange = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        strange.NumberFormat = new NumberFormatInfo
        {
            NumberDecimalSeparator = ",",
            NumberGroupSeparator = ".",
            NegativeSign = "\u2212",
        };
        int[] traces = [.. new[] { strange, CultureInfo.InvariantCulture }.Select(culture =>
        {
            CultureInfo.CurrentCulture = culture;
            var monkey = new Monkey(seed);
            try
            {
                monkey.PlayUntil(Seconds);
            }
            catch (InvalidOperationException)
            {
                // Random play with this seed has already reported it; the traces up to here must still agree.
            }

            return monkey.Trace;
        })];
        Console.WriteLine($"replayed {Seconds / 60} minutes under two cultures");
        return traces[0] == traces[1] ? [] : [$"The same input gave two games. To repeat: soak --seed {seed} --minutes 0"];
    }

    private static IEnumerable<string> Fuzz(int seed, int count)
    {
        var fuzzer = new RecordFuzzer(seed);
        int[][] batches = [.. Enumerable.Range(0, count).Chunk(RecordsPerBatch)];
        var failures = Batch.Run("Damaging records", batches, jobs: 1, batch => fuzzer.Run(batch.Length, batch[0]));
        Console.WriteLine(
            $"damaged {count} records: {fuzzer.Decoded} decoded, {fuzzer.Refused} refused, {fuzzer.Built} built and run");
        return failures.SelectMany(lines => lines)
            .Select(line => $"{line}\nTo repeat: soak --seed {seed} --minutes 0 --records {count}");
    }
}
