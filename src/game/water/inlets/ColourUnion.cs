namespace Acequia.Game;

/// <summary>The froth at one node where water of a second colour meets the water that holds the piece.</summary>
public sealed class ColourUnion
{
    /// <summary>How long a union waits when the piece is still filling.</summary>
    public const float Delay = 1.5f;

    /// <summary>From a piece's centre to a union at one of its sides.</summary>
    public const float Reach = 12.07f;

    public const float Depth = 1.4f;

    public required ByColour<Template> prefabUnion;
    public required Template prefabUnionEsfera;

    // Froth that has gone, kept to be shown again: waters meet and part again and again.
    private readonly Spares spares = new();

    public Entity? Agua2 { get; private set; }

    /// <summary>Shows the union in the claim's colour, in place of any earlier one. The bottom node has none.</summary>
    public void Show(WaterInlet inlet)
    {
        Remove();
        if (inlet.origen == Side.Centre)
            Agua2 = spares.CreateChild(prefabUnionEsfera, inlet.Entity, new Vector3(0, -2.4f, 0));
        else if (inlet.origen.IsLateral())
            Agua2 = CreateAt(inlet, inlet.origen, Reach);
    }

    /// <summary>
    /// Builds ahead, as the board is set up, the froth that a node shows where a second water meets its own: at its
    /// own face, or the boil at the bottom; and at each face of the piece that is closed while water leaves by it.
    /// </summary>
    public void BuildAhead(WaterInlet inlet, BySide<bool> outlet, BySide<bool> closed)
    {
        var colours = SourceWaters.OnBoard().ToList();
        if (colours.Count > 1 && inlet.origen == Side.Centre)
            spares.BuildAhead(prefabUnionEsfera, inlet.Entity);
        foreach (var colour in colours)
        {
            if (colours.Count > 1 && inlet.origen.IsLateral())
                spares.BuildAhead(prefabUnion[colour], inlet.Entity);
            foreach (var face in Sides.Lateral)
            {
                if (outlet[face] && closed[face])
                    spares.BuildAhead(prefabUnion[colour], inlet.Entity);
            }
        }
    }

    public void Remove()
    {
        spares.PutAway(Agua2);
        Agua2 = null;
    }

    public Entity CreateAt(WaterInlet inlet, Side face, float reach) => spares.CreateChild(
        prefabUnion[inlet.agscr.hayColor], inlet.Entity, face.Direction() * reach - Vector3.UnitY * Depth, new Vector3(0, face.InwardYaw(), 0));

    /// <summary>Takes away froth that <see cref="CreateAt"/> made.</summary>
    public void Remove(Entity? froth) => spares.PutAway(froth);
}
