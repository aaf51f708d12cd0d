namespace Acequia.Game;

/// <summary>
/// How a jet's drops are thrown to come down at one height: their velocity and the force on them, upwards and along z,
/// and how long they live. A value left out keeps what the drops had before.
/// </summary>
public readonly record struct JetArc(float? VelocityY, float? VelocityZ, float? ForceY, float? ForceZ, float? Lifetime = null)
{
    private static readonly JetArc Sputter = new(15, -5, -15, 2), OverTheEdge = new(15, -8.5f, -15, 3, 7);

    // Each table runs from a blocked jet, by way of one storey up, down to four storeys below and then to no landing at all.
    public static readonly JetArc[] LongDiagonal =
    [
        Sputter,
        new(24.7f, -18.5f, -10, 1.2f, 7),
        new(24.7f, -18.5f, -10, 1.6f, 6),
        new(24.7f, -18.5f, -10, 1.9f, 7),
        new(24.7f, -18.5f, -10, 2.1f, 7),
        new(24.7f, -18.5f, -10, 2.2f, 7.7f),
        new(24.7f, -18.3f, -10, 2.2f, 8),
        OverTheEdge,
    ];

    public static readonly JetArc[] ShortDiagonal =
    [
        Sputter,
        new(20, -12, -10, 1, 5),
        new(20, -11, -10, 1, 5),
        new(21, -10, -10, 1, 6),
        new(20, -10, -10, 1.1f, 6),
        new(19.5f, -9.5f, -10, 1, 6.5f),
        new(19.5f, -9.5f, -10, 1, 7),
        OverTheEdge,
    ];

    public static readonly JetArc[] LongStraight =
    [
        Sputter,
        new(17, -19, -9, 2),
        new(17, -19, -9, 3),
        new(17, -19, -9, 3.4f),
        new(17, -19, -9, 3.6f),
        new(17, -19, -9, 3.6f),
        new(17, -19, -9, 3.6f),

        // With nothing to land on, only the drops' fall is hastened.
        new(null, null, -15, null),
    ];

    public static readonly JetArc[] ShortStraight =
    [
        Sputter,
        new(16, -12, -9, 2.4f),
        new(16, -10.5f, -9, 2),
        new(16, -10.5f, -9, 2),
        new(16, -10.5f, -9, 2.1f),
        new(16, -10.5f, -9, 2.1f),
        new(16, -10.5f, -9, 2.1f),
        Sputter,
    ];

    // The older jets always find a landing, so their own tables lack the last row.
    public static readonly JetArc[] OlderLongStraight =
    [
        Sputter,
        new(22.8f, -15, -10, 1.1f, 5),
        new(22.8f, -15, -10, 1.7f, 6),
        new(22.8f, -15, -10, 1.95f, 6.8f),
        new(22.8f, -15, -10, 2, 7),
        new(22.8f, -15, -10, 2.2f, 7.5f),
        new(22.8f, -15, -10, 2.2f, 7.5f),
    ];

    public static readonly JetArc[] OlderShortStraight =
    [
        Sputter,
        new(18, -9.5f, -9, 1),
        new(null, -8.5f, -10, 1, 4.5f),
        new(null, -8.5f, -10, 1, 4.7f),
        new(18, -8, -10, 1, 5.5f),
        new(18, -8, -10, 1, 5.8f),
        new(18, -7.5f, -10, 1, 6),
    ];

    public void ApplyTo(ParticleEmitter drops)
    {
        var (velocity, force) = (drops.VelocityOverLifetime, drops.ForceOverLifetime);
        drops.VelocityOverLifetime = new Vector3(0, VelocityY ?? velocity.Y, VelocityZ ?? velocity.Z);
        drops.ForceOverLifetime = new Vector3(0, ForceY ?? force.Y, ForceZ ?? force.Z);
        drops.Lifetime = Lifetime ?? drops.Lifetime;
    }
}
