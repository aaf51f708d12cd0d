namespace Acequia.Game;

/// <summary>Switches one object on half a second after the start.</summary>
public sealed class activaEsfera : Component
{
    public required Entity esfera1;

    public void activaEsfera1() => esfera1.Active = true;

    protected override void OnFirstFrame() => After(0.5f, activaEsfera1);
}
