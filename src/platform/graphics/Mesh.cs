namespace Acequia.Platform;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour);

/// <summary>
/// Triangles made by code. The code only runs when something draws them, so a game without a window never pays.
/// </summary>
public sealed class Mesh(Action<MeshBuilder> model)
{
    private readonly Lazy<(Vertex[] Vertices, int[] Indices, int[] Outer, Solid[] Solids)> data = new(() =>
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Finish();
    });

    public Vertex[] Vertices => data.Value.Vertices;

    /// <summary>Three to a triangle a, b, c, ordered so that (b - a) x (c - a) points out of its front.</summary>
    public int[] Indices => data.Value.Indices;

    /// <summary>
    /// The same less the triangles buried inside the mesh's own solids, which an opaque surface seen from outside never
    /// shows.
    /// </summary>
    public int[] OuterIndices => data.Value.Outer;

    /// <summary>The convex prisms that the mesh is modelled from, whose surfaces it draws.</summary>
    public Solid[] Solids => data.Value.Solids;
}
