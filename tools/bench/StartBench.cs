using System.Diagnostics;
using Acequia.Desktop;
using Silk.NET.OpenGL;

namespace Acequia.Tools;

/// <summary>
/// Times the way from a new process to its first frame on the screen: of the game as it is shipped, compiled ahead, and
/// of a bare window of the same library, which this tool opens again as a probe.
/// </summary>
public static class StartBench
{
    public const string ProbeArgument = "--start-probe";

    /// <summary>The game beside the tools, as a Release build leaves it and publishing would.</summary>
    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Acequia");

    /// <summary>
    /// Medians in milliseconds: to the bare window's frame, to the title's first frame on the screen, and to the first
    /// that the game drew itself rather than kept from the start before; and the first start in a new data folder, which
    /// keeps for the others what it painted and drew. The two programs take turns, so that both meet the same machine.
    /// </summary>
    public static (double Bare, double Title, double Drawn, double First) Times()
    {
        var folder = Directory.CreateTempSubdirectory();
        double first = Time(GamePath, ["--data-dir", folder.FullName], folder).Shown;
        var runs = Enumerable.Range(0, 9)
            .Select(_ => (Bare: Time(Environment.ProcessPath!, [ProbeArgument], folder).Shown,
                Title: Time(GamePath, ["--data-dir", folder.FullName], folder)))
            .ToList();
        folder.Delete(recursive: true);
        return (Measure.Median(runs.Select(run => run.Bare)), Measure.Median(runs.Select(run => run.Title.Shown)),
            Measure.Median(runs.Select(run => run.Title.Drawn)), first);
    }

    /// <summary>Opens a window, shows one cleared frame, and says so.</summary>
    public static void RunProbe()
    {
        using var window = new Window();
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Swap();
        Console.WriteLine("shown");
        Console.WriteLine("drawn");
    }

    private static (double Shown, double Drawn) Time(string program, string[] arguments, DirectoryInfo folder)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[App.SayShownVariable] = "1";
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(start)!;
        double shown = Said(probe, "shown", clock), drawn = Said(probe, "drawn", clock);
        if (!probe.WaitForExit(100))
            probe.Kill();
        probe.WaitForExit();
        return (shown, drawn);
    }

    private static double Said(Process probe, string line, Stopwatch clock)
    {
        string? said = probe.StandardOutput.ReadLine();
        if (said != line)
            throw new InvalidOperationException($"Expected '{line}', not '{said}': {probe.StandardError.ReadToEnd()}");
        return clock.Elapsed.TotalMilliseconds;
    }
}
