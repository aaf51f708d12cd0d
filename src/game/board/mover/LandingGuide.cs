namespace Acequia.Game;

/// <summary>
/// During a drag, keeps the guide where the piece would land, and finds how high it must fly. One serves every drag of
/// its mover.
/// </summary>
internal sealed class LandingGuide(MoveBloque mover)
{
    // A surface this high takes no more pieces.
    private const float TooHigh = 53;
    private const float LastColumn = 80;

    // How much higher the guide lies when its surface has just risen a little, or when a plate stands there.
    private const float RiseLift = 0.5f, PlateLift = 1.2f, RisingPlateLift = 1.7f;

    // A plate whose block is driven along path "8" holds the guide a little higher still.
    private const float PathEightLift = 0.4f;

    private readonly MoverProbes probes = mover.probes;

    /// <summary>The board's driven pieces, found again at each pick into the same list, so that no drag makes garbage.</summary>
    public List<ObservadorResorte> DrivenPieces { get; } = [];

    /// <summary>The piece with a plate in its top from which the carried one was taken; it may be driven away.</summary>
    private Entity? targetDebajo;

    /// <summary>That piece is driven along path "8".</summary>
    private bool conRes3_8;

    private Entity? lastPointedAt;
    private Vector3 lastScanned;

    /// <summary>The surface that the guide was last put on, without its lift.</summary>
    private Vector3 lastPlaced;

    /// <summary>How far above its surface the guide was last put.</summary>
    private float aumento;

    /// <summary>The guide was last put on the piece with a plate that the carried one came from, which was on the move.</summary>
    private bool onMovingSource;

    /// <summary>Puts the guide under a piece that has just been taken, and forgets the drag before.</summary>
    public void Begin(CarriedPiece piece)
    {
        (lastPointedAt, aumento, onMovingSource) = (null, 0, false);
        World.Current.Objects.FindAll(DrivenPieces);
        Surface = lastPlaced = piece.Root.Position.Raised(-Cell.FootDepth);
        mover.planoGuia.Active = true;
        targetDebajo = probes.PlateCarrierUnder(Surface);
        conRes3_8 = targetDebajo?.Parent?.Get<PieceBuilder>() is { tipoResorte: "8" };
        MoveBloque.conRes3 = targetDebajo is not null;
        Scan(Surface);
    }

    public Vector3 Surface
    {
        get => mover.planoGuia.Position;
        set => mover.planoGuia.Position = value;
    }

    public Clearance Clearance { get; private set; }

    /// <summary>
    /// The pointer has not moved far enough yet: the guide stays in the piece's own cell, or on the piece with a plate
    /// that it was taken from, wherever that is driven; on the plate there once that has risen.
    /// </summary>
    public void Stay(Entity pointedAt)
    {
        var source = targetDebajo.Exists() ? targetDebajo.Position : Surface;
        Place(pointedAt, source, probes.PlateOn(source), elsewhere: false);
    }

    /// <summary>
    /// The pointer rests on nothing that the guide heeds: the guide still keeps to the piece with a plate that the carried
    /// one was taken from, should that be driven meanwhile, or the piece would come down inside it.
    /// </summary>
    public void KeepToSource()
    {
        if (targetDebajo.Exists())
            Place(null, targetDebajo.Position, probes.PlateOn(targetDebajo.Position), elsewhere: false);
    }

    /// <summary>
    /// The pointer, having led the guide about, rests on nothing that the guide heeds: a guide that was last put on the
    /// moving piece that the carried one came from goes on with that piece to where it stops, or the carried one would
    /// come down where that piece only passed.
    /// </summary>
    public void KeepToMovingSource()
    {
        if (onMovingSource && targetDebajo.Exists())
            Surface = SourceSurface();
    }

    /// <summary>Puts the guide on top of what the pointer rests on, unless nothing may land there.</summary>
    public void Follow(Entity pointedAt)
    {
        var at = pointedAt.Position;
        var column = new Vector3(Limit(at.X, mover.minX2, mover.maxX2), at.Y, Limit(at.Z, mover.minZ2, mover.maxZ2));
        // The climb looks at every storey up to the highest, so that a stack that fills the column leaves the guide too
        // high to land, however low it starts.
        int storeys = Cell.HighestStorey + 1 - Cell.Nearest(column.Raised(Cell.FootDepth)).Y;
        var source = MoveBloque.config && column != at ? probes.ClimbFromBelow(column) : probes.Climb(column, storeys);
        Place(pointedAt, source, onPlate: false, elsewhere: true);
    }

    /// <param name="elsewhere">The guide is to leave the piece's own cell, which may be taken or full meanwhile.</param>
    /// <param name="pointedAt">What the pointer rests on; null for nothing that the guide heeds.</param>
    private void Place(Entity? pointedAt, Vector3 source, bool onPlate, bool elsewhere)
    {
        bool barred = pointedAt?.Layer == Layers.Suelo1 || probes.BarredOn(source)
            || (elsewhere && (IsAboutToBeTaken(source) || probes.IsLoadedPlate(source)));
        var moved = Vector3.Abs(source - lastScanned);
        if (barred ? pointedAt != lastPointedAt : moved.X > 10 || moved.Y > 5 || moved.Z > 10)
            Scan(source);
        lastPointedAt = pointedAt ?? lastPointedAt;

        mover.planoGuia1.Active = barred || source.Y >= TooHigh;
        if (!mover.planoGuia1.Active)
        {
            bool rising = source.Y - lastPlaced.Y is > 0.2f and < 0.8f;
            aumento = onPlate ? (rising ? RisingPlateLift : PlateLift) : rising ? RiseLift : 0;
            Surface = source.Raised(aumento);
            lastPlaced = source;
            onMovingSource = false;
            return;
        }

        mover.planoGuia1.Position = source;

        // Once put on the piece that the carried one came from, the guide stays on it after the mechanisms stop, so that
        // it loses the lift that only a moving piece is given.
        if (barred && (Blackboard.AnyRunning || onMovingSource) && targetDebajo.Exists())
        {
            Surface = SourceSurface();
            onMovingSource = true;
        }
    }

    // The lift is for a plate on its way down: one at rest takes the piece right in its cell, or it would be left
    // hanging over it when some other mechanism runs.
    private Vector3 SourceSurface() =>
        targetDebajo!.Position.Raised(aumento + (conRes3_8 && IsDriven(targetDebajo) ? PathEightLift : 0));

    private bool IsDriven(Entity body)
    {
        foreach (var driven in DrivenPieces)
        {
            if (driven.activadoResorte && driven.Entity.Parent == body.Parent)
                return true;
        }

        return false;
    }

    /// <summary>Whether a driven piece is on its way into the cell on a surface, or under it.</summary>
    private bool IsAboutToBeTaken(Vector3 surface)
    {
        if (!Blackboard.AnyRunning)
            return false;
        var cell = Cell.Nearest(surface.Raised(Cell.FootDepth));
        foreach (var driven in DrivenPieces)
        {
            if (driven.Destination is { } bound && bound == cell with { Y = bound.Y } && bound.Y <= cell.Y)
                return true;
        }

        return false;
    }

    private static float Limit(float value, float min, float max) => value < min ? min : value > max ? LastColumn : value;

    private void Scan(Vector3 surface) => Clearance = probes.ScanHeights(lastScanned = surface);
}
