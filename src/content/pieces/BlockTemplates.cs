/*
 * Builds the templates of the dry pieces, each as a root with a body and the builder component
 * that gets its kit and parts. The plain blocks, arches and lateral tiles differ mostly in the
 * mesh, material and kit passed in. The walled block is handed a set of smaller wall templates as
 * well, so that its builder can pick walls by code. The hidden plate and the level marker share a
 * translucent body.
 */
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>
/// The pieces that carry no water: blocks, arches, walled blocks, lateral tiles and the designer's two markers.
/// </summary>
public static class BlockTemplates
{
    /// <summary>
    /// Arch and WalledBlock name their centre this; the other pieces here that have one keep the
    /// default name.
    /// </summary>
    private const string ArchMarker = "esferacentroArco";

    private static readonly Material Ghost = Materials.Unlit(Colour.White, Blending.Alpha);
    private static readonly Material Pond = Materials.Glowing(Colour.Hex(0x4FA9C4), 0.2f);

    /// <summary>
    /// The keys are codes and not positions, and 4 has no entry. Codes 1, 3 and 5 carry a trigger
    /// box on the ArchWalls layer; the open arch and the columns carry none.
    /// </summary>
    private static readonly Dictionary<int, Template> Walls = new()
    {
        [1] = Wall("WallCubo", ArchMeshes.SolidWall, stopsWater: true),
        [2] = Wall("WallArco1b", ArchMeshes.Arch),
        [3] = Wall("WallArco1c", ArchMeshes.Windows, stopsWater: true),
        [5] = Wall("WallArco1a", ArchMeshes.WaterArch, stopsWater: true),
        [6] = Wall("WallArco2b", ArchMeshes.RoundColumn),
        [7] = Wall("WallArco2c", ArchMeshes.Baluster),
        [8] = Wall("WallArco2d", ArchMeshes.BandedColumn),
    };

    private static readonly Template Roof = Wall("WallTecho", ArchMeshes.Cornice);

    /// <summary>
    /// Each read makes new templates, while Walls and Roof are made once and shared by them.
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        Block("BloqueFijo", BlockMeshes.Support, PieceKits.Standard, Stonework.Movable),
        Block("BloqueTierraFijo", BlockMeshes.Turfed, PieceKits.Earth, PieceKits.Earth.materialFijo),
        Block("BloqueHFijo", BlockMeshes.Turfed, PieceKits.Grass, PieceKits.Grass.materialFijo),
        new("BloquePilars", Arch),
        new("BloFijo1", WalledBlock),
        new("Piezatrans1", HiddenPlate),
        new("ConfigLevel", LevelMarker),
        .. Enumerable.Range(1, 4).Select(n => Lateral($"LadrilloLateral{n}", n, BlockMeshes.Lateral, PieceKits.Standard)),
        .. Enumerable.Range(1, 4).Select(n => Lateral($"LadrilloLat{n}H", n, BlockMeshes.TurfedLateral, PieceKits.Grass)),
    ];

    /// <summary>
    /// The material is passed apart from the kit because BloqueFijo shows Movable stone, although
    /// its kit's materialFijo is Fixed.
    /// </summary>
    private static Template Block(string name, Mesh mesh, PieceKit kit, Material material) => new(name, root =>
    {
        Root(root);
        root.Add(new ControlFijo { Kit = kit, objeto = Body(root, mesh, material) });
        Centre(root);
    });

    private static void Arch(Entity root)
    {
        Root(root);
        root.Add(new ControlFijo
        {
            Kit = PieceKits.Standard,
            objeto = Body(root),
            pilar =
                [.. Sides.Lateral.Select(side => Shell(root, "Pilar", ArchMeshes.Pillar, Stonework.Movable, side.OutwardYaw()))],
        });
        Centre(root, name: ArchMarker);
    }

    private static void WalledBlock(Entity root)
    {
        Root(root);
        var builder = root.Add(new ControlFijo1
        {
            Kit = PieceKits.Standard,
            objeto = Body(root, ArchMeshes.Frame, Stonework.Fixed),
            cubo = Shell(root, "Cubo", ArchMeshes.Core, Stonework.FixedLooks[9]),
            AguasControl = Model(root, "AguasControl", ArchMeshes.StillWater, Pond),
            prefabWall = Walls,
            prefabWallTecho = Roof,
        });
        // The box is 3 high and centred Top below the core's origin, so it spans -Top - 1.5 to
        // -Top + 1.5.
        StopWater(builder.cubo, new(0, -Top, 0), new(18, 3, 18));
        Centre(root, name: ArchMarker);
    }

    private static Template Wall(string name, Mesh mesh, bool stopsWater = false) => new(name, root =>
    {
        root.Add(new MeshRenderer(mesh, Stonework.Fixed));
        // With a depth of 2 around WallInside + 0.8, the box reaches from WallInside - 0.2 to
        // WallInside + 1.8.
        if (stopsWater)
            StopWater(root, new(0, 0, ArchMeshes.WallInside + 0.8f), new(16, 3, 2));
    });

    private static void StopWater(Entity wall, Vector3 centre, Vector3 size)
    {
        wall.Layer = Layers.ArchWalls;
        wall.Add(new BoxCollider(size) { Centre = centre, IsTrigger = true });
    }

    // In play its cell must be free for the piece that presses the plate.
    private static void HiddenPlate(Entity root)
    {
        Root(root, scale: 1);
        var body = GhostBody(root);
        root.Add(new ControlFijo { Kit = PieceKits.Standard, objeto = body });
        // The mode is read once, as the plate is built; a later change of var_design does not
        // reach this body.
        body.Active = UIManagerSelScript.var_design != 0;
    }

    private static void LevelMarker(Entity root)
    {
        Root(root);
        var body = root.Add(new ControlLevel { objeto = GhostBody(root) }).objeto;
        // The flag hangs from the body and not from the root, so it follows whatever the builder
        // does to the body's place or activity.
        new Entity("Flag", body).Add(new MeshRenderer(BlockMeshes.SurveyFlag, Stonework.Painted));
    }

    private static Entity GhostBody(Entity root)
    {
        var body = Body(root, BlockMeshes.Ghost, Ghost);
        // Ghost is one shared material, so a change made to it in place shows on every ghost body.
        body.Add(new changetrans { material2 = Ghost });
        return body;
    }

    private static Template Lateral(string name, int number, Mesh mesh, PieceKit kit) => new(name, root =>
    {
        Root(root, scale: 1);
        // One mesh serves all four tiles: it is turned from east to the face that FaceOf gives for
        // the number. The body has no mesh, and the builder gets this face separately as its
        // renderer.
        var face = Shell(root, "Muro", mesh, kit.materialFijo, Carving.YawFromEast(cambiaMascara.FaceOf(number)));
        root.Add(new cambiaMascara { Kit = kit, objeto = Body(root), objetoRenderer = face });
        Centre(root);
    });
}
