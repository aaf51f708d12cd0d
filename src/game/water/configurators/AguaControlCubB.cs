namespace Acequia.Game;

/// <summary>Sets up the water nodes of a basin.</summary>
public class AguaControlCubB : WaterControl<FuenteCubetaB>
{
    /// <summary>The only water that the basin takes.</summary>
    public WaterColour color;

    /// <summary>See <see cref="FuenteCubetaB.tipoFuente"/>.</summary>
    public int tipoFuente = 1;

    protected override void Configure(FuenteCubetaB inlet, Side node) =>
        (inlet.colorCubeta, inlet.tipoFuente) = (color, tipoFuente);
}
