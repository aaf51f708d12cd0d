namespace Acequia.Platform;

/// <summary>A volume that queries and triggers can find. Its measures are local, so they scale with its object.</summary>
public abstract class Collider : Component
{
    public Vector3 Centre
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Rays pass through a trigger.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layers whose coming and going is told to the trigger listeners on this object.</summary>
    public LayerMask Notices { get; init; } = LayerMask.All;

    /// <summary>How many of the colliders that it is told about, or that are told about it, touch it now.</summary>
    public int ContactCount => Contacts.Count;

    internal Vector3 WorldCentre { get; private set; }
    internal Vector3 Min { get; private set; }
    internal Vector3 Max { get; private set; }
    internal int Layer { get; private set; }
    internal bool Listens { get; private set; }
    internal GridRange? Filed { get; set; }
    internal bool IsStale { get; set; }
    internal bool AwaitsContactCheck { get; set; }
    internal long LastVisit { get; set; }
    // Made with the collider and with room to spare, so that touching never makes garbage in the middle of a game.
    internal List<Collider> Contacts { get; } = new(8);

    internal void Invalidate()
    {
        if (IsRunning)
            Physics.MarkStale(this);
    }

    /// <summary>Works out the volume's place in the world.</summary>
    internal void Measure()
    {
        WorldCentre = Entity.ToWorld(Centre);
        Layer = Entity.Layer;
        Listens = Entity.Get<ITriggerListener>() is not null;
        var reach = MeasureReach();
        (Min, Max) = (WorldCentre - reach, WorldCentre + reach);
    }

    internal abstract bool Touches(Vector3 centre, float radius);

    /// <summary>The distance at which a ray from outside enters, or null.</summary>
    internal abstract float? Cast(in Ray ray);

    internal bool Touches(Collider other) => (this, other) switch
    {
        (_, SphereCollider sphere) => Touches(sphere.WorldCentre, sphere.WorldRadius),
        (SphereCollider sphere, _) => other.Touches(sphere.WorldCentre, sphere.WorldRadius),
        _ => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max),
    };

    protected override void OnEnable() => Physics.MarkStale(this);

    protected override void OnDisable() => Physics.Withdraw(this);

    /// <summary>Caches the shape's world measures and returns half the size of its world bounds.</summary>
    private protected abstract Vector3 MeasureReach();
}
