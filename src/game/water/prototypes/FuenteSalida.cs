namespace Acequia.Game;

/// <summary>
/// An outlet without a claim or a colour: any water starts its fountain and its outlets. It counts its notices.
/// </summary>
public sealed class FuenteSalida : Component, ITriggerListener, IPerFrame
{
    /// <summary>The sides by which water leaves.</summary>
    public readonly BySide<bool> esf = new(false);
    public required Outlets outlets;
    public required Entity Fuente;
    public float espera;

    /// <summary>The outlet shows its fountain.</summary>
    public bool activarFuente = true;

    // The last thing that happened was an arrival.
    private bool activar = true;

    public int contadorUpdate { get; private set; }
    public int contadorEnter { get; private set; }
    public int contadorStay { get; private set; }
    public int contadorExit { get; private set; }

    public void OnFrame()
    {
        contadorUpdate++;
        contadorStay += Entity.Collider!.ContactCount;
    }

    public void OnTriggerEnter(Collider other)
    {
        contadorEnter++;
        if (!other.Entity.IsWater())
            return;
        SetRunning(true);
        After(espera, doActivarEsfera);
    }

    public void OnTriggerLeave(Collider other)
    {
        contadorExit++;
        if (!other.Entity.IsWater())
            return;
        SetRunning(false);
        foreach (var side in Sides.Lateral.Where(side => esf[side]))
            outlets.SlideOut(side);
        After(SlidingSpheres.Linger, outlets.doDesactivarEsfera);
    }

    private void SetRunning(bool running)
    {
        activar = running;
        if (activarFuente)
            Fuente.Active = running;
    }

    private void doActivarEsfera()
    {
        foreach (var side in Sides.Lateral.Where(side => activar && esf[side]))
        {
            outlets.SlideIn(side);
            outlets.Cascada[side]?.Entity.Active = true;
        }
    }
}
