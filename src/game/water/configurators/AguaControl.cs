namespace Acequia.Game;

/// <summary>Sets up the water nodes of a channel piece.</summary>
public sealed class AguaControl : WaterControl<FuenteTest1>
{
    /// <summary>For each face: the mechanism that its water drives, and the door link that its water opens.</summary>
    public readonly BySide<string> conOri = new(""), conHole = new("");

    /// <summary>The link of the door across each face.</summary>
    public readonly BySide<string> conDoor = new("");

    /// <summary>
    /// How water from each side crosses the centre, as a <see cref="ChannelPlanes"/> code; 0 keeps the inlet's own.
    /// </summary>
    public readonly BySide<int> dirCentro = new(0);

    /// <summary>The side inlets show their water.</summary>
    public bool activarFuente = true;

    protected override void Configure(FuenteTest1 inlet, Side node)
    {
        inlet.conOri = conOri[node];
        if (node != Side.Centre)
            (inlet.conHole, inlet.conDoor) = (conHole[node], conDoor[node]);
        if (!node.IsLateral())
            return;
        inlet.activarFuente = activarFuente;
        if (dirCentro[node] != 0)
            inlet.dirPlanoCentro = dirCentro[node];
    }
}
