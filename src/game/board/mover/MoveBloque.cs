namespace Acequia.Game;

/// <summary>What the piece mover is doing with a solution.</summary>
public enum SolutionMode
{
    Play = 0,
    AtOnce = 1,
    InSteps = 2,
    Finished = 3,
}

/// <summary>
/// The piece mover: the board's only way of moving a piece by hand. In play the pointer drives it
/// (<see cref="PieceDrag"/>); while a solution is shown its move list does (<see cref="SolutionPlayback"/>).
/// </summary>
public sealed class MoveBloque : Component, IPerFrame
{
    /// <summary>A piece is being carried or is landing.</summary>
    public static bool MoviendoBloque;

    /// <summary>A dropped piece is on its way to its cell.</summary>
    public static bool fijarPieza;

    /// <summary>The pointer holds a piece. Unlike <see cref="MoviendoBloque"/>, nothing but the release clears it.</summary>
    public static bool isMouseDragging;

    public static bool moveActivo = true;

    /// <summary>Asks the mover to go back to idle on its next frame.</summary>
    public static bool inicializar;

    public static SolutionMode modoSolucion;

    /// <summary>A level with raised or sunk floor has been loaded.</summary>
    public static bool config;

    /// <summary>The carried piece was taken from a piece with a spring plate in its top.</summary>
    public static bool conRes3;

    public required MoverProbes probes;

    /// <summary>Marks the surface on which the carried piece will land.</summary>
    public required Entity planoGuia;

    /// <summary>Marks a surface under the pointer on which it cannot land.</summary>
    public required Entity planoGuia1;

    /// <summary>The guide of a solution's playback.</summary>
    public required Entity planoGuia2;

    /// <summary>The animator of the back control, switched on when a playback in steps ends.</summary>
    public Animator? animBack;

    /// <summary>Cleared in the editor, which drags with a mover of its own and keeps this one to play solutions.</summary>
    public bool takesPointer = true;

    /// <summary>Route mode: pieces leave and enter the cells under an overhang sideways.</summary>
    public bool fijacionPieza;

    /// <summary>The pointer's travel, in pixels, after which the guide starts to follow it.</summary>
    public float margen;

    /// <summary>The rates of the landing, the carry and the playback, and the speed of a route's straight legs.</summary>
    public float smoothSpeed = 10.5f, smoothSpeed1 = 2.4f, smoothSpeed3 = 2.2f, smoothSpeed2 = 2.4f;

    /// <summary>How far the pointer can take a piece.</summary>
    public float minX = -20, maxX = 100, minZ = -20, maxZ = 120;

    /// <summary>How far it can take the guide.</summary>
    public float minX2 = -80, maxX2 = -80, minZ2, maxZ2 = -80;

    private PieceDrag drag = null!;
    private SolutionPlayback playback = null!;
    private SolutionMode lastMode;

    /// <summary>The root of the piece that the player or the playback has in hand.</summary>
    public Entity? Carried => (modoSolucion == SolutionMode.Play ? drag.Piece : playback.Piece)?.Root;

    /// <summary>Whether the piece in hand is a piece that the player has let go of, on its way down to somewhere else.</summary>
    public bool IsComingDownElsewhere(Entity root, Cell cell) =>
        root == Carried && modoSolucion == SolutionMode.Play && drag.LandingCell is { } landing && landing != cell;

    /// <summary>The player's piece is on its way out from, or in under, an overhang.</summary>
    public bool IsOnRoute => drag.IsOnRoute;

    /// <summary>What a piece let go of is coming down onto has sunk: it comes down as far.</summary>
    /// <param name="landing">The centre of the cell on top of what has sunk, as it was.</param>
    public void FollowSunkSupport(Vector3 landing, Vector3 drop)
    {
        if (modoSolucion == SolutionMode.Play)
            drag.FollowSunkSupport(landing, drop);
    }

    /// <summary>Puts a piece that is in the player's hand, or still landing, on its cell now.</summary>
    public void SettleAtOnce() => drag.SettleAtOnce();

    /// <summary>The moves of the solution that the view is about to play, already read.</summary>
    public void PrepareMoves(Save1? moves) => playback.Prepare(moves);

    public void OnFrame()
    {
        if (inicializar)
            Reinitialise();
        if (!moveActivo)
            return;
        var mode = modoSolucion;
        if (mode != SolutionMode.Play)
        {
            playback.Step(modeChanged: mode != lastMode);
        }
        else
        {
            if (lastMode != SolutionMode.Play)
                playback.Reset();
            drag.Step();
        }

        lastMode = modoSolucion;
    }

    internal static void ResetStatics()
    {
        MoviendoBloque = fijarPieza = isMouseDragging = inicializar = config = conRes3 = false;
        moveActivo = true;
        modoSolucion = SolutionMode.Play;
    }

    internal OverhangRoute NewRoute() => new(probes, smoothSpeed2, smoothSpeed1);

    protected override void OnCreate()
    {
        drag = new PieceDrag(this);
        playback = new SolutionPlayback(this);
    }

    protected override void OnFirstFrame()
    {
        Reinitialise();
        ControladorJuego.piezasMovibles = true;
    }

    private void Reinitialise()
    {
        drag.Reset();
        playback.Reset();
        inicializar = MoviendoBloque = fijarPieza = false;
        modoSolucion = SolutionMode.Play;
        moveActivo = true;
    }
}
