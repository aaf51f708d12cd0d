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

    /// <returns>The vertices, the triangles, and the triangles less those buried inside one of the solids.</returns>
    internal (Vertex[], int[], int[]) Finish()
    {
        int[] all = [.. indices];
        if (solids.Count == 0)
            return ([.. vertices], all, all);
        var outer = new List<int>(all.Length);
        for (int i = 0; i < all.Length; i += 3)
        {
            var (a, b, c) = (vertices[all[i]].Position, vertices[all[i + 1]].Position, vertices[all[i + 2]].Position);
            if (!solids.Exists(solid => solid.Buries(a, b, c)))
                outer.AddRange(all[i], all[i + 1], all[i + 2]);
        }

        return ([.. vertices], all, [.. outer]);
    }

    public readonly struct Placement(MeshBuilder builder, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => builder.Transform = before;
    }

    /// <summary>A convex bevelled prism, in its own space.</summary>
    private readonly record struct Solid(
        Matrix4x4 FromMesh, Vector2[] Corners, Vector2[] Outward, float Bottom, float Top, float Bevel)
    {
        // A point must be this much inside to count, so that a face that only touches the surface is kept.
        private const float Margin = 0.01f;

        /// <summary>
        /// Whether a triangle lies wholly within either of the two plain prisms that the bevels leave whole: the outline
        /// drawn in by the bevel from foot to head, and the whole outline between the bevels. Each is convex, so its three
        /// corners inside mean all of it is.
        /// </summary>
        public bool Buries(Vector3 a, Vector3 b, Vector3 c)
        {
            var (p, q, r) = (Vector3.Transform(a, FromMesh), Vector3.Transform(b, FromMesh), Vector3.Transform(c, FromMesh));
            return (Within(p, Bevel, 0) && Within(q, Bevel, 0) && Within(r, Bevel, 0))
                || (Bevel > 0 && Within(p, 0, Bevel) && Within(q, 0, Bevel) && Within(r, 0, Bevel));
        }

        private bool Within(Vector3 point, float drawnIn, float lowered)
        {
            if (point.Y <= Bottom + lowered + Margin || point.Y >= Top - lowered - Margin)
                return false;
            var level = new Vector2(point.X, point.Z);
            for (int i = 0; i < Corners.Length; i++)
            {
                if (Vector2.Dot(level - Corners[i], Outward[i]) >= -drawnIn - Margin)
                    return false;
            }

            return true;
        }
    }
}
