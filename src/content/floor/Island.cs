/*
 * Builds the scenery round a block of tiles from generated meshes, kept by size so that floors of
 * equal size share them. Build finds or makes the shape, sets its entities beside the tiles'
 * parent, and hands the cliff, keel and ground plane to a Terrain, which stretches or moves them
 * as tiles sink. Shore walks once round the tiles' outline, and the lawn, rock and plants are laid
 * along it. Outline points are Vector2 values that At turns into x and z, relative to the island's
 * middle.
 */
namespace Acequia.Content;

/// <summary>The floating island round a floor: a rim of grass with flowers and lanterns, over a cliff hung with vines.</summary>
public sealed class Island
{
    /// <summary>How far the grass reaches beyond the tiles.</summary>
    public const float RimWidth = 8;

    /// <summary>How far the rock falls sheer, when no tile is sunk, before it tapers to the keel.</summary>
    public const float CliffDepth = 13;

    /// <summary>
    /// Sets with the stride how many points a corner's fan gets, rounded up: 6 at a stride of 2, 4
    /// at 3, 2 at 8.
    /// </summary>
    private const float CornerLength = 11;
    private const float CragWidth = 8;

    /// <summary>
    /// The key counts the workshop ring too, so a board of 8 with a ring shares its shape with one
    /// of 10 without.
    /// </summary>
    private static readonly Dictionary<(int, int), Island> BySize = [];
    private static readonly Colour Rock = Colour.Hex(0xC48A63);

    // The largest boards are gardens of their own season.
    private static readonly Material[] Lawns =
        [.. new[] { 0x74AE41, 0x62AB55, 0x8DB03E, 0x5FA447 }.Select(rgb => Materials.Stone(Colour.Hex(rgb), StonePattern.Grass))];

    private static readonly Material Strata = new("matte") { CastsShadow = false };
    private static readonly Material Greenery = new("matte");

    private static readonly Material MoonlitLawn = Materials.Stone(Colour.Hex(0x5FAE6A), StonePattern.Grass);
    private static readonly Material MoonlitGreenery = new("matte") { Colour = Colour.Hex(0xD6F2FF), Glow = 0.1f };

    private readonly Vector2 half;
    private readonly Mesh lawn, cliff, keel, plants, ground;

    private Island(int columns, int rows)
    {
        // Set before the meshes, whose builders read it.
        half = new Vector2(columns, rows) * PieceParts.HalfWidth;
        (lawn, cliff, keel, plants) = (new(Lawn), new(Cliff), new(Keel), new(Plants));
        ground = new(mesh =>
        {
            mesh.Colour = Rock.Shaded(0.5f);
            mesh.Rectangle(default, Vector3.UnitZ * half.Y, Vector3.UnitX * half.X);
        });
    }

    /// <summary>Puts an island round the tiles of a floor.</summary>
    public static Floor Build(Entity piso, Vector3 middle, int columns, int rows)
    {
        if (!BySize.TryGetValue((columns, rows), out var shape))
            BySize[(columns, rows)] = shape = new Island(columns, rows);

        var island = new Entity("Island", piso.Parent, middle);
        var lawn = new Entity("Lawn", island).Add(new MeshRenderer(shape.lawn, Lawns[0]));
        lawn.Entity.Add(new ConfigSuelo1 { material = Lawns });
        var plants = new Entity("Plants", island).Add(new MeshRenderer(shape.plants, Greenery));
        // The other two corners get their fixed bushes in Plants, at the same 3.4 beyond the
        // tiles.
        foreach (var corner in (Vector2[])[new(1, -1), new(-1, 1)])
            Lanterns.Place(island, At(corner * (shape.half + new Vector2(3.4f)), 0));
        NightLights.Fireflies(island, At(shape.half * 1.25f, 7));

        // Hangs from the floor's parent, not the island, so Terrain's heights for it count from
        // there. Floor.Build passes a middle at Floor.Level, which starts the plane at -8; Terrain
        // only ever lowers it.
        var underFloor = new Entity("customPlane", piso.Parent, middle.Raised(-8 - Floor.Level));
        underFloor.Add(new MeshRenderer(shape.ground, Strata));
        // The keel is modelled with its top at height 0, and Terrain moves it down to the cliff's
        // foot on its first frame.
        var keel = PieceParts.Model(island, "Keel", shape.keel, Strata);
        island.Add(new Terrain(piso, PieceParts.Model(island, "Cliff", shape.cliff, Strata), keel, underFloor));
        return new Floor(piso, underFloor, [(lawn, MoonlitLawn), (plants, MoonlitGreenery)]);
    }

