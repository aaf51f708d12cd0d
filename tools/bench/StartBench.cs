using System.Diagnostics;
using Acequia.Desktop;
using Silk.NET.OpenGL;

namespace Acequia.Tools;

public enum StartProbe
{
    /// <summary>A window, cleared once.</summary>
    Bare,

    /// <summary>The game, as far as its title's first frame.</summary>
    Title,
}

/// <summary>Times the way from a new process to its first frame, by starting this tool again as a probe.</summary>
public static class StartBench
{
    public const string ProbeArgument = "--start-probe";

    /// <summary>Medians in milliseconds. The probes take turns, so that both meet the same machine.</summary>
    public static (double Bare, double Title) Times()
    {
        var folder = Directory.CreateTempSubdirectory();
        var runs = Enumerable.Range(0, 9)
            .Select(_ => (Bare: Time(StartProbe.Bare, folder), Title: Time(StartProbe.Title, folder))).ToList();
        folder.Delete(recursive: true);
        return (Measure.Median(runs.Select(run => run.Bare)), Measure.Median(runs.Select(run => run.Title)));
    }

    /// <summary>Shows one frame, and says so. The current folder serves as the data folder.</summary>
    public static void RunProbe(StartProbe kind)
    {
        if (kind == StartProbe.Bare)
        {
            using var window = new Window();
            window.Gl.Clear(ClearBufferMask.ColorBufferBit);
            window.Swap();
            Console.WriteLine("shown");
            return;
        }

        using var app = new App(Options.Parse(["--data-dir", Environment.CurrentDirectory], GameContent.SceneNames()));
        Console.WriteLine("shown");
    }

    private static double Time(StartProbe kind, DirectoryInfo folder)
    {
        var clock = Stopwatch.StartNew();
        using var probe = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [ProbeArgument, $"{kind}"])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        if (probe.StandardOutput.ReadLine() is null)
            throw new InvalidOperationException(probe.StandardError.ReadToEnd());
        clock.Stop();
        probe.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }
}
