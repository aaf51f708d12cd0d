using static Acequia.Content.Carving;
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>Arches, and the frame, walls and columns of a walled block.</summary>
public static class ArchMeshes
{
    /// <summary>How far from the centre a wall's inner face stands.</summary>
    public const float WallInside = 7.2f;

    private const float Span = 6.4f, Spring = -1.9f, Crown = CapFoot - 0.5f, Face = WallHalf - 0.1f;

    /// <summary>
    /// The south-east quarter of an arch: a pillar, the two half arches that spring from it, and its share of the deck.
    /// </summary>
    public static readonly Mesh Pillar = BodyMesh(mesh =>
    {
        Vector2[] halfArch =
            [.. Curve(0, Span, 90, 180), new(-Span, Foot), new(-WallHalf, Foot), new(-WallHalf, CapFoot), new(0, CapFoot)];
        mesh.Panel(halfArch, Span, WallHalf - 0.02f);
        using (mesh.On(Side.South))
            mesh.Panel([.. halfArch.Select(point => point with { X = -point.X })], Span, WallHalf + 0.02f);

        mesh.Colour = Stonework.Trim();
        mesh.Box(new(0, CapFoot, -CapHalf), new(CapHalf, Top, 0), 0.3f);
        mesh.Box(new(Span - 0.3f, Foot, -CapHalf), new(CapHalf, Foot + 0.8f, 0.3f - Span), 0.2f);
        mesh.Box(new(Span - 0.3f, Spring - 0.3f, -CapHalf), new(CapHalf, Spring + 0.3f, 0.3f - Span), 0.2f);
    });

    /// <summary>
    /// A deck on four posts. The posts stand on the dark course that every piece's foot has, so that a walled block on
    /// another, or on the ground, plainly ends where its posts do.
    /// </summary>
    public static readonly Mesh Frame = BodyMesh(mesh =>
    {
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.On(side);
            mesh.Box(new(7.6f, Foot + SeamHeight, 7.6f), new(WallHalf, CapFoot + 0.3f, WallHalf), 0.3f);
            mesh.Colour = SeamShade;
            mesh.Box(new(7.9f, Foot, 7.9f), new(SeamHalf + 0.3f, Foot + SeamHeight, SeamHalf + 0.3f), 0.1f);
            mesh.Colour = Stonework.Wall();
        }

        mesh.Colour = Stonework.Trim();
        mesh.Slab(CapHalf, CapFoot, Top);
    });

    public static readonly Mesh Core = BodyMesh(mesh =>
    {
        mesh.Slab(HalfWidth - 1, Foot + SeamHeight, CapFoot, 0);
        mesh.Colour = SeamShade;
        mesh.Slab(HalfWidth - 1.2f, Foot, Foot + SeamHeight, 0);
    });

    public static readonly Mesh Cornice = new(mesh =>
    {
        mesh.Colour = Stonework.Trim(0.85f);
        mesh.Slab(HalfWidth + 0.3f, CapFoot - 0.2f, CapFoot + 0.6f, 0.3f);
    });

    public static readonly Mesh SolidWall = Wall(mesh => mesh.Box(new(WallInside, Foot, -8), new(Face, CapFoot, 8)));

    public static readonly Mesh Arch = Wall(mesh => Arcade(mesh, Span, 0));

    /// <summary>Two small arches over a sill.</summary>
    public static readonly Mesh Windows = Wall(mesh =>
    {
        Arcade(mesh, 2.9f, -3.7f, 3.7f);
        Sill(mesh);
    });

    /// <summary>An arch over a sill that holds back the water inside.</summary>
    public static readonly Mesh WaterArch = Wall(mesh =>
    {
        Arcade(mesh, Span, 0);
        Sill(mesh);
    });

    public static readonly Mesh StillWater = new(mesh => mesh.Slab(WallInside + 0.2f, Foot, Foot + 1.1f, 0));

    public static readonly Mesh RoundColumn = Column(14, [new(1.9f, -3), new(2, -1.5f), new(1.8f, 0.8f)]);
    public static readonly Mesh Baluster =
        Column(14, [new(1.6f, -3), new(2.2f, -2), new(2.2f, -1.2f), new(1.7f, 0), new(1.6f, 0.8f)]);
    public static readonly Mesh BandedColumn =
        Column(8, [new(1.9f, -3), new(1.9f, -1.6f), new(2.3f, -1.1f), new(1.9f, -0.6f), new(1.9f, 0.8f)]);

    private static Mesh Wall(Action<MeshBuilder> onEastFace) => new(mesh =>
    {
        using var turned = mesh.On(Side.North);
        onEastFace(mesh);
    });

    // A column's plinth sits on a dark course too, lower than a wall's, under the pale block it rises from.
    private const float ColumnSeam = 0.6f;

    private static Mesh Column(int sides, Vector2[] shaft) => new(mesh =>
    {
        using var corner = mesh.Place(new(-8.2f, 0, -8.2f));
        mesh.Colour = Stonework.Trim();
        mesh.Lathe(sides, shaft);
        mesh.Slab(2.1f, Foot + ColumnSeam, shaft[0].Y, 0.3f);
        mesh.Colour = SeamShade;
        mesh.Slab(1.9f, Foot, Foot + ColumnSeam, 0.1f);
        mesh.Colour = Stonework.Trim();
        mesh.Slab(2.1f, shaft[^1].Y, CapFoot + 0.2f, 0.3f);
    });

    private static void Arcade(MeshBuilder mesh, float span, params float[] middles) => mesh.Panel(
        [
            new(8, Foot), .. middles.Reverse()
                .SelectMany(z => (Vector2[])[new(z + span, Foot), .. Curve(z, span, 0, 180), new(z - span, Foot)]),
            new(-8, Foot), new(-8, CapFoot), new(8, CapFoot),
        ],
        WallInside, Face);

    private static void Sill(MeshBuilder mesh)
    {
        mesh.Colour = Stonework.Trim();
        mesh.Box(new(WallInside, Foot, -8), new(Face + 0.2f, Foot + 1.5f, 8), 0.25f);
    }

    private static IEnumerable<Vector2> Curve(float middle, float span, float from, float to) =>
        Polygons.Arc(default, 1, from, to, (int)(to - from) / 15)
            .Select(point => new Vector2(middle + point.X * span, Spring + point.Y * (Crown - Spring)));
}
