namespace Acequia.Game;

/// <summary>
/// The three-water inlet as a basin's: it takes one colour only, raises a fountain and lands its cascades at once.
/// </summary>
public sealed class FuenteCubetaA : FuenteTest2
{
    public WaterColour colorCubeta;
    public required ByColour<Template> prefabFuente;

    private Entity? Agua2;

    // The colour of the last sphere whose tag could be read.
    private WaterColour colorCubeta1;

    protected override bool FeederHasGone => otherObject is { IsLive: false };

    public override void OnTriggerEnter(Collider other)
    {
        if (Accepts(other.Entity))
            base.OnTriggerEnter(other);
    }

    public override void OnTriggerLeave(Collider other)
    {
        if (Accepts(other.Entity))
            base.OnTriggerLeave(other);
    }

    protected override void doInstanciarAgua()
    {
        base.doInstanciarAgua();
        Agua2 = RaiseFountain(prefabFuente);
    }

    protected override void Open(Side side)
    {
        base.Open(side);
        outlets.Cascada[side]?.esferaSalida.Active = true;
    }

    protected override void OnReleased()
    {
        Agua2?.Destroy();
        base.OnReleased();
    }

    private bool Accepts(Entity sphere) => (colorCubeta1 = Known(sphere) ?? colorCubeta1) == colorCubeta;
}
