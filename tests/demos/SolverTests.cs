/*
 * Runs each fluid solver on a small grid without a scene and compares the outcome with physics:
 * volume kept, water finding its level, flow downhill, a parabolic profile, ripples dying out. The
 * usual pattern is to build the solver from a painted texture, disturb it, step it many times and
 * then read its arrays directly. Those arrays are stored row by row, so cell (x, y) is at y times
 * the row's length plus x. Tolerances differ because some solvers only approach the true answer.
 */
namespace Acequia.Tests;

/// <summary>The fluid solvers, held against what real fluids do.</summary>
public class SolverTests
{
    private const int Size = 32;

    private static readonly Texture Black = Grey((_, _) => 0);

    [Theory]
    [InlineData(1, 0.02f)]
    [InlineData(1.5f, 0.6f)] // It overshoots, and never quite lies still.
    public void WaterInABowlIsConservedAndFindsItsLevel(float strength, float swell)
    {
        // The ground rises with the distance from (16, 16), and all 60 units of water are dropped
        // in one cell off that centre, so the water has to spread before it can lie level.
        var bowl = new HeightField(Size, Size, Grey((x, y) => 0.1f + new Vector2(x - 16, y - 16).Length() / 30), 10);
        bowl.liquid[11 * Size + 13] = 60;

        bowl.Fluid(2000, strength);

        Assert.Equal(60, bowl.liquid.Sum(), 0.05f);
        Assert.True(bowl.liquid.Min() >= 0);
        // Only wet cells have a water surface, which is ground plus depth. More than 50 of them
        // must be wet, or a single undisturbed heap would pass as level.
        float[] levels = [.. bowl.liquid.Zip(bowl.ground).Where(cell => cell.First > 0).Select(cell => cell.First + cell.Second)];
        Assert.True(levels.Length > 50 && levels.Max() - levels.Min() < swell, $"From {levels.Min()} to {levels.Max()}.");
    }

    [Fact]
    public void ARiverRunsDownhillToItsDrainAndTakesItsTracersAlong()
    {
        const int Long = 96;
        // The bed climbs with x and with the distance from row 16, so the water gathers in the
        // middle and runs towards x 0. That is why the tracers' mean velocity is below zero.
        var slope = Texture.Paint(Long, Size, (x, y) => Colour.White.Shaded(x / 200f + x * Math.Abs(y - 16) / 4000f));
        var river = new River(Long, Size, slope, 10, new Random(1));
        float Run(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                river.Source(0.5f);
                river.Fluid(5, 1);
                river.VelocityField(new RiverInfluences(1, 1, 1, 0.05f));
                river.MoveParticles(turbulence: 0.01f, leavesImprint: true);
            }

            return river.liquid.Sum();
        }

        // Once the bed is full, as much leaves as the spring gives: 250 in this time.
        Assert.Equal(Run(2500), Run(500), 12f);
        Assert.True(river.liquid.Min() >= 0 && river.liquid[16 * Long + 20] > 0);
        Assert.True(river.particles.Average(particle => particle.velX) < -0.05f);

