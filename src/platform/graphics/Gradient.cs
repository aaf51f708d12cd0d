namespace Acequia.Platform;

/// <summary>
/// Colour and alpha over 0..1, each from keys in rising order. Before the first key and after the last it holds.
/// </summary>
public sealed class Gradient((float At, Colour Colour)[] colours, (float At, float Alpha)[] alphas)
{
    public Colour At(float t)
    {
        var (c0, c1, colourShare) = Between(colours, t);
        var (a0, a1, alphaShare) = Between(alphas, t);
        return Colour.Lerp(c0, c1, colourShare) with { A = float.Lerp(a0, a1, alphaShare) };
    }

    private static (T From, T To, float Share) Between<T>((float At, T Value)[] keys, float t)
    {
        int next = 0;
        while (next < keys.Length && keys[next].At <= t)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
        return (from.Value, to.Value, to.At > from.At ? (t - from.At) / (to.At - from.At) : 0);
    }
}
