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
    public static double Time(StartProbe kind)
    {
        var folder = Directory.CreateTempSubdirectory();
        Process? probe = null;
        double time = Measure.Time(7, () => probe = Start(kind, folder), between: Finish);
        Finish();
        folder.Delete(recursive: true);
        return time;

        void Finish()
        {
            probe?.WaitForExit();
            probe?.Dispose();
        }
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

        using var app = new App(new Options(DataFolder: Environment.CurrentDirectory));
        Console.WriteLine("shown");
    }

    private static Process Start(StartProbe kind, DirectoryInfo folder)
    {
        var probe = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--probe", $"{kind}"])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        return probe.StandardOutput.ReadLine() is null
            ? throw new InvalidOperationException(probe.StandardError.ReadToEnd())
            : probe;
    }
}
