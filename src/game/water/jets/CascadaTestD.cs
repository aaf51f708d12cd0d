namespace Acequia.Game;

/// <summary>
/// The older long jet. It flies higher than the switchable one, so it passes under nothing. After a switch-on its own
/// landing stays dark until the landing changes: meanwhile its listener's sphere carries the water.
/// </summary>
public sealed class CascadaTestD() : OlderJet('1')
{
    protected override float MouthHeight => 4;
    protected override JetArc[] StraightArcs => JetArc.OlderLongStraight;

    protected override bool IsWayClear(Vector3 offset) => !CheckCollision(offset / 2, 3) && !CheckCollision(offset / 2, 2);
}
