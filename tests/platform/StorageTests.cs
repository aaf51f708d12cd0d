/*
 * Checks how preferences, settings and analytics live through damaged files and failed writes.
 * Most tests share one MemoryFiles between a headless game, which saves at a step, and a fresh
 * Preferences, which shows what the files hold and not what the game still has in memory. Store
 * saves one level; tests that need a backup call it twice, since the backup holds the save before
 * the last. Two tests use a temporary folder on the real disk.
 */
using System.Text;

namespace Acequia.Tests;

public class StorageTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly MemoryFiles files = new();
    private readonly HeadlessGame game;

    public StorageTests() => game = new HeadlessGame(new Host { Files = files });

    [Fact]
    public void PreferencesAreSavedByTheEndOfTheStepThatChangedThem()
    {
        Store(3);
        game.World.Preferences.SetFloat("volume", 0.3f);
        game.Step();

        var reloaded = new Preferences(files);
        Assert.Equal((3, 0.3f, 6), (reloaded.GetInt("level"), reloaded.GetFloat("volume"), reloaded.GetInt("credits", 6)));
    }

    /// <summary>
    /// 1e309 and 1e400 are well-formed JSON but lie beyond the largest double, about 1.8e308; one
    /// such number condemns the whole file, even with a readable level 3 beside it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 9")]
    [InlineData("[1]")]
    [InlineData("{\"other\": 1, \"level\": \"nine\"}")]
    [InlineData("{\"other\": 1e400}")]
    [InlineData("{\"other\": 1e309, \"level\": 3}")]
    [InlineData("{\"other\": -1e400}")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damaged)
    {
        // Leaves 2 in the file and 1 in the backup, so the recovered level is 1.
        Store(1);
        Store(2);
        files.Write(Preferences.FileName, Encoding.UTF8.GetBytes(damaged));

        var reloaded = new Preferences(files);
        reloaded.SetInt("credits", 5);
        reloaded.Flush();

        Assert.Single(game.Warnings);
        Assert.Equal((1, 5), (new Preferences(files).GetInt("level"), new Preferences(files).GetInt("credits")));
        // Nothing read from the damaged text may leak into the recovered values.
        Assert.False(reloaded.Has("other"));
        Assert.Equal(damaged, Encoding.UTF8.GetString(files.Read("preferences.damaged-1.json")));
    }

    [Fact]
    public void AByteOrderMarkBeforeTheTextIsRead()
    {
        files.Write(Preferences.FileName, [0xEF, 0xBB, 0xBF, .. "{\"level\": 7}"u8]);

        Assert.Equal(7, new Preferences(files).GetInt("level"));
        Assert.Empty(game.Warnings);
        Assert.False(files.Exists("preferences.damaged-1.json"));
    }

    [Fact]
    public void ASettingsFileThatIsAFolderIsSaidToBeOne()
    {
        var folder = Directory.CreateTempSubdirectory();
        folder.CreateSubdirectory(GameSettings.FileName);
        var onDisk = new HeadlessGame(new Host { Files = new DiskFiles(folder.FullName) });

        Assert.Equal("design", GameSettings.Current.DesignRoot);
        Assert.Contains("folder", Assert.Single(onDisk.Warnings), StringComparison.Ordinal);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreSetAsideAndTheNextSaveStartsAfresh()
    {
        Store(1);
        Store(2);
        files.Write(Preferences.FileName, Encoding.UTF8.GetBytes("{\"level\": 9"));
        files.Write(Preferences.BackupName, Encoding.UTF8.GetBytes("[1]"));

        var reloaded = new Preferences(files);
        reloaded.SetInt("level", 4);
        reloaded.Flush();

        Assert.Equal(4, new Preferences(files).GetInt("level"));
        // The file is set aside first and takes number 1, the backup number 2, so neither
        // overwrites the other.
        string[] damaged = ["preferences.damaged-1.json", "preferences.damaged-2.json"];
        Assert.Equal(["{\"level\": 9", "[1]"], damaged.Select(name => Encoding.UTF8.GetString(files.Read(name))));
    }

    [Theory]
    [InlineData(Preferences.BackupName)]
    [InlineData(Preferences.FileName)]
    public void AFailedSaveIsLoggedOnceLosesNothingAndIsMadeUpLater(string failing)
    {
        Store(1);
        // Only writes to the chosen file fail; whichever of the two it is, level 1 must stay
        // readable.
        files.Fails = (operation, path) => operation == nameof(IFiles.Write) && path == failing;
        Store(2);
        Store(3);
        Assert.Single(game.Warnings);
        Assert.Equal(1, new Preferences(files).GetInt("level"));

        files.Fails = (_, _) => false;
        // Changing an unrelated key sets off the next save, which carries the level 3 that could
        // not be written before.
        game.World.Preferences.SetInt("other", 1);
        game.Step();
        Assert.Equal(3, new Preferences(files).GetInt("level"));
    }

    // A change of tab saves the preferences at once: after the first save, that makes no garbage, and the file and
    // its backup are written as ever.
    [Fact]
    public void SavingAChangeAgainAllocatesNothingAndWritesTheSameText()
    {
        var preferences = game.World.Preferences;
        preferences.SetFloat("volume", 0.5f);
        Store(1);
        Store(2);

        Playing.AssertAllocatesNothing(() =>
        {
            preferences.SetInt("level", 3);
            preferences.Flush();
        });

        string Text(string name) => Encoding.UTF8.GetString(files.Read(name));
        // The keys come out with level first although volume was set first; line endings are made
        // alike since they may differ by platform.
        Assert.Equal("{\n  \"level\": 3,\n  \"volume\": 0.5\n}", Text(Preferences.FileName).ReplaceLineEndings("\n"));
        // The text has a single 3, so the replacement gives exactly the previous save.
        Assert.Equal(Text(Preferences.FileName).Replace("3", "2", StringComparison.Ordinal), Text(Preferences.BackupName));
    }

    [Fact]
    public void TheAnalyticsFileDropsItsOldestWholeLines()
    {
        for (int level = 1; level <= 3000; level++)
            game.World.Analytics.LevelStart("BASIC", level);

        string text = Encoding.UTF8.GetString(files.Read(Analytics.FileName));
        Assert.InRange(text.Length, 1, Analytics.LargestSize);
        // A cut inside a line would leave a fragment at the start; the ending shows that the
        // newest event is kept.
        Assert.StartsWith("level_start\t", text, StringComparison.Ordinal);
        Assert.EndsWith("level_name=BASIC\tlevel_index=3000\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void AWriteThatFailsOnDiskLeavesTheOldFileWhole()
    {
        var folder = Directory.CreateTempSubdirectory();
        var disk = new DiskFiles(folder.FullName);
        disk.Write("levels/one", [1, 2, 3]);
        // Takes the name of the draft that a write makes first, so the draft cannot be opened.
        folder.CreateSubdirectory("levels/one.new");

        Assert.ThrowsAny<IOException>(() => disk.Write("levels/one", [4]));
        Assert.Equal([1, 2, 3], disk.Read("levels/one"));
        folder.Delete(recursive: true);
    }

    private void Store(int level)
    {
        game.World.Preferences.SetInt("level", level);
        game.Step();
    }
}
