namespace Acequia.Game;

/// <summary>During one drag, keeps the guide where the piece would land, and finds how high it must fly.</summary>
internal sealed class LandingGuide
{
    // A surface this high takes no more pieces.
    private const float TooHigh = 53;
    private const float LastColumn = 80;

    // The stack probes give up after this many storeys.
    private const int TallestStack = 7;

    private readonly MoveBloque mover;
    private readonly MoverProbes probes;

    /// <summary>The piece with a plate in its top from which the carried one was taken; it may be driven away.</summary>
    private readonly Entity? targetDebajo;

    /// <summary>The body that the guide lies on; none on the floor.</summary>
    private Entity? targetFin;

    // Found once at the pick, so that the carry itself makes no garbage.
    private readonly List<ObservadorResorte> drivenPieces = World.Current.Objects.FindAll<ObservadorResorte>();

    private Entity? lastPointedAt;
    private Vector3 lastScanned;

    public LandingGuide(MoveBloque mover, CarriedPiece piece)
    {
        this.mover = mover;
        probes = mover.probes;
        Surface = piece.Root.Position.Raised(-Cell.FootDepth);
        mover.planoGuia.Active = true;
        targetDebajo = probes.PlateCarrierUnder(Surface);
        MoveBloque.conRes3 = targetDebajo is not null;
        Scan(Surface);
    }

    public Vector3 Surface
    {
        get => mover.planoGuia.Position;
        private set => (mover.planoGuia.Position, targetFin) = (value, probes.BodyUnder(value));
    }

    public Clearance Clearance { get; private set; }

    /// <summary>Keeps the guide on the piece that it lies on, should that be driven away. Returns how far it went.</summary>
    public Vector3 Ride()
    {
        if (!targetFin.Exists())
            return Vector3.Zero;
        var drift = targetFin.Position - Surface;
        mover.planoGuia.Position = targetFin.Position;
        return drift;
    }

    /// <summary>
    /// The pointer has not moved yet: the guide stays in the piece's own cell, on the plate there once that has risen.
    /// </summary>
    public void Stay()
    {
        if (probes.PlateOn(Surface))
            Surface = Surface.Raised(MoverProbes.PlateHeight);
    }

    /// <summary>Puts the guide on top of what the pointer rests on, unless nothing may land there.</summary>
    public void Follow(Entity pointedAt)
    {
        var at = pointedAt.Position;
        var column = new Vector3(Limit(at.X, mover.minX2, mover.maxX2), at.Y, Limit(at.Z, mover.minZ2, mover.maxZ2));
        var source = MoveBloque.config && column != at ? probes.ClimbFromBelow(column) : probes.Climb(column, TallestStack);
        bool barred = pointedAt.Layer == Layers.Suelo1 || probes.BarredOn(source) || IsAboutToBeTaken(source);
        var moved = Vector3.Abs(source - lastScanned);
        if (barred ? pointedAt != lastPointedAt : moved.X > 10 || moved.Y > 5 || moved.Z > 10)
            Scan(source);
        lastPointedAt = pointedAt;

        mover.planoGuia1.Active = barred || source.Y >= TooHigh;
        if (!mover.planoGuia1.Active)
        {
            Surface = source;
            return;
        }

        mover.planoGuia1.Position = source;
        if (barred && Blackboard.AnyRunning && targetDebajo.Exists())
            Surface = targetDebajo.Position;
    }

    /// <summary>Whether a driven piece is on its way into the cell on a surface, or under it.</summary>
    private bool IsAboutToBeTaken(Vector3 surface)
    {
        if (!Blackboard.AnyRunning)
            return false;
        var cell = Cell.Nearest(surface.Raised(Cell.FootDepth));
        foreach (var driven in drivenPieces)
        {
            if (driven.Destination is { } bound && bound == cell with { Y = bound.Y } && bound.Y <= cell.Y)
                return true;
        }

        return false;
    }

    private static float Limit(float value, float min, float max) => value < min ? min : value > max ? LastColumn : value;

    private void Scan(Vector3 surface) => Clearance = probes.ScanHeights(lastScanned = surface);
}
