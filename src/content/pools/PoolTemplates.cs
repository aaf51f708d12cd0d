/*
 * Assembles the fountain blocks that levels pick by index from All. Every entry goes through
 * Block, which lays the stone core and paving and adds a ControlPiezaC holding the kit, the parts
 * and the water-control template. Covered, Basin or JetBlocks.Dress then changes the openings or
 * adds to that block, and Mark gives pools and basins their ring and emblem. What depends on the
 * block's colour or side codes waits in Fitting callbacks. BuildWaterControl fills the separate
 * child that carries the inlets, and takes a factory so that other inlet kinds can reuse it.
 */
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The fountain blocks: pool cells, covered blocks, ready-made basins and jet blocks.</summary>
public static class PoolTemplates
{
    // The block's core stands on the same set-in dark course as its walls, so that it does not fill the ledge round
    // the foot.
    private static readonly Mesh Slab = BodyMesh(mesh =>
    {
        // Stops 0.05 under the pool floor, so that the paving laid at floor height is not in the
        // same plane as the core's top.
        mesh.Box(new(-9.9f, Foot + Carving.SeamHeight, -9.9f), new(9.9f, PoolLook.Floor - 0.05f, 9.9f));
        mesh.Colour = Carving.SeamShade;
        mesh.Box(new(-Carving.SeamHalf, Foot, -Carving.SeamHalf), new(Carving.SeamHalf, Foot + Carving.SeamHeight, Carving.SeamHalf));
    });
    /// <summary>
    /// The two vectors are half extents, so the paving is 19.82 across and just covers the core,
    /// which is 19.8 wide.
    /// </summary>
    private static readonly Mesh Paving =
        new(mesh => mesh.Rectangle(new(0, PoolLook.Floor, 0), Vector3.UnitZ * 9.91f, Vector3.UnitX * 9.91f));

