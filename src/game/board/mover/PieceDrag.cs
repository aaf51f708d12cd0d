using static Acequia.Game.MoveBloque;

namespace Acequia.Game;

/// <summary>The player's side of the piece mover: pick, carry, release and landing.</summary>
internal sealed class PieceDrag(MoveBloque mover)
{
    private const float HighestCarry = 90;

    // A landing piece switches its water on at the first distance and snaps to its cell at the second.
    private const float Touching = 1.2f, Landed = 0.3f;

    private LandingGuide guide = null!;
    private OverhangRoute? route;
    private float postotal_ini;
    private bool moverGuia;

    /// <summary>From the point under the pointer to the point that the piece flies towards.</summary>
    private Vector3 grip;

    /// <summary>The height of the surface that the pointer last rested on.</summary>
    private float hity;

    private Vector3 leftAt;

    public CarriedPiece? Piece { get; private set; }

    public bool IsOnRoute => route is not null;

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

    public void Reset()
    {
        (Piece, route) = (null, null);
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
        if (CarriedPiece.Pick(Input.Pointer, mover.probes) is not { } piece)
            return;
        Piece = piece;
        guide = new LandingGuide(mover, piece);
        MoviendoBloque = isMouseDragging = true;
        moverGuia = false;
        postotal_ini = Input.Pointer.X + Input.Pointer.Y;
        route = mover.fijacionPieza ? mover.NewRoute(piece).Out(OverhangRoute.ViewYaw) : null;
        hity = guide.Surface.Y;
        grip = (guide.Surface - PointerAt(hity)).WithY(CarriedPiece.Lift);
    }

    private void Carry(CarriedPiece piece)
    {
        moverGuia = route is null && (moverGuia || MathF.Abs(Input.Pointer.X + Input.Pointer.Y - postotal_ini) > mover.margen);
        guide.Ride();
        if (!moverGuia)
        {
            guide.Stay();
        }
        else if (MoverProbes.PointedAt(Input.Pointer) is { Entity.Tag: Tags.Map or Tags.Map2 } hit)
        {
            guide.Follow(hit.Entity);
            hity = hit.Point.Y;
        }

        if (route is not null)
        {
            // The piece is still in hand, so the view and the inlets go on treating it as carried.
            if (route.Step())
                route = null;
            return;
        }

        // Beside the board the pointer rests on nothing; the piece then goes on following it at the last height.
        var point = PointerAt(hity);
        float height = MathF.Min(hity + grip.Y + guide.Clearance.Extra, mover.fijacionPieza ? float.MaxValue : HighestCarry);
        piece.Glide(
            new Vector3(
                Math.Clamp(point.X, mover.minX, mover.maxX) + grip.X,
                MathF.Max(height, guide.Clearance.Least),
                Math.Clamp(point.Z, mover.minZ, mover.maxZ) + grip.Z),
            mover.smoothSpeed1);
    }

    private void Release(CarriedPiece piece)
    {
        isMouseDragging = mover.planoGuia1.Active = false;
        fijarPieza = true;
        piece.LetGo();
        leftAt = piece.Root.Position;
        if (route is not null)
            route.TurnBack();
        else if (mover.fijacionPieza)
            route = mover.NewRoute(piece).In(puntoFinal, OverhangRoute.ViewYaw);
    }

    private void Land(CarriedPiece piece)
    {
        // A spring plate ends the landing by taking the piece. If it took another piece, this one goes on.
        if (!fijarPieza && piece.Root.Position != leftAt)
        {
            Finish(piece);
            return;
        }

        fijarPieza = true;

        // On a support that is being driven, the piece goes along and has only landed once that has stopped.
        var drift = guide.Ride();
        bool riding = drift.Length() > 0.001f;
        if (riding)
        {
            route = null;
            piece.Root.Position += drift;
        }

        if ((route?.Step() ?? GlideDown(piece)) && !riding)
            Finish(piece);
        leftAt = piece.Root.Position;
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
