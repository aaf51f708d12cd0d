/*
 * Paints a 256 by 256 tile of packed noise once, as the class is initialised, and Create uploads
 * it with repeating wrap. Paint fills one table of random numbers, which Smooth reads as 16, 32
 * and 64 cells across and ToCellEdge as 16. Both go through At, whose wrapping makes opposite
 * edges of the tile meet.
 */
using System.Runtime.CompilerServices;

namespace Acequia.Desktop;

/// <summary>The tiling texture behind the shaders' noise(): three sizes of smooth noise, and a net of cells.</summary>
/// <remarks>It is painted once, at the start, when code would not yet have been optimised unless it asked.</remarks>
internal static class NoiseMap
{
    private const int Size = 256, Cells = 16;

    public static uint[] Pixels { get; } = Paint();

    public static void Create(Gpu gpu)
    {
        gpu.CreateTexture(Sampler.NoiseMap, GLEnum.Repeat);
        gpu.SetPixels(Size, Size, Pixels);
    }

    private static uint[] Paint()
    {
        var scatter = new Scatter(7);
        var random = new float[64 * 64];
        for (int i = 0; i < random.Length; i++)
            random[i] = scatter.Next();
        var pixels = new uint[Size * Size];
        for (int i = 0; i < pixels.Length; i++)
        {
            var at = new Vector2(i % Size, i / Size) / Size;
            pixels[i] = Textures.Pack(new Vector4(
                Smooth(random, at, Cells), Smooth(random, at, 2 * Cells), Smooth(random, at, 4 * Cells),
                ToCellEdge(random, at * Cells)));
        }

        return pixels;
    }

    /// <summary>
    /// The mask needs a period that is a power of two, and wraps below zero too: with 16, -1 reads
    /// 15. The table's 64 * 64 values allow at most 64.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float At(float[] random, int x, int y, int period) => random[(y & period - 1) * period + (x & period - 1)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Smooth(float[] random, Vector2 at, int period)
    {
        at *= period;
        var (x, y) = ((int)at.X, (int)at.Y);
        var t = at - new Vector2(x, y);
        // Eases t so that the slope is 0 at cell lines and no crease shows there: 0.25 becomes
        // 0.156.
        t *= t * (new Vector2(3) - 2 * t);
        return float.Lerp(
            float.Lerp(At(random, x, y, period), At(random, x + 1, y, period), t.X),
            float.Lerp(At(random, x, y + 1, period), At(random, x + 1, y + 1, period), t.X), t.Y);
    }

    /// <summary>
    /// The result falls to 0 where the two nearest centres are equally far.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float ToCellEdge(float[] random, Vector2 at)
    {
        float nearest = 9, second = 9;
        for (int i = 0; i < 9; i++)
        {
            int x = (int)at.X + i % 3 - 1, y = (int)at.Y + i / 3 - 1;
            var centre =
                new Vector2(x + 0.1f, y + 0.1f) + new Vector2(At(random, x, y, Cells), At(random, y + 5, x + 9, Cells)) * 0.8f;
            // The old nearest serves both results: from 0.25 and 1, a distance of 0.04 leaves 0.04
            // and 0.25.
            float distance = Vector2.DistanceSquared(at, centre);
            (nearest, second) = (float.MinNative(nearest, distance), float.MinNative(second, float.MaxNative(nearest, distance)));
        }

        return MathF.Sqrt(second) - MathF.Sqrt(nearest);
    }
}
