namespace Acequia.Tests;

/// <summary>Works the real editor with the pointer alone.</summary>
internal sealed class Designer
{
    public const string Folder = "design/niveles/";

    /// <summary>Opens the editor on a test board.</summary>
    public Designer(TestBoard board, string scene = Scenes.Design)
    {
        Files = board.Files;
        Game = board.Open(_ => UIManagerSelScript0.var_design = 1).Open(scene);
        Game.Step();
    }

    /// <summary>Starts on the pack screen, with nothing stored.</summary>
    public Designer() => Game = new HeadlessGame(GameContent.Host with { Files = Files = new MemoryFiles() }).Open(Scenes.Packs);

    public HeadlessGame Game { get; }

    public MemoryFiles Files { get; }

    public UIManagerScriptDesign Design => Game.The<UIManagerScriptDesign>();

    public static string PathOf(string prefix, string folder = Folder) => $"{folder}{prefix}{ControladorJuego.nivelActual}.bytes";

    public Designer Press(params string[] controls)
    {
        Game.Press(controls);
        return this;
    }

    /// <summary>Presses some controls, the last of which makes a piece, and drags that piece to a cell.</summary>
    public Designer Place(int x, int y, int z, params string[] controls) =>
        Press(controls).Drag(Cell.Nearest(PieceSpawner.Corner), new Cell(x, y, z));

    public Designer Drag(Cell from, Cell to)
    {
        var bot = new PointerBot(Game);
        var piece = Game.PieceAt(from.X, from.Y, from.Z)!;

        // The bot knows only pieces that fill their cell; a spring plate lies at the foot of its own.
        var foot = Game.PixelOf(from.Centre.Raised(-Cell.FootDepth));
        Game.World.Input.PostMove(bot.PixelToPick(from) ?? foot);
        Game.World.Input.PostButton(PointerButton.Primary, true);
        Game.Step();
        Assert.True(bot.Hover(to), $"{from} to {to}");
        bot.Drop();
        Assert.True(Game.RunUntil(() => Game.The<DesignMover>().Carried is null, seconds: 5));
        Assert.Equal(to, Cell.Nearest(piece.Position));
        return this;
    }

    public Save Saved(string prefix, string folder = Folder) => LevelRecords.DecodeLevel(Files.Read(PathOf(prefix, folder)));

    /// <summary>Saves the level, and returns its attribute strings.</summary>
    public List<string> SaveLevel() => Press("PageFiles", "salvarEscena").Saved("gm").fijo;
}
