/*
 * Holds an axis-aligned box that can be grown, merged, moved and tested against others. Empty is
 * inside out, so merging anything into it yields just that thing, and the methods that do
 * arithmetic on corners return it untouched.
 */
namespace Acequia.Desktop;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Size => Max - Min;

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the maximum of X, Y and Z: 5 gives Max.X, Min.Y, Max.Z.
    /// </summary>
    public Vector3 Corner(int i) => new((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);

    public Bounds With(Vector3 point) => With(new Bounds(point, point));

    public Bounds With(in Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    /// <summary>
    /// Boxes that only touch count as overlapping.
    /// </summary>
    public bool Overlaps(in Bounds other) => !IsEmpty && !other.IsEmpty
        && Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Contains(in Bounds other) => !other.IsEmpty
        && Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    public Bounds Grown(float margin) => IsEmpty ? this : new Bounds(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Rounded outwards to whole multiples of a step.</summary>
    public Bounds Snapped(float step) => IsEmpty ? this : new Bounds(
        Vector3.Round(Min / step, MidpointRounding.ToNegativeInfinity) * step,
        Vector3.Round(Max / step, MidpointRounding.ToPositiveInfinity) * step);

    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;
        // Absolute matrix rows weighted by the half size give the new half size without visiting
        // corners: half (2, 1, 1) turned a quarter about Y becomes (1, 1, 2).
        var (centre, half) = (Vector3.Transform((Min + Max) / 2, matrix), Size / 2);
        var reach =
            (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new Bounds(centre - reach, centre + reach);
    }
}
