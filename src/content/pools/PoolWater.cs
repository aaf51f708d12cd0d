using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The level water of a pool cell. Its pattern lies in the world, so neighbouring cells show one surface.</summary>
internal static class PoolWater
{
    private const float Shallow = PoolLook.Floor + 0.25f, RiseSeconds = 0.9f;

    // Inside a wall, where the edge of the water cannot be seen.
    private const float WallReach = 8.4f;

    private static readonly Vector2 Drift = new(0.16f, 0.1f);

    /// <summary>The unit square from its south-west corner.</summary>
    private static readonly Mesh Sheet = new(mesh => mesh.Grid(1, 1, (x, z) => mesh.Vertex(new(x, 0, z), Vector3.UnitY, Drift)));

    /// <summary>Froth along a wall on the north side.</summary>
    private static readonly Mesh Shore = new(mesh => mesh.Grid(1, 1, (x, row) =>
    {
        mesh.Colour = Colour.White with { A = 1 - row * 0.8f };
        return mesh.Vertex(new(x - 0.5f, 0.02f, PoolLook.Inside - 1.5f + row * 1.6f), Vector3.UnitY, Drift);
    }));

    /// <summary>The water's rounded edge, running out along z and one unit down.</summary>
    private static readonly Mesh Brink = new(mesh => mesh.Grid(1, 5, (x, row) =>
    {
        var round = Polygons.Direction(90 - row * 18);
        mesh.Colour = Colour.White with { A = 1 - row * 0.11f };
        return mesh.Vertex(new(x - 0.5f, round.Y - 1, round.X * 2), new(0, round.Y + 0.5f, round.X), new(0, 0.2f + row * 0.16f));
    }));

    /// <summary>A pane in a covered block's roof, which shows that the pool under it is full.</summary>
    private static readonly Mesh Skylight = new(mesh => mesh.Grid(20, 1, (column, row) =>
    {
        var point = Polygons.Direction(18 * column) * row * 4.8f;
        mesh.Colour = Colour.White with { A = 1 - row * 0.8f };
        return mesh.Vertex(new(point.X, Top + 0.02f, point.Y), Vector3.UnitY, Drift);
    }));

    /// <summary>The first water, which runs over the floor from the inlet's side or spreads from the middle.</summary>
    public static ByColour<Template> Spreading { get; } = Family("Agua", (root, water) =>
    {
        var inlet = root.Parent!.Require<FuenteTest3>();
        var (min, max) = Extent(inlet);
        var start = new Vector2(inlet.origen.Direction().X, inlet.origen.Direction().Z) * WallReach;
        var sheet = Placing.Undo(root).Show(Sheet, water);
        sheet.Add(new Animator().Play(new Clip(WaterTemplates.SpreadSeconds, t =>
        {
            float spread = 0.05f + 0.95f * Ease.Out(t);
            Span(sheet, Vector2.Lerp(start, min, spread), Vector2.Lerp(start, max, spread), Shallow - 0.05f);
        })));
    });

    /// <summary>The full pool, which rises from the floor.</summary>
    public static ByColour<Template> Full { get; } = Family("AguaB", (root, water) =>
    {
        var inlet = root.Parent!.Require<FuenteTest3>();
        var (min, max) = Extent(inlet);
        var frame = Placing.Undo(root);
        var level = new Entity("nivel", frame);
        Span(level.Show(Sheet, water), min, max, 0);
        foreach (var side in Sides.Lateral)
            Edge(side, inlet, frame, level, water);
        if (inlet.tipoPieza == FountainKind.Pool && !inlet.agscr.origen[Side.Centre])
            frame.Show(Skylight, water);
        if (inlet.otherObject is { } feeder && feeder.NameHas(WaterSpheres.Landing))
            Churn(inlet, level);
        level.Add(new Animator().Play(new Clip(RiseSeconds, t =>
        {
            float depth = float.Lerp(Shallow, PoolLook.Level, Ease.InOut(t)) - PoolLook.Floor;
            level.LocalPosition = new(0, PoolLook.Floor + depth, 0);
            level.LocalScale = new(1, depth, 1);
        })));
    });

