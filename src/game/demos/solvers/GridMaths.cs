namespace Acequia.Game;

/// <summary>What the solvers share. A grid is one flat array, row after row from the bottom.</summary>
public static class GridMaths
{
    // Keeps a fading field out of the subnormal floats, on which a processor is many times slower.
    private const float Trace = 1e-25f;

    public static float Luminance(this Colour colour) => 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;

    /// <summary>The luminance of a pixel; beyond the picture, that of its edge.</summary>
    public static float Luminance(this Texture picture, int x, int y) =>
        picture[Math.Min(x, picture.Width - 1), Math.Min(y, picture.Height - 1)].Luminance();

    /// <summary>Blends a cell with those to its right and above it. Shares outside 0..1 extrapolate.</summary>
    public static float Blend(float[] field, int rowSize, int cell, float s, float t) =>
        (1 - t) * ((1 - s) * field[cell] + s * field[cell + 1])
        + t * ((1 - s) * field[cell + rowSize] + s * field[cell + rowSize + 1]);

    /// <summary>One Gauss-Seidel pass, in place, over all but the outer ring: x = (x0 + a * its four neighbours) / c.</summary>
    public static void Relax(float[] x, float[] x0, int rowSize, float a, float c)
    {
        float own = 1 / c, shared = a / c;
        for (int row = rowSize; row < x.Length - rowSize; row += rowSize)
        {
            // The cell just relaxed comes last in the sum, so that the rest of it need not wait.
            float left = x[row];
            for (int k = row + 1; k < row + rowSize - 1; k++)
                x[k] = left = own * x0[k] + Trace + shared * (x[k + 1] + x[k - rowSize] + x[k + rowSize]) + shared * left;
        }
    }

    /// <summary>The first half of a projection: the flow's divergence, and a pressure of nothing to relax from.</summary>
    /// <param name="n">Cells to a unit of length.</param>
    public static void FindDivergence(float[] u, float[] v, float[] p, float[] div, int rowSize, float n)
    {
        float scale = -0.5f / n;
        for (int row = rowSize; row < u.Length - rowSize; row += rowSize)
        {
            for (int k = row + 1; k < row + rowSize - 1; k++)
                (div[k], p[k]) = (scale * (u[k + 1] - u[k - 1] + v[k + rowSize] - v[k - rowSize]), 0);
        }
    }

    /// <summary>The second half: the pressure pushes the flow down its slope.</summary>
    public static void SubtractGradient(float[] u, float[] v, float[] p, int rowSize, float n)
    {
        for (int row = rowSize; row < u.Length - rowSize; row += rowSize)
        {
            for (int k = row + 1; k < row + rowSize - 1; k++)
            {
                u[k] -= 0.5f * n * (p[k + 1] - p[k - 1]);
                v[k] -= 0.5f * n * (p[k + rowSize] - p[k - rowSize]);
            }
        }
    }
}
