namespace Acequia.Game;

/// <summary>Gives a jet's drops another material when its template names a kind.</summary>
public sealed class chorroNight : Component
{
    public required Entity Chorro;
    public required Material material1;
    public string tipoChorro = "";

    protected override void OnFirstFrame()
    {
        if (tipoChorro != "")
            Chorro.Require<ParticleEmitter>().Material = material1;
    }
}
