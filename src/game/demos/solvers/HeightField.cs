namespace Acequia.Game;

/// <summary>Water that lies on a relief and runs from each cell to its lower neighbours. The lowest ground drains it.</summary>
public class HeightField
{
    /// <summary>The share of the full height below which the ground is a drain.</summary>
    public const float DrainLevel = 0.05f;

    public readonly int width, height;
    public readonly float[] liquid, ground;

    private readonly float drainHeight;

    public HeightField(int width, int height, Texture relief, float heightScale)
    {
        (this.width, this.height, drainHeight) = (width, height, DrainLevel * heightScale);
        liquid = new float[width * height];
        ground = new float[width * height];
        for (int k = 0; k < ground.Length; k++)
            ground[k] = relief.Luminance(k % width, k / width) * heightScale;
    }

    /// <summary>Relaxes the water in place, so that later cells see what earlier ones gave them.</summary>
    public void Fluid(int iterations, float strength)
    {
        for (int pass = 0; pass < iterations; pass++)
        {
            for (int row = width; row < liquid.Length - width; row += width)
            {
                for (int k = row + 1; k < row + width - 1; k++)
                {
                    float a = liquid[k], g = ground[k];
                    if (a <= 0)
                        continue;

                    // Those served later get a larger share of the less that is left.
                    a = Spill(a, g, k - 1, strength * 0.25f);
                    a = Spill(a, g, k + 1, strength * 0.5f);
                    a = Spill(a, g, k - width, strength * 0.75f);
                    a = Spill(a, g, k + width, strength);
                    liquid[k] = g < drainHeight ? 0 : a;
                }
            }
        }
    }

    /// <summary>Returns the depth that the giving cell is left with.</summary>
    private float Spill(float depth, float floor, int neighbour, float share)
    {
        float drop = floor + depth - (ground[neighbour] + liquid[neighbour]);
        if (drop <= 0)
            return depth;
        float moved = float.MinNative(drop * share, depth);
        liquid[neighbour] += moved;
        return depth - moved;
    }
}
