namespace Acequia.Platform;

/// <summary>
/// Throws particles from its object. Vectors are along the object's axes but in world units, whatever its scale; a
/// change shapes the particles born from then on. Switching the emitter off removes its particles.
/// </summary>
public sealed class ParticleEmitter(Material material) : Component, IPerFrame
{
    private const float HitRadius = 0.2f;

    private readonly List<Entity> hits = new(4);
    private ParticleRun room;
    private int first, end;
    private int number;
    private float owed;
    private bool burstIsDue;
    private Scatter scatter;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once, each time the emitter is switched on.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 1;
    public Vector3 StartVelocity { get; set; }

    /// <summary>Added to the start velocity throughout a particle's life.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    public Vector3 ForceOverLifetime { get; set; }

    /// <summary>A pull straight down in the world.</summary>
    public float Gravity { get; set; }

    /// <summary>The radii of the ball in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The largest random velocity added along each axis.</summary>
    public Vector3 Spread { get; set; }

    public ParticleShaper? Shaper { get; set; }

    /// <summary>The layers that stop a particle; the object's <see cref="IParticleListener"/> is told of each hit.</summary>
    public LayerMask HitMask { get; set; }

    public Material Material { get; set; } = material;
    public int SortingOrder { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Multiplies the colour; null switches it off.</summary>
    public Gradient? ColourOverLifetime { get; set; }

    /// <summary>A particle's width at birth, in world units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Its width at the end of its life, as a share of that.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>A particle is drawn longer by the way it travels in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>The particles, oldest first. Those older than their <see cref="Particle.EndAge"/> are gone.</summary>
    public ReadOnlySpan<Particle> Particles => room.Span[first..end];

    public void OnFrame()
    {
        double now = World.Time;
        var particles = room.Span;
        while (first < end && now - particles[first].Born >= particles[first].EndAge)
            first++;
        Emit(now);
        if (!HitMask.IsEmpty)
            Collide(now);
    }

    protected override void OnEnable()
    {
        (first, end, number, owed, burstIsDue) = (0, 0, 0, 0, true);
        scatter = new Scatter((int)Order);
        World.Stage.Emitters.Add(this);
    }

    protected override void OnDisable() => World.Stage.Emitters.Remove(this);

    // Water comes and goes with emitters of its own, so the room of one that has gone is given to the next.
    protected override void OnDestroy()
    {
        World.ParticleRoom.Give(room);
        room = default;
    }

    private void Emit(double now)
    {
        int burst = burstIsDue ? Burst : 0;
        burstIsDue = false;
        owed += Rate * World.FrameTime;
        if (owed < 1 && burst == 0)
            return;
        var (position, rotation) = (Entity.Position, Entity.Rotation);
        for (int i = 0; i < burst; i++)
            Throw(now, position, rotation);

        // Births are spread through the step, so that a stream is even and not a row of clumps.
        while (owed >= 1)
            Throw(now - --owed / Rate, position, rotation);
    }

    private void Throw(double born, Vector3 position, Quaternion rotation)
    {
        if (end == room.Length)
            MakeRoom();
        ref var particle = ref room.Span[end++];
        particle = new Particle
        {
            Origin = Area == Vector3.Zero ? default : Area * scatter.InBall(),
            Velocity = StartVelocity + VelocityOverLifetime + (Spread == Vector3.Zero ? default : Spread * scatter.InBall()),
            Acceleration = ForceOverLifetime,
            Born = born,
            Lifetime = Lifetime,
            Size = scatter.Between(0.7f, 1.3f),
            Tint = Colour.White,
        };
        Shaper?.Invoke(ref particle, number, ref scatter);
        number = (number + 1) & int.MaxValue;
        particle.Origin = position + Vector3.Transform(particle.Origin, rotation);
        particle.Velocity = Vector3.Transform(particle.Velocity, rotation);
        particle.Acceleration = Vector3.Transform(particle.Acceleration, rotation) - Vector3.UnitY * Gravity;
        if (particle.EndAge == 0)
            particle.EndAge = particle.Lifetime;
    }

    /// <summary>
    /// Slides the living particles to the front of a run with room for a whole steady stream and half as much again.
    /// </summary>
    private void MakeRoom()
    {
        int count = end - first;
        int wanted = Math.Max(count, (int)(Rate * Lifetime) + Burst) + 4;
        if (room.Length >= wanted * 5 / 4)
        {
            room.Span[first..end].CopyTo(room.Span);
            (first, end) = (0, count);
            return;
        }

        var larger = World.ParticleRoom.Take(wanted * 3 / 2);
        room.Span[first..end].CopyTo(larger.Span);
        World.ParticleRoom.Give(room);
        (room, first, end) = (larger, 0, count);
    }

    private void Collide(double now)
    {
        hits.Clear();
        var particles = room.Span;
        for (int i = first; i < end; i++)
        {
            ref var particle = ref particles[i];
            float age = (float)(now - particle.Born);
            if (age >= particle.EndAge || Physics.Search(particle.PositionAt(age), HitRadius, HitMask, null) is not { } hit)
                continue;
            particle.EndAge = age;
            if (!hits.Contains(hit.Entity))
                hits.Add(hit.Entity);
        }

        if (hits.Count == 0 || Entity.Get<IParticleListener>() is not { } listener)
            return;
        foreach (var hit in hits)
            listener.OnParticleHit(hit);
    }
}
