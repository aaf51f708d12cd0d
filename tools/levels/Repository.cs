namespace Acequia.Tools;

/// <summary>Where the levels and what belongs to them lie in the source tree that this tool was built in.</summary>
public static class Repository
{
    private static readonly Lazy<string> Root = new(() =>
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Acequia.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new IOException("The level commands only run inside the source tree.");
    });

    /// <summary>The folder whose files are packaged with the game.</summary>
    public static string Levels => Path.Combine(Root.Value, "src", "content", "levels");

    public static string LessonsOf(Pack pack) => Path.Combine(Root.Value, "tools", "levels", "lessons", $"{pack.Number}.txt");

    public static string MovesOf(Pack pack) => Path.Combine(Root.Value, "tools", "levels", "moves", $"{pack.Number}.txt");
}
