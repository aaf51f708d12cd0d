namespace Acequia.Content;

/// <summary>
/// A round stone or a round-ended wall in a stream. Its ends are shares of the surface, its radius of the shorter side.
/// </summary>
internal readonly record struct Pier(Vector2 From, Vector2 To, float Radius)
{
    public Pier(float x, float y, float radius) : this(new Vector2(x, y), new Vector2(x, y), radius) { }

    /// <summary>The same in cells.</summary>
    public Pier On(Vector2 grid) => new(From * grid, To * grid, Radius * MathF.Min(grid.X, grid.Y));

    public float DistanceTo(Vector2 point)
    {
        float along = From == To ? 0 : Math.Clamp(Vector2.Dot(point - From, To - From) / (To - From).LengthSquared(), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(From, To, along)) - Radius;
    }
}

/// <summary>The grey pictures that the fluid demos take their ground, walls and forces from, for a grid of any shape.</summary>
internal static class FluidPictures
{
    /// <summary>A valley that winds from the spring on the right, through a lake, down to the sea on the left.</summary>
    public static Texture Valley(Vector2 grid)
    {
        var shape = grid / grid.X;
        Vector2[] course = [.. Enumerable.Range(0, 129).Select(i => Course(i / 128f))];
        var lake = Course(0.47f);
        return Grey(grid, share =>
        {
            var point = share * shape;
            float fromRiver = SoftDistance(point + Wobble(point * 1.7f) * 0.035f, course);
            float bank = Ease.InOut(fromRiver / 0.06f), upland = Ease.InOut(fromRiver / 0.15f);
            float hollow = 1 - Ease.InOut(Vector2.Distance(point + Wobble(point) * 0.04f, lake) / 0.13f);
            float hills = Hills(point * 10), coast = Ease.InOut((share.X - 0.03f + 0.14f * (hills - 0.5f)) / 0.22f);
            float land = 0.07f * bank + 0.95f * upland * hills * hills;
            return 0.3f * (share.X - 0.02f) + coast * (land * (1 - hollow) - 0.03f * hollow);
        });

        Vector2 Course(float x) =>
            new(x * 0.96f,
                shape.Y / 2 + MathF.Min(0.17f * shape.Y, 0.12f) * Ease.InOut((0.97f - x) / 0.2f) * MathF.Sin(x * 15.5f));
    }

    /// <summary>A hilly island with hollows for lakes.</summary>
    public static Texture Island(Vector2 grid) => Grey(grid, share =>
    {
        var point = share * grid / MathF.Sqrt(grid.X * grid.Y);
        float inland = 1 - ((share - new Vector2(0.5f)) * 2 + Wobble(point) * 0.4f).LengthSquared() * 0.85f;
        return 0.025f + 0.03f * MathF.Max(inland, -0.8f)
            + Ease.InOut(inland * 1.3f) * MathF.Pow(Hills(point * 7 + Vector2.One * 20), 1.5f) * 1.2f;
    });

    /// <summary>White where a pier stands.</summary>
    public static Texture Piers(Vector2 grid, Pier[] piers, float white = 1) =>
        Grey(grid, share => piers.Any(pier => pier.On(grid).DistanceTo(share * grid) < 0) ? white : 0);

    /// <summary>A rise on the left and a dip on the right, which blow a steady wind from one to the other.</summary>
    public static Texture Wind(Vector2 grid) => Grey(grid, share =>
    {
        var fromRim = Vector2.Min(share, Vector2.One - share) * grid - new Vector2(3);
        return 0.5f + 0.1f * (0.5f - share.X) * Ease.InOut(fromRim.X / 8) * Ease.InOut(fromRim.Y / 14);
    });

    private static Texture Grey(Vector2 grid, Func<Vector2, float> tone) => Texture.Paint(
        (int)grid.X, (int)grid.Y, (x, y) => Colour.White.Shaded(Math.Clamp(tone(new Vector2(x + 0.5f, y + 0.5f) / grid), 0, 1)));

    /// <summary>The distance to the nearest of some points, without a crease where two are equally near.</summary>
    private static float SoftDistance(Vector2 point, Vector2[] others)
    {
        float sum = 0;
        foreach (var other in others)
        {
            float squared = Vector2.DistanceSquared(point, other) + 2e-4f;
            sum += 1 / (squared * squared * squared * squared);
        }

        return MathF.Pow(sum, -1 / 8f) - 0.012f;
    }

    private static Vector2 Wobble(Vector2 point) =>
        new(Hills(point * 5 + new Vector2(40)) - 0.5f, Hills(point * 5 + new Vector2(80)) - 0.5f);

    /// <summary>Three layers of smooth noise, in 0..1. Each is turned against the last, to hide their grids.</summary>
    private static float Hills(Vector2 at)
    {
        float sum = 0;
        foreach (float weight in (ReadOnlySpan<float>)[0.62f, 0.27f, 0.11f])
        {
            at = new Vector2(0.8f * at.X - 0.6f * at.Y, 0.6f * at.X + 0.8f * at.Y);
            var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            float s = Ease.InOut(at.X - x), t = Ease.InOut(at.Y - y);
            sum += weight * float.Lerp(float.Lerp(Knot(x, y), Knot(x + 1, y), s),
                float.Lerp(Knot(x, y + 1), Knot(x + 1, y + 1), s), t);
            at *= 2.1f;
        }

        return sum;

        static float Knot(int x, int y) => new Scatter(x * 7919 + y * 104729).Next();
    }
}
