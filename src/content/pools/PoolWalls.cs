using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The walls, lips and posts of fountain blocks. Sides are modelled on the north face.</summary>
internal static class PoolWalls
{
    private const float Face = 9.94f, CopingInside = 6.7f, CopingFoot = 2.3f, WallTop = 3.3f;
    private const float Middle = (CopingInside + HalfWidth) / 2;
    private const float HoleHalfWidth = 4.3f, HoleTop = 1, InlayHalfWidth = 0.4f;

    private static readonly Vector3 WallPlace = new(0, 0.33f, -0.6f), Sideways = new(-90, 90, 0);

    // By shape: whether the wall meets another at its east end, and at its west end.
    private static readonly (bool East, bool West)[] Shapes = [(true, true), (true, false), (false, true), (false, false)];

    // Under the mitred coping one wall serves every shape: its ends stop just inside the face of a wall that it meets.
    private static readonly Vector2[] WallOutline =
        [new(-9.92f, PoolLook.Inside), new(9.92f, PoolLook.Inside), new(9.92f, Face), new(-9.92f, Face)];

    private static readonly Mesh Solid = new(mesh => Seated(mesh, WallOutline, CopingFoot));
    private static readonly Mesh Holed = new(mesh => Pierce(mesh, WallOutline, CopingFoot));
    private static readonly Mesh[] Coping =
        [.. Shapes.Select(ends => new Mesh(mesh => mesh.Prism(Run(CopingInside, HalfWidth, ends), CopingFoot, WallTop, 0.3f)))];

    /// <summary>The coloured line along the coping, one unit long.</summary>
    private static readonly Mesh Inlay =
        new(mesh => mesh.Rectangle(new(0, WallTop + 0.05f, Middle), Vector3.UnitZ * InlayHalfWidth, Vector3.UnitX / 2));

    private static readonly Mesh Arch = new(mesh =>
        mesh.Tube(6, 14, t => ArchPoint(t, 0.3f) with { Z = Face }, _ => 0.45f));

    private static readonly Mesh Lip = new(mesh =>
    {
        // The crest is rounded, so that the water slides off.
        mesh.Box(new(-9.9f, Foot, 7.3f), new(9.9f, -1.2f, 9.9f));
        mesh.Surface(1, 8, (u, v) =>
        {
            var round = Polygons.Direction(180 * v);
            return new(9.9f - 19.8f * u, -1.2f + 2.05f * MathF.Pow(round.Y, 0.6f), 8.6f + 1.3f * round.X);
        });
    });

    private static readonly Mesh Pier = new(mesh =>
    {
        Seated(mesh, [new(-HalfWidth + 0.02f, -6.9f), new(-6.9f, -6.9f), new(-6.9f, -HalfWidth + 0.02f), new(-HalfWidth + 0.02f, -HalfWidth + 0.02f)],
            CopingFoot);
        mesh.Box(new(-HalfWidth - 0.05f, CopingFoot, -HalfWidth - 0.05f), new(-CopingInside, WallTop + 0.1f, -CopingInside),
            0.3f);
    });

    private static readonly Mesh Finial = new(mesh =>
    {
        using var onPier = mesh.Place(new(-Middle, WallTop, -Middle));
        mesh.Lathe(10, new(1.1f, 0), new(0.5f, 0.6f));
        mesh.Ball(new(0, 1.6f, 0), new(1.2f), 10);
    });

    private static readonly Mesh LowPier = new(mesh => mesh.Box(new(-10.05f, Foot, -10.05f), new(-6.9f, 1.6f, -6.9f), 0.5f));

    private static readonly Vector2[] CubeOutline = [new(-9.8f, 6.7f), new(9.8f, 6.7f), new(9.8f, 9.93f), new(-9.8f, 9.93f)];

    private static readonly Mesh Cube = new(mesh =>
    {
        Seated(mesh, CubeOutline, Carving.CapFoot);
        CapCube(mesh);
    });

