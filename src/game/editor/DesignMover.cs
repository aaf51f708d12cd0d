namespace Acequia.Game;

/// <summary>What the editor's piece movers share: taking a piece, and following the pointer over the surfaces with it.</summary>
public abstract class DesignMover : Component
{
    // The far limits of the pointer's point and of the guide.
    private const float LastPoint = 120, LastSurface = 100;

    // The stack probe gives up after this many storeys.
    private const int TallestClimb = 3;

    public required MoverProbes probes;

    /// <summary>Marks the surface on which the carried piece will land.</summary>
    public required Entity planoGuia;

    /// <summary>Markers for the point under the pointer and for the probe above a piece that is picked.</summary>
    public Entity? esferaGuia, esferita;

    /// <summary>From the pointer to the pixel that aims a carried piece.</summary>
    public float varx = -20, vary = 20;

    /// <summary>The last point that the pointer rested on, and the way from there to the piece.</summary>
    private Vector3 point, grip;

    /// <summary>The pointer has not rested on a surface since the piece was taken.</summary>
    private bool faseA;

    private readonly CarriedPiece hand = new();

    /// <summary>The root of the piece that is in hand or landing.</summary>
    public Entity? Carried => Piece?.Root;

    protected CarriedPiece? Piece { get; private set; }

    /// <summary>Where the piece is carried.</summary>
    protected Vector3 CarryPoint => point + grip;

    /// <summary>Where it will stand.</summary>
    protected Vector3 puntoFinal => planoGuia.Position.Raised(Cell.FootDepth);

    /// <summary>Takes the piece under a fresh press, if there is one that can be taken.</summary>
    protected bool Pick()
    {
        if (!Input.Primary.Pressed || hand.TakeAt(Input.Pointer, probes) is not { } piece)
            return false;
        esferita?.Position = piece.Body.Position.Raised(probes.distancia);
        planoGuia.Position = point = piece.Root.Position.Raised(-Cell.FootDepth);
        (Piece, grip) = (piece, Vector3.UnitY * CarriedPiece.Lift);
        planoGuia.Active = faseA = true;
        return true;
    }

    /// <summary>Follows the pointer to the top of the stack that it rests on; false when it rests on no surface.</summary>
    /// <param name="leastPoint">The near limits of the pointer's point, on x and z.</param>
    /// <param name="leastSurface">The same for the guide.</param>
    protected bool Follow(Vector2 leastPoint, Vector2 leastSurface)
    {
        if (MoverProbes.PointedAt(Input.Pointer + new Vector2(varx, vary)) is not { Entity.Tag: Tags.Map } hit)
            return false;
        esferaGuia?.Position = hit.Point;
        point = hit.Point with { X = MathF.Max(hit.Point.X, leastPoint.X), Z = Math.Clamp(hit.Point.Z, leastPoint.Y, LastPoint) };
        var at = hit.Entity.Position;
        var column =
            at with { X = Math.Clamp(at.X, leastSurface.X, LastSurface), Z = Math.Clamp(at.Z, leastSurface.Y, LastSurface) };
        var surface = probes.Climb(column, TallestClimb);
        Mark(surface, hit.Entity);
        if (faseA)
            grip = (surface - point).Raised(CarriedPiece.Lift);
        faseA = false;
        return true;
    }

    protected virtual void Mark(Vector3 surface, Entity pointedAt) => planoGuia.Position = surface;

    /// <summary>Stands the piece on the guide and ends the drag.</summary>
    protected void Settle(CarriedPiece piece)
    {
        piece.Root.Position = puntoFinal;
        piece.LetGo();
        piece.SetFeeding(true);
        (Piece, planoGuia.Active) = (null, false);
    }
}
