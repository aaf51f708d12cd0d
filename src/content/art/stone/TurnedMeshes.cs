namespace Acequia.Content;

/// <summary>A body mesh for every set of open nodes. Sets that differ only by a turn share one, and are drawn together.</summary>
public sealed class TurnedMeshes(Action<MeshBuilder, Side[]> model)
{
    private readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>The mesh, and the yaw that brings its openings to the given sides.</summary>
    public (Mesh Mesh, float Yaw) For(Side[] open)
    {
        int quarters = Enumerable.Range(0, 4).MinBy(turn => Key(open, turn));
        int key = Key(open, quarters);
        if (!meshes.TryGetValue(key, out var mesh))
            meshes[key] = mesh = PieceParts.BodyMesh(builder => model(builder, [.. open.Select(side => side.Turned(-quarters))]));
        return (mesh, quarters * 90);
    }

    private static int Key(Side[] open, int quarters) => open.Sum(side => 1 << (int)side.Turned(-quarters));
}
