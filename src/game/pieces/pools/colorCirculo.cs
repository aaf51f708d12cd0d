namespace Acequia.Game;

/// <summary>Turns a ring green when it is tagged with the second water.</summary>
public sealed class colorCirculo : Component
{
    public required Entity circulo;
    public required Material matverde;

    protected override void OnFirstFrame()
    {
        if (circulo.Tag == WaterColour.Verde.Tag())
            circulo.Require<MeshRenderer>().Material = matverde;
    }
}
