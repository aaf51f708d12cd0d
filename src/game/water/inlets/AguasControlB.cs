namespace Acequia.Game;

/// <summary>The inlet claim of a basin. It searches a frame after a release, and only for the basin's own water.</summary>
public sealed class AguasControlB : InletSearch, IPerFrame
{
    public WaterColour colorCubeta;

    public void OnFrame()
    {
        if (hayOrigen == SearchAsked)
            doBuscarOrigen();
    }

    protected override bool Counts(WaterColour colour) => colour == colorCubeta;
}
