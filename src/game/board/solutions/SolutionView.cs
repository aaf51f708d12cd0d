using static Acequia.Game.ControladorJuego;
using static Acequia.Game.UIManagerScript;

namespace Acequia.Game;

/// <summary>
/// Shows a level's solution in place of the player's board, and gives the board back. A classic pack shows a solved layout;
/// a pack with steps makes all its moves at once and then, if asked, one by one on a fresh board.
/// </summary>
public sealed class SolutionView(SaveLoadManager loader)
{
    // Seconds until the mover starts on the moves, and for which the buttons of the view stay locked.
    private const float AtOnceDelay = 0.2f, InStepsDelay = 2;
    private const float ViewLock = 3, StepsLock = 6;

    private readonly BoardSnapshot snapshot = new();

    // A replay in steps has run since the last restart.
    private bool dosteps;

    // A replay in steps clears the links, so by the time the view closes they no longer tell.
    private bool playerUsedMechanism;

    public bool IsOpen { get; private set; }

    private static bool HasSteps => PackTraits.Current.parteSteps;

    private BoardControls Controls => loader.controls;

    /// <summary>Opens the view and charges for it. When the solution cannot be read, play simply goes on.</summary>
    public void Open()
    {
        var moves = HasSteps ? LevelRecords.LoadMoves() : null;
        var shown = HasSteps ? (moves is null ? null : LevelRecords.LoadLevel()) : LevelRecords.LoadLayout();
        if (shown is null)
        {
            loader.ResumePlay();
            return;
        }

        SetOpen(true);
        snapshot.doSalvarTablero();
        playerUsedMechanism = doCheckMech();
        Credits.PayForLevel();
        Controls.ShowCredits();
        Controls.ShowSolutionButton(false);
        Show(shown);
        if (HasSteps)
        {
            PrepareMoves(moves);
            Controls.doCambioPanel();
            BoardControls.Lock(Controls.backButton1, Controls.texto2boton, ViewLock);
            BoardControls.Lock(Controls.stepsButton, Controls.texto3boton, ViewLock);
        }
        else
        {
            BoardControls.Lock(Controls.backButton, Controls.texto1boton, ViewLock);
        }
    }

    public void Close()
    {
        // A snapshot keeps no state of a mechanism, so a board on which one has been at work starts again.
        bool mechanismUsed = playerUsedMechanism || doCheckMech();
        MoveBloque.modoSolucion = SolutionMode.Play;
        loader.ClearBoard();
        SetOpen(false);
        Controls.doCambioPanel1();
        var board = mechanismUsed ? null : snapshot.doCargarTablero();
        if (board is not null)
            loader.StartAgain(board);
        else
            Restart();
        ResetMover();
        if (board is not null)
            snapshot.ReopenDoors();
    }

    public void Restart()
    {
        if (dosteps)
            BoardGround.doActivarSuelo();
        dosteps = false;
        loader.StartAgain(LevelRecords.LoadLevel());
    }

    public void PlaySteps()
    {
        dosteps = true;
        BoardControls.Lock(Controls.stepsButton, Controls.texto3boton);
        BoardControls.Lock(Controls.backButton1, Controls.texto2boton, StepsLock);
        loader.ClearBoard();
        loader.doInicializar();
        activarResortes = true;
        loader.doCargarEscena();
        PrepareMoves(LevelRecords.LoadMoves());
        loader.After(InStepsDelay, doMoveBloque2);
    }

    /// <summary>Opens a design scene on the board that a replay starts from, and returns its goals.</summary>
    public int? doSolucionLevel1()
    {
        SetOpen(true);
        int? goals = loader.doCargarEscena(BuildMode.Replay);
        piezasMovibles = true;
        ResetMover();
        return goals;
    }

    /// <summary>Replaces the board with a solved layout or, in a pack with steps, with the level and all its moves.</summary>
    public void Show(Save? record)
    {
        loader.ClearBoard();
        loader.Build(record, HasSteps ? BuildMode.Replay : BuildMode.Normal);
        if (HasSteps)
            loader.After(AtOnceDelay, doMoveBloque1);
    }

    private static bool doCheckMech() => HasSteps && conResorte.Any(command => command != LinkCommand.Idle);

    private static void PrepareMoves(Save1? moves) => World.Current.Objects.Find<MoveBloque>()?.PrepareMoves(moves);

    private static void doMoveBloque1() => MoveBloque.modoSolucion = SolutionMode.AtOnce;

    private static void doMoveBloque2() => MoveBloque.modoSolucion = SolutionMode.InSteps;

    private static void ResetMover() => MoveBloque.MoviendoBloque = MoveBloque.moveActivo = MoveBloque.inicializar = true;

    private void SetOpen(bool open)
    {
        IsOpen = open;
        MoveBloque.MoviendoBloque = false;
        activarResortes = chequearFuentes = piezasMovibles = !open;
    }
}
