namespace Acequia.Game;

/// <summary>
/// On the drops of the older short jet: tells the jet when they come down on something new. Drops that keep hitting the
/// same kind of thing tell it once.
/// </summary>
public sealed class CascadaChorroParticles : Component, IParticleListener
{
    private const string CentreMarker = "esferacentro";

    // Stands for a layer of its own: the floor's stone, or anything else on the floor's layer but a centre marker.
    private const int OtherFloor = 10;

    private int layer_old;
    private float object_y_old;

    /// <summary>What it reported last.</summary>
    public int estado { get; private set; }

    public void OnParticleHit(Entity hit)
    {
        var (report, layer) = (hit.Layer, layer_old) switch
        {
            (Layers.CarriedBody, not (Layers.CarriedBody or Layers.CarriedRoot)) => (OlderJet.Hit, Layers.CarriedBody),
            (Layers.Suelo, not Layers.Suelo) when hit.Name == CentreMarker => (OlderJet.Hit, Layers.Suelo),
            (Layers.Suelo, not OtherFloor) when hit.Name != CentreMarker => (OlderJet.Hit, OtherFloor),
            (Layers.CarriedRoot, not Layers.CarriedRoot) => (OlderJet.HitCarried, Layers.CarriedRoot),
            (Layers.Bloque, _) when layer_old != Layers.Bloque || hit.Position.Y != object_y_old => (OlderJet.Hit, Layers.Bloque),
            _ => (OlderJet.Handled, layer_old),
        };
        if (report == OlderJet.Handled)
            return;
        if (layer == Layers.Bloque)
            object_y_old = hit.Position.Y;
        layer_old = layer;
        estado = Entity.Parent!.Require<OlderJet>().estado = report;
    }

    protected override void OnEnable() => layer_old = 0;
}
