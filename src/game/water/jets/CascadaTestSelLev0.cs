namespace Acequia.Game;

/// <summary>The first jet of a piece on the pack screen. It has a first spring of its own, and ignores the preview's.</summary>
public sealed class CascadaTestSelLev0 : CascadaTestE
{
    /// <summary>1 holds the first spring down.</summary>
    public int estadoResorte1;

    protected override float SeepDelay => 0.8f;

    protected override bool getEstadoChorro(JetLink spring) => spring.Link == 1 ? estadoResorte1 == 1 : spring.IsCommanded;
}
