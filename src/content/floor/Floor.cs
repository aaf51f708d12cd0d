namespace Acequia.Content;

/// <summary>The paved floor of a board, on its floating island.</summary>
/// <param name="Piso">The parent of the tiles, at the height of their tops.</param>
/// <param name="UnderFloor">The plane of earth under the lowest tile.</param>
/// <param name="NightLooks">The surfaces that change after dark, each with the material that it takes then.</param>
public sealed record Floor(Entity Piso, Entity UnderFloor, IReadOnlyList<(MeshRenderer, Material)> NightLooks)
{
    /// <summary>The height of a tile that is neither raised nor sunk.</summary>
    public const float Level = Cell.GroundCentre - Cell.FootDepth;

    private const float TileDepth = 40;
    private const float MarkerDepth = 3.15f;

    private static readonly Material[] Pavings =
    [
        Paving(0xC4C6AC), Paving(0xBAC8BC), Paving(0xBCC1CC), Paving(0xB1C2A0), Paving(0xC2B9BC),
    ];

    private static readonly Material WorkshopPaving = Paving(0x929C98);

    private static readonly Mesh Flagstone = new(mesh =>
    {
        mesh.Slab(PieceParts.HalfWidth - 0.35f, -1.4f, 0, 0.4f);
        mesh.Colour = Stonework.Trim();
        mesh.Slab(PieceParts.HalfWidth, -1.3f, -0.35f, 0);
    });

    private static readonly Mesh Footing = new(mesh => mesh.Slab(PieceParts.HalfWidth - 0.1f, -1, 0, 0));

    /// <summary>Faces one storey of the board's side, where earth blocks go below the ground.</summary>
    public static readonly Template EdgeTile =
        new("Borde", root => root.Add(new MeshRenderer(BlockMeshes.Edge, PieceKits.Earth.materialFijo)));

    /// <param name="workshop">Adds the ring of tiles round a design scene's board, where pieces are made and deleted.</param>
    public static Floor Build(int size, bool workshop = false, Entity? parent = null)
    {
        var piso = new Entity("Piso", parent, new(0, Level, 0));
        int ring = workshop ? 1 : 0, first = Cell.First(size);
        for (int row = -ring; row < size + ring; row++)
        {
            for (int column = -ring; column < size + ring; column++)
            {
                var at = new Cell(first + column, 1, first + row).Centre.WithY(0);
                if (row >= 0 && row < size && column >= 0 && column < size)
                    BoardTile(piso, $"Base{(char)('A' + row)}{(char)('1' + column)}", at);
                else
                    Tile(piso, "Taller", at, WorkshopPaving);
            }
        }

        var middle = (new Cell(first, 1, first).Centre + new Cell(Cell.Last, 1, Cell.Last).Centre) / 2;
        return Island.Build(piso, middle.WithY(Level), size + 2 * ring, size + 2 * ring);
    }

    /// <summary>A workshop tile that floats by itself, for a piece to wait on. Nothing can be put on it.</summary>
    public static void AddRaft(Entity at) => new Entity("Raft", at).Add(new MeshRenderer(Flagstone, WorkshopPaving));

    /// <summary>A small island for a diorama, from its first cell's place on the ground towards +x and +z.</summary>
    public static Floor Patch(Vector3 firstTile, int columns, int rows, Entity? parent = null)
    {
        var piso = new Entity("Piso", parent, firstTile);
        for (int i = 0; i < columns * rows; i++)
            BoardTile(piso, "BaseZ0", new Vector3(i % columns, 0, i / columns) * Cell.Width);
        return Island.Build(piso, firstTile + new Vector3(columns - 1, 0, rows - 1) * PieceParts.HalfWidth, columns, rows);
    }

    private static void BoardTile(Entity piso, string name, Vector3 at)
    {
        var tile = Tile(piso, name, at, Pavings[0]);
        tile.Add(new ConfigSuelo { tierra = tile.Find(Terrain.FootingName)!, material = Pavings });
        new Entity("Subsuelo", tile).Tag = Tags.Map2;
    }

    private static Entity Tile(Entity piso, string name, Vector3 at, Material paving)
    {
        var tile = new Entity(name, piso, at) { Tag = Tags.Map, Layer = Layers.Suelo };
        tile.Add(Hanging(Cell.Width, 0, TileDepth, isTrigger: false));
        tile.Add(new MeshRenderer(Flagstone, paving));
        new Entity(Terrain.FootingName, tile, -Vector3.UnitY).Add(new MeshRenderer(Footing, Stonework.FixedLooks[6]));
        new Entity("esferacentro", tile, new(0, -MarkerDepth, 0)) { Tag = Tags.Map1, Layer = Layers.Suelo }
            .Add(Hanging(14, 0.5f, TileDepth - MarkerDepth, isTrigger: true));
        return tile;
    }

    private static BoxCollider Hanging(float width, float top, float depth, bool isTrigger) =>
        new(new Vector3(width, top + depth, width)) { Centre = new(0, (top - depth) / 2, 0), IsTrigger = isTrigger };

    // The trim is the grass that grows in the joints.
    private static Material Paving(int colour) => Stonework.Smooth(colour, 0x6F9A48, moss: 0.19f);
}
