namespace Acequia.Game;

/// <summary>
/// An inlet of a piece without an inlet search: when another node holds the claim, it waits until that is free.
/// </summary>
public abstract class PollingInlet : WaterInlet
{
    /// <summary>The node has water and is waiting for the claim.</summary>
    public bool activarDiferido { get; private set; }

    // The delayed calls, made once.
    // Made with the inlet, so that passing the water on makes nothing.
    private readonly Action passOn;

    protected PollingInlet() => passOn = doActivarEsfera;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.IsWater())
            return;
        triggered = true;
        otherObject = other.Entity;
        color = ColourOf(other.Entity);
        if (!activarFuente || HoldsClaim)
            After(espera, passOn);
        else if (agscr.IsClaimed)
            activarDiferido = true;
        else
            Claim();
    }

    public override void OnTriggerLeave(Collider other)
    {
        if (other.Entity.IsWater())
            doDesactivar();
    }

    public override void OnFrame()
    {
        if (triggered && FeederHasGone)
            doDesactivar();
        if (activarDiferido && !agscr.IsClaimed)
            Claim();
    }

    public void doDesactivar()
    {
        triggered = false;
        OnReleased();
        if (HoldsClaim)
            agscr.hayOrigen = InletSearch.Unclaimed;
        activarDiferido = false;
    }

    protected virtual WaterColour ColourOf(Entity sphere) =>
        sphere.CarriedColour() is not WaterColour.None and var read ? read : color;

    protected virtual void OnClaimed() { }

    protected abstract void PassWaterOn();

    /// <summary>The node's water has gone; <see cref="activarDiferido"/> still tells whether it was only waiting.</summary>
    protected abstract void OnReleased();

    private void Claim()
    {
        (agscr.hayOrigen, agscr.heldBare) = (origen, this);
        activarDiferido = false;
        OnClaimed();
        After(espera, passOn);
    }

    private void doActivarEsfera()
    {
        if (triggered && !activarDiferido)
            PassWaterOn();
    }
}
