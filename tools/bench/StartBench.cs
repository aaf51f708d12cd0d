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
        Process? probe = null;
        double time = Measure.Time(7, () => probe = Start(kind), between: Finish);
        Finish();
        return time;

        void Finish()
        {
            probe?.WaitForExit();
            probe?.Dispose();
        }
    }

    /// <summary>Shows one frame, and says so.</summary>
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

        var folder = Directory.CreateTempSubdirectory();
        using (var app = new App(new Options(DataFolder: folder.FullName)))
        {
            app.Loop.ShowFirstFrame();
            Console.WriteLine("shown");
        }

        folder.Delete(recursive: true);
    }

    private static Process Start(StartProbe kind)
    {
        var probe = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--probe", $"{kind}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        return probe.StandardOutput.ReadLine() is null ? throw new InvalidOperationException(probe.StandardError.ReadToEnd()) : probe;
    }
}
