namespace Acequia.Game;

/// <summary>
/// On the drops of the older long jet: keeps a landing sphere of its own lit where they come down on the jet's landing,
/// for as long as they go on doing so.
/// </summary>
public sealed class CascadaChorroParticlesD : Component, IParticleListener, IPerFrame
{
    /// <summary>
    /// Frames between two looks at whether the drops still come down. A steady stream can leave a few frames without a
    /// hit, and a sphere put out then would make the piece below let go of its water and claim it again.
    /// </summary>
    public const int WatchFrames = 30;

    public required Entity esferaSalida;

    private int layer_old;
    private float object_y_old;
    private int cont9, cont9_old, contUpdates;

    /// <summary>What it reported last.</summary>
    public int estado { get; private set; }

    private OlderJet Jet => Entity.Parent!.Require<OlderJet>();

    // Only drops that come down where the jet's own probes found its landing count: strays feed nothing and keep
    // nothing lit, and a blocked jet lands nowhere.
    public void OnParticleHit(Entity hit)
    {
        if (hit.Layer == Layers.Bloque)
        {
            doPlace(hit);
            return;
        }

        bool lands = Jet.LandsOn(hit);
        if (hit.Layer == Layers.Suelo && lands)
            cont9++;
        if (layer_old != Layers.Bloque)
            esferaSalida.Active = false;
        if (hit.Layer is Layers.CarriedBody or Layers.Suelo)
        {
            doPlace(hit);
        }
        else if (hit.Layer == Layers.CarriedRoot)
        {
            if (layer_old != Layers.CarriedRoot)
                (estado, layer_old) = (Jet.estado = OlderJet.HitCarried, Layers.CarriedRoot);
        }
        else
        {
            esferaSalida.Active = false;
        }
    }

    public void OnFrame()
    {
        if (++contUpdates < WatchFrames)
            return;
        contUpdates = 0;
        if (cont9 == cont9_old)
            (esferaSalida.Active, layer_old) = (false, 0);
        cont9_old = cont9;
    }

    protected override void OnEnable() => (layer_old, cont9, cont9_old, contUpdates) = (0, 0, 0, 0);

    private void doPlace(Entity hit)
    {
        if (!Jet.LandsOn(hit) || (layer_old == Layers.Bloque && hit.Position.Y == object_y_old))
            return;
        estado = Jet.estado = OlderJet.Hit;
        esferaSalida.Position = hit.Position;
        esferaSalida.Light(Jet.color);
        (layer_old, object_y_old) = (Layers.Bloque, hit.Position.Y);
    }
}
