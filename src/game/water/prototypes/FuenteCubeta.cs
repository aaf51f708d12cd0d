namespace Acequia.Game;

/// <summary>The two-water inlet as a basin's: it raises a fountain too, and numbers its cascades' colours from 0.</summary>
public sealed class FuenteCubeta : FuenteTest
{
    public required ByColour<Template> prefabFuente;

    private Entity? Agua2;

    protected override WaterColour CascadeColour => color - 1;

    protected override bool SlidesFirstLanding => false;

    protected override void doInstanciarAgua()
    {
        base.doInstanciarAgua();
        Agua2 = RaiseFountain(prefabFuente);
    }

    protected override void OnReleased()
    {
        Agua2?.Destroy();
        base.OnReleased();
    }
}
