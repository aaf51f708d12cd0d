namespace Acequia.Tests;

/// <summary>A board in the real game with a plate for link 1 and a block to press it with, played by pointer.</summary>
internal sealed class Rig
{
    /// <summary>Every check that a step can be given.</summary>
    public const string Careful = "sv1evsw1ew<s1s>";

    public static readonly Cell Store = new(3, 1, 3), OnPlate = new(4, 1, 3);

    /// <param name="plate">The attributes of a plate in the foot of the cell; without them it is the plate piece.</param>
    public Rig(Action<TestBoard> dress, string? plate = null, int pack = 13)
    {
        // The dry basin keeps the level from completing.
        var board = new TestBoard(pack).Put(Block, 3, 1, 3).Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Put(plate is null ? "BloqueResorte" : "Piezatrans1", 4, 1, 3, plate is null ? "Yst1et" : $"Y{plate}");
        board.Sound = Speaker;
        dress(board);
        Game = board.Open();
        Bot = new PointerBot(Game);
        Game.Step(2);
    }

    public HeadlessGame Game { get; }

    public PointerBot Bot { get; }

    public Ear Speaker { get; } = new();

    public int Markers => Game.World.Objects.FindAll<EndBloqueado>().Count;

    public static string Driven(string path, string checks = Careful, string link = "1") => $"Yst{link}etsz{path}ez{checks}";

    public static void AssertAt(Cell cell, Entity piece) => Assert.Equal(0, Vector3.Distance(cell.Centre, piece.Position), 0.001);

    public Entity At(int x, int y, int z) => Game.PieceAt(x, y, z)!;

    public void Press(bool settle = true) => Play(Store, OnPlate, settle);

    public void Release(bool settle = true) => Play(OnPlate, Store, settle);

    public void Play(Cell from, Cell to, bool settle = true)
    {
        Game.Drag(from, to);
        if (settle)
            Game.Settle();
    }

    /// <summary>Drags a piece to and fro, and writes down the x at which another stands after each drag.</summary>
    public string Shuttle(Cell from, Cell to, int drags, Entity watched) => string.Concat(Enumerable.Range(0, drags).Select(i =>
    {
        Play(i % 2 == 0 ? from : to, i % 2 == 0 ? to : from);
        return Cell.Nearest(watched.Position).X;
    }));

    /// <summary>Keeps the clips that have been started and not stopped.</summary>
    public sealed class Ear : ISoundDevice
    {
        public HashSet<SoundClip?> Started { get; } = [];

        public void Play(SoundSource source) => Started.Add(source.Clip);

        public void Stop(SoundSource source) => Started.Remove(source.Clip);

        public void SetVolume(SoundSource source)
        {
        }
    }
}
