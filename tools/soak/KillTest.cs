using System.CommandLine;
using System.Diagnostics;

namespace Acequia.Tools;

/// <summary>Kills a process that does nothing but save, and checks that its preferences and its level file are whole.</summary>
public static class KillTest
{
    private const string LevelFile = "niveles/gm1.bytes";
    private const int Entries = 400;

    /// <summary>
    /// The hidden subcommand that is killed. Every save holds one number many times over, so a mixture would show; in the
    /// level file it is kept on the board, where a level's pieces must stand.
    /// </summary>
    public static Command CreateSaver()
    {
        var folder = new Argument<string>("folder");
        var command = new Command("saver") { folder };
        command.Hidden = true;
        command.SetAction(void (result) =>
        {
            var world = new HeadlessGame(new Host { Files = new DiskFiles(result.GetRequiredValue(folder)) }).World;
            for (int first = world.Preferences.GetInt("0") + 1, number = first; ; number++)
            {
                var level = new Save();
                for (int entry = 0; entry < Entries; entry++)
                {
                    world.Preferences.SetInt($"{entry}", number);
                    level.Add("BloqueFijo", new Vector3(number % 100, 0, 0), "Y");
                }

                world.Step();
                LevelRecords.WriteFile(LevelFile, LevelRecords.Encode(level));
                if (number == first)
                    Console.WriteLine("saving");
            }
        });
        return command;
    }

    public static List<string> Run(int seed, int kills)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory();
        string?[] faults = Batch.Run("Killing", [.. Enumerable.Range(0, kills)], jobs: 1, _ =>
        {
            using var saver = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["soak", "saver", folder.FullName])
            {
                RedirectStandardOutput = true,
            })!;
            if (saver.StandardOutput.ReadLine() is null)
                return "The saving process did not start.";
            Thread.Sleep(random.Next(30));
            saver.Kill();
            saver.WaitForExit();
            return FaultIn(new DiskFiles(folder.FullName));
        });
        folder.Delete(recursive: true);
        Console.WriteLine($"killed a saving process {kills} times");

        // The moments of the kills come from the seed, though where each lands in a save depends on the machine's speed.
        string repeat = $"To repeat: soak --seed {seed} --minutes 0 --records 0 --kills {kills}";
        return [.. faults.Select((fault, kill) => fault is null ? null : $"Kill {kill + 1}: {fault}\n{repeat}")
            .OfType<string>()];
    }

    private static string? FaultIn(DiskFiles files)
    {
        var game = new HeadlessGame(new Host { Files = files });
        var level = LevelRecords.ReadLevelFile(LevelFile);
        int[] stored = [.. Enumerable.Range(0, Entries).Select(entry => game.World.Preferences.GetInt($"{entry}")).Distinct()];
        return game.Warnings is [var line, ..] ? $"After a kill: {line}"
            : stored is not [> 0] ? "After a kill the preferences were neither old nor new."
            : level is not { Count: Entries } || level.positionx.Distinct().Count() != 1
                ? "After a kill the level was neither old nor new."
            : null;
    }
}
