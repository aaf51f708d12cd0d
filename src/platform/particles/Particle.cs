namespace Acequia.Platform;

/// <summary>
/// A particle's whole flight, fixed at its birth: a parabola in the world. It costs nothing until it is looked at.
/// </summary>
public struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public Vector3 Acceleration;

    /// <summary>A shaper may put this in the future; the particle is not seen until then.</summary>
    public double Born;

    /// <summary>The length of a flight that nothing stops; colour and size run over this.</summary>
    public float Lifetime;

    /// <summary>The age at which it goes: its lifetime, or less once it has hit something or if its shaper says so.</summary>
    public float EndAge;

    /// <summary>Multiplies the emitter's size.</summary>
    public float Size;

    /// <summary>Multiplies the emitter's colour.</summary>
    public Colour Tint;

    public readonly Vector3 PositionAt(float age) => Origin + (Velocity + Acceleration * (age / 2)) * age;

    public readonly Vector3 VelocityAt(float age) => Velocity + Acceleration * age;
}

/// <summary>Gives a new particle its own start. Its origin, velocity and acceleration are still in the emitter's axes.</summary>
/// <param name="number">Counts the emitter's particles from 0.</param>
public delegate void ParticleShaper(ref Particle particle, int number, ref Scatter scatter);
