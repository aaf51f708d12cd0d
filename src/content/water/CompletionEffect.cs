/*
 * Plans the whole celebration once, on the first frame: OnFirstFrame measures the board, gathers
 * the claimed goals and queues each part with After. The goals, centre and radius are shared by
 * those parts, so they are filled before anything is queued. Ring-outs and rockets both end in
 * Burst and differ in the shaper that gives each particle its velocity. What they create hangs
 * under this component's entity.
 */
namespace Acequia.Content;

/// <summary>
/// The ten seconds between the last fountain filling and the box: each goal rings out in turn, a rainbow is drawn over
/// the garden, petals drift down, and the goals send up fireworks that end in one volley with the closing fanfare.
/// </summary>
public sealed class CompletionEffect : Component
{
    public static readonly Template Template = new("CompletionEffect", root =>
    {
        root.Add(new LevelComplete());
        root.Add(new CompletionEffect());
    });

    private const float FirstRocket = 1.3f, RocketGap = 0.55f, ClimbSeconds = 0.8f, Fanfare = 7;

    private static readonly Colour Gold = Colour.Hex(0xFFD66B);
    private static readonly Colour[] PetalColours = [Colour.Hex(0xFFB3CF), Colour.Hex(0xFF8FB1), Colour.Hex(0xFFF3E0), Gold];
    private static readonly Material Stars = Materials.Spark(), Beads = Materials.Droplet(), Flash = Materials.Halo();
    private static readonly Material Bow = new("rainbow") { Blending = Blending.Alpha, TwoSided = true };
    private static readonly Gradient Dying = new([(0, Colour.White)], [(0.6f, 1), (1, 0)]);
    private static readonly Gradient Passing = new([(0, Colour.White)], [(0, 0), (0.15f, 1), (0.8f, 1), (1, 0)]);

    private static readonly Mesh Arch = new(mesh =>
        mesh.Surface(40, 1, (u, v) => new Vector3(Polygons.Direction(180 - 180 * u) * float.Lerp(0.84f, 1, v), 0)));

    private readonly List<(Vector3 Place, Colour Colour)> goals = [];
    /// <summary>
    /// The fixed seed gives the same show each time, as long as the draws keep their order.
    /// </summary>
    private Scatter scatter = new(7);
    private Vector3 centre;
    private float radius;

    protected override void OnFirstFrame()
    {
        int size = Pack.Current?.BoardSize ?? 5;
        // Boards of every size end at Cell.Last, so the middle moves with the size and is taken
        // between the two corner cells.
        centre = (new Cell(Cell.First(size), 1, Cell.First(size)).Centre + new Cell(Cell.Last, 1, Cell.Last).Centre) / 2;
        radius = size * Cell.Width / 2;
        foreach (var claim in World.Objects.FindAll<InletSearch>())
        {
            // The type pattern covers both classes before the && conditions apply. Uncoloured
            // goals are left out, and alpha is forced to 1 whatever the emblem's own.
            if (claim is AguasControlB or AguasControl3 && claim.IsClaimed && claim.hayColor != WaterColour.None)
                goals.Add((claim.Entity.Position, WaterLook.Of[claim.hayColor].Emblem.Colour with { A = 1 }));
        }

        // Later steps divide by the count and take remainders of it, so the list must not stay
        // empty.
        if (goals.Count == 0)
            goals.Add((centre, Gold));
        for (int i = 0; i < goals.Count; i++)
        {
            var (place, colour) = goals[i];
            // The goals share one second: four of them ring at 0.2, 0.45, 0.7 and 0.95.
            After(0.2f + (float)i / goals.Count, () => RingOut(place, colour));
        }

        After(0.8f, DrawRainbow);
        After(2.5f, DropPetals);
        int rocket = 0;
        // Eight rockets leave, from 1.3 to 5.15 seconds; the last bursts at 5.95, which leaves a
        // pause before the volley.
        for (float at = FirstRocket; at < Fanfare - 2 * ClimbSeconds; at += RocketGap)
            LaunchAt(at, rocket++, scatter.InBall() * radius * 1.1f);
        for (int i = 0; i < 6; i++)
        {
            // Launched one climb early, the six burst from 7 to 7.35 seconds, evenly round the
            // garden.
            var round = Polygons.Direction(60 * i) * radius * 0.95f;
            LaunchAt(Fanfare - ClimbSeconds + 0.07f * i, rocket++, new Vector3(round.X, 0, round.Y));
        }
    }

    private static void OnShell(ref Particle particle, int number, ref Scatter scatter)
    {
        particle.Velocity = Vector3.Normalize(scatter.InBall()) * scatter.Between(27, 34);

        // Slowed by the air, a burst hangs open instead of flying apart.
        particle.Acceleration = -particle.Velocity / particle.Lifetime;
    }

    private static void InRing(ref Particle particle, int number, ref Scatter scatter)
    {
        // Steps of 9 degrees close the circle with exactly the 40 particles that RingOut asks for,
        // so change both together.
        var outwards = Polygons.Direction(number * 9);
        particle.Velocity = new Vector3(outwards.X * 26, 7, outwards.Y * 26);
        particle.Acceleration = -particle.Velocity / particle.Lifetime;
    }

