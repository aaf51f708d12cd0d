namespace Acequia.Game;

/// <summary>The older short jet. Nothing can stand in its way, and it feeds whatever it lands on.</summary>
public sealed class CascadaTestC() : OlderJet('2')
{
    protected override float MouthHeight => 3.5f;
    protected override JetArc[] StraightArcs => JetArc.OlderShortStraight;

    protected override bool IsWayClear(Vector3 offset) => true;

    protected override bool PassesWaterOn() => HasLanded;
}
