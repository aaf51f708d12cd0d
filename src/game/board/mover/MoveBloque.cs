namespace Acequia.Game;

/// <summary>What the piece mover is doing with a solution.</summary>
public enum SolutionMode
{
    Play = 0,
    AtOnce = 1,
    InSteps = 2,
    Finished = 3,
}

/// <summary>The piece mover.</summary>
public sealed class MoveBloque : Component
{
    public static bool MoviendoBloque, fijarPieza, inicializar, config, conRes3;
    public static bool moveActivo = true;
    public static SolutionMode modoSolucion;

    /// <summary>Route mode: pieces leave and enter the cells under an overhang sideways.</summary>
    public bool fijacionPieza;

    /// <summary>The animator of the back control, switched on when a playback in steps ends.</summary>
    public Animator? animBack;

    internal static void ResetStatics()
    {
        MoviendoBloque = fijarPieza = inicializar = config = conRes3 = false;
        moveActivo = true;
        modoSolucion = SolutionMode.Play;
    }
}