    private static readonly Mesh Pavilion = new(mesh =>
    {
        // One post is modelled in a single corner and turned by each lateral side's yaw, which
        // puts one in each of the four corners.
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.Place(Vector3.Zero, new(0, side.OutwardYaw(), 0));
            // Ends at 2.5, inside the roof slab that starts at 2.1, so that no gap shows between
            // post and roof.
            mesh.Box(new(6.8f, Foot, 6.8f), new(9.98f, 2.5f, 9.98f), 0.3f);
        }

        mesh.Colour = Stonework.Trim();
        mesh.Slab(HalfWidth, 2.1f, Top, 0.3f);
    });

    /// <summary>
    /// The texture dictionary is copied before entry 7 is replaced. Writing to the standard kit's
    /// own dictionary would change the walls of every piece that uses it.
    /// </summary>
    private static readonly PieceKit Kit = PieceKits.Standard with
    {
        materialTextura = new Dictionary<int, Material>(PieceKits.Standard.materialTextura) { [7] = PoolLook.Wall },
        plantasPrefab5 = PlantTemplates.OnWall,
        plantasPrefab6 = PlantTemplates.BesideOpening,
    };

    /// <summary>What a fountain inlet creates.</summary>
    public static FountainTemplates Fountains { get; } = new()
    {
        prefabAgua = PoolWater.Spreading,
        prefabAguaB = PoolWater.Full,
        prefabAguaC = PoolWater.Wash(1),
        prefabAguaD = PoolWater.Wash(-1),
        prefabChorro = FountainSprays.Spout,
        prefabChorroB = FountainSprays.LongSpout,
        prefabChorroC = FountainSprays.HighSpout,
        prefabChorroD = FountainSprays.Fan,
        prefabChorroE = FountainSprays.Candle,
        prefabBig = FountainSprays.Big,
        prefabFont = FountainSprays.Tall,
        prefabBig1 = StandingWater.Veils,
        prefabEsfera = StandingWater.Brimming,
        prefabBig2 = FountainSprays.Low,
        prefabBig3 = FountainSprays.Double,
        prefabBig11 = FountainSprays.Edge,
        prefabEstr1 = FountainSprays.Star,
        prefabEstr2 = FountainSprays.HighStar,
        prefabLight1 = new Template("LuzFuente", root =>
            root.Add(new Light { Colour = Colour.Hex(0xFFE9C4), Range = 24, Intensity = 1.2f })),
        prefabFont1new1 = JetTemplates.Long,
        prefabFont2new1 = JetTemplates.Short,
        prefabFont3new1 = JetTemplates.Switchable,
    };

    /// <summary>The water-control child of every fountain block.</summary>
    public static Template WaterControl { get; } = new("AguaControlC", root =>
        BuildWaterControl(root, outlets =>
            new FuenteTest3 { outlets = outlets, templates = Fountains, union = Froth.NewUnion() }));

    /// <summary>
    /// Must stay above JetParts, which copies it: static initialisers run in textual order, and
    /// JetParts would otherwise copy null.
    /// </summary>
    private static FountainParts Parts { get; } = new()
    {
        material = PoolLook.Wanted,
        materialTextura = PoolLook.Wall,
        material5 = PoolLook.Wall,
        materialB = WaterLook.Of[WaterColour.Ro].All,
        materialC = WaterLook.Of[WaterColour.Z].All,
        prefabWall = PoolWalls.Walls,
        prefabHole = PoolWalls.Holes,
        prefabWallCubo = PoolWalls.WallCube,
        prefabHoleCubo = PoolWalls.HoleCube,
        prefabRendija = PoolWalls.Slit,
        prefabRebose = PoolWalls.Overflow,
        prefabPaloBorde = PoolWalls.EdgePost,
        prefabPaloBorde1 = PoolWalls.CornerPost,
        prefabPaloBajo = PoolWalls.LowPost,
        prefabFuente =
            new Dictionary<int, Template>(StoneFountains.All) { [3] = Nozzles.Four, [11] = Nozzles.Pair, [12] = Nozzles.Twelve },
        prefabPitorro = Nozzles.Pipe,
        prefabPitorro1 = Nozzles.Wide,
        prefabCubetaChorro = JetBlocks.Bowl,
    };

    // A jet block shows no ring, so the material of the fourth water is free to dress a carried one's wall cubes.
    private static FountainParts JetParts { get; } =
        Parts with { material = new(colour => colour == WaterColour.Ro ? Stonework.Movable : PoolLook.Wanted[colour]) };

    /// <summary>Level files index the template list, so a new one goes at the end of that and not here.</summary>
    public static IReadOnlyList<Template> All { get; } =
    [
        new("CuFuenteEB5", root => Mark(Block(root, FountainKind.Pool), PoolLook.Floor)),
        new("CuFuenteEB6", Covered),
        new("CuFuenteED", Covered),
        new("BloqueChorro1", root =>
            JetBlocks.Dress(Block(root, FountainKind.JetGoal, JetParts with { prefabPitorro = Nozzles.Wide }))),
        new("BloqueChorro2", root =>
            JetBlocks.Dress(Block(root, FountainKind.JetRelay, JetParts with { prefabPitorro1 = JetBlocks.Cap }))),
        new("CuFuenteEA3", root => Basin(root, FountainKind.Spouts, Sides.Lateral, withHoles: false)),
        new("CuFuenteEA4", root => Basin(root, FountainKind.SpoutsAndTall, [Side.West, Side.North], withHoles: true)),
        new("CuFuenteEA5", root => Basin(root, FountainKind.MoreSpouts, Sides.Lateral, withHoles: true)),
        new("CuFuenteEA6", root => Basin(root, FountainKind.Big, Sides.Lateral, withHoles: true)),
    ];

    /// <summary>Fills a water-control child with nodes that carry a fountain inlet, or a variant of it.</summary>
    public static void BuildWaterControl(Entity root, Func<Outlets, FuenteTest3> makeInlet)
    {
        var control = root.Add(new AguaControlC());
        control.aguas = new Entity("Aguas", root).Add(new AguasControl3());
        WaterGlow.AddTo(control.aguas);
        var esferas = new Entity("esferas", root);
        control.esferaCentro = CentreMarker(esferas);
        // One set of outlets is shared by the inlets of all the nodes. It is made for the lateral
        // sides, so the bottom's sphere is added by hand before any inlet receives it.
        var outlets = WaterParts.Outlets(root, esferas, Sides.Lateral);
        outlets.esfera[Side.Bottom] = WaterParts.OutletSphere(esferas, Side.Bottom);
        foreach (var node in Sides.All)
        {
            var inlet = control.origen[node] = WaterParts.Node(control.aguas, node, makeInlet(outlets));
            // Set after the factory has run, so these waits replace whatever a variant inlet gave
            // itself.
            inlet.espera = WaterTemplates.GoalSeconds;
            inlet.espera1 = inlet.espera2 = WaterTemplates.SpreadSeconds;
        }
    }

    /// <summary>A floor that is open on all four sides and from above.</summary>
    private static ControlPiezaC Block(Entity root, int kind, FountainParts? parts = null)
    {
        Root(root);
        var block = root.Add(new ControlPiezaC
        {
            Kit = Kit,
            Parts = parts ?? Parts,
            prefabAguaControl = WaterControl,
            tipoPieza = kind,
            objeto = Body(root, Slab, PoolLook.Wall),
        });
        Model(root, "suelo", Paving, PoolLook.Mosaic);
        // Open everywhere but below. Callers rely on this as their starting point and close or
        // reopen single sides afterwards.
        foreach (var node in Sides.All)
            block.origen[node] = node != Side.Bottom;
        return block;
    }

    private static void Covered(Entity root)
    {
        var block = Block(root, FountainKind.Pool);
        // The roof shuts out water from above, while the four sides stay open between the posts.
        block.origen[Side.Centre] = false;
        block.objED = [Model(root, "techo", Pavilion, PoolLook.Wall)];
        Mark(block, Top);
    }

    /// <summary>A basin that comes with its walls and its fountain.</summary>
    private static void Basin(Entity root, int kind, Side[] walled, bool withHoles)
    {
        var block = Block(root, kind);
        foreach (var side in walled)
        {
            // Turn and scale must match what PoolWalls.BuildWall undoes for the same withHoles: a
            // quarter turn and 160, 100, 38 with a hole, no quarter turn and 100, 160, 38 without.
            // If only one place is changed, the wall comes out skewed.
            var wall = new Entity("pared", root, PieceBuilder.WallAnchor(side).WithY(0.33f))
            {
                LocalEuler = new(-90, withHoles ? 90 : 0, side.OutwardYaw()),
                LocalScale = withHoles ? new(160, 100, 38) : new(100, 160, 38),
            };
            // Plain walls fill the slots from 0 and holed ones from 4: West's wall is slot 0 when
            // plain and slot 4 when holed.
            block.obj[side - Side.West + (withHoles ? 4 : 0)] = wall;
            PoolWalls.BuildWall(wall, WallCode.ShapeOf(side, walled.Contains), withHoles);
            (block.origen[side], block.dirCentro[side]) = (withHoles, 1);
        }

        Mark(block, PoolLook.Floor);
        root.Add(new Fitting(() =>
        {
            // Slots without a wall are null and are skipped. The others have the colorCilindro
            // that BuildWall added.
            foreach (var wall in block.obj)
                wall?.Require<colorCilindro>().color = block.color;
            // Height, tilt and scale are those that Nozzles.Pipe undoes. The 0.4 in x and z is not
            // undone, and so moves the pipe off the centre.
            if (kind != FountainKind.Big)
                Nozzles.Pipe.CreateAttached(root, new(-0.4f, -2.15f, 0.4f), Placing.Tilted, new(45, 45, 5));
            // Big has only the stone fountain, in the middle; SpoutsAndTall has it in a corner as
            // well as the pipe; the other kinds have the pipe alone.
            if (kind is FountainKind.Big or FountainKind.SpoutsAndTall)
            {
                var place = kind == FountainKind.Big ? Vector3.Zero : FountainCodes.Corner(0);
                var stone = StoneFountains.All[2].CreateAttached(root, place.WithY(-0.83f), localScale: new(0.1f));
                stone.Require<colorCilindro>().color = block.color;
            }
        }));
    }

    /// <summary>A ring, and in it the emblem of the water that the block wants.</summary>
    private static void Mark(ControlPiezaC block, float height)
    {
        var mark = block.obj9 = Part(block.Entity, "marca");
        block.circulo = mark.ShowScaled(PoolLook.Ring, Stonework.Brass, new(0, height, 0), new(5.4f, 0.5f, 5.4f));
        mark.Add(new Fitting(() =>
        {
            // A wall cube on any side moves the mark up to the top. The captured height is
            // reassigned here, so the emblem below follows the ring and takes the roof's layout.
            if (Sides.Lateral.Any(side => block.lado[side] >= WallCode.Cube))
                block.circulo.LocalPosition = new(0, height = Top, 0);
            if (block.color == WaterColour.None)
                return;
            var emblem = mark.Show(Emblems.Meshes[block.color], PoolLook.Wanted[block.color], new(0, height, 0));
            // Exact comparison holds because height is either passed in as Top or assigned from
            // it. This case returns early, so an emblem on top gets no DryEmblem.
            if (height == Top)
            {
                // Inlaid in the roof, so that a piece can stand on it.
                (emblem.LocalPosition, emblem.LocalEuler) = (new(-2.4f, Top, -2.4f), new(90, 45, 0));
                emblem.LocalScale = new(7, 7, 0.6f);
                return;
            }

            // When something stands in the middle, the emblem shrinks from 6.5 to 4.4 and shifts
            // by 4.2 on both axes. That puts its centre about 5.9 out, beyond the ring's radius of
            // 5.4.
            bool centreIsTaken = block.tipoPieza == FountainKind.Big || block.configFuenteCentro is >= 1 and <= 6
                || block.configFuenteB == FountainCodes.JetsOnly || block.palo[0] == 6;
            float size = centreIsTaken ? 4.4f : 6.5f;
            emblem.LocalScale = new(size);
            if (centreIsTaken)
                emblem.LocalPosition += new Vector3(-4.2f, 0, 4.2f);
            emblem.Add(new DryEmblem(block.Agua.aguas, size));
        }));
    }
}
