namespace Acequia.Game;

/// <summary>
/// The older short jet. Nothing can stand in its way, and it lands wherever it comes down. Each thing that its drops are
/// seen to hit rebuilds it, and a carried piece that they hit puts its landing out.
/// </summary>
public sealed class CascadaTestC() : OlderJet('2')
{
    private static readonly Vector3 Flattened = new(0.49f, 0.01f, 0.01f);

    protected override float MouthHeight => 3.5f;
    protected override JetArc[] StraightArcs => JetArc.OlderShortStraight;
    protected override Vector3 DropsScale => Flattened;

    // The jet looks again every frame, and not only when its drops tell it something: what they hit after a piece has
    // been taken from a stack may look just like what they hit before, and the piece below would stay dry.
    public override void OnFrame()
    {
        if (estado == HitCarried)
        {
            doDesactivarSalidas();
            estado = Handled;
            return;
        }

        if (estado == Hit)
            ForgetBuild();
        base.OnFrame();
        if (estado is Hit or SwitchedOn && altura != Blocked)
            estado = Handled;
    }

    protected override bool IsWayClear(Vector3 offset) => true;

    protected override bool PassesWaterOn() => true;

    // A landing that opens one storey up is lit only once the drops thrown afresh have come down on it.
    protected override bool Reopens(int? before) => altura == 1 && before == Blocked;
}
