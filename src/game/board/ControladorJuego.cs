namespace Acequia.Game;

/// <summary>The referee: counts filled fountains against the level's goal and runs the completion sequence.</summary>
public sealed class ControladorJuego : Component, IPerFrame
{
    private const int FramesBetweenTests = 51;
    private const float SecondsToFanfare = 7, SecondsToBox = 10;

    // The first levels of some packs show the turn help again.
    private static readonly int[] HelpLevels = [1, 2, 7, 51, 52, 251, 401, 402, 403, 451, 452, 601, 602, 1051, 1651];

    /// <summary>The global number of the level on the board.</summary>
    public static int nivelActual;

    /// <summary>Goal fountains that are filled now.</summary>
    public static int numFuentes;

    /// <summary>Filled fountains that keep the fountain sound going.</summary>
    public static int numFuentesSon;

    public static int requiredFuentes;

    /// <summary>Fountains are counted and the win is tested.</summary>
    public static bool chequearFuentes;

    /// <summary>The player may pick pieces up.</summary>
    public static bool piezasMovibles = true;

    public static bool misionComplete;

    /// <summary>The completion sequence has been started.</summary>
    public static bool primeraVez;

    /// <summary>The completion effect.</summary>
    public Template? objComplete1;

    public Entity? cajaComplete, helpRotate;

    /// <summary>The parts of the HUD that go grey when the level is won.</summary>
    public Button? menubutton, botonSolutions;
    public Image? bulb, botonNumSol;
    public Label? numSol;

    private int contadorUpdate;
    private Entity? effect;

    /// <summary>Cleared when the level's record could not be read: an empty board has no goals, but is not won.</summary>
    public bool HasLevel { get; set; } = true;

    /// <summary>For developers: makes the next test find the level complete.</summary>
    public void doTestComplete() => numFuentes = requiredFuentes;

    public void OnFrame()
    {
        if (!chequearFuentes || contadorUpdate++ < FramesBetweenTests)
            return;
        contadorUpdate = 1;
        misionComplete |= HasLevel && numFuentes >= requiredFuentes;
        if (!misionComplete || primeraVez)
            return;
        primeraVez = true;
        if (UIManagerSelScript.var_design == 0)
            doLevelComplete();
    }

    /// <summary>Stops a completion sequence whose board is gone.</summary>
    public void CallOffCompletion()
    {
        CancelDelayedCalls();
        effect?.Destroy();
    }

    internal static void ResetStatics()
    {
        nivelActual = numFuentes = numFuentesSon = requiredFuentes = 0;
        chequearFuentes = misionComplete = primeraVez = false;
        piezasMovibles = true;
    }

    protected override void OnCreate()
    {
        numFuentes = numFuentesSon = requiredFuentes = 0;
        misionComplete = primeraVez = false;
        chequearFuentes = piezasMovibles = true;
    }

    protected override void OnFirstFrame()
    {
        piezasMovibles = true;
        SwipeHandler2.girado = false;
        if (HelpLevels.Contains(nivelActual))
            Preferences.SetInt("helpRotation", 0);
        helpRotate?.Active = Preferences.GetInt("helpRotation") == 0;
    }

    private void doLevelComplete()
    {
        piezasMovibles = false;
        Preferences.SetInt("contadorRewarded", Preferences.GetInt("contadorRewarded") + 1);
        effect = objComplete1?.Create();
        After(SecondsToFanfare, doFinaliza);
        After(SecondsToBox, mostrarComplete);
    }

    private void doFinaliza()
    {
        menubutton?.Interactable = false;
        botonSolutions?.Interactable = false;
        bulb?.Colour = BoardControls.Dimmed;
        botonNumSol?.Colour = BoardControls.Dimmed;
        numSol?.Colour = BoardControls.Dimmed;
        if (UIManagerScript.sonidoFuen != 1)
            return;
        AudioManager.Current?.StopSound(SoundNames.MusicaLevel);
        AudioManager.Current?.PlaySound(SoundNames.SonidoCompleted);
    }

    private void mostrarComplete()
    {
        cajaComplete?.Active = true;
        World.Analytics.LevelComplete(Pack.CurrentAnalyticsLabel, Pack.CurrentLevel);
        World.Analytics.LevelUp(Pack.CurrentAnalyticsLabel, Pack.CurrentLevel);
    }
}
