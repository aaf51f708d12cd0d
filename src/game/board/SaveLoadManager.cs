using static Acequia.Game.ControladorJuego;

namespace Acequia.Game;

/// <summary>
/// The level loader: builds the board when its scene starts, and answers the buttons for solutions, restart and
/// rating.
/// </summary>
public sealed class SaveLoadManager : Component
{
    private const int CreditsGranted = 4;
    private const float RateBoxDelay = 2;

    /// <summary>The solution credits, as <see cref="Credits"/> last stored them.</summary>
    public static int numSoluciones;

    /// <summary>The template list. Its order decides which template a name matches, and template codes index it.</summary>
    public IReadOnlyList<Template> prefabPiezas = [];

    /// <summary>The tile that lines the board's sides below ground.</summary>
    public Template? prefabBorde;

    /// <summary>The plane under the floor.</summary>
    public Entity? customPlane;

    public ControladorJuego? referee;
    public BoardControls controls = new();

    private readonly SolutionView view;

    public SaveLoadManager() => view = new SolutionView(this);

    public bool ShowsSolution => view.IsOpen;

    private BoardBuilder Builder => field ??= new BoardBuilder(prefabPiezas, new BoardGround(customPlane, prefabBorde));

    public void showSolution()
    {
        if (misionComplete || Blackboard.AnyRunning)
            return;
        Click();
        PausePlay();
        if (Credits.SpentOnLevel)
            view.Open();
        else if (numSoluciones <= 0)
            BoardControls.ShowBox(controls.cajaNoMore, controls.noMoreOff, true);
        else
            BoardControls.ShowBox(controls.cajaSolution, controls.solutionOff, true);
    }

    /// <summary>Sounds a click of its own before the view's click.</summary>
    public void okSolution()
    {
        Click();
        BoardControls.ShowBox(controls.cajaSolution, controls.solutionOff, false);
        doSolucionLevel();
        if (view.IsOpen)
            doAnalytics();
    }

    public void cancelSolution() => Dismiss(controls.cajaSolution, controls.solutionOff);

    public void okBuy()
    {
        Credits.Add(CreditsGranted);
        controls.ShowCredits();
        cancelBuy();
    }

    public void cancelBuy() => Dismiss(controls.cajaNoMore, controls.noMoreOff);

    /// <summary>Opens the solution view, or closes it when it is open.</summary>
    public void doSolucionLevel()
    {
        Click();
        if (view.IsOpen)
            view.Close();
        else
            view.Open();
    }

    public void okSteps()
    {
        Click();
        view.PlaySteps();
    }

    public void doRestartLevel()
    {
        Click();
        ClearBoard();
        view.Restart();
    }

    /// <summary>Sends the level-complete box away, to show the finished board.</summary>
    public void botonCompleteOff()
    {
        Click();
        bool last = PackTraits.Current.EndsWith(nivelActual);
        controls.completeOff?.SetBool(BoardControls.BoxOff, true);
        controls.MenuButton?.Interactable = true;
        controls.backButton?.Entity.Active = false;
        controls.NextButton?.Entity.Active = !last;
        controls.ShowSolutionButton(last);
    }

    public void doNotNow() => Dismiss(controls.cajaRate, null);

    public void doRate()
    {
        RatePrompt.Rate();
        doNotNow();
    }

    public void doActivarBotones() => controls.SetUsable(true);

    public void doDesactivarBotones() => controls.SetUsable(false);

    /// <summary>For developers: shows the solution without the view, and free.</summary>
    public void doTestSolution()
    {
        if (PackTraits.Current.parteSteps)
        {
            view.Show(LevelRecords.LoadLevel());
            return;
        }

        Click();
        UIManagerScript.activarResortes = false;
        view.Show(LevelRecords.LoadLayout());
        doActivarBotones();
    }