    private static void AsPetal(ref Particle particle, int number, ref Scatter scatter) =>
        particle.Tint = PetalColours[number % PetalColours.Length];

    private Entity Passer(Vector3 place, float seconds)
    {
        // Callers pass world positions as local ones, which agree only while the effect's entity
        // stands unturned and unscaled at the origin. The seconds must outlast the particles: 1.5
        // in a burst, 0.8 of climb plus 0.5 of trail for a rocket.
        var entity = new Entity("sparks", Entity, place);
        entity.DestroyAfter(seconds);
        return entity;
    }

    private void Burst(Vector3 place, Colour colour, int count, ParticleShaper shape)
    {
        var burst = Passer(place, 2);
        burst.Add(new ParticleEmitter(Flash)
        {
            Burst = 1,
            Lifetime = 0.45f,
            Size = 12,
            Growth = 2.4f,
            Colour = colour,
            ColourOverLifetime = Dying,
        });
        var pale = Colour.Lerp(colour, Colour.White, 0.6f);
        // Each layer emits the full count, so a shell of 60 makes 120 particles besides the flash.
        foreach (var (material, tint, size) in new[] { (Beads, colour, 1.5f), (Stars, pale, 3.4f) })
        {
            burst.Add(new ParticleEmitter(material)
            {
                Burst = count,
                Lifetime = 1.5f,
                Shaper = shape,
                Gravity = 6,
                Size = size,
                Growth = 0.45f,
                Stretch = material == Beads ? 0.14f : 0,
                Colour = tint,
                ColourOverLifetime = Dying,
            });
        }
    }

    private void RingOut(Vector3 place, Colour colour) => Burst(place + Vector3.UnitY * Cell.TopHeight, colour, 40, InRing);

    private void LaunchAt(float seconds, int number, Vector3 offset)
    {
        // Target and shade are settled now, not at launch. With two goals, rocket 5 leaves the
        // second goal (5 % 2 = 1) in pink (5 % 3 = 2).
        var (from, colour) = goals[number % goals.Count];
        var to = centre + offset with { Y = scatter.Between(24, 38) };
        var shade = (number % 3) switch { 0 => colour, 1 => Gold, _ => PetalColours[1] };
        After(seconds, () =>
        {
            var rocket = Passer(from, 2);
            var trail = rocket.Add(new ParticleEmitter(Beads)
            {
                Rate = 60,
                Lifetime = 0.5f,
                Spread = new Vector3(2),
                Size = 1.5f,
                Growth = 0.1f,
                Colour = Colour.Lerp(shade, Colour.White, 0.4f),
            });
            // Height eases out while the sideways way is even: halfway through, the rocket is at
            // 0.75 of its climb, and it comes to rest at the top.
            rocket.Add(new Animator()).Play(new Clip(ClimbSeconds, share =>
                rocket.LocalPosition = Vector3.Lerp(from, to, share) with { Y = float.Lerp(from.Y, to.Y, share * (2 - share)) })
            {
                Ended = () =>
                {
                    // Only the emission stops, so that drops already in the trail can fade.
                    trail.Rate = 0;
                    Burst(to, shade, 60, OnShell);
                },
            });
        });
    }

    /// <summary>It stands behind the garden and across the line of sight, however the board is turned.</summary>
    private void DrawRainbow()
    {
        var rainbow = new Entity("rainbow", Entity, centre) { LocalScale = new Vector3(2.2f, 1.55f, 1) * radius };
        // The offset is in the rainbow's scaled units, so turning the parent swings the bow round
        // the centre at 1.1 radii.
        var bow = new Entity("bow", rainbow, new Vector3(0, -0.08f, 1.1f)).Add(new MeshRenderer(Arch, Bow));
        var animator = rainbow.Add(new Animator());
        animator.Blend("drawn", 2.5f, share => bow.OwnMaterial.Parameters = new Vector4(Ease.InOut(share), 0.5f, 0, 0));
        animator.SetBool("drawn", true);
        if (World.Stage.Camera is { } camera)
            animator.Play(new Clip(1, _ => rainbow.Rotation = camera.Entity.Rotation) { Loops = true });
    }

    /// <summary>
    /// Falling at about 10 a second for 5 seconds, petals cover roughly 50 of the 52 units and fade
    /// out over the last second.
    /// </summary>
    private void DropPetals() => new Entity("petals", Entity, centre + Vector3.UnitY * 52).Add(new ParticleEmitter(Beads)
    {
        Rate = 34,
        Lifetime = 5,
        Area = new Vector3(radius * 1.4f, 6, radius * 1.4f),
        StartVelocity = new Vector3(2, -10, 0),
        Spread = new Vector3(4, 2, 4),
        Size = 1.2f,
        Stretch = 0.08f,
        Shaper = AsPetal,
        ColourOverLifetime = Passing,
    });
}
