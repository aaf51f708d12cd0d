namespace Acequia.Game;

/// <summary>
/// On the drops of the older long jet: also keeps a landing sphere of its own lit while they go on hitting the landing.
/// </summary>
public sealed class CascadaChorroParticlesD : CascadaChorroParticles, IPerFrame
{
    // Far longer than the gap between two drops of a steady stream.
    private const int WatchFrames = 30;

    public required Entity esferaSalida;

    private int contUpdates;

    public override void OnParticleHit(Entity hit)
    {
        base.OnParticleHit(hit);
        if (!Jet.LandsOn(hit))
            return;
        contUpdates = 0;
        esferaSalida.Position = hit.Position;
        esferaSalida.Light(Jet.color);
    }

    public void OnFrame()
    {
        if (esferaSalida.Active && ++contUpdates > WatchFrames)
            esferaSalida.Active = false;
    }
}
