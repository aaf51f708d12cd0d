namespace Acequia.Game;

/// <summary>The editor's piece mover. It takes fixed pieces too, makes no sound, and tells its recorder of every drag.</summary>
public sealed class MoveBloqueDesign2 : DesignMover, IPerFrame
{
    // A landing piece switches its water on at the first distance and snaps to its cell at the second.
    private const float Touching = 0.5f, Landed = 0.1f;

    /// <summary>The near limits of the pointer's point, and of the guide.</summary>
    public static float minX = -40, minZ = -40, minX2 = -20, minZ2 = -20;

    /// <summary>Marks a surface under the pointer on which the piece cannot land.</summary>
    public required Entity planoGuia1;

    /// <summary>Route mode: pieces enter the cells under an overhang sideways.</summary>
    public bool fijacionPieza;

    /// <summary>The rates of the landing and of the carry, and the speed of a route's straight legs.</summary>
    public float smoothSpeed = 10.5f, smoothSpeed1 = 2.4f, smoothSpeed2 = 2.4f;

    private bool isMouseDragging;
    private OverhangRoute? route, way;
    private Vector3 origin;

    public SolutionRecorder Recorder { get; init; } = new();

    /// <summary>Lets the guide go as far as a row and column, and the pointer one cell further.</summary>
    public static void ReachTo(float first)
    {
        minX2 = minZ2 = first;
        minX = minZ = first - Cell.Width;
    }

    public void OnFrame()
    {
        if (!ControladorJuego.piezasMovibles)
            return;
        if (Piece is null && Pick())
            (isMouseDragging, origin) = (true, Piece!.Root.Position);
        if (Piece is not { } piece)
            return;
        if (isMouseDragging && !Input.Primary.Held)
            Release(piece);
        if (isMouseDragging)
            Carry(piece);
        else if (piece.Root.IsDestroyed || (route?.Step() ?? GlideDown(piece)))
            Finish(piece);
    }

    protected override void Mark(Vector3 surface, Entity pointedAt)
    {
        planoGuia1.Active = pointedAt.Layer == Layers.Suelo1 || probes.BarredOn(surface);
        (planoGuia1.Active ? planoGuia1 : planoGuia).Position = surface;
    }

    private void Carry(CarriedPiece piece)
    {
        if (Follow(new Vector2(minX, minZ), new Vector2(minX2, minZ2)))
            piece.Glide(CarryPoint, smoothSpeed1);
        else
            piece.Root.Position = CarryPoint;
    }

    private void Release(CarriedPiece piece)
    {
        isMouseDragging = planoGuia1.Active = false;
        piece.LetGo();
        // The sides are tried in one order, however the view is turned.
        route = fijacionPieza ? (way ??= new OverhangRoute(probes, smoothSpeed2, smoothSpeed1)).For(piece).In(puntoFinal, viewYaw: 0) : null;
    }

    private bool GlideDown(CarriedPiece piece)
    {
        float left = piece.Glide(puntoFinal, smoothSpeed);
        if (left < Touching)
            piece.SetFeeding(true);
        return left < Landed;
    }

    private void Finish(CarriedPiece piece)
    {
        if (!piece.Root.IsDestroyed)
            Recorder.NoteDrag(origin, puntoFinal);
        Settle(piece);
    }
}
