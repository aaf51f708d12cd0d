namespace Acequia.Content;

/// <summary>
/// The island of a menu's garden, on which real pieces are stacked; their water finds its own way. Columns and rows
/// count from 0 at the near corner.
/// </summary>
internal sealed class Plot(Entity root)
{
    private const int Cells = 4;

    private static readonly ByColour<Template> PackScreenInlets = new(water => new Template("AguaControlSelLev0", control =>
    {
        PoolTemplates.BuildWaterControl(control, outlets => new FuenteTestSelLev0
        {
            outlets = outlets,
            templates = PoolTemplates.Fountains,
            union = Froth.NewUnion(),
            prefabFirstJet = JetTemplates.OfPackScreen[water],
        });

        // As quick as a channel, so that the show has begun before the player looks elsewhere.
        foreach (var node in Sides.All)
            control.Require<AguaControlC>().origen[node]!.espera = WaterTemplates.ChannelSeconds;
    }));

    /// <summary>The middle of the island, a little under its turf.</summary>
    public static Vector3 Middle => Vector3.Lerp(Place(0, 1, 0), Place(Cells - 1, 1, Cells - 1), 0.5f).WithY(-2);

    public Entity Root => root;

    /// <summary>A garden is planted on its first frame, when each piece comes to life as soon as it is made.</summary>
    public static Template Garden(string name, Action<Plot> plant) => new(name, root => root.Add(new Fitting(() =>
    {
        var floor = Floor.Patch(Place(0, 1, 0).Raised(-Cell.FootDepth), Cells, Cells, root);
        foreach (var (surface, atNight) in NightLights.AreOn ? floor.NightLooks : [])
            surface.Material = atNight;
        plant(new Plot(root));
    })));

    public static Vector3 Place(int column, int storey, int row) =>
        new Cell(Cell.First(Cells) + column, storey, Cell.First(Cells) + row).Centre;

    public static Entity Put(Stock stock, Entity parent, Vector3 localPosition)
    {
        Entity piece = null!;
        World.Current.Objects.Build(() =>
        {
            piece = PieceTemplates.Named(stock.Name).CreateChild(parent, localPosition);
            if (piece.Get<ControlPiezaC>() is not { } block)
                return;
            block.color = FountainKind.IsJetBlock(block.tipoPieza) ? WaterColour.None : stock.Water;
            if (!stock.AsOnABoard)
                block.prefabAguaControl = PackScreenInlets[stock.Water];
        });
        AttributeAppliers.Apply(AttributeDecoder.doRescatarFijos(stock.Attributes), piece);
        return piece;
    }

    /// <summary>The inlet of one node of a piece.</summary>
    public static Entity Inlet(Entity piece, Side node) => piece.Tree().First(part => part.Get<WaterInlet>()?.origen == node);

    /// <summary>The sphere that stands where the water from one side of a piece lands.</summary>
    public static Entity Landing(Entity piece, Side side) =>
        piece.Tree().Select(part => part.Get<Cascade>()).First(cascade => cascade?.side == side)!.esferaSalida;

    public Entity Put(Stock stock, int column, int storey, int row) => Put(stock, root, Place(column, storey, row));

    /// <summary>Stacks pieces from the ground up, and returns them in that order.</summary>
    public Entity[] Stack(int column, int row, params Stock[] pieces) =>
        [.. pieces.Select((stock, i) => Put(stock, column, i + 1, row))];

    /// <summary>A parent for a preview's pieces: its origin is under a cell, and its yaw turns their ways.</summary>
    public Entity Stage(int column, int row, float yaw, params Entity[] pieces)
    {
        var stage = new Entity("Stage", root, Place(column, 1, row).WithY(0)) { LocalRotation = Rotations.FromYaw(yaw) };
        foreach (var piece in pieces)
            piece.AttachTo(stage);
        return stage;
    }

    /// <summary>Does something once the pieces planted so far have been dressed, and their inlets filled in.</summary>
    public void WhenDressed(Action action) => root.Add(new Fitting(action));
}
