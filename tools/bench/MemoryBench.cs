using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Acequia.Tools;

/// <summary>
/// The peak resident memory of the game's own process, played in its window by the X pointer from the title to a level
/// and its solution, with its sound mixed. Needs an X display and xdotool.
/// </summary>
public static partial class MemoryBench
{
    // Long enough for the water to reach the last goal, and for every lively thing to have been drawn and heard.
    private const int SecondsShown = 25;

    /// <summary>In megabytes.</summary>
    public static double PeakMegabytes(Pack pack, int level)
    {
        var folder = Directory.CreateTempSubdirectory();
        var data = new DiskFiles(folder.FullName);
        var twinFiles = new MemoryFiles();
        WindowCommand.Unlock(pack, level, [data, twinFiles]);

        var start = new ProcessStartInfo(StartBench.GamePath, ["--data-dir", folder.FullName]);

        // Where there is no sound device the game still mixes, for one that takes the samples in time and drops them.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Process.Start(start)!;
        try
        {
            var twin = new HeadlessGame(GameContent.Host with { Files = twinFiles }).Open(Scenes.Title);
            new WindowCommand(game, data, twin).ShowSolution(pack, level);
            Thread.Sleep(TimeSpan.FromSeconds(SecondsShown));
            string status = File.ReadAllText($"/proc/{game.Id}/status");
            return double.Parse(Peak().Match(status).Groups[1].Value, CultureInfo.InvariantCulture) / 1024;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    [GeneratedRegex(@"VmHWM:\s*(\d+) kB")]
    private static partial Regex Peak();
}