    private static readonly Mesh HoledCube = new(mesh =>
    {
        Pierce(mesh, CubeOutline, Carving.CapFoot);
        CapCube(mesh);
    });

    private static readonly Mesh Bars = new(mesh =>
    {
        for (int bar = -2; bar <= 2; bar++)
            mesh.Box(new(bar * 2.4f - 0.25f, 0, 8.4f), new(bar * 2.4f + 0.25f, 2.5f, 8.9f));
    });

    public static IReadOnlyList<Template> Walls { get; } = [.. Enumerable.Range(0, 4).Select(shape =>
        new Template($"Wall{shape + 1}", root => BuildWall(root, shape, withHole: false)))];

    public static IReadOnlyList<Template> Holes { get; } = [.. Enumerable.Range(0, 4).Select(shape =>
        new Template($"Hole{shape + 1}", root => BuildWall(root, shape, withHole: true)))];

    public static Template Overflow { get; } = new("Rebose", root =>
        Placing.Undo(root, new(0, 0.09f, -0.01f), Placing.Tilted, new(99, 100, 26)).Show(Lip, PoolLook.Marble));

    public static Template EdgePost { get; } = new("PaloBorde", root =>
    {
        var frame = Placing.Undo(root, new(0.6f, 0.33f, 0.6f), new(-90, 0, -90), new(160, 160, 38));
        frame.Show(Pier, PoolLook.Wall);
        frame.Show(Finial, PoolLook.Marble);
    });

    public static Template CornerPost { get; } = new("PaloBorde1", root =>
    {
        root.Show(Pier, PoolLook.Marble);
        root.Show(Finial, PoolLook.Marble);
    });

    public static Template LowPost { get; } = new("PaloBajo", root =>
        Placing.Undo(root, new(0.685f, 0.09f, 0.685f), new(-90, 0, -90), new(170, 170, 24)).Show(LowPier, PoolLook.Marble));

    /// <summary>A plain block, which also serves as a slit's sill and as a lid.</summary>
    public static Template WallCube { get; } = new("WallCubo", root =>
        Placing.Undo(root, new(0, 0.32f, 0.826f), Placing.Tilted, new(99.5f, 17, 38)).Show(Cube, PoolLook.Wall));

    public static Template HoleCube { get; } = new("HoleCubo", root =>
    {
        var frame = Placing.Undo(root, new(0, 0.32f, 0.83f), Sideways, new(17, 99, 38));
        frame.Show(HoledCube, PoolLook.Wall);
        root.Add(new colorCilindro { cilindro = frame.Show(Arch, Stonework.Brass), material = PoolLook.Wanted });
    });

    public static Template Slit { get; } = new("Rendija", root =>
    {
        var bars = Placing.Undo(root, new(0, 0.045f, 0.5f), Vector3.Zero, new(0.15f, 1, 0.1f)).Show(Bars, Stonework.Brass);
        bars.Name = "Rendija";
        root.Add(new colorCilindro { cilindro = bars, material0 = PoolLook.Iron });
    });

    /// <summary>Fills an object that will be placed as a wall is.</summary>
    public static void BuildWall(Entity root, int shape, bool withHole)
    {
        var frame = withHole
            ? Placing.Undo(root, WallPlace, Sideways, new(160, 100, 38))
            : Placing.Undo(root, WallPlace, Placing.Tilted, new(100, 160, 38));
        frame.Show(withHole ? Holed : Solid, PoolLook.Wall);
        frame.Show(Coping[shape], PoolLook.Marble);
        float east = Shapes[shape].East ? Middle + InlayHalfWidth : HalfWidth;
        float west = Shapes[shape].West ? Middle + InlayHalfWidth : HalfWidth;
        root.Add(new colorCilindro
        {
            cilindro = frame.ShowScaled(Inlay, Stonework.Brass, new((east - west) / 2, 0, 0), new(east + west, 1, 1)),
            cilindroB = withHole ? frame.Show(Arch, Stonework.Brass) : null,
            material = PoolLook.Wanted,
        });
    }

