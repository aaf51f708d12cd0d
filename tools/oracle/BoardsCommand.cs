using System.CommandLine;
using System.Diagnostics;

namespace Acequia.Tools;

/// <summary>"levels boards": plays random boards and names every one whose water disagrees with its fresh build.</summary>
public static class BoardsCommand
{
    public static Command Create(Option<int> jobs)
    {
        var count = new Option<int>("--count") { Description = "How many boards.", DefaultValueFactory = _ => 1000 };
        var seed = new Option<int>("--seed") { Description = "The first board's seed; the others follow it.", DefaultValueFactory = _ => 1 };
        var command = new Command("boards", "Plays random boards and checks their water against a fresh build.") { count, seed, jobs };
        command.SetAction(line => Run(line.GetValue(seed), line.GetValue(count), Math.Max(1, line.GetValue(jobs))));
        return command;
    }

    /// <returns>The exit code: 1 when any board fails.</returns>
    public static int Run(int first, int count, int jobs)
    {
        var clock = Stopwatch.StartNew();
        int failures = jobs == 1 ? Play(first, count)
            : Enumerable.Range(0, jobs).AsParallel().WithDegreeOfParallelism(jobs)
                .Select(job => Share(first, count, jobs, job)).Sum();
        Console.WriteLine($"{count} boards from seed {first}: {failures} failed, in {clock.Elapsed.TotalSeconds:0} s");
        return failures == 0 ? 0 : 1;
    }

    private static int Play(int first, int count)
    {
        int failures = 0;
        for (int seed = first; seed < first + count; seed++)
        {
            if (BoardTrial.Run(seed) is not { } failure)
                continue;
            failures++;
            Console.WriteLine($"FAILED {BoardTrial.Shrink(failure)}\nTo repeat: levels boards --seed {seed} --count 1");
        }

        return failures;
    }

    /// <summary>Plays one share of the boards in a copy of this program, since a process runs one game at a time.</summary>
    private static int Share(int first, int count, int jobs, int job)
    {
        int from = first + count * job / jobs, to = first + count * (job + 1) / jobs;
        string program = Path.Combine(AppContext.BaseDirectory, "Acequia.Tools" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        string[] arguments = ["levels", "boards", "--seed", $"{from}", "--count", $"{to - from}", "--jobs", "1"];
        using var copy = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })
            ?? throw new IOException($"'{program}' could not be started.");
        return Tally(copy.StandardOutput, () =>
        {
            copy.WaitForExit();
            return copy.ExitCode;
        }, $"the boards from seed {from} to {to - 1}");
    }

    /// <summary>
    /// Passes on what a copy prints and counts the boards that failed in it. A copy that died on the way has not played the
    /// rest of its share, whatever it printed before, and counts as one more failure.
    /// </summary>
    /// <param name="exitCode">Waits for the copy to end, and gives its exit code.</param>
    public static int Tally(TextReader output, Func<int> exitCode, string share)
    {
        int failures = 0;
        bool finished = false;
        while (output.ReadLine() is { } line)
        {
            if (line.StartsWith("FAILED", StringComparison.Ordinal))
                failures++;
            if (line.Contains(" boards from seed ", StringComparison.Ordinal))
                finished = true;
            else
                Console.WriteLine(line);
        }

        int code = exitCode();
        if (finished && code <= 1)
            return failures;
        Console.WriteLine($"FAILED {share} were not all played: the copy ended with {code}");
        return failures + 1;
    }
}
