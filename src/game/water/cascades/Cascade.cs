namespace Acequia.Game;

/// <summary>
/// Water that leaves a face of a piece and falls on whatever is below, where a landing sphere passes it on. Its object
/// stands at the piece's centre and its local unit is ten of the world's.
/// </summary>
public abstract class Cascade : Component
{
    /// <summary>Drop heights that are no drop: something stands in the way; nothing is within reach below.</summary>
    public const int Blocked = 0, Bottomless = -1;

    protected const float sphereRadius = 2;

    /// <summary>The face that the water leaves by.</summary>
    public required Side side;

    /// <summary>The landing sphere.</summary>
    public required Entity esferaSalida;

    /// <summary>Shows water seeping away where it lands on a closed centre.</summary>
    public Entity? esferaFiltrante;

    public LayerMask mascaraSuelo = LayerMask.Of(Layers.Suelo);
    public WaterColour color = WaterColour.Azul;

    // Room for all that a probe meets in a cell, so that the first water to fall does not grow it.
    private readonly List<Collider> touching = new(8);

    // Water that has stopped, switched off under the cascade to be poured again.
    private protected readonly Spares spares = new();

    /// <summary>The drop, in storeys.</summary>
    public int altura { get; protected set; }

    /// <summary>The falling water.</summary>
    public Entity? cascada { get; protected set; }

    /// <summary>Where the water comes down if it lands on a closed centre, in the cascade's own space.</summary>
    public virtual Vector3 SeepPoint => Outward(2, SeepHeight);

    /// <summary>The last point probed: after a hit, the landing place.</summary>
    protected Vector3 vector2 { get; private set; }

    protected float SeepHeight => (altura, side.IsLateral()) switch
    {
        (4, true) => -2.706f,
        (5, true) => -3.473f,
        _ => 0.35f - 0.76f * altura,
    };

    /// <summary>The world axis that the face looks along now. A driven piece may have turned since the last probe.</summary>
    protected Vector3 Axis
    {
        get
        {
            var facing = Vector3.Transform(side.Direction(), Entity.Rotation);
            return !side.IsLateral() ? Vector3.Zero
                : MathF.Abs(facing.X) > MathF.Abs(facing.Z) ? Vector3.UnitX * MathF.Sign(facing.X)
                : Vector3.UnitZ * MathF.Sign(facing.Z);
        }
    }

    /// <summary>Whether the landing place is a closed centre.</summary>
    public bool doCheckSuelo() => ClosedCentre() is not null;

    /// <summary>The closed centre at the landing place, if there is one.</summary>
    public Entity? ClosedCentre() => Touching(vector2, mascaraSuelo).Find(static found => found.Entity.Tag == Tags.Map1)?.Entity;

    /// <summary>A local point out from the face, or straight below for the bottom.</summary>
    protected Vector3 Outward(float distance, float height) => (side.Direction() * distance) with { Y = height };

    protected List<Collider> Touching(Vector3 point, LayerMask mask) => Physics.Overlap(point, sphereRadius, mask, touching);

    /// <summary>Probes the next cell along an axis at each depth in turn; gives the index of the first hit, or -1.</summary>
    protected int FirstHit(Vector3 axis, ReadOnlySpan<float> depths)
    {
        var top = Entity.Position + axis * Cell.Width;
        for (int i = 0; i < depths.Length; i++)
        {
            vector2 = top - Vector3.UnitY * depths[i];
            if (Physics.Check(vector2, sphereRadius, mascaraSuelo))
                return i;
        }

        return -1;
    }

    /// <summary>Creates the falling water, facing the piece.</summary>
    protected void CreateFall(Template template, Vector3 position, Vector3 scale) =>
        cascada = spares.CreateChild(template, Entity, position, new Vector3(0, side.IsLateral() ? side.InwardYaw() : 0, 0), scale);

    /// <summary>
    /// Builds ahead a fall of a kind, or what else the cascade shows of its water, in each water of the board's sources,
    /// for the first time that it is shown.
    /// </summary>
    protected void BuildFallsAhead(ByColour<Template> family)
    {
        foreach (var colour in SourceWaters.OnBoard())
            spares.BuildAhead(family[colour], Entity);
    }

    /// <summary>Stops the falling water, and keeps it for the next fall of its kind.</summary>
    protected void PutAwayFall()
    {
        spares.PutAway(cascada);
        cascada = null;
    }

    protected void CreateFall(Template template, FallPlacement placement) =>
        CreateFall(template, Outward(placement.Offset, placement.Y), placement.Scale);

    protected void PlaceLandingSphere(float distance = 2) => esferaSalida.LocalPosition = Outward(distance, -0.8f * altura);

    /// <summary>Shows or hides a seep marker, and tells which.</summary>
    protected bool ShowIfSeeping(Entity? marker)
    {
        bool seeps = doCheckSuelo();
        marker?.LocalPosition = SeepPoint;
        marker?.Active = seeps;
        return seeps;
    }
}
