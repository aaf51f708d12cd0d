namespace Acequia.Game;

/// <summary>
/// The water in a fountain block during one claim: first a wash that spreads from the inlet, then the full pool. Each is
/// kept when the water goes, and shown again at the next claim that finds the block as it was.
/// </summary>
internal sealed class PoolInflow(FuenteTest3 inlet)
{
    private const float WashSeconds = 2;

    private readonly Spares spares = new();

    // The spreading water, the pool, and the wash on either hand.
    private Entity? Agua1, Agua4, Agua5, Agua6;
    private Action? rise, washAway;

    public void doInstanciarAgua()
    {
        var (node, templates) = (inlet.origen, inlet.templates);
        int fit = Fit();
        if (node.IsLateral())
        {
            Agua1 = CreateWash(templates.prefabAgua, fit);
            Agua5 = inlet.dirPlano[node.Turned(1)] == 0 ? CreateWash(templates.prefabAguaC, fit) : null;
            Agua6 = inlet.dirPlano[node.Turned(-1)] == 0 ? CreateWash(templates.prefabAguaD, fit) : null;
        }
        else
        {
            Agua1 = spares.CreateChild(
                templates.prefabAgua[inlet.color], inlet.Entity, new(8.64f, -1.35f, 0), new(0, -90, 0), new(2.31f, 2.1f, 1.5f), fit);
        }

        inlet.After(node.IsLateral() ? inlet.espera1 : inlet.espera2, rise ??= doInstanciarAgua1);
    }

    /// <summary>
    /// Builds ahead the water of the first claim in each water of the board's sources that the block takes: the wash
    /// from any side, with the spray on either hand, or the water spreading from the middle, and the full pool. Each
    /// takes its shape only as it is first shown, so one copy serves whatever the claim finds.
    /// </summary>
    public void BuildAhead(Func<WaterColour, bool> takes)
    {
        var templates = inlet.templates;
        foreach (var colour in SourceWaters.OnBoard())
        {
            if (!takes(colour))
                continue;
            foreach (var family in (ReadOnlySpan<ByColour<Template>>)[templates.prefabAgua, templates.prefabAguaB])
                spares.BuildAhead(family[colour], inlet.Entity, anyFit: true);
            if (!inlet.origen.IsLateral())
                continue;
            if (inlet.dirPlano[inlet.origen.Turned(1)] == 0)
                spares.BuildAhead(templates.prefabAguaC[colour], inlet.Entity, anyFit: true);
            if (inlet.dirPlano[inlet.origen.Turned(-1)] == 0)
                spares.BuildAhead(templates.prefabAguaD[colour], inlet.Entity, anyFit: true);
        }
    }

    public void RemoveFirstWater() => PutAway(ref Agua1);

    public void Clear()
    {
        doDestroyAgua();
        PutAway(ref Agua4);
    }

    private Entity CreateWash(ByColour<Template> family, int fit) => spares.CreateChild(
        family[inlet.color], inlet.Entity, new(0, 1.22f, 0), new(0, ChannelPlanes.InflowYaw(inlet.origen), 0), fit: fit);

    private void doInstanciarAgua1()
    {
        var side = inlet.origen.IsLateral() ? inlet.origen : Side.West;
        Agua4 = spares.CreateChild(inlet.templates.prefabAguaB[inlet.color], inlet.Entity,
            (side.Direction() * 14.64f).WithY(-3.28f), new(2, side.OutwardYaw(), 0), new(3.093f, 3, 2.786f), Fit());
        if (inlet.origen.IsLateral())
            inlet.After(WashSeconds, washAway ??= doDestroyAgua);
    }

    private void doDestroyAgua()
    {
        PutAway(ref Agua1);
        PutAway(ref Agua5);
        PutAway(ref Agua6);
    }

    private void PutAway(ref Entity? water)
    {
        spares.PutAway(water);
        water = null;
    }

    /// <summary>
    /// What the pool's water takes its shape from when it is first shown: the side that it comes by and what is there,
    /// the walls, lips and channels at each side, where the block is open, and whether a fall feeds it.
    /// </summary>
    private int Fit()
    {
        int fit = (int)inlet.origen;
        foreach (var side in Sides.Lateral)
            fit = fit << 3 | (inlet.rebose[side] ? 1 : 0) | (inlet.dirPlano[side] == 1 ? 2 : 0) | (inlet.agscr.origen[side] ? 4 : 0);
        bool fall = inlet.otherObject is { } feeder && feeder.NameHas(WaterSpheres.Landing);
        return fit << 3 | (inlet.agscr.origen[Side.Centre] ? 1 : 0) | (inlet.tipoPieza == FountainKind.Pool ? 2 : 0) | (fall ? 4 : 0);
    }
}