    private static Vector3 At(Vector2 level, float height) => new(level.X, height, level.Y);

    /// <summary>Points round the edge of the tiles, each with its way out; those of a corner fan out from one point.</summary>
    private List<(Vector2 Point, Vector2 Outward)> Shore(float stride)
    {
        var shore = new List<(Vector2, Vector2)>();
        Vector2[] corners = [half, half * new Vector2(-1, 1), -half, half * new Vector2(1, -1)];
        for (int i = 0; i < 4; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            int fan = (int)MathF.Ceiling(CornerLength / stride), steps = (int)(Vector2.Distance(from, to) / stride);
            // Stops short of the full quarter turn, because the edge's first step adds that
            // direction from the same point. Halfway round, the way out is 1.17 long, which fills
            // out the corner.
            for (int step = 0; step < fan; step++)
            {
                float round = (float)step / fan;
                shore.Add((from, Polygons.Direction(90 * (i + round)) * (1 + 0.17f * float.SinPi(round))));
            }

            // Leaves out the far corner, where the next fan begins. Steps are rounded down, so an
            // edge of 25 at a stride of 8 gets three, 8.33 apart.
            for (int step = 0; step < steps; step++)
                shore.Add((Vector2.Lerp(from, to, (float)step / steps), Polygons.Direction(90 * (i + 1))));
        }

        return shore;
    }

    private void Lawn(MeshBuilder mesh)
    {
        // Reach, height, and how far the surface has turned from up to outwards, in degrees.
        (float Reach, float Height, float Turn)[] profile =
            [(0, -1.5f, -90), (0, -0.1f, 0), (RimWidth - 1.3f, -0.1f, 0), (RimWidth - 0.3f, -0.5f, 45), (RimWidth, -1.4f, 90),
                (RimWidth - 1.2f, -2.6f, 150)];
        var shore = Shore(2);
        mesh.Grid(shore.Count, profile.Length - 1, (column, row) =>
        {
            // The remainder brings the last column back to the first point and closes the ring.
            var ((point, outward), (reach, height, turn)) = (shore[column % shore.Count], profile[row]);
            // Taken from the edge point alone, so a whole corner fan shares one value. It shifts
            // the rim by up to 0.56, but only from row 2 on: the first two rows stay straight
            // against the tiles.
            float wave = MathF.Sin(point.X * 0.21f + point.Y * 0.17f) + 0.6f * MathF.Sin(point.X * 0.53f - point.Y * 0.61f);
            float sag = row >= 4 ? 0.35f * MathF.Sin(point.X * 1.1f + point.Y * 1.2f) : 0;
            // X is the upward part and Y the outward: -90 faces the tiles, 0 the sky, and 150 down
            // and out under the lip.
            var normal = Polygons.Direction(turn);
            mesh.Colour = Colour.White.Shaded(row >= 4 ? 0.82f : 1);
            return mesh.Vertex(At(point + outward * (reach + (row >= 2 ? 0.35f * wave : 0)), height + sag),
                At(outward * normal.Y, normal.X));
        });
    }

    private void Cliff(MeshBuilder mesh)
    {
        Vector3[][] ledges = [Ledge(0, RimWidth - 1.3f, -1, 0), Ledge(1, RimWidth - 0.6f, -6.5f, 1.1f), CliffFoot(-CliffDepth)];
        Crags(mesh, ledges, topShade: 0.82f, footShade: 1.05f);

        // The inside of the rim shows beside a sunk tile.
        mesh.Colour = Rock.Shaded(0.7f);
        foreach (var side in Sides.Lateral)
        {
            var outward = side.Direction();
            // Crossed with the upward half-edge this points inwards, towards the tiles. The wall
            // spans heights -13 to -0.3, so its top is hidden behind the lawn's inner edge, which
            // reaches down to -1.5.
            var along = Vector3.Cross(outward, Vector3.UnitY) * At(half, 0);
            mesh.Rectangle((outward * At(half + new Vector2(0.05f), 0)).WithY(-CliffDepth / 2 - 0.15f), along,
                Vector3.UnitY * (CliffDepth / 2 - 0.15f));
        }
    }

