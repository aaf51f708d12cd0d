using static Acequia.Game.MoveBloque;

namespace Acequia.Game;

/// <summary>The player's side of the piece mover: pick, carry, release and landing.</summary>
internal sealed class PieceDrag(MoveBloque mover)
{
    private const float HighestCarry = 90;

    // A landing piece switches its water on at the first distance and snaps to its cell at the second.
    private const float Touching = 1.2f, Landed = 0.3f;

    // How near the centre of a cell whose support has sunk a piece's landing must be to be taken for that cell.
    private const float OnSunkCell = 0.5f;

    // Kept from one drag to the next.
    private readonly CarriedPiece hand = new();
    private readonly LandingGuide guide = new(mover);
    private readonly OverhangRoute way = mover.NewRoute();

    private OverhangRoute? route;
    private float postotal_ini;
    private bool moverGuia;

    /// <summary>The first frame of a drag, on which the piece does not move yet.</summary>
    private bool faseA;

    /// <summary>From the point under the pointer to the point that the piece flies towards.</summary>
    private Vector3 grip;

    /// <summary>The height of the surface that the pointer last rested on.</summary>
    private float hity;

    /// <summary>The height at which the piece was last carried.</summary>
    private float paramy;

    /// <summary>A driven piece that the landing follows while it moves.</summary>
    private Entity? targetFin;

    public CarriedPiece? Piece { get; private set; }

    public bool IsOnRoute => route is not null;

    /// <summary>The cell that the piece let go of is coming down into; null while none is.</summary>
    public Cell? LandingCell => Piece is not null && !isMouseDragging ? Cell.Nearest(puntoFinal) : null;

    private static Input Input => World.Current.Input;

    private Vector3 puntoFinal => guide.Surface.Raised(Cell.FootDepth);

    public void Step()
    {
        // A restart or a solution takes the whole board away, the piece in hand included.
        if (Piece is { Root.IsDestroyed: true })
            Reset();

        bool allowed = ControladorJuego.piezasMovibles && mover.takesPointer;
        if (Piece is null && allowed && Input.Primary.Pressed)
            Pick();
        if (Piece is not { } piece)
            return;

        // When the pieces are frozen, one that is in the air still comes down.
        if (isMouseDragging && !(allowed && Input.Primary.Held))
            Release(piece);
        if (isMouseDragging)
            Carry(piece);
        else
            Land(piece);
    }

    public void SettleAtOnce()
    {
        if (Piece is not { Root.IsDestroyed: false } piece)
            return;
        if (isMouseDragging)
            Release(piece);
        piece.Root.Position = puntoFinal;
        Finish(piece);
    }

    /// <summary>
    /// Lowers the guide of the piece in hand or coming down where its support has sunk: a pointer that rests on nothing
    /// leaves the guide where it was. A piece on its way under an overhang, or back into its own cell, ends its way as far
    /// down. A piece that follows a driven one goes where that goes.
    /// </summary>
    public void FollowSunkSupport(Vector3 landing, Vector3 drop)
    {
        if (Piece is null || targetFin.Exists())
            return;
        if (Vector3.Distance(puntoFinal, landing) < OnSunkCell)
            guide.Surface -= drop;
        route?.FollowSunkEnd(landing, drop, OnSunkCell);
    }

    public void Reset()
    {
        (Piece, route, targetFin) = (null, null, null);
        isMouseDragging = MoviendoBloque = fijarPieza = false;
        mover.planoGuia.Active = mover.planoGuia1.Active = false;
    }

    /// <summary>Where the pointer's ray crosses a height.</summary>
    private static Vector3 PointerAt(float height)
    {
        var ray = World.Current.Stage.Camera!.RayThrough(Input.Pointer);
        return ray.At((height - ray.Origin.Y) / MathF.Min(ray.Direction.Y, -0.01f));
    }

