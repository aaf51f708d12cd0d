/*
 * Holds layers as bits, one per number, so that joining, inverting and testing sets are single bit
 * operations.
 */
namespace Acequia.Platform;

/// <summary>A set of the 32 numbered layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask All = new(uint.MaxValue);

    public bool IsEmpty => Bits == 0;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        // C# shifts a uint by the low five bits of the count, so 32 would land on layer 0.
        foreach (int layer in layers)
            bits |= 1u << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Has(int layer) => (Bits >> layer & 1) != 0;
}
