/*
 * Builds one template for each numbered fountain from a table of measures. Carve turns a design
 * into a single stone mesh of plinth, stems and dishes, and Make hangs that mesh, the brass mouth
 * and an entity for each bowl from one frame. The bowls and the mouth are published through
 * StoneFountain, which is how StandingWater finds where to put its water. FitBetweenWalls then
 * works on the frame alone, so stone, bowls and mouth narrow together.
 */
namespace Acequia.Content;

/// <summary>The carved fountains that stand in pools: stems with bowls, each under its number.</summary>
internal static class StoneFountains
{
    private const float Base = -2.45f;

    // From the middle of a cell to just inside the coping of its walls.
    private const float VeilRoom = 6.4f;

    /// <summary>
    /// Its lip lies at height 0, so the position of the entity that shows it is the point where the
    /// water leaves.
    /// </summary>
    private static readonly Mesh Mouth = new(mesh =>
        mesh.Lathe(10, new(0.9f, -1.5f), new(1.15f, -1.1f), new(0.6f, -0.6f), new(0.8f, 0), new(0.45f, 0), new(0, -0.4f)));

    /// <summary>
    /// Numbers must differ, or ToDictionary throws. Tiers must run from the lowest up: Carve stacks
    /// them in that order, and StandingWater takes the last bowl for the topmost.
    /// </summary>
    public static IReadOnlyDictionary<int, Template> All { get; } = new Design[]
    {
        new(1, -0.69f, Top: 16.6f, [new(14.4f, 4.3f)]),
        new(2, -0.83f, Top: 16.5f, [new(6.4f, 5), new(11.8f, 3.3f)]),
        new(4, -0.69f, Top: 14.5f, []) { IsObelisk = true },
        new(5, -0.35f, Top: 14.8f, [new(12.6f, 4.5f)]) { Petals = 8 },
        new(6, 0, Top: 14.5f, [new(10.8f, 6.2f)]) { Scale = new(1.1f, 1, 1.1f), Base = -3 },
        new(7, -0.69f, Top: 11.4f, [new(9.2f, 7.2f)]),
        new(8, -0.71f, Top: 19.8f, [new(6.8f, 7), new(12.4f, 5), new(17.6f, 3)]) { Petals = 10 },
        new(9, -0.69f, Top: 16.6f, [new(7.2f, 2.6f), new(14.4f, 4.3f)]) { Petals = 6 },
        new(10, -0.69f, Top: 11.4f, [new(9.2f, 7.2f)]) { Petals = 12 },
        new(13, -4.29f, Top: 11.4f, [new(9.2f, 7)]) { Scale = new(1, 0.4f, 1), Oval = 1.4f },
        new(14, -4.29f, Top: 14.5f, [new(10.8f, 7.6f)]) { Scale = new(1, 0.4f, 1.2f), Oval = 1.35f, Petals = 14 },
        new(15, -4.29f, Top: 11.4f, [new(9.2f, 7)]) { Scale = new(1, 0.4f, 1), Oval = 1.4f, Petals = 10 },
    }.ToDictionary(design => design.Number, Make);

    private static Template Make(Design design)
    {
        // Made outside the template's builder, so the fountains built from one design share one
        // mesh.
        var stone = new Mesh(mesh => Carve(mesh, design));
        return new Template($"Fuente{design.Number}", root =>
        {
            var frame = Placing.Undo(root, new(0, design.Height, 0), Vector3.Zero, design.Scale);
            frame.Show(stone, PoolLook.Marble);
            // The scale carries the bowl's radius, so that water modelled for a rim of radius 1
            // fits it; height stays unscaled.
            Bowl[] bowls = [.. design.Tiers.Select(tier => new Entity("taza", frame, new(0, tier.Rim, 0))
            {
                LocalScale = new(tier.Radius, 1, tier.Radius * design.Oval),
            }.Add(new Bowl()))];
            // Must sit on the root, as StoneFountain.Near looks only at the direct children of the
            // piece.
            root.Add(new StoneFountain { Mouth = frame.Show(Mouth, Stonework.Brass, new(0, design.Top, 0)), Bowls = bowls });
            root.Add(new Fitting(() => FitBetweenWalls(root, frame, bowls)));

            // A fountain without bowls wears its first band round the foot of the stem instead.
            // The second and third are asked for only when their bowls exist.
            Entity Band(int tier) => tier < bowls.Length
                ? bowls[tier].Entity.ShowScaled(PoolLook.Ring, Stonework.Brass, new(0, -0.55f, 0), new(1.03f, 2, 1.03f))
                : frame.ShowScaled(PoolLook.Ring, Stonework.Brass, new(0, 3, 0), new(2.9f, 3, 2.9f));
            root.Add(new colorCilindro
            {
                cilindro = Band(0),
                cilindroB = bowls.Length > 1 ? Band(1) : null,
                cilindroC = bowls.Length > 2 ? Band(2) : null,
                material = PoolLook.Wanted,
                materialC = PoolLook.Wanted,
            });
        });
    }

