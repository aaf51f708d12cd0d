using System.Runtime.InteropServices;

namespace Acequia.Platform;

/// <summary>The columns of the grid that a volume reaches, bounds included.</summary>
internal readonly record struct GridRange(int X0, int Z0, int X1, int Z1);

/// <summary>Files colliders by the vertical columns they reach. What lies beyond the grid is filed at its edge.</summary>
internal sealed class SpatialGrid
{
    private const int Side = 32;
    private const float ColumnWidth = 10;

    // Each with room for a crowded cell, so that filing a collider that moves never makes garbage: the most crowded column
    // of a solved board holds 47, and a piece carried over it brings its own.
    private const int ColumnRoom = 64;

    private readonly List<Collider>[] columns = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(ColumnRoom))];

    public static GridRange RangeOf(Vector3 min, Vector3 max) => new(Index(min.X), Index(min.Z), Index(max.X), Index(max.Z));

    public ReadOnlySpan<Collider> Column(int x, int z) => CollectionsMarshal.AsSpan(columns[z * Side + x]);

    public void File(Collider collider)
    {
        var range = RangeOf(collider.Min, collider.Max);
        if (range == collider.Filed)
            return;
        Remove(collider);
        collider.Filed = range;
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            for (int x = range.X0; x <= range.X1; x++)
                columns[z * Side + x].Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Filed is not { } range)
            return;
        collider.Filed = null;
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            for (int x = range.X0; x <= range.X1; x++)
                columns[z * Side + x].Remove(collider);
        }
    }

    // Columns are centred on round coordinates, where small probes tend to be, so that such a probe reads just one.
    private static int Index(float coordinate) => Math.Clamp((int)(coordinate / ColumnWidth + Side / 2 + 0.5f), 0, Side - 1);
}
