namespace Acequia.Content;

/// <summary>The piece mover of a board, with its guides.</summary>
public static class MoverRig
{
    private static readonly Mesh GuideMesh = new(mesh =>
    {
        // Rings of a rounded square, from the middle outwards: a faint fill, a bright line, and a dark edge for pale stone.
        (float Half, float Alpha)[] rings =
            [(3, 0.25f), (7.2f, 0.45f), (7.4f, 1), (8.6f, 1), (8.8f, 0.9f), (9.4f, 0.8f), (9.9f, 0)];
        const int CornerSteps = 5;
        const float Hover = 0.25f, Straight = 6, LineEnd = 8.7f;
        mesh.Grid(4 * CornerSteps, rings.Length, (column, row) =>
        {
            int corner = column / CornerSteps % 4;
            var (half, alpha) = row == 0 ? (0, rings[0].Alpha) : rings[row - 1];
            float straight = MathF.Min(half, Straight);
            var point = Polygons.Direction(90 * corner + 45) * MathF.Sqrt(2) * straight
                + Polygons.Direction(90 * (corner + column % CornerSteps / (CornerSteps - 1f))) * (half - straight);
            mesh.Colour = Colour.White.Shaded(half > LineEnd ? 0.3f : 1) with { A = alpha };
            return mesh.Vertex(new Vector3(point.X, Hover, point.Y), Vector3.UnitY);
        });
    });

    /// <summary>
    /// A glowing curtain round the landing square, fading as it rises: the ghost of the footprint that the piece will
    /// take, so that the eye goes to the cell and not to the piece that hangs above it.
    /// </summary>
    private static readonly Mesh GhostMesh = new(mesh =>
    {
        (float Height, float Alpha)[] rows = [(0.25f, 0.9f), (1.4f, 0.55f), (4.5f, 0.2f), (7.6f, 0)];
        const int CornerSteps = 5;
        const float Half = 9.5f, Straight = 7.5f;
        foreach (int way in (ReadOnlySpan<int>)[1, -1])
        {
            mesh.Grid(4 * CornerSteps, rows.Length - 1, (column, row) =>
            {
                int step = way > 0 ? column : 4 * CornerSteps - column;
                int corner = step / CornerSteps % 4;
                var point = Polygons.Direction(90 * corner + 45) * MathF.Sqrt(2) * Straight
                    + Polygons.Direction(90 * (corner + step % CornerSteps / (CornerSteps - 1f))) * (Half - Straight);
                mesh.Colour = Colour.White with { A = rows[row].Alpha };
                return mesh.Vertex(new Vector3(point.X, rows[row].Height, point.Y), new Vector3(point.X, 0, point.Y) * way);
            });
        }
    });

    public static MoveBloque Build(int size)
    {
        float first = new Cell(Cell.First(size), 1, 0).Centre.X, last = new Cell(Cell.Last, 1, 0).Centre.X;
        var mover = new Entity("ObjetoMoveBloque").Add(new MoveBloque
        {
            probes = Probes(subeRayo: 1.5f),
            planoGuia = Guide("planoGuia"),
            planoGuia1 = BarredGuide("planoGuia1"),
            planoGuia2 = Marker("planoGuia2", Colour.Hex(0xFFD75E)),
            margen = 6,
            smoothSpeed1 = 12,
            smoothSpeed2 = 90,
            smoothSpeed3 = 6,
            minX = first - Cell.Width,
            minZ = first - Cell.Width,
            maxX = last + Cell.Width,
            maxZ = last + Cell.Width,
            minX2 = first,
            minZ2 = first,
            maxX2 = last,
            maxZ2 = last,
        });
        mover.Entity.Add(new CarryOutline(() => mover.Carried, mover.planoGuia));
        return mover;
    }

    public static MoverProbes Probes(float subeRayo) => new()
    {
        distancia = Cell.FootDepth,
        subeRayo = subeRayo,
        arribay = Cell.Storey,
        mascara = Layers.Bodies,
        mascaraAlturaMax = Layers.Bodies,
        mascaraDefault = Layers.Bodies,
        mascaraSuelo = LayerMask.Of(Layers.Default, Layers.Bloque),
        mascaraSuelo1 = LayerMask.Of(Layers.Suelo1),
        mascaraSuelo2 = Layers.Bodies | LayerMask.Of(Layers.Suelo),
        mascaraBloque = LayerMask.Of(Layers.Bloque),
    };

    /// <summary>The golden square where the piece will land. Driven pieces feel it and keep out of its cell.</summary>
    public static Entity Guide(string name)
    {
        var guide = Marker(name, Colour.Hex(0xFFD75E));
        guide.Layer = Layers.Guide;
        var ghost = new Entity("Ghost", guide).Add(new MeshRenderer(GhostMesh, Materials.Unlit(Colour.Hex(0xFFD75E), Blending.Alpha)));

        // The square and its curtain show, dimmed, through whatever stands in front of them, a raised block or the
        // piece in hand, so that a cell behind them can still be seen and aimed at.
        guide.Add(new MeshRenderer(GuideMesh, ShowingThrough(0.45f)));
        ghost.Entity.Add(new MeshRenderer(GhostMesh, ShowingThrough(0.35f)));
        guide.Add(new BoxCollider(new Vector3(18, 0.1f, 18)) { IsTrigger = true });
        return guide;
    }

    /// <summary>
    /// The red square on what nothing may be put on. It is muted and faint, so that it says no where the pointer is
    /// without drawing the eye away from the gold cell where the piece would land.
    /// </summary>
    public static Entity BarredGuide(string name) => Marker(name, Colour.Hex(0xB85A52, 0.4f));

    /// <summary>A faint gold that is drawn over what hides it, before the gold that shows where nothing does.</summary>
    public static Material ShowingThrough(float alpha) => new Material("unlit")
    {
        Colour = Colour.Hex(0xFFD75E, alpha),
        Blending = Blending.Alpha,
        CastsShadow = false,
        SeenThrough = true,
        RenderQueue = Material.Transparent - 1,
    };

    public static Entity Marker(string name, Colour colour)
    {
        var marker = new Entity(name) { Active = false };
        marker.Add(new MeshRenderer(GuideMesh, Materials.Unlit(colour, Blending.Alpha)));
        return marker;
    }
}
