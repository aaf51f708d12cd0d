namespace Acequia.Game;

/// <summary>
/// What the older jets share: one aim for good, no care for the board's edge, and a landing that stays dark after every
/// switch-on until their drops have been seen to come down.
/// </summary>
public abstract class OlderJet(char kind) : WaterJet
{
    /// <summary>What the drops' listener last told the jet, and whether the jet has dealt with it.</summary>
    public const int Handled = 0, Hit = 1, SwitchedOn = 2, HitCarried = 3;

    /// <summary>One of <see cref="Handled"/>, <see cref="Hit"/>, <see cref="SwitchedOn"/> and <see cref="HitCarried"/>.</summary>
    public int estado { get; set; } = SwitchedOn;

    protected override int HeightOfNothing => -1;

    protected override bool MayLight => estado != SwitchedOn;

    protected override JetAim doCheckConfig() => JetAim.Read(kind, pitValor[0]);

    protected override void OnEnable()
    {
        base.OnEnable();
        estado = SwitchedOn;
    }
}
