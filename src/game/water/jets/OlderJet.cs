namespace Acequia.Game;

/// <summary>
/// What the older jets share: one aim for good, no care for the board's edge, and no feeding until their drops come down.
/// </summary>
public abstract class OlderJet(char kind) : WaterJet
{
    /// <summary>The listener has reported a hit since the jet was switched on.</summary>
    public bool HasLanded { get; set; }

    protected override int HeightOfNothing => -1;

    protected override JetAim doCheckConfig() => JetAim.Read(kind, pitValor[0]);

    protected override void OnEnable()
    {
        base.OnEnable();
        HasLanded = false;
    }
}
