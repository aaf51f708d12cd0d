namespace Acequia.Game;

/// <summary>
/// The inlet of a fountain block on the pack screen. Only a night pack lights its lamps, and its first jet is the
/// screen's own.
/// </summary>
public sealed class FuenteTestSelLev0 : FuenteTest3
{
    /// <summary>Carries a <see cref="CascadaTestSelLev0"/>, which starts in the water that its template gives it.</summary>
    public required Template prefabFirstJet;

    protected internal override float CornerLampDelay => 3;

    protected override bool IsNight => Pack.Current is { IsNight: true };

    protected internal override CascadaTestE CreateSwitchableJet(Spares spares, int spout, Vector3 position) => spout == 0
        ? spares.CreateChild(prefabFirstJet, Entity, position).Require<CascadaTestSelLev0>()
        : base.CreateSwitchableJet(spares, spout, position);

    protected internal override Template SwitchableJetTemplate(int spout) =>
        spout == 0 ? prefabFirstJet : base.SwitchableJetTemplate(spout);
}
