namespace Acequia.Game;

/// <summary>The level grid's controller: it decides which levels open, and launches them.</summary>
public sealed class UIManagerSelScript : MenuController
{
    /// <summary>
    /// Which design scene is open: 0 none, 1 the plain one, 2 or 3 the one with routes (3 reads names as template
    /// codes).
    /// </summary>
    public static int var_design;

    /// <summary>What a board opens on: 0 the level, 1 its solved layout, 2 the replay of its moves.</summary>
    public static int var_solucion;

    /// <summary>The grid's page, 1..5.</summary>
    public static int ventana;

    /// <summary>The two groups of design buttons.</summary>
    public Entity botonDesign2 = null!, botonSolucion = null!;

    /// <summary>What the hidden test switch shows.</summary>
    public Entity test1 = null!;

    private const string TestKey = "test";

    private readonly TapSequence testOn = new(0, 0, 1, 1, 0, 1), testOff = new(1, 1, 1, 1);

    /// <summary>The pack on the grid. Opened with none chosen, the grid takes the first.</summary>
    public static Pack ShownPack => Pack.Current ?? Pack.All[0];

    /// <summary>A level's tile was pressed.</summary>
    /// <param name="numlevel">Its place in the pack, 1..50.</param>
    public void Level(int numlevel)
    {
        if (!doControlAcceso(numlevel))
            return;
        Click();
        ShownPack.StorePage((numlevel - 1) / PackProgress.LevelsPerPage + 1);
        doCallGame(numlevel);
    }

    public void botonMenuDown()
    {
        ShownPack.StorePage(ventana);
        GoTo(Scenes.Packs);
    }

    public void botonDesignDown() => var_design = 1;

    public void botonDesignDown2() => var_design = 2;

    public void botonDesignDown3() => var_design = 3;

    public void botonDesignSolucion() => var_solucion = 1;

    public void botonDesignSolucion2() => var_solucion = 2;

    public void botonRestartDown() => ShownPack.ResetProgress();

    public void botonTestDown()
    {
        TestTap(0);
        if (Preferences.GetInt(TestKey) == 1)
            test1.Active = true;
    }

    public void botonTest1Down() => TestTap(1);

    internal static void ResetStatics() => var_design = var_solucion = ventana = 0;

    protected override void OnCreate() => UIManagerSelScript0.parte = ShownPack.Number;

    protected override void OnFirstFrame()
    {
        var_design = var_solucion = 0;
        Preferences.SetInt(TestKey, 0);
        botonDesign2.Active = botonSolucion.Active = UIManagerSelScript0.var_design == 1;
    }

    private static bool doControlAcceso(int numlevel) =>
        UIManagerSelScript0.var_design == 1 || numlevel <= ShownPack.Solved() + 1;

    private static void doCallGame(int numlevel)
    {
        ControladorJuego.nivelActual = ShownPack.Base + numlevel;
        World.LoadScene(var_design switch { 0 => ShownPack.Scene, 1 => Scenes.Design, _ => Scenes.DesignRoutes });
    }

    private void TestTap(int button)
    {
        if (testOff.CompletedBy(button))
            Preferences.SetInt(TestKey, 0);
        if (!testOn.CompletedBy(button))
            return;
        Preferences.SetInt(TestKey, 1);
        test1.Active = true;
    }
}
