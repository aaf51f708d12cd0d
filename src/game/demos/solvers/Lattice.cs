namespace Acequia.Game;

/// <summary>
/// A channel flow from left to right past obstacles, by the D2Q9 lattice Boltzmann method with one relaxation time.
/// Directions: 0 rest; 1 to 4 east, north, west, south; 5 to 8 the diagonals from north-east, anticlockwise.
/// </summary>
public sealed class Lattice
{
    private const int Q = 9;
    private const float cs2 = 1f / 3, density0 = 1;

    // The inverse of a relaxation time of 0.65.
    private const float omegaf = 1.5384616f;

    public readonly int lx, ly;

    /// <summary>The inflow's speed, in cells a step.</summary>
    public readonly float ux0;
    public readonly float[] density, ux, uy;

    private readonly bool[] obst;

    // The populations after colliding and after streaming, nine to a cell.
    private readonly float[] f, ftemp;

    /// <param name="obstacles">Its light pixels are solid.</param>
    public Lattice(int lx, int ly, Texture obstacles)
    {
        (this.lx, this.ly, ux0) = (lx, ly, 5f / (ly - 1));
        int size = lx * ly;
        obst = [.. Enumerable.Range(0, size).Select(cell => obstacles.Luminance(cell % lx, cell / lx) > 0.5f)];
        (density, ux, uy) = (new float[size], new float[size], new float[size]);
        (f, ftemp) = (new float[size * Q], new float[size * Q]);
        Initialization();
    }

    // Plain arrays rather than spans over constant data, which an unoptimised build allocates at every read.
    private static readonly int[] ex = [0, 1, 0, -1, 0, 1, -1, -1, 1];
    private static readonly int[] ey = [0, 0, 1, 0, -1, 1, 1, -1, -1];
    private static readonly int[] Opposite = [0, 3, 4, 1, 2, 7, 8, 5, 6];
    private static readonly float[] rt = [4f / 9, 1f / 9, 1f / 9, 1f / 9, 1f / 9, 1f / 36, 1f / 36, 1f / 36, 1f / 36];

    // The populations that each wall and corner leaves unknown.
    private static readonly int[] AtNorth = [4, 7, 8], AtSouth = [2, 5, 6];
    private static readonly int[] AtSouthWest = [1, 2, 5], AtNorthWest = [4, 1, 8];
    private static readonly int[] AtSouthEast = [2, 3, 6], AtNorthEast = [4, 3, 7];

    public void Step()
    {
        Propagation();
        Boundary();
        CalcMacroQuantities();
        CollisionSRT();
    }

    private static float Equilibrium(int k, float rho, float ux, float uy)
    {
        float along = ex[k] * ux + ey[k] * uy;
        return rho * rt[k] * (1 + along * (1 / cs2) + along * along * (0.5f / (cs2 * cs2)) - (ux * ux + uy * uy) * (0.5f / cs2));
    }

    private static float Sum(Span<float> cell) =>
        cell[0] + cell[1] + cell[2] + cell[3] + cell[4] + cell[5] + cell[6] + cell[7] + cell[8];

    /// <summary>Each of some unknown populations becomes the one that runs against it.</summary>
    private static void Reflect(Span<float> cell, int[] directions)
    {
        foreach (int k in directions)
            cell[k] = cell[Opposite[k]];
    }

    /// <summary>The whole channel starts at the inflow's speed.</summary>
    private void Initialization()
    {
        Array.Fill(density, density0);
        Array.Fill(ux, ux0);
        for (int entry = 0; entry < f.Length; entry++)
            f[entry] = ftemp[entry] = Equilibrium(entry % Q, density0, ux0, 0);
    }

    private Span<float> Streamed(int x, int y) => ftemp.AsSpan((y * lx + x) * Q, Q);

