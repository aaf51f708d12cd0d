/*
 * Pointer movement is added to the velocity of the touched cell, then the tank's velocity is
 * stepped, and its tracers move last, after that frame's stirring.
 */
namespace Acequia.Game;

/// <summary>A tank of tracers that the pointer stirs.</summary>
public sealed class VelocityField : FluidDemo
{
    public float visc = 0.01f;
    /// <summary>
    /// Handed over once, in SetUp, so a later change does not reach the tank, unlike visc and
    /// particleSpeed, which are passed at each step.
    /// </summary>
    public int iterations = 10;
    public float particleSpeed = 100;

    private StirredTank tank = null!;

    protected override void SetUp() => tank = new StirredTank(width, height, iterations, World.Random);

    protected override void Step()
    {
        if (UserInput(first: 1) is { First: true } poke)
        {
            tank.u[poke.Y * width + poke.X] += poke.Movement.X;
            tank.v[poke.Y * width + poke.X] += poke.Movement.Y;
        }

        tank.VelStep(visc, World.FrameTime);
        tank.MoveParticles(particleSpeed);
    }

    protected override void Draw(Colour[] pixels)
    {
        for (int k = 0; k < pixels.Length; k++)
            pixels[k] = OfVelocity(tank.u[k], tank.v[k], 20);
        foreach (var particle in tank.particles)
            DrawTracer(particle.X, particle.Y);
    }
}
