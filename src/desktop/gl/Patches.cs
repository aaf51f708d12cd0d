namespace Acequia.Desktop;

/// <summary>
/// A few rectangles that together cover all that was added to them: far less, on a board with water here and there, than
/// the one rectangle round it all. Adding allocates nothing.
/// </summary>
/// <param name="keepsApart">Whether rectangles that overlap are joined only where the one round both is no larger than
/// the two apart, so that halos crossing each other at their edges are not copied as the one rectangle round them all.
/// Only for what is copied, which may take the same pixel twice; what is drawn again must not.</param>
public sealed class Patches(bool keepsApart = false)
{
    private const int Most = 8;

    private readonly Region[] regions = new Region[Most];

    public int Count { get; private set; }

    public Region this[int index] => regions[index];

    public void Clear() => Count = 0;

    public void Add(Region region)
    {
        if (region.IsEmpty)
            return;
        for (int i = 0; i < Count; i++)
        {
            var joined = regions[i].With(region);
            if (keepsApart ? Area(joined) <= Area(regions[i]) + Area(region) : regions[i].Overlaps(region))
            {
                regions[i] = joined;
                return;
            }
        }

        if (Count < Most)
        {
            regions[Count++] = region;
            return;
        }

        // Beyond the most, into the one that grows the least.
        var (best, growth) = (0, float.MaxValue);
        for (int i = 0; i < Count; i++)
        {
            float more = Area(regions[i].With(region)) - Area(regions[i]);
            if (more < growth)
                (best, growth) = (i, more);
        }

        regions[best] = regions[best].With(region);
    }

    public void Add(Patches other)
    {
        for (int i = 0; i < other.Count; i++)
            Add(other[i]);
    }

    /// <summary>Whether a region reaches into one of the rectangles.</summary>
    public bool Overlaps(Region region)
    {
        for (int i = 0; i < Count; i++)
        {
            if (regions[i].Overlaps(region))
                return true;
        }

        return false;
    }

    /// <summary>Whether one of the rectangles holds all of a region.</summary>
    public bool Covers(Region region)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Vector2.Min(regions[i].Min, region.Min) == regions[i].Min && Vector2.Max(regions[i].Max, region.Max) == regions[i].Max)
                return true;
        }

        return false;
    }

    private static float Area(Region region) => (region.Max.X - region.Min.X) * (region.Max.Y - region.Min.Y);
}
