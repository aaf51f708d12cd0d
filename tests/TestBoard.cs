namespace Acequia.Tests;

/// <summary>
/// Lays out a small level and opens it in the real game. A 5x5 board's cells run from 3 to 7 on x and z; storey 1 is the ground.
/// </summary>
/// <param name="pack">Decides the scene and the rules: 9 classic, 10 pools, 13 springs, 20 routes, 32 jets, 36 night.</param>
public sealed class TestBoard(int pack = 9, int level = 5)
{
    public const string Block = "BloqueFijo", Straight = "Bloque7_135_", SourceEast = "Bloque1Fuente_3_Azul";

    public Pack Pack { get; } = Pack.Find(pack)!;
    public Save Record { get; } = new();
    public Save1 Moves { get; } = new();
    public MemoryFiles Files { get; } = new();

    /// <summary>Where the game keeps its files, when not in <see cref="Files"/>.</summary>
    public IFiles? Storage { get; init; }

    /// <summary>Packaged resources that replace those made from the board; null for one that is missing.</summary>
    public Dictionary<string, byte[]?> Resources { get; } = [];

    public ISoundDevice? Sound { get; set; }

    public int Number => Pack.Base + level;

    /// <summary>A piece with any attribute string; by default a movable one.</summary>
    public TestBoard Put(string template, int x, int y, int z, string attributes = "N")
    {
        Record.Add(template, new Cell(x, y, z).Centre, attributes);
        return this;
    }

    public TestBoard Fixed(string template, int x, int y, int z) => Put(template, x, y, z, "Y");

    /// <summary>A piece on top of a tower of fixed blocks.</summary>
    public TestBoard Tower(string template, int x, int y, int z, string attributes = "Y")
    {
        for (int storey = 1; storey < y; storey++)
            Fixed(Block, x, storey, z);
        return Put(template, x, y, z, attributes);
    }

    /// <summary>Raises and sinks tiles: "A15C34" is tile A1 one storey up and C3 one down.</summary>
    public TestBoard Floor(string heights) => Put("ConfigLevel", 0, 1, 0, $"Nsc{heights}ec");

    /// <summary>The next move of the solution, in a pack with steps.</summary>
    public TestBoard SolutionMove(Cell from, Cell to, string annotation = "")
    {
        Moves.Add(from, to, annotation);
        return this;
    }

    /// <summary>The solved layout, in a pack without steps.</summary>
    public TestBoard SolvedAs(TestBoard solved)
    {
        Resources[LevelRecords.SolutionResource(Number)] = LevelRecords.Encode(solved.Record);
        return this;
    }

    /// <summary>The same level with another record in place of its own, such as a snapshot of a played board.</summary>
    public TestBoard Rebuilt(byte[] record)
    {
        var rebuilt = new TestBoard(Pack.Number, level);
        rebuilt.Resources[LevelRecords.LevelResource(Number)] = record;
        return rebuilt;
    }

    /// <summary>Starts the game on this board and takes its first step.</summary>
    /// <param name="before">Runs in the fresh game before the board opens, to set preferences or statics.</param>
    public HeadlessGame Open(Action<World>? before = null)
    {
        var game = new HeadlessGame(GameContent.Host with { LoadResource = Load, Files = Storage ?? Files, Sound = Sound });
        before?.Invoke(game.World);
        return game.Open(Pack, level);
    }

    private byte[]? Load(string name) =>
        Resources.TryGetValue(name, out byte[]? bytes) ? bytes
        : name == LevelRecords.LevelResource(Number) ? LevelRecords.Encode(Record)
        : name == LevelRecords.SolutionResource(Number) && Pack.HasSteps ? LevelRecords.Encode(Moves)
        : null;
}

/// <summary>What a test wants to know about the board that is open.</summary>
public static class BoardQueries
{
    public static List<Entity> Pieces(this HeadlessGame game) => game.World.Objects.FindTagged(Tags.Pieza);

    /// <summary>The piece in a cell; of a plate and the piece that presses it, the piece.</summary>
    public static Entity? PieceAt(this HeadlessGame game, int x, int y, int z) => game.Pieces()
        .Where(piece => Cell.Nearest(piece.Position) == new Cell(x, y, z))
        .OrderBy(piece => piece.NameHas("BloqueResorte") || piece.NameHas("Piezatrans1"))
        .FirstOrDefault();

    /// <summary>The components of a kind on a piece and everything under it.</summary>
    public static List<T> Parts<T>(this Entity piece) => [.. piece.Tree().SelectMany(part => part.Components.OfType<T>())];
}
