namespace Acequia.Game;

/// <summary>The inlet of a jet stone: the node that holds the claim raises the stone's fountain in its water's colour.</summary>
public sealed class FuenteCubeta2 : PollingInlet
{
    /// <summary>This node drives the fountain.</summary>
    public bool esf5;

    /// <summary>The water sphere above the stone.</summary>
    public required Entity esferaFuente1;

    public required CascadaTest1 Fuente1;

    /// <summary>The stone's jet codes.</summary>
    public string configCho1 = "", configCho2 = "";

    protected override void PassWaterOn()
    {
        if (!esf5)
            return;
        esferaFuente1.Light(color);
        (Fuente1.activa, Fuente1.color) = (true, color);
    }

    protected override void OnReleased()
    {
        // The fountain is the claiming node's: one that only waited leaves it standing.
        if (!esf5 || activarDiferido)
            return;
        esferaFuente1.Active = false;
        Fuente1.activa = false;
    }
}
