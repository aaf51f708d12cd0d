using static System.FormattableString;

namespace Acequia.Game;

/// <summary>
/// Levels and solutions as bytes, and where those of the current level are found. A load that fails logs one line
/// and returns null; a decode that fails throws <see cref="InvalidDataException"/>.
/// </summary>
public static class LevelRecords
{
    // Every piece of a level, the editor's ring included, stands within this of the middle of the largest board, and
    // between these heights: what lies further is out of view and out of the player's reach.
    private const float Reach = 6 * Cell.Width, LowestY = -40, HighestY = 120;
    private static readonly Vector3 Middle = new Cell(4, 1, 4).Centre;

    private static World World => World.Current;

    private static int Level => ControladorJuego.nivelActual;

    private static bool ReadsDesignFiles => UIManagerSelScript0.var_design != 0 || World.Host.IsDevelopment;

    public static string LevelResource(int level) => level == 0 ? "gm" : Invariant($"gm{level}");

    public static string SolutionResource(int level) => Invariant($"so{(level == 0 ? 1 : level)}");

    /// <summary>The path of one of the current level's files, such as "gm12.bytes", in a folder.</summary>
    public static string FileIn(string folder, string prefix) => Invariant($"{folder}/{prefix}{Level}.bytes");

    public static byte[] Encode(Save save) => RecordWriter.Write(
        nameof(Save),
        (nameof(save.level), save.level),
        (nameof(save.pieza), save.pieza),
        (nameof(save.positionx), save.positionx),
        (nameof(save.positiony), save.positiony),
        (nameof(save.positionz), save.positionz),
        (nameof(save.fijo), save.fijo));

    public static byte[] Encode(Save1 moves) =>
        RecordWriter.Write(nameof(Save1), [.. NumberLists(moves), (nameof(moves.excep), moves.excep)]);

    public static Save DecodeLevel(byte[] bytes) => RecordReader.Read(bytes, nameof(Save), record =>
    {
        var save = new Save { level = record.Number(nameof(Save.level)) };
        string[] names = record.Texts(nameof(save.pieza)), attributes = record.Texts(nameof(save.fijo));
        var x = record.Items<float>(nameof(save.positionx));
        var y = record.Items<float>(nameof(save.positiony));
        var z = record.Items<float>(nameof(save.positionz));
        bool even = x.Length == names.Length && y.Length == x.Length && z.Length == x.Length && attributes.Length == x.Length;
        RecordReader.Require(even, "its lists are uneven");
        for (int i = 0; i < names.Length; i++)
        {
            bool finite = float.IsFinite(x[i]) && float.IsFinite(y[i]) && float.IsFinite(z[i]);
            RecordReader.Require(finite, "a position is not finite");
            var position = new Vector3(x[i], y[i], z[i]);
            RecordReader.Require(IsWithinReach(position), Invariant($"{names[i]} stands off the board, at {position}"));
            save.Add(names[i], position, attributes[i]);
        }

        return save;
    });

    private static bool IsWithinReach(Vector3 position) =>
        MathF.Abs(position.X - Middle.X) <= Reach && MathF.Abs(position.Z - Middle.Z) <= Reach
        && position.Y is >= LowestY and <= HighestY;

    public static Save1 DecodeMoves(byte[] bytes) => RecordReader.Read(bytes, nameof(Save1), record =>
    {
        var moves = new Save1();
        moves.excep.AddRange(record.Texts(nameof(moves.excep)));
        foreach (var (name, list) in NumberLists(moves))
        {
            list.AddRange(record.Items<int>(name));
            RecordReader.Require(list.Count == moves.excep.Count, "its lists are uneven");
        }

        return moves;
    });

    /// <summary>The current level: in design mode its design file if there is one, else the packaged one.</summary>
    public static Save? LoadLevel()
    {
        if (ReadsDesignFiles)
            TakeImportedLevel();
        return Load("gm", ReadsDesignFiles, LevelResource(Level), DecodeLevel);
    }

    /// <summary>The current level's solved layout, in a pack without steps.</summary>
    public static Save? LoadLayout() => Load("so", ReadsDesignFiles, SolutionResource(Level), DecodeLevel);

    /// <summary>The current level's moves, in a pack with steps. A design file comes first even outside design mode.</summary>
    public static Save1? LoadMoves() => Load("so", designFirst: true, SolutionResource(Level), DecodeMoves);

    public static Save? ReadLevelFile(string path) => Read(path, () => World.Files.Read(path), DecodeLevel);

    public static Save1? ReadMovesFile(string path) => Read(path, () => World.Files.Read(path), DecodeMoves);

    public static Save? ReadLevelResource(string name) => Read(name, () => Packaged(name), DecodeLevel);

    /// <summary>Replaces a file with a record. When it cannot, it logs why and the old file stays whole.</summary>
    public static bool WriteFile(string path, byte[] record)
    {
        try
        {
            World.Files.Write(path, record);
            return true;
        }
        catch (IOException error)
        {
            Log.Warning($"Cannot save {path}: {error.Message}");
            return false;
        }
    }

    private static (string Name, List<int> List)[] NumberLists(Save1 moves) =>
    [
        (nameof(moves.move), moves.move),
        (nameof(moves.orix), moves.orix), (nameof(moves.oriy), moves.oriy), (nameof(moves.oriz), moves.oriz),
        (nameof(moves.desx), moves.desx), (nameof(moves.desy), moves.desy), (nameof(moves.desz), moves.desz),
    ];

    private static T? Load<T>(string prefix, bool designFirst, string resource, Func<byte[], T> decode) where T : class
    {
        string path = FileIn(GameSettings.Current.DesignFolder, prefix);
        return designFirst && World.Files.Exists(path)
            ? Read(path, () => World.Files.Read(path), decode)
            : Read(resource, () => Packaged(resource), decode);
    }

    private static byte[] Packaged(string resource) =>
        World.Host.LoadResource(resource) ?? throw new FileNotFoundException("it is missing");

    private static T? Read<T>(string name, Func<byte[]> fetch, Func<byte[], T> decode) where T : class
    {
        try
        {
            return decode(fetch());
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"Cannot read the record {name}: {error.Message}");
            return null;
        }
    }

    private static void TakeImportedLevel()
    {
        string imported = FileIn(GameSettings.Current.ImportFolder, "gm");
        try
        {
            if (World.Files.Exists(imported))
                World.Files.Move(imported, FileIn(GameSettings.Current.DesignFolder, "gm"));
        }
        catch (IOException error)
        {
            Log.Warning($"Cannot import {imported}: {error.Message}");
        }
    }
}