    /// <summary>
    /// A fountain that stands half-way across a cell whose walls close it in on both hands is narrowed until the veils
    /// of its bowls come down inside them. A pool only one cell wide has no room for the widest bowls.
    /// </summary>
    private static void FitBetweenWalls(Entity root, Entity frame, Bowl[] bowls)
    {
        if (bowls.Length == 0 || root.Piece().Get<ControlPiezaC>() is not { } block)
            return;
        var offset = root.Position - block.Entity.Position;
        foreach (var (across, hand) in (ReadOnlySpan<(Vector3, Side)>)[(Vector3.UnitX, Side.West), (Vector3.UnitZ, Side.North)])
        {
            // Measured along this axis only, so a fountain may be half-way across one axis and
            // off-centre on the other.
            bool isHalfWay = MathF.Abs(Vector3.Dot(offset, across)) <= 1;
            if (!isHalfWay || !IsClosed(block.lado[hand]) || !IsClosed(block.lado[hand.Opposite()]))
                continue;
            // Uses world scale. A widest bowl of 7.2 gives 7.2 * 1.19 = 8.57, which is over 6.4,
            // so the frame shrinks to 0.75 along this axis; one of 5 gives 5.95 and is left alone.
            float reach = bowls.Max(bowl => Vector3.Dot(bowl.Entity.Scale, across)) * StandingWater.VeilReach;
            if (reach > VeilRoom)
                frame.LocalScale *= Vector3.One - across * (1 - VeilRoom / reach);
        }

        // An empty side and both kinds of post leave the cell open there.
        static bool IsClosed(int code) => code is not (0 or WallCode.Post or WallCode.LowPost);
    }

    private static void Carve(MeshBuilder mesh, Design design)
    {
        // The plinth closes at height 3 in the middle, while the first stem starts at 2.6, so no
        // gap shows between them.
        mesh.Lathe(16, new(3, design.Base), new(3, 1.5f), new(2.6f, 2), new(2.6f, 2.6f), new(0, 3));
        if (design.IsObelisk)
        {
            foreach (var side in Sides.Lateral)
            {
                // Disposed at the end of each pass, so each face gets its own turn and the cap
                // below gets none.
                using var turned = mesh.Place(Vector3.Zero, new(0, side.OutwardYaw(), 0));
                mesh.Surface(1, 1, (u, v) =>
                    (new Vector3(2 * u - 1, 0, 1) * float.Lerp(1.7f, 0.8f, v)).WithY(float.Lerp(2.5f, design.Top - 1.5f, v)));
            }

            // Caps the shaft, whose four faces end at Top - 1.5, inside this box. Tiers are not
            // carved for an obelisk, so its list must stay empty.
            mesh.Box(new(-1.2f, design.Top - 2.2f, -1.2f), new(1.2f, design.Top - 1.4f, 1.2f), 0.25f);
            return;
        }

        float foot = 2.6f, girth = 1.7f;
        foreach (var tier in design.Tiers)
        {
            // Wider bowls are deeper: a radius of 7 gives 2.64. The stem runs 0.3 past the dish's
            // underside so that the two join.
            float depth = 1.1f + tier.Radius * 0.22f;
            Baluster(mesh, foot, tier.Rim - depth + 0.3f, girth);
            Dish(mesh, tier, depth, design);
            (foot, girth) = (tier.Rim - 0.9f, girth * 0.75f);
        }

        // Ends 0.2 above the bottom of the brass mouth, which hides the joint.
        Baluster(mesh, foot, design.Top - 1.3f, girth);
    }

    private static void Baluster(MeshBuilder mesh, float foot, float top, float girth)
    {
        // Radius as a share of the girth, and height as a share of the way from foot to top, so
        // one profile serves stems of any length.
        Vector2[] outline = [new(1.1f, 0), new(0.65f, 0.1f), new(0.95f, 0.22f), new(1.05f, 0.34f), new(0.8f, 0.52f),
            new(0.55f, 0.75f), new(0.6f, 0.88f), new(1, 1)];
        mesh.Lathe(12, [.. outline.Select(point => new Vector2(point.X * girth, float.Lerp(foot, top, point.Y)))]);
    }

    private static void Dish(MeshBuilder mesh, Tier tier, float depth, Design design)
    {
        // As shares of the radius and of the depth: up the outside, over the rim and down to the middle.
        Vector2[] outline =
        [
            new(0.1f, -1), new(0.5f, -0.85f), new(0.82f, -0.52f), new(1, -0.14f),
            new(0.98f, 0), new(0.76f, 0), new(0.58f, -0.32f), new(0, -0.5f),
        ];
        // Four columns to a petal land on its crest, its trough and the two points midway, the
        // fewest that keep the wave's full depth.
        mesh.Surface(design.Petals == 0 ? 24 : design.Petals * 4, outline.Length - 1, (u, v) =>
        {
            float along = v * (outline.Length - 1);
            // At v = 1 along is 7, so without the limit index + 1 would run past the last of the
            // eight points.
            int index = Math.Min((int)along, outline.Length - 2);
            var point = Vector2.Lerp(outline[index], outline[index + 1], along - index);
            // Swings the radius by a twentieth either way. Petals is a whole number, so the wave
            // meets itself where u wraps from 1 to 0.
            float petal = design.Petals == 0 ? 1 : 1 + 0.05f * float.CosPi(2 * u * design.Petals);
            var round = Polygons.Direction(-360 * u) * point.X * tier.Radius * petal;
            return new(round.X, tier.Rim + point.Y * depth, round.Y * design.Oval);
        });
    }

    private readonly record struct Tier(float Rim, float Radius);

    /// <param name="Height">
    /// With <see cref="Scale"/>, the builder's usual placing, for which the other measures are given.
    /// </param>
    private sealed record Design(int Number, float Height, float Top, Tier[] Tiers)
    {
        public Vector3 Scale { get; init; } = new(0.1f);
        public float Base { get; init; } = StoneFountains.Base;

        /// <summary>How much longer its bowls are along z.</summary>
        public float Oval { get; init; } = 1;

        /// <summary>
        /// Zero leaves the rim plain.
        /// </summary>
        public int Petals { get; init; }
        public bool IsObelisk { get; init; }
    }
}
