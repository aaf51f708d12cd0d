namespace Acequia.Desktop;

/// <summary>A rectangle of a target, in clip coordinates: -1..1 from edge to edge.</summary>
public readonly record struct Region(Vector2 Min, Vector2 Max)
{
    public static readonly Region Whole = new(-Vector2.One, Vector2.One);
    public static readonly Region Empty = new(Vector2.One, -Vector2.One);

    // Wider than a pixel of any target, so that rounding outwards never takes in something that was not redrawn.
    private const float Margin = 0.02f;

    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y;

    /// <summary>All that a box can cover when seen through a matrix.</summary>
    public static Region Of(in Bounds box, in Matrix4x4 toClip)
    {
        if (box.IsEmpty)
            return Empty;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = box.Corner(i);
        return Round(corners, toClip);
    }

    /// <summary>All that a flat shape can cover when seen through a matrix, from its corners.</summary>
    public static Region Round(ReadOnlySpan<Vector3> corners, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var each in corners)
        {
            var corner = Vector4.Transform(each, toClip);
            if (corner.W <= 0)
                return Whole;
            var point = corner.AsVector2() / corner.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Region(Vector2.Max(min - new Vector2(Margin), Whole.Min), Vector2.Min(max + new Vector2(Margin), Whole.Max));
    }

    public Region With(Region other) =>
        IsEmpty ? other : other.IsEmpty ? this : new Region(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Cuts a share off across the longer side, at its high end (the right or the top), and returns it with what is left.
    /// Under multisampling the software rasteriser also writes, and wrongly, some samples of the pixels just left of and
    /// below a scissor, so the parts of a region mended a part a frame go from the high end down: each spoils only pixels
    /// that a later part draws again, and the last only the column and the row beside the region, as one mend of it all
    /// would. Each share reaches two pixels into what is left.
    /// </summary>
    /// <param name="size">The target's size in pixels.</param>
    public (Region Part, Region Left) Cut(float share, Vector2 size)
    {
        if (share >= 1 || IsEmpty)
            return (this, Empty);
        var sides = (Max - Min) * size;
        var along = sides.X >= sides.Y ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var (from, to) = (Vector2.Dot(Min, along), Vector2.Dot(Max, along));
        float overlap = 2 * 2 / Vector2.Dot(size, along);
        float cut = to - ((to - from) * share);
        return (new Region((Min * across) + (MathF.Max(cut - overlap, from) * along), Max),
            new Region(Min, (Max * across) + (cut * along)));
    }

    public bool Overlaps(Region other) => !new Region(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)).IsEmpty;

    public (int Left, int Bottom, int Right, int Top) Pixels(int width, int height)
    {
        var half = new Vector2(width, height) / 2;
        var (from, to) = (Vector2.Round(half + Min * half), Vector2.Round(half + Max * half));
        return ((int)from.X, (int)from.Y, (int)to.X, (int)to.Y);
    }
}
