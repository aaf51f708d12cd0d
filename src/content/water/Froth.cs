namespace Acequia.Content;

/// <summary>White water: foam and spray, the unions where water is stopped, and the puddles where it seeps away.</summary>
public static class Froth
{
    /// <summary>Foam of no water in particular.</summary>
    public static readonly Material White = new("foam") { Blending = Blending.Alpha, TwoSided = true, RenderQueue = Material.Transparent + 2 };

    public static readonly Material WhiteDrops = Materials.Droplet(Colour.White with { A = 0.9f });

    /// <summary>A ridge of foam across a trough. It is placed beyond the face, facing the piece.</summary>
    public static readonly ByColour<Template> Union = new(colour => new Template("Union", root =>
    {
        var brim = new Vector3(0, ColourUnion.Depth + PieceParts.WaterLevel, ColourUnion.Reach - PieceParts.HalfWidth);
        var place = brim + new Vector3(0, 0.2f, 0.2f);
        var ridge = Patch(root, WaterLook.Of[colour].Foam, place, new Vector3(5.6f, 2.4f, 2.3f));
        ridge.Add(Spray(WhiteDrops, rate: 14, area: new Vector3(3.6f, 0, 0.4f), new Vector3(0, 8, 0)));
        SwellWhenShown(ridge);
    }));

    /// <summary>The boil where two waters land on one centre.</summary>
    public static readonly Template CentreUnion = new("UnionEsfera", root =>
    {
        var boil = Patch(root, White, new Vector3(0, 2, 0), new Vector3(5.6f, 6, 5.6f));
        boil.Add(Spray(WhiteDrops, rate: 40, area: new Vector3(3, 0, 3), new Vector3(0, 15, 0)));
        SwellWhenShown(boil);
    });

    /// <summary>The heavier spray of an overflow that lands in open water. It is placed with its +x away from the pool.</summary>
    public static readonly Template Splash = new("Splash", root =>
    {
        var splash = new Entity("spray", Anchor.Under(root));
        splash.Add(new WhenShown(() =>
        {
            var cascade = root.Parent!.Require<Cascade>();
            splash.Position = cascade.Entity.ToWorld(cascade.SeepPoint).Raised(PieceParts.WaterLevel - PieceParts.Top);
        }));
        splash.Add(Spray(WhiteDrops, rate: 24, area: new Vector3(0.6f, 0, 6), new Vector3(3, 13, 0)));
    });

    // A low dome of radius 1.
    private static readonly Mesh Dome = new(mesh => mesh.Grid(10, 2, (column, row) =>
    {
        var point = Polygons.Direction(36 * column) * (row * 0.53f);
        return mesh.Vertex(new Vector3(point.X, 0.3f - 0.075f * row * row, point.Y), Vector3.UnitY, (point + Vector2.One) / 2);
    }));

    // Water that runs out from the middle to an uneven rim.
    private static readonly Mesh Puddle = new(mesh => mesh.Grid(20, 1, (column, row) =>
    {
        var outwards = Polygons.Direction(18 * column);
        var point = outwards * row * (1 + 0.07f * float.SinPi(column * 0.3f) + 0.05f * float.CosPi(column * 0.5f));
        mesh.Colour = Colour.White with { A = row == 0 ? 1 : 0.05f };
        return mesh.Vertex(new Vector3(point.X, 0, point.Y), Vector3.UnitY, outwards * 0.8f);
    }));

    public static ColourUnion NewUnion() => new() { prefabUnion = Union, prefabUnionEsfera = CentreUnion };

    /// <summary>A patch of foam with radii on x and z. A y of 1 raises its middle by a third of a unit.</summary>
    public static Entity Patch(Entity parent, Material foam, Vector3 position, Vector3 size) =>
        new Entity("foam", parent, position) { LocalScale = size }.Add(new MeshRenderer(Dome, foam)).Entity;

    /// <summary>Drops thrown from an area, which fall back to about where they started.</summary>
    public static ParticleEmitter Spray(Material drops, float rate, Vector3 area, Vector3 velocity) => new(drops)
    {
        Rate = rate,
        Lifetime = 0.5f,
        Area = area,
        StartVelocity = velocity,
        Spread = new Vector3(9, 5, 9),
        Gravity = 44,
        Size = 0.48f,
        Growth = 0.5f,
        Stretch = 0.04f,
    };

    // Water that comes down on a shut lid is thrown off it on every side and falls past its edges, with no foam or
    // puddle on the lid, so that it never reads as going into the block: only the framed hole in its side does.
    public static ParticleEmitter RunOff(Material drops) => new(drops)
    {
        Rate = 80,
        Lifetime = 1.2f,
        Gravity = 44,
        Size = 0.6f,
        Growth = 0.7f,
        Stretch = 0.05f,
        Shaper = static (ref Particle drop, int number, ref Scatter scatter) =>
        {
            var outward = Polygons.Direction(360 * scatter.Next());
            drop.Origin = new Vector3(outward.X, 0.3f, outward.Y) * 1.5f;
            var speed = outward * scatter.Between(12, 18);
            drop.Velocity = new Vector3(speed.X, scatter.Between(6, 11), speed.Y);
        },
    };

    /// <summary>A puddle with radii on x and z, which spreads whenever it is shown.</summary>
    public static MeshRenderer Pool(Entity parent, Vector3 position, Vector3 size, WaterColour colour)
    {
        var puddle = new Entity("puddle", parent, position) { LocalScale = size };
        SwellWhenShown(puddle);
        return puddle.Add(new MeshRenderer(Puddle, WaterLook.Of[colour].Surface));
    }

    /// <summary>A cascade's seep marker, switched off: a puddle with radii along the fall and across it.</summary>
    public static Entity Seep(Cascade cascade, string name, Vector2 radii)
    {
        var marker = new Entity(name, cascade.Entity) { Active = false };
        marker.LocalRotation = Rotations.FromYaw(cascade.side.OutwardYaw());
        var size = new Vector3(radii.Y, 1, radii.X) / PieceParts.RootScale;

        // Made with the cascade, so that the first water to seep there finds it ready.
        var puddle = Pool(marker, default, size, cascade.color);
        var runOff = puddle.Entity.Add(RunOff(WaterLook.Of[cascade.color].Drops));
        runOff.Enabled = false;
        marker.Add(new WhenShown(() =>
        {
            puddle.Entity.LocalPosition = Vector3.UnitY * (0.1f - Falls.DipUnder(cascade)) / PieceParts.RootScale;
            puddle.Material = WaterLook.Of[cascade.color].Surface;

            // Water that falls on a jet block's lid is not taken in, so it leaves no puddle there and runs off.
            bool off = cascade.ClosedCentre()?.Piece().Get<ControlPiezaC>() is { tipoPieza: FountainKind.JetRelay };
            (puddle.Enabled, runOff.Enabled, runOff.Material) = (!off, off, WaterLook.Of[cascade.color].Drops);
        }));
        return marker;
    }

    private static void SwellWhenShown(Entity entity)
    {
        var full = entity.LocalScale;
        entity.Add(new Animator()).Play(new Clip(0.4f, share => entity.LocalScale = full * float.Lerp(0.2f, 1, Ease.Out(share))));
    }
}
