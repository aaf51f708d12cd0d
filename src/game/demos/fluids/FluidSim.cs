namespace Acequia.Game;

/// <summary>Dye in a current between walls. The first button adds dye, the second takes it, and either drags the fluid.</summary>
public sealed class FluidSim : FluidDemo
{
    private const float Dye = 3, Drag = 0.5f;

    public float dt = 0.8f;
    public float visc, volatilize;
    public int iterations = 10;

    /// <summary>Its edges are the walls.</summary>
    public required Texture border;

    /// <summary>The fluid is pushed from its light parts to its dark ones. It must be flat along its rim.</summary>
    public required Texture flow;

    private DyeSolver fluid = null!;

    protected override void SetUp() =>
        fluid = new DyeSolver(width, height, border, flow) { iterations = iterations, visc = visc, volatilize = volatilize };

    protected override void Step()
    {
        fluid.RefreshSources();
        if (UserInput(first: 1) is { } poke)
        {
            int cell = CellOf(poke.X, poke.Y);
            fluid.dens_prev[cell] += poke.First ? Dye : -Dye;
            fluid.u_prev[cell] += Drag * poke.Movement.X;
            fluid.v_prev[cell] += Drag * poke.Movement.Y;
        }

        fluid.vel_step(dt);
        fluid.dens_step(dt);
    }

    protected override void Draw(Colour[] pixels)
    {
        for (int y = 0, pixel = 0; y < height; y++)
        {
            for (int k = CellOf(0, y), end = k + width; k < end; k++)
            {
                float dye = 5 * fluid.dens[k];
                pixels[pixel++] = new Colour(
                    20 * fluid.u[k] + fluid.bndX[k] + 0.5f, 20 * fluid.v[k] + fluid.bndY[k] + 0.5f + 0.5f * dye, dye + 1);
            }
        }
    }

    private int CellOf(int x, int y) => (y + 1) * fluid.rowSize + x + 1;
}