        float bed = river.ground[16 * Long + 40];
        // Two strokes at one place raise the bed by 1 in all, and a stroke elsewhere lets it fall
        // back: the brush's mark moves with it and does not pile up.
        river.UserMap(40, 16, radius: 5, strength: 5);
        river.UserMap(40, 16, radius: 5, strength: 5);
        Assert.Equal(bed + 1, river.ground[16 * Long + 40]);
        river.UserMap(0, 0, radius: 5, strength: 5);
        Assert.Equal(bed, river.ground[16 * Long + 40]);
    }

    [Fact]
    public void ProjectionCutsTheDivergenceAndKeepsTheSwirl()
    {
        // Check reads rows of 32 cells. This solver adds a border cell on each side, so it is
        // asked for 30, while the tank takes the full size.
        var dye = new DyeSolver(Size - 2, Size - 2, Black, Black) { iterations = 60 };
        var tank = new StirredTank(Size, Size, iterations: 60, new Random(1));
        Check(dye.u, dye.v, () => dye.project(dye.u, dye.v, dye.u_prev, dye.v_prev));
        Check(tank.u, tank.v, () => tank.VelStep(visc: 0, World.FrameTime));

        static void Check(float[] u, float[] v, Action project)
        {
            for (int k = 0; k < u.Length; k++)
            {
                // The field is an outward flow (x, y) plus an equally strong swirl (-y, x), fading
                // with distance. Four cells right of the centre the strength is exp(-16/20), about
                // 0.45, so u and v are both about 1.8.
                var from = new Vector2(k % Size - 16, k / Size - 16);
                float strength = MathF.Exp(-from.LengthSquared() / 20);
                (u[k], v[k]) = (strength * (from.X - from.Y), strength * (from.Y + from.X));
            }

            // With sign 1, Total adds up the sizes of the divergence. With the components swapped
            // and sign -1, the same differences give the curl.
            float divergence = Total(u, v, 1), curl = Total(v, u, -1);
            project();
            Assert.True(Total(u, v, 1) < divergence / 5);
            Assert.Equal(curl, Total(v, u, -1), curl / 50);
        }

        // Three cells along each edge are left out, which keeps the neighbours within the arrays
        // and the effect of the walls out of the sums.
        static float Total(float[] a, float[] b, int sign) => Enumerable.Range(0, a.Length)
            .Where(k => k % Size is > 2 and < Size - 3 && k / Size is > 2 and < Size - 3)
            .Sum(k => MathF.Abs(a[k + 1] - a[k - 1] + sign * (b[k + Size] - b[k - Size])));
    }

    [Fact]
    public void DyeGoesWithTheFlowUnlessAWallStandsInIt()
    {
        // The wall fills columns 14 to 18 from top to bottom. Dye enters at column 6 and is
        // counted only beyond column 20, so it has to cross the wall's place to count.
        float open = DyeBeyondTheMiddle(Black), walled = DyeBeyondTheMiddle(Grey((x, _) => x is >= 14 and <= 18 ? 1 : 0));
        Assert.True(open > 1 && walled < open / 100, $"{open} passed without the wall, {walled} with it.");

        static float DyeBeyondTheMiddle(Texture border)
        {
            var fluid = new DyeSolver(Size, Size, border, Black);
            for (int step = 0; step < 300; step++)
            {
                // The dye and the push are written again in each step, after the sources are
                // refreshed and before the velocity and the dye are solved.
                fluid.RefreshSources();
                (fluid.dens_prev[16 * fluid.rowSize + 6], fluid.u_prev[16 * fluid.rowSize + 6]) = (3, 0.05f);
                fluid.vel_step(0.8f);
                fluid.dens_step(0.8f);
            }

            return fluid.dens.Where((_, k) => k % fluid.rowSize > 20).Sum();
        }
    }

    [Fact]
    public void AnOpenChannelTakesTheParabolicProfile()
    {
        const int Long = 150, Wide = 41;
        var lattice = new Lattice(Long, Wide, Black);
        for (int step = 0; step < 3000; step++)
            lattice.Step();

        // The profile is taken at column 130 of 150, far enough from the inflow to have developed.
        float[] profile = [.. Enumerable.Range(0, Wide).Select(y => lattice.ux[y * Long + 130])];
        float peak = profile[Wide / 2];
        // In a parabolic flow between walls the peak is 1.5 times the mean. Halfway to a wall, at
        // y 10, the speed should be 1 - 0.25, or 0.75 of the peak.
        Assert.Equal(1.5f, peak / lattice.ux0, 0.15f);
        Assert.All(Enumerable.Range(0, Wide), y => Assert.Equal(1 - MathF.Pow((y - 20) / 20f, 2), profile[y] / peak, 0.05f));
    }

    // An inflow of more than a cell a step cannot be held, and the demo's tests must hear of it.
    [Fact]
    public void ALatticeThatBlowsUpLogsAnError()
    {
        // The sink is shared by the whole program, so it is kept here and put back whatever
        // happens.
        var (sink, logged) = (Log.Sink, new List<(LogLevel, string)>());
        Log.Sink = (level, line) => logged.Add((level, line));
        try
        {
            var lattice = new Lattice(Size, 3, Black);
            for (int step = 0; step < 20; step++)
                lattice.Step();
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Contains((LogLevel.Error, "error: negative density"), logged);
    }

    [Fact]
    public void ARippleSpreadsAndDiesOutWhileTheRimStaysStill()
    {
        var pond = new RippleGrid(Size, Size);
        pond.particles[16 * Size + 16].AddForce(0.3f);
        // The second push is on a rim cell, and it must leave no lasting trace: at the end every
        // cell is back at the resting level.
        pond.particles[16 * Size].AddForce(0.3f);

        pond.Fluid();
        Assert.Equal(0.8f, pond.particles[16 * Size + 16].height, 1e-6f);
        for (int step = 0; step < 5; step++)
            pond.Fluid();
        // Two cells from the push the surface has risen after six steps, so the ripple has
        // travelled and not just sunk back.
        Assert.True(pond.particles[16 * Size + 18].height > 0.52f);
        for (int step = 0; step < 400; step++)
            pond.Fluid();
        Assert.All(pond.particles, cell => Assert.Equal(RippleGrid.level, cell.height, 1e-5f));
    }

    private static Texture Grey(Func<int, int, float> tone) =>
        Texture.Paint(Size, Size, (x, y) => Colour.White.Shaded(tone(x, y)));
}