    /// <summary>For developers: rebuilds the board as a replay starts from it.</summary>
    public void doRecuperarMech()
    {
        ClearBoard();
        doCargarEscena(BuildMode.Replay);
    }

    /// <summary>For developers: exports the live board as a level.</summary>
    public static void salvarEscena() => Export("gamesave");

    /// <summary>For developers: exports the live board as a solved layout.</summary>
    public static void salvarEscenaSolucion() => Export("so");

    /// <summary>Builds the current level, and returns the number of its goals; null when it cannot be read.</summary>
    public int? doCargarEscena(BuildMode modoProceso = BuildMode.Normal)
    {
        AudioManager.Current?.StopSound(SoundNames.SonidoFuente);
        return Build(LevelRecords.LoadLevel(), modoProceso);
    }

    /// <summary>Builds a record, and returns the number of its goals; null when there is no record.</summary>
    public int? Build(Save? record, BuildMode mode = BuildMode.Normal) =>
        record is null ? null : Builder.doProcesoPiezas(record, mode);

    /// <summary>Removes the pieces, and with them all that they had counted.</summary>
    public void ClearBoard()
    {
        BoardBuilder.doBorradoPiezas();
        AudioManager.Current?.StopSound(SoundNames.SonidoFuente);
        numFuentes = numFuentesSon = 0;
        Array.Clear(UIManagerScript.numPiezas);
    }

    /// <summary>Builds a record on the cleared board and hands it to the player.</summary>
    internal void StartAgain(Save? record)
    {
        doInicializar();
        Array.Clear(UIManagerScript.conDoor);
        controls.ShowPlay();
        Build(record);
    }

    internal void doInicializar()
    {
        controls.PutAwayCompleteBox();
        referee?.CallOffCompletion();
        piezasMovibles = true;
        misionComplete = primeraVez = false;
        Blackboard.ClearLinks();
    }

    internal void ResumePlay()
    {
        piezasMovibles = true;
        doActivarBotones();
    }

    protected override void OnFirstFrame()
    {
        int? goals = UIManagerSelScript.var_solucion switch
        {
            0 => doCargarEscena(),
            1 => doCargarSolucion(),
            _ => view.doSolucionLevel1(),
        };
        if (UIManagerSelScript.var_solucion == 0)
            doProcessRate();
        requiredFuentes = goals ?? 0;
        referee?.HasLevel = goals is not null;
        controls.solutionButton?.Entity.Active = true;
        if (UIManagerSelScript.var_design == 0)
        {
            controls.backButton?.Entity.Active = false;
            doRecuperarSoluciones();
        }

        controls.doCambioPanel1();
    }

    private static void Click() => AudioManager.Current?.PlaySound(SoundNames.Click);

    private static void doAnalytics() =>
        World.Analytics.Send("helpLevel", ("pack", Pack.CurrentAnalyticsLabel), ("level", Pack.CurrentLevel));

    private static void Export(string prefix) => LevelRecords.WriteFile(
        LevelRecords.FileIn(GameSettings.Current.ExportFolder, prefix), LevelRecords.Encode(BoardBuilder.CreateSaveGameObject()));

    private void doRecuperarSoluciones()
    {
        numSoluciones = Credits.Stored;
        controls.ShowCredits();
    }

    private void doProcessRate()
    {
        if (controls.cajaRate is null || !RatePrompt.TakeTurn(nivelActual))
            return;
        PausePlay();
        After(RateBoxDelay, showRateUs);
    }

    private void showRateUs() => controls.cajaRate?.Active = true;

    private int? doCargarSolucion()
    {
        UIManagerScript.activarResortes = false;
        return Build(LevelRecords.LoadLayout());
    }

    private void PausePlay()
    {
        piezasMovibles = false;
        doDesactivarBotones();
    }

    private void Dismiss(Entity? box, Animator? animator)
    {
        Click();
        BoardControls.ShowBox(box, animator, false);
        ResumePlay();
    }
}
