namespace Acequia.Game;

/// <summary>
/// A channel inlet for two waters: the first, and any other. It only hears a feeder that moves away, so it slides its
/// own spheres aside before it puts them out.
/// </summary>
public class FuenteTest : PrototypeInlet
{
    protected override bool FeederHasGone => false;

    protected virtual WaterColour CascadeColour => color;

    protected override WaterColour ColourOf(Entity sphere) =>
        sphere.CarriedColour() == WaterColour.Azul ? WaterColour.Azul : WaterColour.Verde;

    /// <summary>The first face's landing sphere is slid aside with the spheres.</summary>
    protected virtual bool SlidesFirstLanding => true;

    protected override Material? PaintFor(string tag) => tag == WaterColour.Azul.Tag() ? materialAmarillo : materialRojo;

    protected override void Ready(Side side) => outlets.esfera[side]?.LocalPosition = SlidingSpheres.AtFace(side);

    protected override void Open(Side side)
    {
        outlets.SlideIn(side);
        outlets.Pour(side, CascadeColour);
    }

    protected override void Close(Side side)
    {
        outlets.SlideOut(side);
        After(SlidingSpheres.Linger, outlets.doDesactivarEsfera);
    }

    protected override void OnReleased()
    {
        base.OnReleased();
        if (!SlidesFirstLanding || activarDiferido || outlets.esfera[Side.West]?.Parent is not { } spheres)
            return;
        outlets.Cascada[Side.West]?.esferaSalida.Position = spheres.ToWorld(SlidingSpheres.Aside(Side.West));
    }
}
