namespace Acequia.Content;

/// <summary>The water of a pool's spouts, low fountains, stars and tall fountains.</summary>
internal static class FountainSprays
{
    // Drops a second in one strand: enough for the stretched drops to join up.
    private const float StrandRate = 21;

    // Every spout's launch has this much lift that the rules' changes of velocity leave alone.
    private const float BaseLift = 6;

    private const float TallLift = 20;

    private static readonly Material Drops = Materials.Droplet();
    private static readonly Material NightDrops = Glowing(Materials.Droplet());

    private static readonly Strand[] Single = [new(0), new(0, Blur: 0.7f)];
    private static readonly Strand[] Plume = [new(0, Reach: 0, Blur: 2.2f), new(0, 0.9f, 0, Blur: 3)];

    /// <summary>A plain arc.</summary>
    public static ByColour<Template> Spout { get; } = Family("Chorro", (root, colour) => Dances.Teach(
        root, [AddSpout(root, colour, Single, 13, 6.5f, ownNight: true)],
        Dances.Sway, (2, Dances.Breathe), (3, Dances.Leap), (4, Dances.Loop)));

    /// <summary>A long arc, for a pool of two cells or more.</summary>
    public static ByColour<Template> LongSpout { get; } = ArcFamily("ChorroB", Single, 17, 11, ownNight: true);

    /// <summary>A high, narrow arc.</summary>
    public static ByColour<Template> HighSpout { get; } = ArcFamily("ChorroC", Single, 22, 4, ownNight: false);

    /// <summary>A fan of five low arcs.</summary>
    public static ByColour<Template> Fan { get; } =
        ArcFamily("ChorroD", [.. Enumerable.Range(-2, 5).Select(i => new Strand(i * 19, 1 - Math.Abs(i) * 0.09f))], 11, 7,
            ownNight: false);

    /// <summary>An upright plume with a small crown.</summary>
    public static ByColour<Template> Candle { get; } = Family("ChorroE", (root, colour) =>
        TeachUpright(root, AddSpout(root, colour, [.. Plume, .. new Strand(0, 0.62f).Round(4)], 19, 2.2f, ownNight: true)));

    public static ByColour<Template> Tall { get; } = Family("Font", (root, colour) =>
        BuildTall(root, colour, [.. Plume, .. new Strand(0, 0.74f).Round(8)]));

    public static ByColour<Template> Big { get; } = Family("Big", (root, colour) =>
        BuildTall(root, colour, [.. Plume, .. new Strand(0, 0.82f, 0.6f).Round(6), .. new Strand(30, 0.55f, 1.2f).Round(6)]));

    /// <summary>Four arcs that bow inwards from a ring.</summary>
    public static ByColour<Template> Low { get; } = RingFamily("Big2", 4, Nozzles.RingRadius, 0, Single);

    /// <summary>The same, with a small arc outwards from each nozzle.</summary>
    public static ByColour<Template> Double { get; } =
        RingFamily("Big3", 4, Nozzles.RingRadius, 0,
            [new(0, 1.25f, 0.75f), new(0, 1.25f, 0.75f, Blur: 0.7f), new(180, 0.7f, 0.65f)]);

    /// <summary>Two arcs that bow to each other down a narrow pool.</summary>
    public static ByColour<Template> Edge { get; } =
        RingFamily("Big11", 2, Nozzles.EdgeRadius, -2, [new(0, 1.1f), new(0, 1.1f, Blur: 0.7f)]);

    /// <summary>Four arcs outwards from the middle or, when spread, inwards from a wide ring.</summary>
    public static ByColour<Template> Star { get; } = Family("Estr1", (root, colour) =>
    {
        root.LocalScale = new Vector3(Nozzles.StarRadius / 16);
        var sprays = AddStar(root, colour, 15, 8);
        root.Add(new changeColorE { chorro = [.. sprays.Select(spray => spray.Entity)] });
        root.Add(new Fitting(() =>
        {
            foreach (var spray in sprays.Where(spray => spray.Entity.LocalPosition != Vector3.Zero))
            {
                spray.Entity.LocalRotation *= Rotations.FromYaw(180);
                spray.IsTethered = true;
            }
        }));
        Dances.Teach(root, sprays, Dances.Turn, (2, Dances.Chase), (3, Dances.Weave));
    });

    /// <summary>Four arcs from the top of a stone fountain or, where there is none, of a pillar of water.</summary>
    public static ByColour<Template> HighStar { get; } = Family("Estr2", (root, colour) =>
    {
        var sprays = AddStar(root, colour, 7, 8);
        root.Add(new Fitting(() =>
        {
            if (StoneFountain.Near(root, 1) is not { } stone)
            {
                StandingWater.AddPillar(root, colour);
                return;
            }

            foreach (var spray in sprays)
                spray.Entity.Position = stone.Mouth.Position;
        }));
    });

    /// <summary>A few drops that bubble from a mouth.</summary>
    public static void AddBubbler(Entity parent, WaterColour colour, Vector3 mouth)
    {
        World.Current.Objects.Build(() =>
        {
            var spray = AddJet(parent, colour, [Plume[0], .. new Strand(0, 0.8f).Round(3)], 10, 1.6f, rate: 0.6f);
            spray.Entity.Position = mouth;
            Colourise(spray.Entity, spray, colour, ownNight: false);
        });
    }

    private static Material Glowing(Material material)
    {
        material.Glow = 1;
        return material;
    }

    private static ByColour<Template> Family(string name, Action<Entity, WaterColour> build) =>
        new(colour => new Template(name + colour, root => build(root, colour)));

