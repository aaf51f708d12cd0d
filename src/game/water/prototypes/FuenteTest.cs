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
}
