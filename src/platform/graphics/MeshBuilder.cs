namespace Acequia.Platform;

/// <summary>
/// Gathers the triangles of a mesh. Whatever is added takes the current <see cref="Transform"/> and
/// <see cref="Colour"/>, and is wound to face the way its normals do. <see cref="Shapes"/> has the solids.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Solid> solids = [];
    private Matrix4x4 normalTransform = Matrix4x4.Identity;

    public Colour Colour { get; set; } = Colour.White;

    public Matrix4x4 Transform
    {
        get;
        set
        {
            field = value;
            Matrix4x4.Invert(value, out var inverse);
            normalTransform = Matrix4x4.Transpose(inverse);
        }
    } = Matrix4x4.Identity;

    /// <summary>Moves, turns and scales what is added until the result is disposed.</summary>
    public Placement Place(Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var placement = new Placement(this, Transform);
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler))
            * Matrix4x4.CreateTranslation(position) * Transform;
        return placement;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        normal = Vector3.TransformNormal(normal, normalTransform);
        normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
        vertices.Add(new Vertex(Vector3.Transform(position, Transform), normal, uv, Colour));
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var (first, second, third) = (vertices[a], vertices[b], vertices[c]);
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face == Vector3.Zero)
            return;
        bool facesOut = Vector3.Dot(face, first.Normal + second.Normal + third.Normal) >= 0;
        indices.AddRange(a, facesOut ? b : c, facesOut ? c : b);
    }

    /// <summary>Four corners in order round the edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins a grid of vertices, made for each column 0..columns and row 0..rows.</summary>
    public void Grid(int columns, int rows, Func<int, int, int> vertexAt)
    {
        var grid = new int[columns + 1, rows + 1];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                grid[column, row] = vertexAt(column, row);
                if (row > 0 && column > 0)
                    Quad(grid[column - 1, row - 1], grid[column, row - 1], grid[column, row], grid[column - 1, row]);
            }
        }
    }

    /// <summary>
    /// Notes that a convex prism has been added: an outline of (x, z) points running anticlockwise, raised from one
    /// height to another with its edges bevelled this far. What lies wholly inside it can never be seen from outside.
    /// </summary>
    internal void AddSolid(Vector2[] corners, float bottom, float top, float bevel)
    {
        Matrix4x4.Invert(Transform, out var fromMesh);
        var outward = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var along = corners[(i + 1) % corners.Length] - corners[i];
            outward[i] = Vector2.Normalize(new Vector2(along.Y, -along.X));
        }

        solids.Add(new Solid(fromMesh, corners, outward, bottom, top, bevel));
    }

    /// <returns>The vertices, the triangles, the triangles less those buried inside one of the solids, and the solids.</returns>
    internal (Vertex[], int[], int[], Solid[]) Finish()
    {
        int[] all = [.. indices];
        if (solids.Count == 0)
            return ([.. vertices], all, all, []);
        var outer = new List<int>(all.Length);
        for (int i = 0; i < all.Length; i += 3)
        {
            var (a, b, c) = (vertices[all[i]].Position, vertices[all[i + 1]].Position, vertices[all[i + 2]].Position);
            if (!solids.Exists(solid => solid.Buries(a, b, c)))
                outer.AddRange(all[i], all[i + 1], all[i + 2]);
        }

        return ([.. vertices], all, [.. outer], [.. solids]);
    }

    public readonly struct Placement(MeshBuilder builder, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => builder.Transform = before;
    }
}