    private void Propagation()
    {
        for (int y = 0; y < ly; y++)
        {
            for (int k = 0; k < Q; k++)
            {
                if (y + ey[k] < 0 || y + ey[k] >= ly)
                    continue;
                int shift = (ey[k] * lx + ex[k]) * Q, end = (y * lx + lx - Math.Max(ex[k], 0)) * Q;
                for (int entry = (y * lx + Math.Max(-ex[k], 0)) * Q + k; entry < end; entry += Q)
                    ftemp[entry + shift] = f[entry];
            }
        }
    }

    private void Boundary()
    {
        for (int y = 1; y < ly - 1; y++)
            Inlet(Streamed(0, y));
        for (int y = 0; y < ly; y++)
            Streamed(lx - 2, y).CopyTo(Streamed(lx - 1, y));
        for (int x = 1; x < lx - 1; x++)
        {
            Reflect(Streamed(x, ly - 1), AtNorth);
            Reflect(Streamed(x, 0), AtSouth);
        }

        Corner(Streamed(0, 0), Streamed(0, 1), AtSouthWest, buried: 6);
        Corner(Streamed(0, ly - 1), Streamed(0, ly - 2), AtNorthWest, buried: 5);
        Corner(Streamed(lx - 1, 0), Streamed(lx - 1, 1), AtSouthEast, buried: 5);
        Corner(Streamed(lx - 1, ly - 1), Streamed(lx - 1, ly - 2), AtNorthEast, buried: 6);

        for (int y = 1; y < ly - 1; y++)
        {
            for (int cell = y * lx + 1; cell < (y + 1) * lx - 1; cell++)
            {
                for (int k = 1; obst[cell] && k < Q; k++)
                    f[cell * Q + k] = ftemp[cell * Q + Opposite[k]];
            }
        }
    }

    /// <summary>Zou and He's condition for a given velocity.</summary>
    private void Inlet(Span<float> cell)
    {
        float momentum = (cell[0] + cell[2] + cell[4] + 2 * (cell[3] + cell[6] + cell[7])) / (1 - ux0) * ux0;
        cell[1] = cell[3] + 2f / 3 * momentum;
        cell[5] = cell[7] + momentum / 6 + 0.5f * (cell[4] - cell[2]);
        cell[8] = cell[6] + momentum / 6 + 0.5f * (cell[2] - cell[4]);
    }

    /// <summary>The two populations of the diagonal that never meets the fluid make up the neighbour's density.</summary>
    private static void Corner(Span<float> cell, Span<float> neighbour, int[] unknown, int buried)
    {
        Reflect(cell, unknown);
        cell[buried] = cell[Opposite[buried]] =
            0.5f * (Sum(neighbour) - cell[0] - 2 * (cell[unknown[0]] + cell[unknown[1]] + cell[unknown[2]]));
    }

    private void CalcMacroQuantities()
    {
        for (int cell = 0; cell < obst.Length; cell++)
        {
            var p = ftemp.AsSpan(cell * Q, Q);
            float rho = density[cell] = obst[cell] ? 0 : Sum(p);
            ux[cell] = obst[cell] ? 0 : (p[1] - p[3] + p[5] - p[6] - p[7] + p[8]) / rho;
            uy[cell] = obst[cell] ? 0 : (p[2] - p[4] + p[5] + p[6] - p[7] - p[8]) / rho;
        }
    }

    private void CollisionSRT()
    {
        for (int y = 0; y < ly; y++)
        {
            for (int cell = y * lx; cell < (y + 1) * lx; cell++)
            {
                if (obst[cell] || Collide(cell))
                    continue;
                Log.Error("error: negative density");
                break;
            }
        }
    }

    /// <summary>Returns whether the cell still holds fluid.</summary>
    private bool Collide(int cell)
    {
        Span<float> before = ftemp.AsSpan(cell * Q, Q), after = f.AsSpan(cell * Q, Q);
        var (rho, u, v) = (density[cell], ux[cell], uy[cell]);
        for (int k = 0; k < Q; k++)
            after[k] = before[k] + omegaf * (Equilibrium(k, rho, u, v) - before[k]);
        return !(rho < 0 || Sum(after) < 0);
    }
}
