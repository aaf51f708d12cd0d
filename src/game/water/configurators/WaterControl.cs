namespace Acequia.Game;

/// <summary>
/// The set-up of a piece's water-control child: fills the inlets of the open nodes from what the builder left here,
/// removes the closed nodes with their cascades, and tells the inlet search which remain.
/// </summary>
public abstract class WaterControl<TInlet> : Component where TInlet : FaceInlet
{
    /// <summary>The open nodes.</summary>
    public readonly BySide<bool> ori = new(false);

    /// <summary>The inlet of each node that the template has.</summary>
    public readonly BySide<TInlet?> origen = new(null);

    public InletSearch aguas = null!;

    /// <summary>The centre marker, on a piece whose centre may be closed.</summary>
    public Entity? esferaCentro;

    /// <summary>Water does not seep away on this piece even though its centre is closed.</summary>
    public bool excepcionMap1;

    protected override void OnFirstFrame()
    {
        foreach (var node in Sides.All)
        {
            if (origen[node] is not { } inlet)
                continue;
            aguas.origen[node] = ori[node];
            if (ori[node])
                Open(inlet, node);
            else
                Close(inlet, node);
        }
    }

    /// <summary>Copies the family's own settings into the inlet of an open node.</summary>
    protected abstract void Configure(TInlet inlet, Side node);

    private void Open(TInlet inlet, Side node)
    {
        // Water never runs back out of the side that it came in by; the bottom always drains.
        foreach (var face in Sides.Outlets)
            inlet.esf[face] = ori[face] && (face != node || face == Side.Bottom);
        Configure(inlet, node);
    }

    private void Close(TInlet inlet, Side node)
    {
        inlet.outlets.Cascada[node]?.Entity.Destroy();
        inlet.Entity.Destroy();
        if (node == Side.Centre && !excepcionMap1)
            esferaCentro?.Tag = Tags.Map1;
    }
}