    /// <summary>Spray where the first water runs on into the next cell, on the inlet's left (1) or right (-1).</summary>
    public static ByColour<Template> Wash(int hand) => new(colour => new Template("AguaC", root =>
    {
        var edge = new Entity("gotas", root, new(0, PoolLook.Floor - 1, hand * HalfWidth));
        var drops = edge.Add(new ParticleEmitter(WaterLook.Of[colour].Drops)
        {
            Lifetime = 0.5f,
            Size = 0.9f,
            Area = new(6, 0, 0),
            StartVelocity = new(0, 6, hand * 4),
            Spread = new(2),
            Gravity = 26,
        });
        root.Add(new Animator().Play(new Clip(1.4f, t => drops.Rate = t is > 0.3f and < 1 ? 30 : 0)));
    }));

    private static ByColour<Template> Family(string name, Action<Entity, Material> build) =>
        Fitting.ForEachWater(name, (root, colour) =>
        {
            var surface = WaterLook.Of[colour].Surface;
            var deep = surface.Copy();
            build(root, deep);

            // Each time it is shown, as the water's colour and the time of day may have changed since it was made.
            root.Add(new WhenShown(() => deep.Colour = Deepened(surface)));
        });

    /// <summary>A pool is darker than running water, most of all by night, so that its fountains shine against it.</summary>
    private static Colour Deepened(Material surface) =>
        surface.Colour.Shaded(World.Current.Stage.Lighting.Sky == Backdrops.NightSky ? 0.76f : 0.92f);

    /// <summary>Foam under the fall that feeds the pool: the fall's own lies lower, at a channel's level.</summary>
    private static void Churn(FuenteTest3 inlet, Entity level)
    {
        var size = inlet.origen.IsLateral() ? new Vector3(7.5f, 0.2f, 3.2f) : new Vector3(5, 0.2f, 5);
        var foam = Froth.Patch(level, WaterLook.Of[inlet.color].Foam, (inlet.origen.Direction() * 5.5f).WithY(0.02f), size);
        foam.LocalRotation = Rotations.FromYaw(inlet.origen.OutwardYaw());
    }

    private static bool IsClosed(FuenteTest3 inlet, Side side) => inlet.rebose[side] || inlet.dirPlano[side] == 1;

    private static (Vector2 Min, Vector2 Max) Extent(FuenteTest3 inlet)
    {
        float Reach(Side side) => IsClosed(inlet, side) ? WallReach : HalfWidth;
        return (new(-Reach(Side.West), -Reach(Side.South)), new(Reach(Side.East), Reach(Side.North)));
    }

    private static void Span(Entity sheet, Vector2 min, Vector2 max, float height) =>
        (sheet.LocalPosition, sheet.LocalScale) = (new(min.X, height, min.Y), new(max.X - min.X, 1, max.Y - min.Y));

    /// <param name="level">Lies on the surface; its unit of height is the water's depth.</param>
    private static void Edge(Side side, FuenteTest3 inlet, Entity frame, Entity level, Material water)
    {
        float Reach(Side flank) => inlet.rebose[flank] ? WallReach : IsClosed(inlet, flank) ? PoolLook.Inside : HalfWidth;
        float right = Reach(side.Turned(1)), left = Reach(side.Turned(-1)), length = right + left;
        var middle = side.Turned(1).Direction() * (right - left) / 2;
        var edge = (inlet.rebose[side], IsClosed(inlet, side)) switch
        {
            (true, _) => level.ShowScaled(Brink, water, middle + side.Direction() * WallReach, new(length, 0.65f, 1)),
            (_, true) => level.ShowScaled(Shore, water, middle, new(length, 0.3f, 1)),

            // Just under the next cell's surface, which hides it once that has risen too.
            _ => level.ShowScaled(Brink, water, (middle + side.Direction() * HalfWidth).WithY(-0.015f), new(length, 1, 1)),
        };
        edge.LocalRotation = Rotations.FromYaw(side.OutwardYaw());

        // In a hole the water stands as low as in the channel outside.
        if (!inlet.rebose[side] && IsClosed(inlet, side) && inlet.agscr.origen[side])
        {
            var hole = new Entity("hueco", frame) { LocalRotation = edge.LocalRotation };
            Span(hole.Show(Sheet, water), new(-TroughHalfWidth, PoolLook.Inside), new(TroughHalfWidth, HalfWidth), WaterLevel);
        }
    }
}