    private void Pick()
    {
        if (hand.TakeAt(Input.Pointer, mover.probes) is not { } piece)
            return;
        Piece = piece;
        guide.Begin(piece);
        MoviendoBloque = isMouseDragging = faseA = true;
        moverGuia = false;
        paramy = piece.Root.Position.Y;
        postotal_ini = Input.Pointer.X + Input.Pointer.Y;
        route = mover.fijacionPieza ? way.For(piece).Out(OverhangRoute.ViewYaw) : null;
        hity = guide.Surface.Y;
        grip = (guide.Surface - PointerAt(hity)).WithY(CarriedPiece.Lift);
    }

    private void Carry(CarriedPiece piece)
    {
        // A frame on which the pointer rests on nothing changes nothing, but for a guide that lies on a driven piece.
        if (MoverProbes.PointedAt(Input.Pointer) is not { } hit)
        {
            KeepGuide();
            return;
        }

        bool first = faseA;
        faseA = false;
        bool surface = hit.Entity.Tag is Tags.Map or Tags.Map2 || hit.Entity.NameHas("Origen");
        if (surface)
        {
            moverGuia = route is null && (moverGuia || MathF.Abs(Input.Pointer.X + Input.Pointer.Y - postotal_ini) > mover.margen);
            if (!moverGuia)
            {
                guide.Stay(hit.Entity);
            }
            else
            {
                guide.Follow(hit.Entity);
                hity = hit.Point.Y;
            }
        }
        else
        {
            KeepGuide();
        }

        // The piece stays where it was on the frame it is taken up.
        if (first)
            return;
        if (route is not null)
        {
            // The piece is still in hand, so the view and the inlets go on treating it as carried.
            if (route.Step())
                route = null;
            return;
        }

        if (!surface)
        {
            // Over anything else the piece goes straight to the point, at the height that it was carried at.
            piece.Root.Position = new Vector3(ClampX(hit.Point.X) + grip.X, paramy, ClampZ(hit.Point.Z) + grip.Z);
            return;
        }

        var point = PointerAt(hity);
        float height = MathF.Min(hity + grip.Y + guide.Clearance.Extra, mover.fijacionPieza ? float.MaxValue : HighestCarry);
        paramy = MathF.Max(height, guide.Clearance.Least);
        piece.Glide(new Vector3(ClampX(point.X) + grip.X, paramy, ClampZ(point.Z) + grip.Z), mover.smoothSpeed1);
    }

    private void KeepGuide()
    {
        if (!moverGuia)
            guide.KeepToSource();
        else
            guide.KeepToMovingSource();
    }

    private float ClampX(float x) => Math.Clamp(x, mover.minX, mover.maxX);

    private float ClampZ(float z) => Math.Clamp(z, mover.minZ, mover.maxZ);

    private void Release(CarriedPiece piece)
    {
        isMouseDragging = mover.planoGuia1.Active = false;
        fijarPieza = true;
        piece.LetGo();
        if (route is not null)
            route.TurnBack();
        else if (mover.fijacionPieza)
            route = way.For(piece).In(puntoFinal, OverhangRoute.ViewYaw);
    }

    private void Land(CarriedPiece piece)
    {
        // A piece dropped onto a driven one that is on the move, or onto a piece riding on one, goes where that goes. The
        // support may also start only while the piece comes down, as one does whose plate the piece was taken from: it is
        // followed from then on.
        if (!targetFin.Exists())
            targetFin = mover.probes.MovingSupportUnder(puntoFinal, guide.DrivenPieces);

        // It is carried along as well as easing down, or the easing would never catch up with a support that moves.
        bool riding = false;
        if (targetFin.Exists())
        {
            var drift = targetFin.Position - guide.Surface;
            guide.Surface = targetFin.Position;
            riding = drift.Length() > 0.001f;
            piece.Root.Position += drift;
            route = null;
        }

        if ((route?.Step() ?? GlideDown(piece)) && !riding)
            Finish(piece);
    }

    private bool GlideDown(CarriedPiece piece)
    {
        float left = piece.Glide(puntoFinal, mover.smoothSpeed);
        if (left < Touching)
            piece.TouchDown();
        if (left >= Landed)
            return false;
        piece.Root.Position = puntoFinal;
        return true;
    }

    private void Finish(CarriedPiece piece)
    {
        piece.TouchDown();
        Reset();
    }
}
