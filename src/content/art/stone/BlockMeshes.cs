using static Acequia.Content.Carving;
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The blocks that carry no trough: supports, turf, sources' towers and the tiles along the board's side.</summary>
public static class BlockMeshes
{
    public const float DaisTop = Top + 1.5f;

    public static readonly Mesh Plain = BodyMesh(mesh => Block(mesh, 1));

    /// <summary>
    /// A block that things stand on. Its walls are of a darker stone than the same material elsewhere, so that a piece
    /// on it never reads as one tall piece of its stone, nor as standing on the ground beside it.
    /// </summary>
    public static readonly Mesh Support = BodyMesh(mesh => Block(mesh, SupportShade));

    public const float SupportShade = 0.64f;
    public static readonly Mesh Turfed = BodyMesh(TurfedBlock);

    /// <summary>The bare outline of a cell, for what only the designer sees.</summary>
    public static readonly Mesh Ghost = BodyMesh(mesh => mesh.Slab(WallHalf, Foot, Top));

    /// <summary>A surveyor's striped pole with a vane to each side, which shows the designer the floor marker.</summary>
    public static readonly Mesh SurveyFlag = BodyMesh(mesh =>
    {
        var (red, white) = (Colour.Hex(0xE8504A), Colour.Hex(0xFFFAF0));
        mesh.Colour = white;
        mesh.Slab(3, Foot, Foot + 1, 0.4f);
        for (int band = 0; band < 5; band++)
        {
            mesh.Colour = band % 2 == 0 ? red : white;
            mesh.Slab(0.7f, Foot + band * 3, Foot + band * 3 + 3);
        }

        mesh.Colour = Colour.Hex(0xFFC23D);
        mesh.Box(new(-3.5f, Foot + 11, -0.2f), new(3.5f, Foot + 14.5f, 0.2f));
        mesh.Box(new(-0.2f, Foot + 11, -3.5f), new(0.2f, Foot + 14.5f, 3.5f));
    });

    /// <summary>A tower that is round towards the east.</summary>
    public static readonly Mesh HalfCylinder = BodyMesh(mesh =>
    {
        mesh.Prism(HalfRound(WallHalf + 0.1f), Foot, CapFoot + 0.6f, 0.3f);
        mesh.Colour = Stonework.Trim();
        mesh.Prism(HalfRound(CapHalf + 0.1f), CapFoot + 0.3f, Top + 0.4f, Bevel);

        static Vector2[] HalfRound(float radius) =>
            [.. Polygons.Arc(default, radius, -90, 90, 14), new(-radius, radius), new(-radius, -radius)];
    });

    /// <summary>The stepped stand of a source's emblem.</summary>
    public static readonly Mesh Dais = new(mesh =>
    {
        mesh.Ring(4, 7, Top, Top + 0.9f, sides: 28);
        mesh.Colour = Stonework.Trim();
        mesh.Lathe(24, new(5.2f, Top), new(5.2f, DaisTop - 0.3f), new(4.9f, DaisTop), new(4, DaisTop));

        // Dark, so that even the palest water's emblem stands out.
        mesh.Colour = Stonework.Wall(0.36f);
        mesh.Disc(4.2f, DaisTop + 0.05f);
    });

    public static readonly Mesh DaisRing = new(mesh => mesh.Ring(3.1f, 4.4f, DaisTop, DaisTop + 0.45f, sides: 24));

    /// <summary>A source's mouth on the east face: a dark opening in a brass frame, over a lip.</summary>
    public static readonly Mesh Spout = new(mesh =>
    {
        const float Sill = WaterLevel - 0.35f, Lintel = 1.5f, Outer = SpoutHalfWidth + 0.9f, Back = WallHalf - 1;
        mesh.Box(new(Back, Sill - 0.8f, -Outer), new(SpoutReach, Sill, Outer), 0.25f);
        mesh.Box(new(Back, Lintel, -Outer - 0.3f), new(HalfWidth + 0.8f, Lintel + 1, Outer + 0.3f), 0.3f);
        mesh.Box(new(Back, Lintel + 0.2f, -1), new(HalfWidth + 1.05f, Top + 0.2f, 1), 0.3f);
        foreach (float z in (float[])[-Outer, SpoutHalfWidth])
        {
            mesh.Box(new(Back, Sill - 0.4f, z), new(HalfWidth + 0.5f, Lintel + 0.4f, z + 0.9f), 0.25f);
            mesh.Box(new(Back, Sill - 0.4f, z), new(SpoutReach, WaterLevel + 0.7f, z + 0.9f), 0.25f);
        }

        mesh.Colour = Colour.White.Shaded(0.12f);
        mesh.Box(new(Back, Sill, -SpoutHalfWidth), new(HalfWidth + 0.1f, Lintel, SpoutHalfWidth));
    });

