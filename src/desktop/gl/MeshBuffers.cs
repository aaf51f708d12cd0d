namespace Acequia.Desktop;

/// <summary>What differs between the copies of a mesh in one call, as mesh-stage.glsl reads it.</summary>
/// <param name="Extras">The texture offset, the glow and the seed.</param>
/// <param name="Coverage">1 for alpha blending, 0 for additive; opaque surfaces have 2.</param>
internal readonly record struct Instance(
    Matrix4x4 Model, Colour Colour, Colour Accent, Vector4 Parameters, Vector4 Extras, float Coverage)
{
    public Instance(in Matrix4x4 model, Material material, float seed)
        : this(model, material.Colour, material.Accent, material.Parameters,
            new Vector4(material.TextureOffset, material.Glow, seed),
            material.Blending switch { Blending.Additive => 0, Blending.Alpha => 1, _ => 2 })
    {
    }
}

/// <summary>A mesh on the GPU, ready to be drawn any number of times in one call.</summary>
internal sealed class MeshBuffers : IDisposable
{
    private const int IndicesPerPart = 3 * 512;

    private readonly Gpu gpu;
    private readonly uint vertexArray, vertices, indices, instances;
    private readonly int indexCount;
    private readonly Bounds[] parts;

    /// <param name="outer">Whether to leave out the triangles buried inside the mesh's own solids.</param>
    /// <param name="corners">Of an outer mesh, the triangles to draw, if fewer than those that its solids leave.</param>
    public MeshBuffers(Gpu gpu, Mesh mesh, bool outer = false, int[]? corners = null)
    {
        this.gpu = gpu;
        IsOuter = outer;
        var gl = gpu.Gl;
        (vertexArray, vertices, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        corners ??= outer ? mesh.OuterIndices : mesh.Indices;
        indexCount = corners.Length;
        gl.BindVertexArray(vertexArray);
        gpu.Upload<int>(BufferTargetARB.ElementArrayBuffer, indices, corners, BufferUsageARB.StaticDraw);
        gpu.Upload<Vertex>(BufferTargetARB.ArrayBuffer, vertices, mesh.Vertices, BufferUsageARB.StaticDraw);
        gpu.SetLayout(0, 0, 3, 3, 2, 4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gpu.SetLayout(4, 1, 4, 4, 4, 4, 4, 4, 4, 4, 1);
        parts = new Bounds[(indexCount + IndicesPerPart - 1) / IndicesPerPart];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = BoundsOf(mesh.Vertices,
                corners.AsSpan(i * IndicesPerPart, Math.Min(IndicesPerPart, indexCount - i * IndicesPerPart)));
            Bounds = Bounds.With(parts[i]);
        }
    }

    public Bounds Bounds { get; } = Bounds.Empty;

    public bool IsOuter { get; }

    public void Draw(ReadOnlySpan<Instance> copies) => Draw(copies, 0, parts.Length - 1);

    /// <summary>
    /// Of a lone copy of a large mesh, this leaves out the leading and trailing triangles that miss the region.
    /// </summary>
    public void Draw(ReadOnlySpan<Instance> copies, Region region, in Matrix4x4 toClip)
    {
        var (first, last) = (0, parts.Length - 1);
        if (copies.Length == 1)
        {
            var meshToClip = copies[0].Model * toClip;
            while (first < last && !Region.Of(parts[first], meshToClip).Overlaps(region))
                first++;
            while (last > first && !Region.Of(parts[last], meshToClip).Overlaps(region))
                last--;
        }

        Draw(copies, first, last);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(vertexArray);
        gpu.Gl.DeleteBuffers([vertices, indices, instances]);
    }

    private static Bounds BoundsOf(Vertex[] vertices, ReadOnlySpan<int> indices)
    {
        var bounds = Bounds.Empty;
        foreach (int index in indices)
            bounds = bounds.With(vertices[index].Position);
        return bounds;
    }

    private void Draw(ReadOnlySpan<Instance> copies, int firstPart, int lastPart)
    {
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Upload(BufferTargetARB.ArrayBuffer, instances, copies);
        int first = firstPart * IndicesPerPart;
        gpu.DrawTriangles(first, Math.Min((lastPart + 1) * IndicesPerPart, indexCount) - first, copies.Length);
    }
}