    private static void CapCube(MeshBuilder mesh)
    {
        mesh.Colour = Stonework.Trim();
        mesh.Box(new(-9.9f, Carving.CapFoot, 6.6f), new(9.9f, 3.2f, 9.97f), 0.12f);
    }

    /// <summary>
    /// The outline of a strip along the north side, mitred where it meets another and running on where it does not.
    /// </summary>
    private static Vector2[] Run(float inner, float outer, (bool East, bool West) meets) =>
    [
        new(meets.West ? -inner : -HalfWidth, inner), new(meets.East ? inner : HalfWidth, inner),
        new(meets.East ? outer : HalfWidth, outer), new(meets.West ? -outer : -HalfWidth, outer),
    ];

    /// <summary>A wall from the seam up, over a course of dark stone, as every piece's foot is, so that a block standing on
    /// another reads as two. That course is set in under the wall's outer face as a channel's is, so that the pale edge
    /// of the top under the block shows as a ledge in its shadow, and a piece under a jet block reads as a piece of its
    /// own and not as the jet block's base.</summary>
    private static void Seated(MeshBuilder mesh, Vector2[] outline, float top)
    {
        mesh.Prism(outline, Foot + Carving.SeamHeight, top);
        var colour = mesh.Colour;
        mesh.Colour = Carving.SeamShade;
        mesh.Prism([.. outline.Select(corner => new Vector2(SetIn(corner.X), SetIn(corner.Y)))], Foot, Foot + Carving.SeamHeight);
        mesh.Colour = colour;
    }

    // Only what reaches out to the cell's edge is drawn in: the inner face and the ends beside a hole stay where they are.
    private static float SetIn(float along) =>
        MathF.Abs(along) > OuterFaces ? along - MathF.CopySign(Carving.WallHalf - Carving.SeamHalf, along) : along;

    private const float OuterFaces = 9.7f;

    private static Vector3 ArchPoint(float t, float margin = 0)
    {
        var round = Polygons.Direction(180 * t);
        float rise = MathF.Pow(MathF.Abs(round.Y), 0.6f);
        return new(round.X * (HoleHalfWidth + margin), float.Lerp(TroughBed, HoleTop + margin, rise), 0);
    }

    /// <summary>A strip with a low arch through its middle.</summary>
    private static void Pierce(MeshBuilder mesh, Vector2[] strip, float top)
    {
        float inner = strip[0].Y, outer = strip[2].Y;
        Seated(mesh, [strip[0], new(-HoleHalfWidth, inner), new(-HoleHalfWidth, outer), strip[3]], top);
        Seated(mesh, [new(HoleHalfWidth, inner), strip[1], strip[2], new(HoleHalfWidth, outer)], top);
        Seated(mesh, [new(-HoleHalfWidth, inner), new(HoleHalfWidth, inner), new(HoleHalfWidth, outer), new(-HoleHalfWidth, outer)],
            TroughBed);
        var arch = Enumerable.Range(0, 13).Select(i => ArchPoint(i / 12f)).Select(point => new Vector2(point.X, point.Y));
        using (mesh.On(Side.North))
            mesh.Panel([.. arch, new(-HoleHalfWidth - 0.001f, top), new(HoleHalfWidth + 0.001f, top)], inner, outer);

        // A dark lining, so that the hole reads as one from across the board.
        mesh.Colour = Stonework.Wall(0.3f);
        mesh.Surface(12, 1, (u, v) => ArchPoint(u, -0.05f) with { Z = float.Lerp(outer, inner, v) });
        mesh.Box(new(-HoleHalfWidth, TroughBed, inner), new(HoleHalfWidth, TroughBed + 0.05f, outer));
    }
}
