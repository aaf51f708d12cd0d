namespace Acequia.Game;

/// <summary>A basin inlet that knows three colours, always has a fountain, and takes water only as it arrives.</summary>
public sealed class FuenteCubetaC : FuenteCubetaB
{
    protected override WaterColour LastKnownColour => WaterColour.Z;

    protected override bool HasFountain => true;

    public override void doReceivefromAguas(WaterColour tagReceived, Entity? feeder) { }
}
