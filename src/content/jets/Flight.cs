namespace Acequia.Content;

/// <summary>The path of a jet's water from its nozzle to its end, thrown along -z.</summary>
public readonly record struct Flight(Vector3 Velocity, Vector3 Force, float Seconds)
{
    private static readonly Dictionary<Flight, Mesh> Ribbons = [];

    /// <summary>The stream's core, which swells as it slows. Jets that fly alike share it, and are drawn together.</summary>
    public Mesh Ribbon => Ribbons.TryGetValue(this, out var ribbon) ? ribbon : Ribbons[this] = Model(this);

    /// <summary>How far forward the water comes down.</summary>
    public float Reach => -At(1).Z;

    /// <summary>The flight of an emitter's drops down to a height relative to it.</summary>
    public static Flight Of(ParticleEmitter drops, float height)
    {
        var (velocity, force) = (drops.StartVelocity + drops.VelocityOverLifetime, drops.ForceOverLifetime);
        float lastSpeed = MathF.Sqrt(MathF.Max(0, velocity.Y * velocity.Y + 2 * force.Y * height));
        return new Flight(velocity, force, (velocity.Y + lastSpeed) / -force.Y);
    }

    public Vector3 At(float share) => (Velocity + Force * (share * Seconds / 2)) * (share * Seconds);

    /// <summary>The same arc, stretched a little so that it comes down at a distance.</summary>
    public Flight Reaching(float distance)
    {
        var stretch = new Vector3(1, 1, distance / Reach);
        return new Flight(Velocity * stretch, Force * stretch, Seconds);
    }

    /// <summary>The first part of the arc, up to a share of it.</summary>
    public Flight Until(float share) => this with { Seconds = Seconds * share };

    /// <summary>The share of the arc at which it has come a distance forward, or the whole of it if it never does.</summary>
    public float ShareAt(float distance)
    {
        if (!(Reach > distance))
            return 1;
        var (low, high) = (0f, 1f);
        for (int step = 0; step < 24; step++)
        {
            float middle = (low + high) / 2;
            (low, high) = -At(middle).Z < distance ? (middle, high) : (low, middle);
        }

        return (low + high) / 2;
    }

    /// <summary>The same arc, flown some times faster.</summary>
    public Flight Faster(float pace) => new(Velocity * pace, Force * (pace * pace), Seconds / pace);

    private static Mesh Model(Flight flight) =>
        new(mesh => mesh.Tube(8, 24, flight.At, share => 0.8f + 0.85f * Ease.Out(MathF.Min(1, share * 1.6f))));
}
