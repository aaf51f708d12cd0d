namespace Acequia.Tools;

/// <summary>A level as it is stored: its two records, and the moves that win it.</summary>
/// <param name="Number">Its place in the pack, from 1.</param>
public sealed record Level(Pack Pack, int Number, byte[] Start, byte[] Solution, Move[] Moves)
{
    public string StartName => LevelRecords.LevelResource(Pack.Base + Number);

    public string SolutionName => LevelRecords.SolutionResource(Pack.Base + Number);

    /// <summary>The levels of a pack as they are packaged; a record or a win that is missing is empty.</summary>
    /// <param name="folder">Read the records from here rather than from the game's resources.</param>
    public static IEnumerable<Level> Packaged(Pack pack, string? folder = null)
    {
        SortedDictionary<int, Move[]> wins = MoveBook.Read(pack);
        return Enumerable.Range(1, Pack.LevelCount)
            .Select(number => new Level(pack, number, [], [], wins.GetValueOrDefault(number, [])))
            .Select(level => level with { Start = Read(level.StartName), Solution = Read(level.SolutionName) });

        byte[] Read(string name) => ReadRecord(name, folder) ?? [];
    }

    /// <summary>A record from a folder or, without one, from the game's resources. Null if it is not there.</summary>
    public static byte[]? ReadRecord(string name, string? folder) => folder is null ? GameContent.LoadResource(name)
        : Path.Combine(folder, name + ".bytes") is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void WriteTo(string folder)
    {
        var files = new DiskFiles(folder);
        files.Write(StartName + ".bytes", Start);
        files.Write(SolutionName + ".bytes", Solution);
    }

    /// <summary>The game, with this level's records in place of the packaged ones.</summary>
    public Host Host() => GameContent.Host with
    {
        LoadResource = name => name == StartName ? Start : name == SolutionName ? Solution : GameContent.LoadResource(name),
    };

    public override string ToString() => $"{Pack.Label} {Number}";
}