    private void Keel(MeshBuilder mesh)
    {
        float depth = 0.55f * MathF.Min(half.X, half.Y) + 12;
        Vector3[][] ledges =
            [CliffFoot(0), Tapered(3, 0.99f, 0.26f), Tapered(4, 0.76f, 0.58f), Tapered(5, 0.4f, 0.85f), Tapered(6, 0, 1.15f)];
        Crags(mesh, ledges, topShade: 1, footShade: 0.85f);

        // Width shrinks x and z towards the middle; the last ledge, at 0, closes the keel on its
        // axis, about 1.15 times depth down.
        Vector3[] Tapered(int seed, float width, float down) =>
            [.. Ledge(seed, 1, -depth * down, 2.6f).Select(point => point * new Vector3(width, 1, width))];
    }

    /// <summary>
    /// Cliff and keel both use this ledge with the same seed, so their outlines meet. It is
    /// flattened because Terrain scales the cliff's height: a tile sunk to -20 makes the depth 25,
    /// and foot and keel both land at -25.
    /// </summary>
    private Vector3[] CliffFoot(float height) => [.. Ledge(2, RimWidth - 1.8f, 0, 1.3f).Select(point => point.WithY(height))];

    private Vector3[] Ledge(int seed, float reach, float height, float roughness)
    {
        // A fixed seed gives the same points on each call, which the shared cliff foot relies on.
        var scatter = new Scatter(seed);
        return [.. Shore(CragWidth).Select(shore =>
            At(shore.Point + shore.Outward * reach, height) + scatter.InBall() * roughness * 1.4f)];
    }

    private static void Crags(MeshBuilder mesh, Vector3[][] ledges, float topShade, float footShade)
    {
        var scatter = new Scatter(ledges.Length);
        for (int level = 1; level < ledges.Length; level++)
        {
            var (upper, lower) = (ledges[level - 1], ledges[level]);
            // Needs at least three ledges, all of equal length, since two would divide zero by
            // zero. The cliff's two bands take 0.82 and 1.05.
            float shade = float.Lerp(topShade, footShade, (level - 1f) / (ledges.Length - 2));
            for (int i = 0; i < upper.Length; i++)
            {
                int next = (i + 1) % upper.Length;
                mesh.Colour = Rock.Shaded(shade * scatter.Between(0.9f, 1.08f));
                Crag(upper[i], upper[next], lower[i]);
                Crag(upper[next], lower[next], lower[i]);
            }
        }

        // The order of the corners tells the outside, which holds for an overhang too.
        void Crag(Vector3 a, Vector3 b, Vector3 c) => mesh.Facet(a, b, c, inside: a - Vector3.Cross(b - a, c - a));
    }

    private void Plants(MeshBuilder mesh)
    {
        // Seeded by size, and each draw shifts those after it, so adding or reordering one
        // replants the rest of the rim.
        var gardener = new Gardener(mesh, (int)(half.X * 3 + half.Y));
        foreach (var (point, outward) in Shore(3))
        {
            var at = At(point + outward * gardener.Between(2, RimWidth - 2), -0.1f);
            float lot = gardener.Between(0, 1);
            if (lot < 0.06f)
                gardener.Bush(At(point + outward * 4.6f, -0.3f), gardener.Between(2, 2.9f), blossoms: lot < 0.03f ? 6 : 0);
            else if (lot < 0.33f)
                gardener.Flowers(at, 4, 1.4f, height: 1.3f);
            else if (lot < 0.7f)
                gardener.Tuft(at);

            // Vines are drawn apart from the plants above, so about 27% of points get a pair
            // whatever grows there.
            if (gardener.Between(0, 1) > 0.27f)
                continue;
            using var edge = mesh.Place(At(point + outward * (RimWidth + 0.2f), -0.7f),
                Rotations.ToEuler(Rotations.Facing(At(outward, 0))), new(1.25f));
            gardener.Strand(default, gardener.Between(3, 12), blossom: 0.04f);
            gardener.Strand(Vector3.UnitX * 1.3f, gardener.Between(2, 6), blossom: 0.04f);
        }

        foreach (float corner in (float[])[-1, 1])
            gardener.Bush(At((half + new Vector2(3.4f)) * corner, -0.3f), 3, blossoms: 7);
    }
}
