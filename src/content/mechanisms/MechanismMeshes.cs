using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The brasswork and the markings of mechanisms, in world units. Parts of a face are modelled on the west one.</summary>
internal static class MechanismMeshes
{
    /// <summary>How far from a channel's centre its doors hang (just beyond the water's end), and its wheels turn.</summary>
    public const float DoorReach = 9.8f, WheelReach = 6.9f;

    /// <summary>Low enough that a button stays under the bed of a channel on it, as in a solution shown at once.</summary>
    public const float ButtonHeight = 0.95f;

    /// <summary>A round tablet of radius 1.</summary>
    public static readonly Mesh Badge = new(mesh => mesh.Lathe(16, new(1, 0), new(1, 0.08f), new(0.92f, 0.14f), new(0, 0.14f)));

    /// <summary>A cog of radius 1, lying flat.</summary>
    public static readonly Mesh Gear = new(mesh =>
    {
        const int Teeth = 9;
        var outline = Enumerable.Range(0, Teeth * 4).Select(i => Polygons.Direction(90f * i / Teeth) * (i % 4 < 2 ? 1 : 0.78f));
        mesh.Prism([.. outline], 0, 0.12f);
    });

    /// <summary>Flat and pointing along +z, within a radius of 1.</summary>
    public static readonly Mesh Arrow = new(mesh => mesh.Prism(
        [new(0, 1), new(-0.8f, 0.05f), new(-0.3f, 0.05f), new(-0.3f, -0.9f), new(0.3f, -0.9f), new(0.3f, 0.05f),
            new(0.8f, 0.05f)],
        0, 0.06f));

    /// <summary>A flat arrow that runs three quarters round, the way that a positive yaw turns, within a radius of 1.</summary>
    public static readonly Mesh CurvedArrow = new(mesh =>
    {
        const float Tail = 300, Neck = 80, Tip = 20;
        mesh.Prism(
        [
            .. Polygons.Arc(default, 0.45f, Tail, Neck, 10), Polygons.Direction(Neck) * 0.1f, Polygons.Direction(Tip) * 0.75f,
            Polygons.Direction(Neck) * 1.15f, .. Polygons.Arc(default, 0.8f, Neck, Tail, 10),
        ], -0.03f, 0.03f);
    });

    /// <summary>A band just proud of a cell's sides, so that it shows whatever stands in the cell.</summary>
    public static readonly Mesh Belt = new(mesh => EachSide(mesh, () =>
        mesh.Box(new(-10.3f, -0.3f, -10.3f), new(-9.1f, 0.8f, 10.3f), 0.2f)));

    /// <summary>A cap on each of two opposite corners of a piece's top.</summary>
    public static readonly Mesh Caps = new(mesh =>
    {
        mesh.Box(new(4.6f, -1.4f, 4.6f), new(10.25f, 0.12f, 10.25f), 0.12f);
        mesh.Box(new(-10.25f, -1.4f, -10.25f), new(-4.6f, 0.12f, -4.6f), 0.12f);
    });

    /// <summary>The four corners of a cell, as marked on the ground.</summary>
    public static readonly Mesh Brackets = new(mesh => EachSide(mesh, () =>
        mesh.Prism(
            [new(9.2f, 9.2f), new(3.5f, 9.2f), new(3.5f, 7.9f), new(7.9f, 7.9f), new(7.9f, 3.5f), new(9.2f, 3.5f)], 0, 0.3f)));

    /// <summary>A pair of toothed rails from one cell's centre to the next, along +z.</summary>
    public static readonly Mesh Rails = new(mesh =>
    {
        foreach (float x in (float[])[-6, 6])
        {
            mesh.Box(new(x - 0.45f, 0, -1), new(x + 0.45f, 0.35f, Cell.Width + 1));
            for (float z = 0; z <= Cell.Width; z += 2.5f)
                mesh.Box(new(x - 0.95f, 0, z - 0.45f), new(x + 0.95f, 0.5f, z + 0.45f));
        }
    });

    /// <summary>A threaded post at each corner of a cell, one storey high.</summary>
    public static readonly Mesh Screws = new(mesh => EachSide(mesh, () =>
    {
        using var corner = mesh.Place(new(9.7f, 0, 9.7f));
        var thread = Enumerable.Range(0, 11).Select(i => new Vector2(i % 2 == 0 ? 0.5f : 0.85f, Cell.Storey * i / 10));
        mesh.Lathe(6, [.. thread, new(0, Cell.Storey)]);
    }));

