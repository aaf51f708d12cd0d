namespace Acequia.Game;

/// <summary>A channel inlet for three waters, which switches its spheres on and off and lets go when its feeder does.</summary>
public class FuenteTest2 : PrototypeInlet
{
    // Only the sphere's own switch counts, not its parents'.
    protected override bool FeederHasGone => otherObject.Exists() && !otherObject.Active;

    protected static WaterColour? Known(Entity sphere) =>
        sphere.CarriedColour() is >= WaterColour.Azul and <= WaterColour.Z and var colour ? colour : null;

    protected override WaterColour ColourOf(Entity sphere) => Known(sphere) ?? color;

    protected override void Ready(Side side) => outlets.esfera[side]?.Active = true;

    protected override void Open(Side side) => outlets.Pour(side, color)?.esferaSalida.Tag = tagName;

    protected override void Close(Side side) => outlets.PutOut(side);
}
