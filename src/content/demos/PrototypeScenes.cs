/*
 * Each public method sets up a whole bench of rows running west to east: a source in column 1, a
 * hand-assembled stone in column 2, and a receiving piece from column 3 on. Stone gives the bare
 * body; Channel, Polling and Outlet then add the behaviour under trial with its water, spheres and
 * nodes. The sources are gathered in an array, so that one slider can pull them all a cell to the
 * west and cut the rows off together.
 */
using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>Benches on which the early channels and inlets stand between the game's own sources and basins.</summary>
internal static class PrototypeScenes
{
    /// <summary>
    /// Given as espera to the channels and inlets alike, so a difference in how two of them react
    /// does not come from their waits.
    /// </summary>
    private const float Delay = 0.6f;

    /// <summary>
    /// The order counts: Polling pairs this array with its two inlets, so the first inlet made
    /// becomes the western one.
    /// </summary>
    private static readonly Side[] WestToEast = [Side.West, Side.East];
    private static readonly Material Yellow = Materials.Glowing(Theme.Gold, 0.3f);
    private static readonly Material Red = Materials.Glowing(Theme.Coral, 0.3f);

    public static void ProbingChannels()
    {
        var bench = new Workbench(4, 5, "PROBING CHANNELS",
            "Three channels that find water by probing. Pull the sources away: the nearest never notices.\n"
            + "Lift the channels: only the tap, with its golden probe, does without the ground.").Framed(headroom: 30);
        var tap = new ControlGrifo { esferita = Bead(new Entity("esferita"), Theme.Gold, 2.2f) };
        var straight = new ControlRecta { distancia2 = Cell.Width, prefab = Falls.OfProbingChannel };
        // Storey and row must match those of the sources below. The third channel stands on storey
        // 3, so its source does too.
        Entity[] channels = [Channel(new ControlBloque(), 1, 0), Channel(tap, 1, 2), Channel(straight, 3, 4)];
        channels[0].Add(new BoxCollider(new Vector3(18, 4, 18)) { IsTrigger = true });
        Array.ForEach(channels, channel => NameRow(bench, channel, 4.3f));

        // Pulling the sources moves the raised one from column 1 to column 0, so that column needs
        // a support of the same height.
        Support(0, 3, 4);
        Entity[] sources = [Source(1, 0), Source(1, 2), Source(3, 4)];
        Piece("CubaFuente_15_Azul", 3, 1, 0);
        Piece("CubaFuente_15_Azul", 3, 1, 2);
        Piece("Bloque7_45_", 3, 1, 4);
        AddTap(bench, sources);
        bench.Slider("LIFT CHANNELS", "PUT THEM BACK", Vector3.UnitY * 1.5f, channels);
    }

    public static void EarlyInlets()
    {
        var bench = new Workbench(5, 5, "EARLY INLETS",
            "Five early inlets pass water on to a basin; the bead at each outlet is its water sphere.\n"
            + "Pull the sources away: some switch their bead off, and some slide it aside first.").Framed(44, headroom: 24);
        // The two-sided inlets come as factories, because Polling needs two separate instances for
        // each stone. The place in this array must equal the row passed as z, since the loop below
        // uses the index as the row.
        Entity[] pieces =
        [
            Polling(0, () => new FuenteTest()),
            Polling(1, () => new FuenteTest2()),
            Polling(2, () => new FuenteCubeta { prefabFuente = Fountains.OfBasin }),
            Polling(3, () => new FuenteCubetaA { prefabFuente = Fountains.OfBasin, colorCubeta = WaterColour.Verde }),
            Outlet(4),
        ];
        var sources = new Entity[pieces.Length];
        foreach (var (z, piece) in pieces.Index())
        {
            // Even rows carry Azul and odd rows Verde, from the source to the last basin. Row 3 is
            // thus Verde, which agrees with the colorCubeta given to its inlet; moving that inlet
            // to an even row would break the match.
            var colour = z % 2 == 0 ? WaterColour.Azul : WaterColour.Verde;
            sources[z] = Source(1, z, colour);
            Piece("Bloque7_135_", 3, 1, z);
            Piece($"CubaFuente_15_{colour}", 4, 1, z);
            NameRow(bench, piece, 5.3f);
        }

        AddTap(bench, sources);
    }

    /// <summary>The stone of a channel or a basin, with no builder and no water of its own.</summary>
    public static Entity Stone(string name, Vector3 position, bool isBasin, Side[] open)
    {
        var root = new Entity(name, null, position);
        // Channel meshes are looked up by their open sides plus the centre, basin meshes by the
        // open sides alone. The yaw turns the mesh that was found to face those sides.
        var (mesh, yaw) = isBasin ? BasinMeshes.Bodies.For(open) : ChannelMeshes.Channels.For([.. open, Side.Centre]);
        PieceParts.Body(root, mesh, isBasin ? Stonework.Marble : Stonework.MovableLooks.Values.First(), yaw);
        PieceParts.Centre(root, closed: false);
        return root;
    }

