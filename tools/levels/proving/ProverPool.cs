using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Acequia.Tools;

/// <summary>
/// Proves levels in copies of this program, since a process can run only one game. Each copy reads a level on a line and answers
/// with a line that says what is wrong with it, or an empty one. Any number of threads may ask; each gets a copy to itself.
/// </summary>
public sealed class ProverPool : IDisposable
{
    /// <summary>The hidden subcommand of "levels" that runs <see cref="Serve"/>.</summary>
    public const string CommandName = "prover";

    private readonly ConcurrentBag<Process> idle = [];

    public static void Serve()
    {
        while (Console.ReadLine()?.Split('\t') is [var pack, var number, var start, var solution, var moves])
        {
            var level = new Level(
                Pack.Find(int.Parse(pack, CultureInfo.InvariantCulture))!,
                int.Parse(number, CultureInfo.InvariantCulture),
                Convert.FromBase64String(start),
                Convert.FromBase64String(solution),
                MoveBook.Parse(moves));
            Console.WriteLine(Prover.FaultOf(level)?.ReplaceLineEndings(" "));
        }
    }

    /// <summary>What is wrong with a level, or null when it is proved.</summary>
    public string? FaultOf(Level level)
    {
        Process prover = idle.TryTake(out Process? waiting) ? waiting : Start();
        prover.StandardInput.WriteLine(string.Join(
            '\t',
            level.Pack.Number,
            level.Number,
            Convert.ToBase64String(level.Start),
            Convert.ToBase64String(level.Solution),
            string.Join(' ', level.Moves)));
        if (prover.StandardOutput.ReadLine() is not { } answer)
        {
            prover.Dispose();
            return "the game crashed";
        }

        idle.Add(prover);
        return answer == "" ? null : answer;
    }

    public void Dispose()
    {
        while (idle.TryTake(out Process? prover))
        {
            prover.StandardInput.Close();
            prover.WaitForExit();
            prover.Dispose();
        }
    }

    private static Process Start()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Acequia.Tools" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program, ["levels", CommandName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new IOException($"'{program}' could not be started.");
    }
}
