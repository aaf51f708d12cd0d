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

    /// <summary>Medians in milliseconds. The two take turns, so that both meet the same machine.</summary>
    public static (double Bare, double Title) Times()
    {
        var folder = Directory.CreateTempSubdirectory();
        var runs = Enumerable.Range(0, 9)
            .Select(_ => (Bare: Time(Environment.ProcessPath!, [ProbeArgument], folder),
                Title: Time(GamePath, ["--data-dir", folder.FullName], folder)))
            .ToList();
        folder.Delete(recursive: true);
        return (Measure.Median(runs.Select(run => run.Bare)), Measure.Median(runs.Select(run => run.Title)));
    }

    /// <summary>Opens a window, shows one cleared frame, and says so.</summary>
    public static void RunProbe()
    {
        using var window = new Window();
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Swap();
        Console.WriteLine("shown");
    }

    private static double Time(string program, string[] arguments, DirectoryInfo folder)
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
        if (probe.StandardOutput.ReadLine() is null)
            throw new InvalidOperationException(probe.StandardError.ReadToEnd());
        clock.Stop();
        if (!probe.WaitForExit(100))
            probe.Kill();
        probe.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }
}
