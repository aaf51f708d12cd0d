namespace Acequia.Game;

/// <summary>On the drops of an older jet: tells the jet that they have come down.</summary>
public class CascadaChorroParticles : Component, IParticleListener
{
    protected OlderJet Jet => Entity.Parent!.Require<OlderJet>();

    public virtual void OnParticleHit(Entity hit) => Jet.HasLanded = true;
}
