using System.Diagnostics;
using System.Globalization;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// The peak resident memory of a game process, found in a new one: the bench's own has weighed every level by then.
/// </summary>
public static class MemoryBench
{
    public const string ProbeArgument = "--memory-probe";

    // Long enough for every lively thing on the board to have been drawn and heard at least once.
    private const int FramesShown = 120;

    /// <summary>In megabytes, of a process that shows the level solved and running, with its sounds mixed.</summary>
    public static double PeakMegabytes(Pack pack, int level, DirectoryInfo? records)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [ProbeArgument, $"{pack.Number}", $"{level}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (records is not null)
            start.ArgumentList.Add(records.FullName);
        using var probe = Process.Start(start)!;
        string? peak = probe.StandardOutput.ReadLine();
        string errors = probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        return double.TryParse(peak, CultureInfo.InvariantCulture, out double megabytes)
            ? megabytes
            : throw new InvalidOperationException(errors);
    }

    /// <param name="level">The pack's number and the level's, and perhaps a folder of records.</param>
    public static void RunProbe(ReadOnlySpan<string> level)
    {
        var pack = Pack.Find(int.Parse(level[0], CultureInfo.InvariantCulture))!;
        int number = int.Parse(level[1], CultureInfo.InvariantCulture);
        string? records = level.Length > 2 ? level[2] : null;
        var mixer = new Mixer();
        var host = GameContent.Host with { Sound = mixer, LoadResource = name => Level.ReadRecord(name, records) };
        using var photographer = new Photographer();
        var game = LevelWeight.Solved(host, pack, number);

        // What the sound device would ask for in one step.
        var sound = new float[2 * SoundClip.SampleRate / World.StepsPerSecond];
        for (int i = 0; i < FramesShown; i++)
        {
            game.Step();
            mixer.Mix(sound);
            photographer.Renderer.Draw(game.World);
            photographer.Renderer.Finish();
        }

        double megabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
        Console.WriteLine(megabytes.ToString(CultureInfo.InvariantCulture));
    }
}
