namespace Acequia.Game;

/// <summary>
/// The water in a fountain block during one claim: first a wash that spreads from the inlet, then the full pool.
/// </summary>
internal sealed class PoolInflow(FuenteTest3 inlet)
{
    private const float WashSeconds = 2;

    // The spreading water, the pool, and the wash on either hand.
    private Entity? Agua1, Agua4, Agua5, Agua6;

    public void doInstanciarAgua()
    {
        var (node, templates) = (inlet.origen, inlet.templates);
        if (node.IsLateral())
        {
            Agua1 = CreateWash(templates.prefabAgua);
            Agua5 = inlet.dirPlano[node.Turned(1)] == 0 ? CreateWash(templates.prefabAguaC) : null;
            Agua6 = inlet.dirPlano[node.Turned(-1)] == 0 ? CreateWash(templates.prefabAguaD) : null;
        }
        else
        {
            Agua1 = templates.prefabAgua[inlet.color].CreateChild(
                inlet.Entity, new(8.64f, -1.35f, 0), new(0, -90, 0), new(2.31f, 2.1f, 1.5f));
        }

        inlet.After(node.IsLateral() ? inlet.espera1 : inlet.espera2, doInstanciarAgua1);
    }

    public void RemoveFirstWater() => Agua1?.Destroy();

    public void Clear()
    {
        doDestroyAgua();
        Agua4?.Destroy();
    }

    private Entity CreateWash(ByColour<Template> family) =>
        family[inlet.color].CreateChild(inlet.Entity, new(0, 1.22f, 0), new(0, ChannelPlanes.InflowYaw(inlet.origen), 0));

    private void doInstanciarAgua1()
    {
        var side = inlet.origen.IsLateral() ? inlet.origen : Side.West;
        Agua4 = inlet.templates.prefabAguaB[inlet.color].CreateChild(
            inlet.Entity, (side.Direction() * 14.64f).WithY(-3.28f), new(2, side.OutwardYaw(), 0), new(3.093f, 3, 2.786f));
        if (inlet.origen.IsLateral())
            inlet.After(WashSeconds, doDestroyAgua);
    }

    private void doDestroyAgua()
    {
        Agua1?.Destroy();
        Agua5?.Destroy();
        Agua6?.Destroy();
    }
}
