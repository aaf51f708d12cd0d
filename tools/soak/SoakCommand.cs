/*
 * Defines the `soak` command, whose handler in Create takes one of two paths. With a positive
 * --seeds, Parallel starts this same program once for each random seed and judges each child by
 * its exit code and error output. Otherwise one seed goes in turn through random play or a replay
 * of named trips, a comparison under two cultures, damaged records and kills. Those checks hand
 * back failure texts, many with the command that repeats them, and the exit code is 0 only when
 * there are none.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;

namespace Acequia.Tools;

/// <summary>`soak`: tries to break the game with random play, damaged records and kills in the middle of a save.</summary>
public static class SoakCommand
{
    // The heap may grow by what is made once and kept (meshes, tables), but not by more.
    private const long MostHeapGrowth = 24 << 20;
    /// <summary>
    /// Batch size changes only how the work is grouped, since RecordFuzzer reseeds for each case
    /// number: 2,500 records make batches of 1,000, 1,000 and 500 with the same cases.
    /// </summary>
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
        var trips = new Option<string?>("--trips")
        {
            Description = "Plays only these trips, as in \"40-42\" or \"3,17,40-42\", from a fresh start, in place of --minutes.",
        };
        var skip = new Option<string?>("--skip") { Description = "Acts of the last trip to leave out, as in \"0-5,9\"." };
        var seeds = new Option<int>("--seeds")
        {
            Description = "Runs this many seeds never used before, one process to a core, in place of --seed.",
        };
        var command = new Command("soak", "Plays at random through every screen, and checks that nothing breaks.")
        {
            seed, minutes, records, kills, trips, skip, seeds, KillTest.CreateSaver(),
        };
        command.SetAction(result =>
        {
            // Without --seeds the value is 0, so the single run follows. With it, --seed, --trips
            // and --skip are not read.
            if (result.GetValue(seeds) is > 0 and var count)
                return Parallel(count, result.GetValue(minutes), result.GetValue(records), result.GetValue(kills));
            int number = result.GetValue(seed);
            // The checks run in this order, and findings from one do not stop the next. --skip is
            // read only together with --trips.
            string[] failures =
            [
                .. result.GetValue(trips) is { } span
                    ? Replay(number, Shrinker.ParseSet(span), Shrinker.ParseSet(result.GetValue(skip) ?? ""))
                    : Play(number, result.GetValue(minutes)),
                .. CompareCultures(number),
                .. Fuzz(number, result.GetValue(records)),
                .. KillTest.Run(number, result.GetValue(kills)),
            ];
            // Failures go to standard error because a parent in Parallel reports that stream
            // first.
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
            // One job only: every minute continues the same monkey and writes the same captured
            // variables.
            Batch.Run("Playing", [.. Enumerable.Range(1, minutes)], jobs: 1, next =>
            {
                // PlayUntil gets the total time, so minute 3 plays on to second 180. Storing the
                // minute first lets the catch below name the one that failed.
                monkey.PlayUntil((minute = next) * 60);
                // The baseline is measured again through the first tenth of the run, then held, so
                // what is loaded early does not count as growth. Of 60 minutes, the reading after
                // minute 6 stays; of 5, the one after minute 1.
                return firstHeap = minute <= Math.Max(1, minutes / 10) ? GC.GetTotalMemory(forceFullCollection: true) : firstHeap;
            });
        }
        catch (InvalidOperationException error)
        {
            // Uses the minute reached, not the minutes asked for: a failure in minute 7 of 60 is
            // repeated with --minutes 7.
            string whole = $"soak --seed {seed} --minutes {minute} --records 0 --kills 0";
            string failure = $"{monkey.Whereabouts}: {error.Message}";
            Console.WriteLine($"{failure}\nCutting it down...");
            // Passes the bare message, without the whereabouts, because Shrinker matches it
            // against the bare messages of its replays.
            string shortest = Shrinker.Shortest(seed, monkey.Trip, error.Message) ?? "it needs the whole run";
            return [$"{failure}\nTo repeat: {whole}\nShortest repeat: {shortest}"];
        }

        long lastHeap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(
            $"played {minutes} minutes: {monkey.Tally}; heap {firstHeap >> 20} MB early, {lastHeap >> 20} MB at the end");
        // With no minutes played the baseline is still 0 and the whole heap would look like
        // growth, hence the first condition.
        return minutes > 0 && lastHeap - firstHeap > MostHeapGrowth
            ? [$"The heap grew. To repeat: soak --seed {seed} --minutes {minutes}"]
            : [];
    }

    private static List<string> Replay(int seed, HashSet<int> trips, HashSet<int> skipped)
    {
        if (trips.Count == 0)
            return ["--trips names no trip."];
        // Skipped acts belong to the highest trip number, which is where Shrinker puts the failing
        // trip in the command it prints.
        var monkey = new Monkey(seed) { Skipped = (trips.Max(), skipped) };
        try
        {
            monkey.PlayTrips(trips);
        }
        catch (InvalidOperationException error)
        {
            return [$"{monkey.Whereabouts}: {error.Message}"];
        }

        Console.WriteLine($"played trips {Shrinker.Ranges(trips)}: {monkey.Tally}");
        return [];
    }

    /// <summary>Runs fresh seeds side by side, each in a process of its own, and sums up what they found.</summary>
    private static int Parallel(int count, int minutes, int records, int kills)
    {
        var clock = Stopwatch.StartNew();
        int[] fresh = [.. Enumerable.Range(0, count).Select(_ => Random.Shared.Next(1, int.MaxValue))];

        // Each seed can be played again on its own, as "soak --seed S".
        Console.WriteLine($"seeds {string.Join(' ', fresh)}");
        string[] reports = Batch.Run("Seeds", fresh, jobs: Environment.ProcessorCount, number =>
        {
            // --seeds is left out, so the child takes the single-seed path and does not start
            // processes of its own.
            string[] arguments = ["soak", "--seed", $"{number}", "--minutes", $"{minutes}", "--records", $"{records}", "--kills", $"{kills}"];
            using var run = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Standard output is drained in the background while standard error is read. Reading
            // one after the other could hang, with the child blocked on a full pipe and this side
            // waiting for the other to close.
            var output = run.StandardOutput.ReadToEndAsync();
            string errors = run.StandardError.ReadToEnd();
            run.WaitForExit();
            // An empty report means the seed passed. A child that failed without writing to
            // standard error is reported by its standard output.
            return run.ExitCode == 0 ? "" : $"Seed {number} failed:\n{(errors.Trim() is { Length: > 0 } said ? said : output.Result.Trim())}";
        });
        string[] failed = [.. reports.Where(report => report != "")];
        Array.ForEach(failed, Console.Error.WriteLine);
        Console.WriteLine(Invariant(
            $"played {count} fresh seeds of {minutes} minutes in {clock.Elapsed.TotalMinutes:0.0} minutes on {Environment.ProcessorCount} cores: {failed.Length} failed"));
        return failed.Length == 0 ? 0 : 1;
    }

    /// <summary>The same input must give the same game, however the player's culture writes numbers.</summary>
    private static List<string> CompareCultures(int seed)
    {
        const int Seconds = 600;
        var strange = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Here -1.5 is written with a comma and a minus sign that is not the ASCII hyphen, so game
        // code that formats or parses by the current culture shows up as a different trace.
        strange.NumberFormat = new NumberFormatInfo
        {
            NumberDecimalSeparator = ",",
            NumberGroupSeparator = ".",
            NegativeSign = "\u2212",
        };
        // The invariant culture comes last and stays set on this thread for the checks that
        // follow.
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
        // --minutes 0 is enough to repeat this, as the comparison plays its own ten minutes
        // whatever was asked for.
        return traces[0] == traces[1] ? [] : [$"The same input gave two games. To repeat: soak --seed {seed} --minutes 0"];
    }

    private static IEnumerable<string> Fuzz(int seed, int count)
    {
        var fuzzer = new RecordFuzzer(seed);
        int[][] batches = [.. Enumerable.Range(0, count).Chunk(RecordsPerBatch)];
        // One job, because the batches share the fuzzer's random source and its counters. The
        // first number of a batch tells Run where its cases start.
        var failures = Batch.Run("Damaging records", batches, jobs: 1, batch => fuzzer.Run(batch.Length, batch[0]));
        Console.WriteLine(
            $"damaged {count} records: {fuzzer.Decoded} decoded, {fuzzer.Refused} refused, {fuzzer.Built} built and run");
        return failures.SelectMany(lines => lines)
            .Select(line => $"{line}\nTo repeat: soak --seed {seed} --minutes 0 --records {count}");
    }
}
