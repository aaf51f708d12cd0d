namespace Acequia.Game;

/// <summary>A still pond on which the pointer raises rings, drawn as its height in grey.</summary>
public sealed class LiquidRipples : FluidDemo
{
    private const float Push = 0.3f;

    private RippleGrid pond = null!;

    protected override void SetUp() => pond = new RippleGrid(width, height);

    protected override void Step()
    {
        if (UserInput() is { First: true } poke)
            pond.particles[poke.Y * width + poke.X].AddForce(Push);
        pond.Fluid();
    }

    protected override void Draw(Colour[] pixels)
    {
        for (int k = 0; k < pixels.Length; k++)
            pixels[k] = Colour.White.Shaded(pond.particles[k].height);
    }
}
