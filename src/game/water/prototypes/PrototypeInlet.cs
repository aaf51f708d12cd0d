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

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.IsWater())
            tagName = other.Entity.Tag;
        base.OnTriggerEnter(other);
    }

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
            outlets.esfera[side]?.Require<MeshRenderer>().Material =
                color switch { WaterColour.Azul => materialAmarillo, WaterColour.Verde => materialRojo, _ => materialAzul };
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