    private static Entity Source(int storey, int z, WaterColour colour = WaterColour.Azul)
    {
        Support(1, storey, z);
        return Piece($"Bloque1Fuente_3_{colour}", 1, storey, z, isFixed: true);
    }

    /// <summary>Names a piece at the end of its row, where the name hides nothing.</summary>
    private static void NameRow(Workbench bench, Entity piece, float column) =>
        bench.Hud.Pin(new Entity("RowEnd", null, piece.Position with { X = column * Cell.Width }), piece.Name, 0);

    /// <summary>
    /// The offset is one cell west, which leaves column 1 empty between each source and its stone.
    /// </summary>
    private static void AddTap(Workbench bench, Entity[] sources) =>
        bench.Slider("PULL SOURCES", "PUSH THEM BACK", -Vector3.UnitX * Cell.Width, sources);

    /// <summary>
    /// Assembles the stone first and attaches the channel last, when its masks, water and spheres
    /// are already in place for it to use.
    /// </summary>
    private static Entity Channel(ProbingChannel channel, int storey, int z)
    {
        Support(2, storey, z);
        var root = Stone(channel.GetType().Name, At(2, storey, z), isBasin: false, WestToEast);
        (channel.sphereRadius, channel.distancia, channel.espera) = (InletSearch.sphereRadius, InletSearch.NodeReach, Delay);
        (channel.mascara, channel.mascaraSuelo) = (WaterSpheres.Mask, Layers.Bodies | LayerMask.Of(Layers.Suelo));
        foreach (var side in WestToEast)
        {
            channel.lado[side] = true;
            // The water kept for a side is built with the opposite face: agua[West] is made with
            // East. The sphere kept for that side is made with the side itself.
            channel.agua[side] =
                TroughWater.AtFace(root, "agua", side.Opposite(), -PieceParts.HalfWidth, PieceParts.HalfWidth, 1).Entity;
            channel.esfera[side] = WaterParts.OutletSphere(root, side);
            channel.esfera[side]!.Tag = WaterColour.Azul.Tag();
        }

        return root.Add(channel).Entity;
    }

    /// <summary>
    /// Puts one inlet at each open side of a stone. Both share one claim and one set of outlets, so
    /// they act on the same beads.
    /// </summary>
    private static Entity Polling(int z, Func<PrototypeInlet> create)
    {
        PrototypeInlet[] inlets = [create(), create()];
        bool isBasin = inlets[0] is FuenteCubeta or FuenteCubetaA;
        var root = Stone(inlets[0].GetType().Name, At(2, 1, z), isBasin, WestToEast);
        var claim = new Entity("Aguas", root).Add(new AguasControl());
        var outlets = BeadedOutlets(root);
        foreach (var (side, inlet) in WestToEast.Zip(inlets))
        {
            // An inlet feeds the outlet across from it: the one at West marks West as its origin
            // in the claim and East in its own esf.
            claim.origen[side] = inlet.esf[side.Opposite()] = true;
            (inlet.outlets, inlet.espera) = (outlets, Delay);
            (inlet.materialAmarillo, inlet.materialRojo, inlet.materialAzul) =
                (Yellow, Red, WaterLook.Of[WaterColour.Azul].Emblem);
            inlet.prefabAgua = isBasin ? TroughWater.BasinInflow : TroughWater.ChannelInflow;
            WaterParts.Node(claim, side, inlet);
        }

        return root;
    }

    /// <summary>
    /// Builds the row whose stone has a single inlet, on the west, feeding the east. Its fountain
    /// and water hang under one inactive entity, which is handed to the inlet as Fuente.
    /// </summary>
    private static Entity Outlet(int z)
    {
        var root = Stone(nameof(FuenteSalida), At(2, 1, z), isBasin: false, WestToEast);
        var fountain = new Entity("Fuente", root) { Active = false };
        Fountains.Raise(fountain, WaterColour.Azul, height: 14, drop: -PieceParts.WaterLevel);
        // The water is made active under a parent that is not, so switching on the parent is
        // enough to show it.
        TroughWater.AtFace(fountain, "agua", Side.East, -PieceParts.HalfWidth, PieceParts.HalfWidth, 1).Entity.Active = true;

        // The node lies west of the stone's centre at the distance NodeReach, and its trigger
        // notices only what the water sphere mask lets through.
        var node = new Entity("Origen1", root, Side.West.Direction() * InletSearch.NodeReach) { Layer = Layers.Nodes };
        node.Add(new SphereCollider(InletSearch.sphereRadius) { IsTrigger = true, Notices = WaterSpheres.Mask });
        node.Add(new FuenteSalida { outlets = BeadedOutlets(root), Fuente = fountain, espera = Delay }).esf[Side.East] = true;
        return root;
    }

    private static Outlets BeadedOutlets(Entity root)
    {
        var outlets = WaterParts.Outlets(root, new Entity("esferas", root), WestToEast);
        foreach (var side in WestToEast)
            Bead(outlets.esfera[side]!, Colour.White, 2.2f).Tag = WaterColour.Azul.Tag();
        return outlets;
    }
}
