/*
 * Poured water is added before the field relaxes, so it starts to spread in the same step.
 */
namespace Acequia.Game;

/// <summary>A dry landscape on which the pointer pours water.</summary>
public sealed class WaterOnTerrain : HeightFieldDemo
{
    /// <summary>
    /// At 1.5 the left, right, lower and upper neighbours are offered 0.375, 0.75, 1.125 and 1.5 of
    /// the drop, capped by the water left.
    /// </summary>
    public float flow = 1.5f;

    private HeightField field = null!;

    protected override void SetUp() => field = new HeightField(width, height, relief, heightScale);

    protected override void Step()
    {
        if (UserInput() is { First: true } poke)
            field.liquid[poke.Y * width + poke.X] += Bucket;
        field.Fluid(iterations, flow);
    }

    protected override void Draw(Colour[] pixels) => DrawWater(field, pixels);
}
