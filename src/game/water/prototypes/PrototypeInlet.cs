namespace Acequia.Game;

/// <summary>
/// A waiting inlet that takes all its settings from its template, and paints the outlet spheres that it lights.
/// </summary>
public abstract class PrototypeInlet : PollingInlet
{
    /// <summary>The sides by which this node's water leaves.</summary>
    public readonly BySide<bool> esf = new(false);
    public Outlets outlets = null!;
    public ByColour<Template> prefabAgua = null!;

    /// <summary>The spheres' paint for the first water, the second and the third.</summary>
    public Material materialAmarillo = null!, materialRojo = null!, materialAzul = null!;

    private Entity? Agua1;

    /// <summary>The tag of the last sphere to arrive, which is passed on whether or not the inlet knows its colour.</summary>
    protected string tagName { get; private set; } = "";

    /// <summary>The last thing to come or go was an arrival; only then do the outlets open.</summary>
    protected bool activar { get; private set; } = true;

    public override void OnTriggerEnter(Collider other)
    {
        activar = true;
        if (other.Entity.IsWater())
            tagName = other.Entity.Tag;
        base.OnTriggerEnter(other);
    }

    public override void OnTriggerLeave(Collider other)
    {
        activar = false;
        base.OnTriggerLeave(other);
    }

    /// <summary>The paint of an outlet sphere for the water of a tag; null leaves the sphere's paint as it is.</summary>
    protected virtual Material? PaintFor(string tag) =>
        tag == WaterColour.Azul.Tag() ? materialAmarillo
            : tag == WaterColour.Verde.Tag() ? materialRojo
            : tag == WaterColour.Z.Tag() ? materialAzul
            : null;

    /// <summary>Makes a face's outlet ready for the water, whether or not it opens.</summary>
    protected abstract void Ready(Side side);

    protected abstract void Open(Side side);

    protected abstract void Close(Side side);

    protected sealed override void OnClaimed() => doInstanciarAgua();

    protected virtual void doInstanciarAgua()
    {
        var (position, yaw) = origen switch
        {
            Side.West => (new Vector3(-13.1f, -3.7f, 0), -90),
            Side.North => (new Vector3(-0.2f, -3.7f, 11.9f), 0),
            Side.East => (new Vector3(12.4f, -3.7f, 0.8f), 90),
            _ => (new Vector3(0, -3.7f, -12.5f), 180),
        };
        Agua1 = prefabAgua[color].CreateAttached(Entity, position, new Vector3(0, yaw, 0));
    }

    protected override void PassWaterOn()
    {
        foreach (var side in Sides.Lateral)
        {
            if (!esf[side])
                continue;
            outlets.esfera[side]?.Tag = tagName;
            if (PaintFor(tagName) is { } paint)
                outlets.esfera[side]?.Require<MeshRenderer>().Material = paint;
            Ready(side);
            if (activar)
                Open(side);
        }
    }

    protected override void OnReleased()
    {
        Agua1?.Destroy();

        // The outlets are the claiming node's: one that only waited leaves them running.
        foreach (var side in Sides.Lateral)
        {
            if (esf[side] && !activarDiferido)
                Close(side);
        }
    }

    protected Entity RaiseFountain(ByColour<Template> fountains) =>
        fountains[color].CreateAttached(Entity, new Vector3(0.11f, 23.12f, -0.16f));
}
