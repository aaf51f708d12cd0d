namespace Acequia.Desktop;

/// <summary>A point or spot light as the grid of light sums it.</summary>
/// <param name="Edge">The cosine of the angle at which a spot's cone ends.</param>
public readonly record struct Lamp(Vector3 Position, Vector3 Light, float Range, Vector3 Aim, float Edge)
{
    public Lamp(Light light)
        : this(light.Entity.Position, Daylight.Linear(light.Colour) * light.Intensity, light.Range,
            light.Kind == LightKind.Spot ? Vector3.Transform(Vector3.UnitZ, light.Entity.Rotation) : default,
            float.CosPi(light.SpotAngle / 360))
    {
    }

    public Bounds Reach => new Bounds(Position, Position).Grown(Range);

    public Vector3 LightAt(Vector3 point)
    {
        var way = point - Position;
        float far = way.LengthSquared() / (Range * Range);
        if (far >= 1)
            return default;
        float share = (1 - far) * (1 - far) / (1 + 4 * far);
        if (Aim != default)
            share *= Math.Clamp(2 * (Vector3.Dot(way, Aim) / (way.Length() + 0.001f) - Edge) / (1.001f - Edge), 0, 1);
        return Light * share;
    }
}

/// <summary>
/// The light of the lamps summed into cells of the air, packed as the grid's texture holds it. While the grid keeps its
/// place and its cells, only the cells that the lamps that came, went or changed reach are summed again, each in the same
/// order as from nothing, so that they come out the same to the last bit.
/// </summary>
/// <param name="lamps">How many lamps to make room for at once.</param>
public sealed class LampGrid(int lamps = 16)
{
    public const float FinestCell = 2.5f;
    private const int MostCells = 96;

    // The brightest light that the grid holds; surface.glsl undoes the same scale.
    private const float Brightest = 4;

    private Vector3[] sums = [];
    private float cell;
    private bool isStale = true;

    /// <summary>The part of the world that the grid spans.</summary>
    public Bounds Extent { get; private set; } = new(Vector3.Zero, Vector3.One);

    public (int Width, int Height, int Depth) Size { get; private set; }

    /// <summary>The width of a cell, in world units.</summary>
    public float CellSize => cell;

    /// <summary>The packed light of each cell, x fastest, then y, then z.</summary>
    public uint[] Packed { get; private set; } = [];

    /// <summary>The boxes of cells that the last sum summed again, each from its first cell to one beyond its last.</summary>
    public List<((int X, int Y, int Z) Low, (int X, int Y, int Z) High)> Summed { get; } = new(2 * lamps);

    /// <summary>Sums the lamps again where they have changed, into <see cref="Summed"/>.</summary>
    /// <param name="changed">The lamps that came, went or changed since the last time.</param>
    /// <returns>Whether the whole grid was summed, as it is when it moves or grows.</returns>
    public bool Sum(List<Lamp> lamps, List<Lamp> changed)
    {
        var reach = Bounds.Empty;
        foreach (var lamp in lamps)
            reach = reach.With(lamp.Reach);
        float size = FinestCell;
        while (MathF.Max(reach.Size.X, MathF.Max(reach.Size.Y, reach.Size.Z)) > size * MostCells)
            size *= 2;

        // A rim of dark cells is what everything outside the grid reads.
        var extent = reach.Grown(size).Snapped(size);
        bool whole = extent != Extent || size != cell || isStale;
        (Extent, cell, isStale) = (extent, size, false);
        var (width, height, depth) = Size = Cells(Extent.Max);
        int count = width * height * depth;
        if (sums.Length < count)
            (sums, Packed) = (new Vector3[count * 3 / 2], new uint[count * 3 / 2]);
        Summed.Clear();
        if (whole)
        {
            Refill(lamps, (0, 0, 0), (width, height, depth));
            return true;
        }

        // Lamps far apart are each summed round themselves, rather than all that lies between them.
        foreach (var lamp in changed)
        {
            var (low, high) = (Within(Cells(lamp.Reach.Min)), Within(Cells(lamp.Reach.Max)));
            if (low.X < high.X && low.Y < high.Y && low.Z < high.Z && !IsSummed(low, high))
                Refill(lamps, low, high);
        }

        return false;

        (int X, int Y, int Z) Within((int X, int Y, int Z) cells) =>
            (Math.Clamp(cells.X, 0, width), Math.Clamp(cells.Y, 0, height), Math.Clamp(cells.Z, 0, depth));
    }

    /// <summary>The lamps that are in one list and not in the other, added to a third.</summary>
    public static void Changes(List<Lamp> these, List<Lamp> except, List<Lamp> into)
    {
        foreach (var lamp in these)
        {
            if (!except.Contains(lamp))
                into.Add(lamp);
        }
    }

    /// <summary>The lamps have all gone unsummed: the next sum starts from nothing.</summary>
    public void Forget() => isStale = true;

    private bool IsSummed((int X, int Y, int Z) low, (int X, int Y, int Z) high)
    {
        foreach (var (from, to) in Summed)
        {
            if (from.X <= low.X && from.Y <= low.Y && from.Z <= low.Z && to.X >= high.X && to.Y >= high.Y && to.Z >= high.Z)
                return true;
        }

        return false;
    }

    /// <summary>Sums every lamp into a box of cells afresh, each cell in the order of the lamps.</summary>
    private void Refill(List<Lamp> lamps, (int X, int Y, int Z) low, (int X, int Y, int Z) high)
    {
        Summed.Add((low, high));
        var (width, height, _) = Size;
        for (int z = low.Z; z < high.Z; z++)
        {
            for (int y = low.Y; y < high.Y; y++)
                Array.Clear(sums, (z * height + y) * width + low.X, high.X - low.X);
        }

        foreach (var lamp in lamps)
        {
            var (from, to) = (Cells(lamp.Reach.Min), Cells(lamp.Reach.Max));
            for (int z = Math.Max(from.Z, low.Z); z < Math.Min(to.Z, high.Z); z++)
            {
                for (int y = Math.Max(from.Y, low.Y); y < Math.Min(to.Y, high.Y); y++)
                {
                    for (int x = Math.Max(from.X, low.X); x < Math.Min(to.X, high.X); x++)
                        sums[(z * height + y) * width + x] += lamp.LightAt(
                            Extent.Min + new Vector3(x + 0.5f, y + 0.5f, z + 0.5f) * cell);
                }
            }
        }

        for (int z = low.Z; z < high.Z; z++)
        {
            for (int y = low.Y; y < high.Y; y++)
            {
                for (int i = (z * height + y) * width + low.X, end = i + high.X - low.X; i < end; i++)
                    Packed[i] = sums[i] == default ? 0 : Textures.Pack(Vector4.SquareRoot(new Vector4(sums[i] / Brightest, 0)));
            }
        }
    }

    private (int X, int Y, int Z) Cells(Vector3 point)
    {
        var cells = Vector3.Round((point - Extent.Min) / cell);
        return ((int)cells.X, (int)cells.Y, (int)cells.Z);
    }
}
