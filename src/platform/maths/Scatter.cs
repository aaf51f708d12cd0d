namespace Acequia.Platform;

/// <summary>A tiny seeded source of random numbers for looks. It never disturbs the world's own sequence.</summary>
public struct Scatter(int seed)
{
    private uint state = (uint)seed * 0x9E3779B9u;

    /// <summary>Uniform in 0..1, without 1.</summary>
    public float Next()
    {
        uint x = state += 0x9E3779B9u;
        x = (x ^ (x >> 16)) * 0x21F0AAADu;
        x = (x ^ (x >> 15)) * 0x735A2D97u;
        return ((x ^ (x >> 15)) >> 8) / 16777216f;
    }

    public float Between(float low, float high) => low + (high - low) * Next();

    /// <summary>A point in the ball of radius 1.</summary>
    public Vector3 InBall()
    {
        Vector3 point;
        do
            point = new Vector3(Next(), Next(), Next()) * 2 - Vector3.One;
        while (point.LengthSquared() > 1);
        return point;
    }
}
