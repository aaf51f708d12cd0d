namespace Acequia.Game;

/// <summary>Where one kind of the editor's files goes, under the design root, and where it goes when that fails.</summary>
public readonly record struct DesignFolders(string Primary, string Fallback)
{
    public static readonly DesignFolders Levels = new("niveles", "niveles1");

    /// <summary>The path of one of the current level's files.</summary>
    public static string PathIn(string folder, string prefix) =>
        LevelRecords.FileIn($"{GameSettings.Current.DesignRoot}/{folder}", prefix);

    /// <summary>Replaces a file and tells where it went. A failure is logged, and leaves the old file whole.</summary>
    public void Write(string prefix, byte[] record, Action<string> tell)
    {
        string[] paths = [PathIn(Primary, prefix), PathIn(Fallback, prefix)];
        if (Array.Find(paths, path => LevelRecords.WriteFile(path, record)) is { } written)
            tell($"Saved {written}");
    }
}
