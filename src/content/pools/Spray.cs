namespace Acequia.Content;

/// <summary>
/// Shapes the drops of one emitter into strands of water that fall back into the pool and splash there. The emitter's
/// own velocity, upwards and along -z, is the launch that each strand takes a share of.
/// </summary>
internal sealed class Spray(ParticleEmitter emitter, IReadOnlyList<Strand> strands) : Component
{
    public const float Gravity = 30;

    private const float StartUpSeconds = 1.3f, SplashShare = 0.14f, SplashSeconds = 0.45f;

    // A drop lands this far through its colour gradient, whose end is too faint to carry a stream.
    private const float GradientShare = 0.42f;

    private double started;
    private float height;

    public Pose Pose { get; set; } = Pose.Still;

    /// <summary>Scales the upward launch, for a jet that must reach a given crest.</summary>
    public float Lift { get; set; } = 1;

    /// <summary>The nozzle stands near a wall, so it only sways where another would turn right round.</summary>
    public bool IsTethered { get; set; }

    /// <summary>The height of the tallest strand now.</summary>
    public float Crest => Square((emitter.StartVelocity.Y + emitter.VelocityOverLifetime.Y) * Lift * Pressure) / (2 * Gravity);

    private float Pressure => Pose.Pressure * float.Lerp(0.3f, 1, Ease.InOut((float)(World.Time - started) / StartUpSeconds));

    /// <summary>The upward speed that takes a drop to a height.</summary>
    public static float SpeedFor(float crest) => MathF.Sqrt(2 * Gravity * crest);

    protected override void OnCreate()
    {
        started = World.Time;
        (emitter.Shaper, emitter.Gravity) = (Shape, Gravity);
    }

    protected override void OnFirstFrame()
    {
        height = MathF.Max(0, Entity.Position.Y - Entity.Piece().Position.Y - PoolLook.Level);
    }

    private static float Square(float value) => value * value;

    private void Shape(ref Particle drop, int number, ref Scatter scatter)
    {
        var strand = strands[number % strands.Count];
        float pressure = Pressure, yaw = strand.Yaw + (IsTethered ? 20 * float.SinPi(Pose.Swing / 45) : Pose.Swing);
        var (sin, cos) = float.SinCosPi(yaw / 180);
        var forward = new Vector3(-sin, 0, -cos);
        float rise = drop.Velocity.Y * strand.Rise * Lift * pressure;
        float reach = -drop.Velocity.Z * strand.Reach * Pose.Opening * pressure;
        var blur = new Vector3(scatter.Next() - 0.5f, scatter.Next() - 0.5f, scatter.Next() - 0.5f) * strand.Blur;

        drop.Origin = forward * strand.Start;
        drop.Velocity = forward * reach + Vector3.UnitY * rise + blur;
        float flight = (drop.Velocity.Y + MathF.Sqrt(Square(drop.Velocity.Y) + 2 * Gravity * height)) / Gravity + 0.02f;
        (drop.EndAge, drop.Lifetime) = (flight, flight / GradientShare);
        if (scatter.Next() < SplashShare)
            Splash(ref drop, flight, ref scatter);
    }

    /// <summary>Turns a drop into the splash that it would have made, born where and when it would have landed.</summary>
    private void Splash(ref Particle drop, float flight, ref Scatter scatter)
    {
        drop.Origin = (drop.Origin + drop.Velocity * flight).WithY(-height);
        drop.Born += flight;
        drop.Velocity =
            new Vector3(scatter.Between(-3, 3), scatter.Between(3, Gravity * SplashSeconds / 2), scatter.Between(-3, 3));
        (drop.EndAge, drop.Lifetime) = (2 * drop.Velocity.Y / Gravity, SplashSeconds * 1.5f);
        drop.Size *= 1.3f;
    }
}

/// <summary>One stream of a spray.</summary>
/// <param name="Rise">Its share of the upward launch; <paramref name="Reach"/> is its share of the forward one.</param>
/// <param name="Start">How far forward of the emitter it starts.</param>
/// <param name="Blur">How much its drops' velocities differ.</param>
internal readonly record struct Strand(float Yaw = 0, float Rise = 1, float Reach = 1, float Start = 0, float Blur = 0.35f)
{
    /// <summary>Copies of this strand, evenly round a circle.</summary>
    public IEnumerable<Strand> Round(int count)
    {
        var first = this;
        return Enumerable.Range(0, count).Select(i => first with { Yaw = first.Yaw + 360f * i / count });
    }
}

/// <summary>How a spray is being played: how hard, how wide, and turned by how many degrees.</summary>
internal readonly record struct Pose(float Pressure = 1, float Opening = 1, float Swing = 0)
{
    public static readonly Pose Still = new(1);
}