    private static ByColour<Template> ArcFamily(string name, Strand[] strands, float lift, float reach, bool ownNight) =>
        Family(name, (root, colour) =>
            Dances.Teach(root, [AddSpout(root, colour, strands, lift, reach, ownNight)], Dances.Sway, (2, Dances.Breathe)));

    private static ByColour<Template> RingFamily(string name, int count, float radius, float shift, Strand[] strands) =>
        Family(name, (root, colour) => BuildRing(root, colour, count, radius, shift, strands));

    private static void BuildRing(Entity root, WaterColour colour, int count, float radius, float shift, Strand[] strands)
    {
        var sprays = new Spray[count];
        for (int i = 0; i < count; i++)
        {
            sprays[i] = AddJet(root, colour, strands, 13, 6.2f);
            var nozzle = sprays[i].Entity;
            nozzle.LocalRotation = Rotations.FromYaw(360f * i / count);
            nozzle.LocalPosition = Vector3.Transform(new Vector3(0, 0.8f, radius), nozzle.LocalRotation) + Vector3.UnitX * shift;
            Colourise(nozzle, sprays[i], colour, ownNight: false);
        }

        Dances.Teach(root, sprays, Dances.Sway, (2, Dances.Breathe), (3, Dances.Chase));
    }

    private static Spray[] AddStar(Entity root, WaterColour colour, float lift, float reach) => [.. Sides.Lateral.Select(side =>
    {
        var spray = AddJet(root, colour, [new(0, Start: 0.6f)], lift, reach, rate: 1.5f);
        spray.Entity.Name = "quendrill";
        spray.Entity.LocalRotation = Rotations.FromYaw(side.Turned(1).InwardYaw());
        Colourise(spray.Entity, spray, colour, ownNight: false);
        return spray;
    })];

    private static Spray AddSpout(Entity root, WaterColour colour, Strand[] strands, float lift, float reach, bool ownNight)
    {
        var spray = AddJet(root, colour, strands, lift, reach);
        (spray.Entity.LocalPosition, spray.Entity.LocalRotation) = (new(0, 0.7f, 0), Rotations.FromYaw(225));
        Colourise(root, spray, colour, ownNight);
        return spray;
    }

    /// <summary>The rules place a tall fountain by its height; its water starts at the stone's mouth, or at the pool.</summary>
    private static void BuildTall(Entity root, WaterColour colour, Strand[] strands)
    {
        var spray = AddJet(root, colour, strands, TallLift, 1);
        Colourise(root, spray, colour, ownNight: false);
        TeachUpright(root, spray);
        root.Add(new Fitting(() =>
        {
            float centre = root.Piece().Position.Y;
            var stone = StoneFountain.Near(root, 1);
            var mouth = spray.Entity.Position = stone?.Mouth.Position ?? root.Position.WithY(centre + PoolLook.Level);
            float crest = MathF.Max(centre + 10 + 0.8f * root.LocalPosition.Y - mouth.Y, 7);
            spray.Lift = Spray.SpeedFor(crest) / (BaseLift + TallLift);

            // The crown comes down inside a single cell, unless the fountain stands where cells meet.
            float flight = (0.74f * Spray.SpeedFor(crest) + Spray.SpeedFor(0.55f * crest + mouth.Y - centre)) / Spray.Gravity;
            float radius = root.LocalPosition.WithY(0).Length() switch { > 12 => 9, > 2 and < 8 => 2.4f, _ => 5.4f };
            var emitter = spray.Entity.Require<ParticleEmitter>();
            emitter.VelocityOverLifetime = emitter.VelocityOverLifetime with { Z = -radius / flight };
            StandingWater.AddColumn(root, colour, spray);
            if (stone is not null)
                StandingWater.Overflow(root, colour, stone);
        }));
    }

    private static void TeachUpright(Entity root, Spray spray) =>
        Dances.Teach(root, [spray], Dances.Turn, (2, Dances.Breathe), (5, Dances.Geyser), (6, Dances.Blossom), (7, Dances.Whirl));

    private static Spray AddJet(Entity parent, WaterColour colour, Strand[] strands, float lift, float reach, float rate = 1)
    {
        var jet = new Entity("chorro", parent);
        var emitter = jet.Add(new ParticleEmitter(Drops)
        {
            Rate = StrandRate * rate * strands.Length,
            Lifetime = 3,
            StartVelocity = new(0, BaseLift, 0),
            VelocityOverLifetime = new(0, lift, -reach),
            Size = 0.72f,
            Stretch = 0.07f,
            SortingOrder = (int)colour,
        });
        bool night = World.Current.Stage.Lighting.Sky == Backdrops.NightSky;
        jet.Add(new chorroNight { Chorro = jet, material1 = NightDrops, tipoChorro = night ? "night" : "" });
        return jet.Add(new Spray(emitter, strands));
    }

    /// <param name="ownNight">It takes the spouts' gradient, with their night palette.</param>
    private static void Colourise(Entity holder, Spray spray, WaterColour colour, bool ownNight)
    {
        var ps = spray.Entity.Require<ParticleEmitter>();
        JetGradient gradient = ownNight ? new changeColorP { ps = ps } : new changeColorU { ps = ps };
        var water = WaterLook.Of[colour].Surface.Colour;
        gradient.color = colour;
        (gradient.color1, gradient.color2) = (Colour.Lerp(water, Colour.White, 0.3f), Colour.Lerp(water, Colour.White, 0.55f));
        holder.Add(gradient);
    }
}
