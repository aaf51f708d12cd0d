using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The cuts that the stone meshes share. Each is made about a piece's centre, in world units.</summary>
public static class Carving
{
    /// <summary>Where the wall ends and the capstone begins.</summary>
    public const float CapFoot = Top - 1.5f;

    /// <summary>The capstone overhangs the wall a little, and stops just short of its neighbour's.</summary>
    public const float WallHalf = HalfWidth - 0.25f, CapHalf = HalfWidth - 0.03f;

    public const float Bevel = 0.5f;

    /// <summary>
    /// The foot of a body's walls is a course of dark stone under a groove, so that where one piece stands on another a
    /// dark seam parts them, and a stack reads as two pieces, also where the two are of one stone and one colour.
    /// </summary>
    public const float SeamHeight = 1.5f;

    /// <summary>
    /// Under a channel that course is set in under the wall, so that where it stands on another piece or a block the
    /// pale edge of the lower one's top shows as a ledge between them, in the shadow of the one above: the eye finds two
    /// tops, one over the other. A plain block keeps its foot flush, so that it still wholly covers the paving under it.
    /// </summary>
    public const float SeamHalf = WallHalf - 0.9f;

    /// <summary>The vertex colour of that course, as dark as a shadow.</summary>
    public static readonly Colour SeamShade = Stonework.Wall(0.16f);

    /// <summary>Turns what is modelled on the east face to another.</summary>
    public static MeshBuilder.Placement On(this MeshBuilder mesh, Side side) => mesh.Place(default, new(0, YawFromEast(side), 0));

    public static float YawFromEast(Side side) => (side - Side.East) * 90;

    /// <summary>A square slab about the upright axis.</summary>
    public static void Slab(this MeshBuilder mesh, float half, float bottom, float top, float bevel = Bevel) =>
        mesh.Box(new(-half, bottom, -half), new(half, top, half), bevel);

    /// <summary>A flat ring with softened shoulders.</summary>
    public static void Ring(this MeshBuilder mesh, float inner, float outer, float bottom, float top, int sides = 20)
    {
        float shoulder = MathF.Min((outer - inner) / 4, (top - bottom) / 2);
        mesh.Lathe(sides, new(outer, bottom), new(outer, top - shoulder), new(outer - shoulder, top),
            new(inner + shoulder, top), new(inner, top - shoulder), new(inner, bottom));
    }

    public static void Disc(this MeshBuilder mesh, float radius, float height) =>
        mesh.Lathe(20, new(radius, height), new(0, height));

    /// <summary>An outline of (z, y) points standing parallel to the east face, between two values of x.</summary>
    public static void Panel(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float fromX, float toX, float bevel = 0)
    {
        using var upright = mesh.Place(default, new(-90, -90, 0));
        mesh.Prism(outline, fromX, toX, bevel);
    }

    /// <summary>
    /// An arrowhead on the east face, pointing up (1) or down (-1). It keeps above the dark course at the foot, which is
    /// set in under the wall.
    /// </summary>
    public static void Chevron(this MeshBuilder mesh, float way)
    {
        Vector2[] outline = [new(0, 1.7f), new(-3, -0.4f), new(-3, -1.7f), new(0, 0.1f), new(3, -1.7f), new(3, -0.4f)];
        mesh.Panel([.. outline.Select(point => new Vector2(point.X, point.Y * way - 0.9f))], WallHalf - 0.3f, CapHalf, 0.1f);
    }

    /// <summary>
    /// Calls for each stone that stands between one open side and the next, anticlockwise from above, turned so that
    /// it begins at the east face. It is told how many quarter turns it spans.
    /// </summary>
    public static void BetweenOpenings(this MeshBuilder mesh, IReadOnlyCollection<Side> open, Action<int> stone)
    {
        foreach (var side in open.Where(Sides.IsLateral))
        {
            using var turned = mesh.On(side);
            stone(Enumerable.Range(1, 4).First(quarters => open.Contains(side.Turned(-quarters))));
        }
    }

    /// <summary>The outline of a stone between two openings: round the cell's edge, then back along an inner edge.</summary>
    public static Vector2[] Bank(int quarters, float half, float opening, IEnumerable<Vector2> innerEdge) =>
    [
        new(half, opening),
        .. Enumerable.Range(0, quarters).Select(corner => Turned(new(half, half), corner)),
        Turned(new(half, -opening), quarters),
        .. innerEdge,
    ];

    /// <summary>The arc of a circle about the centre that lies between two openings, from the second back to the first.</summary>
    public static IEnumerable<Vector2> ArcBack(int quarters, float radius, float opening)
    {
        float gap = float.RadiansToDegrees(MathF.Asin(opening / radius)), span = quarters * 90 - 2 * gap;
        return Polygons.Arc(default, radius, gap + span, gap, (int)MathF.Ceiling(span / 12));
    }

    /// <summary>A square slab with a round hole through it.</summary>
    public static void PiercedSlab(this MeshBuilder mesh, float half, float radius, float bottom, float top)
    {
        foreach (var side in (Side[])[Side.East, Side.West])
        {
            using var turned = mesh.On(side);
            mesh.Prism(Bank(2, half, 0, ArcBack(2, radius, 0)), bottom, top);
        }
    }

    private static Vector2 Turned(Vector2 point, int quarters) =>
        quarters == 0 ? point : Turned(new(-point.Y, point.X), quarters - 1);
}
