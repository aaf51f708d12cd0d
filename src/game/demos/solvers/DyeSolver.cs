namespace Acequia.Game;

/// <summary>
/// Stam's stable fluids, carrying a dye between walls drawn in one picture and driven down the slopes of another.
/// The grid has a ring of cells round the picture's, which no wall marks: the fluid may leave by it.
/// </summary>
public sealed class DyeSolver
{
    public readonly int rowSize;
    public readonly float[] u, v, dens;

    /// <summary>The sources of the coming step, which then uses them as scratch.</summary>
    public readonly float[] u_prev, v_prev, dens_prev;

    /// <summary>Not 0 in a wall cell; the sign tells on which side the fluid lies.</summary>
    public readonly float[] bndX, bndY;

    private readonly int width, height;
    private readonly float[] velX, velY;
    private readonly int[] wallCells;

    public DyeSolver(int width, int height, Texture border, Texture flow)
    {
        (this.width, this.height, rowSize) = (width, height, width + 2);
        int size = rowSize * (height + 2);
        (u, v, dens) = (new float[size], new float[size], new float[size]);
        (u_prev, v_prev, dens_prev) = (new float[size], new float[size], new float[size]);
        (bndX, bndY) = (Slope(border, 1, 0, 1), Slope(border, 0, 1, 1));
        (velX, velY) = (Slope(flow, 1, 0, 0.1f), Slope(flow, 0, 1, 0.1f));
        wallCells =
            [.. Enumerable.Range(0, size).Where(k => IsInterior(k % rowSize, k / rowSize) && (bndX[k], bndY[k]) != (0, 0))];

        bool IsInterior(int i, int j) => i >= 1 && i <= width && j >= 1 && j <= height;

        float[] Slope(Texture picture, int dx, int dy, float scale) => [.. Enumerable.Range(0, size).Select(k =>
            scale * (picture.Luminance(k % rowSize, k / rowSize) - picture.Luminance(k % rowSize + dx, k / rowSize + dy)))];
    }

    public int iterations { get; init; } = 10;

    /// <summary>How fast the velocity and the dye spread, as relaxation weights.</summary>
    public float visc { get; init; }
    public float volatilize { get; init; }

    /// <summary>Leaves the constant force as the only source.</summary>
    public void RefreshSources()
    {
        Array.Clear(dens_prev);
        velX.CopyTo(u_prev, 0);
        velY.CopyTo(v_prev, 0);
    }

    public void vel_step(float dt)
    {
        addFields(u, u_prev, dt);
        addFields(v, v_prev, dt);
        diffuse2(u_prev, u, v_prev, v);
        project(u_prev, v_prev, u, v);
        advect(Boundary.Horizontal, u, u_prev, u_prev, v_prev, dt);
        advect(Boundary.Vertical, v, v_prev, u_prev, v_prev, dt);
        project(u, v, u_prev, v_prev);
    }

    public void dens_step(float dt)
    {
        addFields(dens, dens_prev, dt);
        diffuse(dens_prev, dens);
        advect(Boundary.Scalar, dens, dens_prev, u, v, dt);
    }

    /// <summary>Takes out of a flow what would pile fluid up or drain it.</summary>
    public void project(float[] u, float[] v, float[] p, float[] div)
    {
        float n = MathF.Sqrt(width * height);
        GridMaths.FindDivergence(u, v, p, div, rowSize, n);
        set_bnd(Boundary.Scalar, div);
        set_bnd(Boundary.Scalar, p);
        lin_solve(p, div, 1, 4);
        GridMaths.SubtractGradient(u, v, p, rowSize, n);
        set_bnd(Boundary.Horizontal, u);
        set_bnd(Boundary.Vertical, v);
    }

    private static void addFields(float[] x, float[] s, float dt)
    {
        for (int k = 0; k < x.Length; k++)
            x[k] += s[k] * dt;
    }

    private void diffuse(float[] x, float[] x0) => lin_solve(x, x0, volatilize, 1 + 4 * volatilize);

    private void diffuse2(float[] x, float[] x0, float[] y, float[] y0) => lin_solve2(x, x0, y, y0, visc, 1 + 4 * visc);

    // Neither field reads the other, so one after the other is the same as both in one sweep.
    private void lin_solve2(float[] x, float[] x0, float[] y, float[] y0, float a, float c)
    {
        lin_solve(x, x0, a, c, Boundary.Horizontal);
        lin_solve(y, y0, a, c, Boundary.Vertical);
    }

    private void lin_solve(float[] x, float[] x0, float a, float c, Boundary b = Boundary.Scalar)
    {
        if (a == 0 && c == 1)
        {
            x0.CopyTo(x, 0);
            set_bnd(b, x);
            return;
        }

        for (int pass = 0; pass < iterations; pass++)
        {
            GridMaths.Relax(x, x0, rowSize, a, c);
            set_bnd(b, x);
        }
    }

    private void set_bnd(Boundary b, float[] x)
    {
        float acrossX = b == Boundary.Horizontal ? -1 : 1, acrossY = b == Boundary.Vertical ? -1 : 1;
        foreach (int k in wallCells)
        {
            if (bndX[k] != 0)
                x[k] = acrossX * x[bndX[k] < 0 ? k + 1 : k - 1];
            if (bndY[k] != 0)
                x[k] = acrossY * x[bndY[k] < 0 ? k + rowSize : k - rowSize];
        }
    }

    /// <summary>Gives each cell what stood one step upstream of it.</summary>
    private void advect(Boundary b, float[] d, float[] d0, float[] u, float[] v, float dt)
    {
        float dt0 = dt * width;
        for (int j = 1; j <= height; j++)
        {
            for (int i = 1, k = j * rowSize + 1; i <= width; i++, k++)
            {
                float px = Math.Clamp(i - dt0 * u[k], 0.5f, width + 0.5f), py = Math.Clamp(j - dt0 * v[k], 0.5f, height + 0.5f);
                int i0 = (int)px, j0 = (int)py;
                d[k] = GridMaths.Blend(d0, rowSize, j0 * rowSize + i0, px - i0, py - j0);
            }
        }

        set_bnd(b, d);
    }
}
