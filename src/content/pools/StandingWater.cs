namespace Acequia.Content;

/// <summary>
/// The unbroken water of a fountain: what brims in its bowls, the veils that fall from them, and the core of its jet.
/// </summary>
internal static class StandingWater
{
    // A bowl's water finds its stone even when the stone has moved to the middle of a side.
    private const float Reach = 11;

    /// <summary>How far from a bowl's middle its veil comes down, for a bowl of radius 1.</summary>
    public const float VeilReach = 1.19f;

    private const int Ribbons = 10;
    private const float PourSeconds = 1.1f;

    /// <summary>The water inside a rim of radius 1.</summary>
    private static readonly Mesh Dome = new(mesh =>
    {
        (float Radius, float Height, float Clear)[] rings =
            [(0, 0.25f, 0.2f), (0.4f, 0.15f, 1), (0.6f, 0.1f, 0.8f), (0.78f, 0.05f, 0.25f)];
        mesh.Grid(24, rings.Length - 1, (column, row) =>
        {
            var round = Polygons.Direction(15 * column);
            mesh.Colour = Colour.White with { A = rings[row].Clear };
            return mesh.Vertex(new(round.X * rings[row].Radius, rings[row].Height, round.Y * rings[row].Radius), Vector3.UnitY,
                round * 0.5f);
        });
    });

    /// <summary>Ribbons that slip over a rim of radius 1 and fall one unit, leaving the stone to be seen between them.</summary>
    private static readonly Mesh Bell = new(mesh =>
    {
        for (int ribbon = 0; ribbon < Ribbons; ribbon++)
        {
            mesh.Surface(1, 8, (u, v) =>
            {
                float fall = MathF.Max(0, v * 8 - 1) / 7, width = float.Lerp(0.42f, 0.26f, fall);
                float radius = MathF.Min(0.74f + v * 2.6f, 1.06f) + (VeilReach - 1.06f) * fall;
                var round = Polygons.Direction(360f / Ribbons * (ribbon + (u - 0.5f) * width)) * radius;
                return new(round.X, 0.03f - 1.03f * fall * fall, round.Y);
            });
        }
    });

    /// <summary>A jet's core, one unit high.</summary>
    private static readonly Mesh Core = new(mesh => mesh.Tube(8, 6, t => Vector3.UnitY * t, t => 0.5f + 0.35f * t));

    /// <summary>A patch of foam where each ribbon lands.</summary>
    private static readonly Mesh Patches = new(mesh =>
    {
        for (int ribbon = 0; ribbon < Ribbons; ribbon++)
        {
            var landing = Polygons.Direction(360f / Ribbons * ribbon) * VeilReach;
            mesh.Rectangle(new(landing.X, 0, landing.Y), Vector3.UnitZ * 0.3f, Vector3.UnitX * 0.3f);
        }
    });

    /// <summary>Fills the bowl that it is placed on, and bubbles from the mouth above the topmost one.</summary>
    public static ByColour<Template> Brimming { get; } = Fitting.ForEachWater("Esfera", (root, colour) =>
    {
        var stone = StoneFountain.Near(root, Reach);
        if (stone?.Bowls.MinBy(bowl => MathF.Abs(bowl.Entity.Position.Y - root.Position.Y)) is not { } nearest)
            return;
        if (nearest == stone.Bowls[^1] && !nearest.Water.Exists())
            FountainSprays.AddBubbler(root, colour, stone.Mouth.Position);
        Fill(root, colour, nearest);
    });

    /// <summary>Lets a veil fall from every bowl of the fountain that it is placed on.</summary>
    public static ByColour<Template> Veils { get; } = Fitting.ForEachWater("Big1", (root, colour) =>
    {
        var bowls = StoneFountain.Near(root, Reach)?.Bowls ?? [];
        for (int i = 0; i < bowls.Count; i++)
        {
            Pour(root, colour, bowls, i);
            if (i < bowls.Count - 1)
                Fill(root, colour, bowls[i]);
        }
    });

    /// <summary>A tall jet's water gathers in the bowls under it and runs over.</summary>
    public static void Overflow(Entity owner, WaterColour colour, StoneFountain stone)
    {
        for (int i = 0; i < stone.Bowls.Count; i++)
        {
            Fill(owner, colour, stone.Bowls[i]);
            Pour(owner, colour, stone.Bowls, i);
        }
    }

    /// <summary>The core of an upright jet, which rises and sinks with its drops.</summary>
    public static void AddColumn(Entity owner, WaterColour colour, Spray spray)
    {
        var core = At(owner, spray.Entity.Position).Show(Core, Flowing(colour, 14, 0.45f));
        void Follow(float _) => core.LocalScale = new(1, float.Lerp(core.LocalScale.Y, 0.9f * spray.Crest, 0.06f), 1);
        core.Add(new Animator().Play(new Clip(1, Follow) { Loops = true }));
    }

    /// <summary>A pillar of water from the pool up to its owner.</summary>
    public static void AddPillar(Entity owner, WaterColour colour)
    {
        var foot = owner.Position.WithY(PoolSurface(owner));
        At(owner, foot).ShowScaled(Core, Flowing(colour, 8, 0.1f), Vector3.Zero,
            new(1.3f, owner.Position.Y - foot.Y + 0.8f, 1.3f));
    }

    private static float PoolSurface(Entity water) => water.Piece().Position.Y + PoolLook.Level;

    private static void Fill(Entity owner, WaterColour colour, Bowl bowl)
    {
        if (bowl.Water.Exists())
            return;
        bowl.Water = At(owner, bowl.Entity.Position, bowl.Entity.Rotation);
        bowl.Water.ShowScaled(Dome, WaterLook.Of[colour].Surface, Vector3.Zero, bowl.Entity.Scale.WithY(1));
    }

    /// <summary>A veil falls to the first bowl below that is wide enough to catch it, or to the pool.</summary>
    private static void Pour(Entity owner, WaterColour colour, IReadOnlyList<Bowl> bowls, int index)
    {
        var rim = bowls[index].Entity;
        if (bowls[index].Veil.Exists())
            return;
        var catcher = bowls.Take(index).LastOrDefault(below => below.Entity.Scale.X > rim.Scale.X);
        float drop = rim.Position.Y - (catcher?.Entity.Position.Y + 0.4f ?? PoolSurface(owner));
        var material = Flowing(colour, drop * 1.6f, 0.08f);
        var veil = bowls[index].Veil = At(owner, rim.Position, rim.Rotation);
        veil.ShowScaled(Bell, material, Vector3.Zero, rim.Scale.WithY(drop));
        var froth = veil.Show(Patches, WaterLook.Of[colour].Foam, new(0, 0.1f - drop, 0));
        froth.LocalScale = rim.Scale.WithY(1);
        veil.Add(new Animator().Play(new Clip(PourSeconds, t =>
        {
            material.Parameters = material.Parameters with { X = 1 - t * t };
            froth.Active = t >= 1;
        })));
    }

    private static Material Flowing(WaterColour colour, float length, float dissolving)
    {
        var material = WaterLook.Of[colour].Stream.Copy();

        // Paler than the pool, or it would be lost against it.
        material.Colour = Colour.Lerp(material.Colour, Colour.White, 0.55f);
        material.Parameters = new Vector4(0, length, dissolving, 0);
        return material;
    }

    /// <summary>An upright, unscaled object at a point of the world, which goes when its owner does.</summary>
    private static Entity At(Entity owner, Vector3 position, Quaternion? rotation = null)
    {
        var frame = Placing.Undo(owner);
        return new Entity("agua", frame, frame.ToLocal(position)) { Rotation = rotation ?? frame.Rotation };
    }
}
