/*
 * Repeats one save on a FaultyDisk, in a fresh temporary folder each time, with its first disk
 * operation failing, then its second, and so on until a run meets no fault. A test hands over a
 * start function that fills the folder and returns the game with the save to try; the fault is
 * armed between those two. Each run keeps the watched files before and after with the warnings the
 * save added, and the tests judge them against the last run, whose files are the new ones.
 */
namespace Acequia.Tests;

/// <summary>
/// Saves on a real disk once for each operation of the save, with that operation failing, until one goes through, and
/// looks at the files after each.
/// </summary>
public class SaveFaultTests
{
    /// <summary>
    /// Stops the sweep with a failed assertion if a save keeps meeting faults, where the loop would
    /// otherwise have no end.
    /// </summary>
    private const int MostOperations = 200;

    [Fact]
    public void APreferenceSaveThatFailsAnywhereLeavesEachFileWhollyOldOrNew()
    {
        string[] watched = [Preferences.FileName, Preferences.BackupName];
        var runs = FailEachOperationInTurn(watched, disk =>
        {
            // Two saves come first so that the backup exists too: the file and its backup then
            // hold levels 2 and 1, and the save under test turns them into 3 and 2.
            var game = new HeadlessGame(new Host { Files = disk });
            Store(game, 1);
            Store(game, 2);
            return (game, () => Store(game, 3));
        });

        var saved = runs[^1];
        Assert.All(runs, run => Assert.All(watched, path => Assert.Contains(run.After[path], new[] { run.Before[path], saved.After[path] })));
        // Proves that the sweep reached these kinds of operation; the faultless run adds an empty
        // name, which a superset may hold.
        Assert.Superset(new HashSet<string> { "CreateFolder", "Create", "Write", "Flush", "Move" }, runs.Select(run => run.Operation).ToHashSet());
    }

    [Theory]
    [InlineData("PageFiles", "salvarEscena", "gm", "niveles", "niveles1")]
    [InlineData("PageSolve", "salvarSolucion", "so", "niveles", "niveles1")]
    [InlineData("PageSolve", "salvarSolEnd", "so", "niveles", "niveles1")]
    [InlineData("PageFiles", "salvarPiezasMech", "ss", "niveles3", "niveles3b")]
    public void AnEditorSaveThatFailsAnywhereLeavesTheOldFileOrTheNewOne(string page, string save, string prefix,
        string folder, string other)
    {
        // Known only once start has run, hence the function that reads them at each snapshot
        // instead of a fixed array.
        string path = "", fallback = "";
        var runs = FailEachOperationInTurn(() => [path, fallback], disk =>
        {
            var designer = new Designer(new TestBoard(pack: 13) { Storage = disk }.Put(Straight, 5, 1, 5, "Yst1etsz4ez"));
            (path, fallback) = (Designer.PathOf(prefix, $"design/{folder}/"), Designer.PathOf(prefix, $"design/{other}/"));
            // Gives the old file its content before the fault is armed, so this write cannot be
            // the one that fails.
            disk.Write(path, LevelRecords.Encode(new Save()));
            return (designer.Game, () => designer.Press(page, save));
        });

        string? old = runs[0].Before[path], written = runs[^1].After[path];
        Assert.NotEqual(old, written);
        Assert.All(runs, run =>
        {
            Assert.Contains(run.After[path], new[] { old, written });
            Assert.Contains(run.After[fallback], new[] { null, written });
            // A save that left the old file in place must name its path in a warning, even if the
            // new content went to the other folder.
            if (run.After[path] == old)
                Assert.Contains(run.Warnings, line => line.Contains(path, StringComparison.Ordinal));
        });
    }

    private static List<Run> FailEachOperationInTurn(string[] watched, Func<IFiles, (HeadlessGame, Action)> start) =>
        FailEachOperationInTurn(() => watched, start);

    /// <summary>The last run is the one in which nothing failed.</summary>
    private static List<Run> FailEachOperationInTurn(Func<string[]> watched, Func<IFiles, (HeadlessGame, Action)> start)
    {
        var runs = new List<Run>();
        for (int failing = 1; runs.Count == 0 || runs[^1].Fault is not null; failing++)
        {
            Assert.InRange(failing, 1, MostOperations);
            var folder = Directory.CreateTempSubdirectory();
            try
            {
                var disk = new FaultyDisk();
                var (game, save) = start(new DiskFiles(folder.FullName, disk));
                var before = Snapshot(folder, watched());
                int earlier = game.Warnings.Count;
                // Counts from here: if start used 12 operations, a failing of 3 stops the disk's
                // 15th.
                disk.FailAt(failing);
                save();
                runs.Add(new(disk.Fault, before, Snapshot(folder, watched()), game.Warnings[earlier..]));

                // Whatever failed, it is logged with its reason, and no draft is left about.
                Assert.Empty(Directory.EnumerateFiles(folder.FullName, "*.new", SearchOption.AllDirectories));
                if (disk.Fault is { } fault)
                    Assert.Contains(game.Warnings[earlier..], line => line.Contains(fault, StringComparison.Ordinal));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        return runs;
    }

    /// <summary>Each file's content, in Base64, or null where there is none.</summary>
    private static Dictionary<string, string?> Snapshot(DirectoryInfo folder, string[] paths) => paths.ToDictionary(
        path => path,
        path => File.Exists(Path.Combine(folder.FullName, path))
            ? Convert.ToBase64String(File.ReadAllBytes(Path.Combine(folder.FullName, path)))
            : null);

    private static void Store(HeadlessGame game, int level)
    {
        game.World.Preferences.SetInt("level", level);
        game.Step();
    }

    private sealed record Run(string? Fault, Dictionary<string, string?> Before, Dictionary<string, string?> After,
        List<string> Warnings)
    {
        /// <summary>
        /// The first word of the fault: "Write failed, the disk's operation 14" gives Write, and no
        /// fault gives an empty string.
        /// </summary>
        public string Operation => Fault?.Split(' ')[0] ?? "";
    }
}
