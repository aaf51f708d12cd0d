/*
 * Smooths a grid velocity, takes the divergence out of it, and moves points along the result.
 * VelStep leaves the new field in u and v, and MoveParticles samples those arrays, so call them in
 * that order for tracers to follow the current step. Nothing here adds motion; it has to be
 * written into u and v from outside. The outermost ring of cells is the wall, which SetBounds
 * rewrites after each change to the interior.
 */
namespace Acequia.Game;

/// <summary>
/// A velocity field in a closed tank, which spreads and keeps its volume but is never carried along, with tracers.
/// </summary>
public sealed class StirredTank
{
    public const int numParticles = 4048;

    public readonly float[] u, v;

    /// <summary>In cells.</summary>
    public readonly Vector2[] particles = new Vector2[numParticles];

    private readonly int width, height, iterations;
    /// <summary>
    /// Scratch space for Project, which keeps pressure in u_prev and divergence in v_prev; neither
    /// holds an earlier velocity.
    /// </summary>
    private readonly float[] u_prev, v_prev;
    private readonly Random random;

    public StirredTank(int width, int height, int iterations, Random random)
    {
        (this.width, this.height, this.iterations, this.random) = (width, height, iterations, random);
        int size = width * height;
        (u, v, u_prev, v_prev) = (new float[size], new float[size], new float[size], new float[size]);
        for (int i = 0; i < particles.Length; i++)
            particles[i] = Anywhere();
    }

    public void VelStep(float visc, float seconds)
    {
        float a = seconds * visc * width * height;
        Diffuse(Boundary.Horizontal, u, u, a, 1 + 4 * a);
        Diffuse(Boundary.Vertical, v, v, a, 1 + 4 * a);
        Project(u, v, u_prev, v_prev);
    }

    public void MoveParticles(float speed)
    {
        foreach (ref var particle in particles.AsSpan())
        {
            particle.X += Bilin(u, particle.X, particle.Y) * speed;
            particle.Y += Bilin(v, particle.X, particle.Y) * speed;
            if (particle.X < 1 || particle.Y < 1 || particle.X > width - 2 || particle.Y > height - 2)
                particle = Anywhere();
        }
    }

    /// <summary>
    /// Next leaves out its upper bound, so a width of 10 gives X from 1 to 7, inside the 1 to 8
    /// that MoveParticles accepts.
    /// </summary>
    private Vector2 Anywhere() => new(random.Next(1, width - 2), random.Next(1, height - 2));

    private float Bilin(float[] field, float xPos, float yPos)
    {
        // Values sit at cell centres: an xPos of 3.75 becomes 3.25, which is cell 3 and a fraction
        // of 0.25.
        float x = xPos - 0.5f, y = yPos - 0.5f;
        int ix = Math.Clamp((int)x, 1, width - 2), iy = Math.Clamp((int)y, 1, height - 2);
        return GridMaths.Blend(field, width, iy * width + ix, x - ix, y - iy);
    }

    private void Diffuse(Boundary b, float[] x, float[] x0, float a, float c)
    {
        for (int pass = 0; pass < iterations; pass++)
        {
            GridMaths.Relax(x, x0, width, a, c);
            SetBounds(b, x);
        }
    }

    private void Project(float[] u, float[] v, float[] p, float[] div)
    {
        float n = MathF.Sqrt(width * height);
        GridMaths.FindDivergence(u, v, p, div, width, n);
        SetBounds(Boundary.Scalar, div);
        SetBounds(Boundary.Scalar, p);
        Diffuse(Boundary.Scalar, p, div, 1, 4);
        GridMaths.SubtractGradient(u, v, p, width, n);
        SetBounds(Boundary.Horizontal, u);
        SetBounds(Boundary.Vertical, v);
    }

    private void SetBounds(Boundary b, float[] x)
    {
        // The component that points into a wall is negated, so it averages zero there and nothing
        // flows through; other values are copied.
        float acrossX = b == Boundary.Horizontal ? -1 : 1, acrossY = b == Boundary.Vertical ? -1 : 1;
        int top = (height - 1) * width, right = width - 1;
        for (int row = width; row < top; row += width)
            (x[row], x[row + right]) = (acrossX * x[row + 1], acrossX * x[row + right - 1]);
        for (int i = 1; i < right; i++)
            (x[i], x[top + i]) = (acrossY * x[width + i], acrossY * x[top - width + i]);

        // Corners come last because they average the edge cells set above.
        x[0] = 0.5f * (x[1] + x[width]);
        x[right] = 0.5f * (x[right - 1] + x[right + width]);
        x[top] = 0.5f * (x[top + 1] + x[top - width]);
        x[top + right] = 0.5f * (x[top + right - 1] + x[top + right - width]);
    }
}