    /// <summary>An upright arrowhead at each corner of a cell.</summary>
    public static readonly Mesh Finials = new(mesh => EachSide(mesh, () =>
    {
        using var corner = mesh.Place(new(9.7f, 0, 9.7f));
        mesh.Lathe(8, new(0, 0), new(1.7f, 0), new(0, 3));
    }));

    public static readonly Mesh PlateBed = new(mesh => mesh.Box(new(-9.4f, 0, -9.4f), new(9.4f, 0.45f, 9.4f), 0.2f));

    /// <summary>The coil that a plate's button rides on.</summary>
    public static readonly Mesh Coil = new(mesh => mesh.Tube(
        5, 48, t => new Vector3(float.CosPi(t * 6) * 6.9f, 0.3f + t * ButtonHeight, float.SinPi(t * 6) * 6.9f), _ => 0.33f));

    public static readonly Mesh Button =
        new(mesh => mesh.Lathe(28, new(6.6f, 0), new(6.6f, 0.55f), new(6.1f, 0.9f), new(0, 0.9f)));

    /// <summary>One half of a button that works two links.</summary>
    public static readonly Mesh HalfButton =
        new(mesh => mesh.Prism([.. Polygons.Arc(new(0.15f, 0), 6.5f, -90, 90, 12)], 0, 0.9f, 0.25f));

    public static readonly Mesh Lamp = new(mesh => mesh.Lathe(10, new(1.6f, 0), new(1.6f, 0.9f), new(1, 1.6f), new(0, 1.8f)));

    /// <summary>Paddles round the z axis, as wide as a trough.</summary>
    public static readonly Mesh Paddles = new(mesh =>
    {
        for (int paddle = 0; paddle < 4; paddle++)
        {
            using var turned = mesh.Place(default, new(0, 0, 45 * paddle));
            mesh.Box(new(-2.7f, -0.16f, -3.7f), new(2.7f, 0.16f, 3.7f));
        }
    });

    /// <summary>The frame of a door: two jambs and a lintel.</summary>
    public static readonly Mesh DoorFrame = new(mesh =>
    {
        foreach (float z in (float[])[-TroughHalfWidth, TroughHalfWidth])
            mesh.Box(new(-10.3f, TroughBed, z - 0.55f), new(-8.3f, Top + 0.5f, z + 0.55f), 0.2f);
        mesh.Box(new(-10.3f, Top - 0.3f, -TroughHalfWidth), new(-8.9f, Top + 0.5f, TroughHalfWidth), 0.2f);
    });

    /// <summary>One leaf of a door, hinged on the y axis and reaching along +z.</summary>
    public static readonly Mesh DoorLeaf = new(mesh =>
    {
        for (int plank = 0; plank < 3; plank++)
        {
            mesh.Colour = Colour.White.Shaded(plank == 1 ? 0.86f : 1);
            mesh.Box(new(-0.4f, TroughBed, plank * 1.33f), new(0.4f, Top - 0.35f, plank * 1.33f + 1.33f), 0.12f);
        }
    });

    /// <summary>The bar across a door, hinged on the x axis and reaching along -z.</summary>
    public static readonly Mesh DoorBar =
        new(mesh => mesh.Box(new(-0.4f, -0.6f, -2 * TroughHalfWidth - 0.8f), new(0.4f, 0.6f, 0.8f), 0.2f));

    /// <summary>The hoop that water runs through to open a door.</summary>
    public static readonly Mesh Hoop = new(mesh => mesh.Tube(
        6, 20, t => new Vector3(0, 0.6f + float.SinPi(t * 2) * 2.8f, float.CosPi(t * 2) * 4.1f), _ => 0.75f));

    /// <summary>Hazard stripes round a piece, in the frame of a wall: 0.01 to its sides, and 0.02 down along -z.</summary>
    public static readonly Mesh Stripes = new(mesh =>
    {
        using var upright = mesh.Place(new(0, 0, -0.02f), new(90, 0, 0), new Vector3(0.00105f, 0.02f, 0.00105f));
        EachSide(mesh, () =>
        {
            for (int stripe = 0; stripe < 8; stripe++)
            {
                mesh.Colour = stripe % 2 == 0 ? Colour.Hex(0xFF3020) : Colour.White;
                mesh.Box(new(-10, 0, stripe * 2.375f - 9), new(-9, 1.02f, (stripe + 1) * 2.375f - 9));
            }
        });
    });

    private static void EachSide(MeshBuilder mesh, Action model)
    {
        for (int side = 0; side < 4; side++)
        {
            using var turned = mesh.Place(default, new(0, 90 * side, 0));
            model();
        }
    }
}