    /// <summary>A lateral tile on the east face, on the footing that fills the rest of its cell.</summary>
    public static readonly Mesh Lateral = BodyMesh(LateralWall);

    public static readonly Mesh TurfedLateral = BodyMesh(mesh =>
    {
        LateralWall(mesh);
        var scatter = new Scatter(5);
        for (float z = -8; z <= 8; z += 2.65f)
            mesh.Ball(new(HalfWidth - 1.6f, Top + 0.3f, z), new Vector3(1.6f, scatter.Between(1.1f, 1.7f), 1.9f), 8);

        // Clipped box fills the footing, so that it is not taken for somewhere to stand a piece.
        for (float x = -5.4f; x < 5; x += 7.4f)
        {
            for (float z = -5.6f; z < 6; z += 5.6f)
                mesh.Ball(new(x, Foot + 2.2f, z), new Vector3(3.1f, scatter.Between(2.3f, 3), 2.9f), 10);
        }
    });

    /// <summary>One storey of facing for the board's side below the ground.</summary>
    public static readonly Mesh Edge = new(mesh => mesh.Box(new(-HalfWidth, Foot, -0.2f), new(HalfWidth, Top - 0.2f, 0.2f)));

    private static void Block(MeshBuilder mesh, float shade)
    {
        mesh.Colour = Stonework.Wall(shade);
        mesh.Slab(WallHalf, Foot + SeamHeight, CapFoot + 0.3f, 0.3f);
        mesh.Colour = SeamShade;
        mesh.Slab(WallHalf, Foot, Foot + SeamHeight, 0.1f);
        mesh.Colour = Stonework.Trim();
        mesh.Slab(CapHalf, CapFoot, Top);

        // An inlaid band tells a whole top from a row of capstones.
        mesh.Colour = Stonework.Trim(0.8f);
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.On(side);
            mesh.Cap([new(6.6f, -6.6f), new(7.2f, -7.2f), new(7.2f, 7.2f), new(6.6f, 6.6f)], Top + 0.04f, Vector3.UnitY);
        }
    }

    private const float KerbWidth = 1.6f;

    private static void TurfedBlock(MeshBuilder mesh)
    {
        mesh.Slab(WallHalf, Foot + SeamHeight, CapFoot + 0.6f, 0.3f);
        var wall = mesh.Colour;
        mesh.Colour = SeamShade;
        mesh.Slab(WallHalf, Foot, Foot + SeamHeight, 0.1f);
        mesh.Colour = wall;

        // A kerb of pale stone round the turf, a little over it, shows that the grass tops a block a storey high and is
        // not the ground beside it, which has none.
        // Wide and pale enough to read by moonlight too.
        mesh.Colour = Stonework.Wall(1.7f);
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.On(side);
            mesh.Box(new(CapHalf - KerbWidth, CapFoot + 0.2f, -CapHalf), new(CapHalf, Top + 0.3f, CapHalf - KerbWidth), 0.25f);
        }

        mesh.Colour = Stonework.Trim();
        mesh.Slab(CapHalf - KerbWidth + 0.1f, CapFoot + 0.2f, Top - 0.1f, 0.3f);
        mesh.Colour = Stonework.Trim(0.85f);
        var scatter = new Scatter(3);
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.On(side);
            for (float z = -8; z <= 8; z += 2.65f)
                mesh.Ball(new(WallHalf - 0.2f, CapFoot + 0.3f, z), new(0.45f, scatter.Between(0.7f, 1.2f), 1.7f), 6);
        }
    }

    private static void LateralWall(MeshBuilder mesh)
    {
        mesh.Slab(WallHalf, Foot, Foot + 0.9f, 0.3f);
        mesh.Box(new(HalfWidth - 2.8f, Foot, -HalfWidth), new(HalfWidth - 0.2f, CapFoot + 0.8f, HalfWidth), 0.2f);
        mesh.Colour = Stonework.Trim();
        mesh.Box(new(HalfWidth - 3.2f, CapFoot + 0.4f, -HalfWidth), new(HalfWidth, Top, HalfWidth), 0.4f);
    }
}
