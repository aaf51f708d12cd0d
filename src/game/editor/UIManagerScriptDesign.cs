namespace Acequia.Game;

/// <summary>The palette's panels, each a group of piece buttons.</summary>
public enum PalettePanel
{
    Laterales, LateralesFuente, Normales, FuentesH, FuentesP, FuentesT, Hierbas, Piedras, Tierras, PFuentes, PEleva, PEleva1,
    CubetasA, CubetasB, CubetasB1, CubetasB2, CubetasB3, Suelo, CubetasC, CubetasD, CubetasE, CubetasF, CubetasG, CubetasH,
}

/// <summary>
/// The level editor's controller: it lays out the floor for the pack, shows one palette panel at a time and leads out
/// of the scene. The work on pieces, floor and files is done by the tools that it holds.
/// </summary>
public sealed class UIManagerScriptDesign : Component
{
    public const int SmallestBoard = 5, LargestBoard = 8;

    /// <summary>A quarter turn of the view has been asked for, to the right or to the left.</summary>
    public static bool giroDerecha, giroIzda;

    /// <summary>The floor of each board size.</summary>
    public readonly Dictionary<int, Entity> suelo = [];

    public readonly Dictionary<PalettePanel, Entity> Panel = [];

    /// <summary>The sun.</summary>
    public Entity? light;

    public required PieceSpawner Spawner { get; init; }

    public required BoardRestyler Restyler { get; init; }

    public required FloorLevers Levers { get; init; }

    public required DesignFiles Files { get; init; }

    /// <summary>The board size in use.</summary>
    public int board { get; private set; }

    public bool modoNight { get; private set; }

    /// <summary>The corner of the ring of tiles round the board, where <see cref="BorrarPieza"/> works.</summary>
    public Vector3 DeletionCorner => CornerOfRing(board);

    public static Vector3 CornerOfRing(int size) => new Cell(Cell.First(size) - 1, 1, Cell.First(size) - 1).Centre;

    public static void BorrarPieza6x6() => DeleteOn(CornerOfRing(6));

    public static void BorrarPieza7x7() => DeleteOn(CornerOfRing(7));

    public static void RotacionDerecha() => giroDerecha = true;

    public static void RotacionIzquierda() => giroIzda = true;

    public static void botonMenuDown() => World.LoadScene(Scenes.Grid);

    public static void botonHomeDown()
    {
        AudioManager.Current?.PlaySound(SoundNames.Click);
        botonMenuDown();
    }

    public static void botonNextDown()
    {
        AudioManager.Current?.PlaySound(SoundNames.Click);
        ControladorJuego.nivelActual++;
        World.LoadScene(Pack.Current?.Scene ?? Scenes.Board);
    }

    public void BorrarPieza() => DeleteOn(DeletionCorner);

    /// <summary>
    /// Switches to the floor of another size. No level is larger than 7x7, so a drag reaches no further than there.
    /// </summary>
    public void SetBoard(int size)
    {
        ShowFloor(size);
        MoveBloqueDesign2.ReachTo(CornerOfRing(Math.Min(size, 7)).X);
    }

    public void ShowPanel(PalettePanel shown)
    {
        foreach (var (panel, entity) in Panel)
            entity.Active = panel == shown;
    }

    public void Night()
    {
        modoNight = !modoNight;
        light?.Active = !modoNight;
    }

    internal static void ResetStatics()
    {
        giroDerecha = giroIzda = false;
        MoveBloqueDesign2.ReachTo(CornerOfRing(SmallestBoard).X);
    }

    protected override void OnCreate()
    {
        int size =
            Pack.Current?.BoardSize ?? UIManagerSelScript0.parte switch { 7 or 25 or 27 => 6, 28 => 7, _ => SmallestBoard };
        if (size == SmallestBoard)
            ShowFloor(size);
        else
            SetBoard(size);
    }

    protected override void OnFirstFrame()
    {
        Blackboard.ClearLinks();
        UIManagerScript.resorteOK = false;
        UIManagerScript.activarResortes = UIManagerSelScript.var_solucion != 1;
        Spawner.Choices.PiezaColor(1);
    }

    private static void DeleteOn(Vector3 corner)
    {
        foreach (var piece in World.Objects.FindTagged(Tags.Pieza))
        {
            if (piece.Position.WithY(corner.Y) == corner)
                piece.Destroy();
        }
    }

    private void ShowFloor(int size)
    {
        board = size;
        foreach (var (each, floor) in suelo)
            floor.Active = each == size;
    }
}
