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

    // Buffers made ahead, and those for some triangles, are filled with those of meshes to come: room for the parts of
    // any mesh that a piece is made of, so that none has to grow its list in play.
    private const int PartsRoom = 8;

    private readonly Gpu gpu;
    private readonly uint vertexArray, vertices, indices, instances;
    private int indexCount, partCount;
    private Bounds[] parts = [];

    /// <param name="outer">Whether to leave out the triangles buried inside the mesh's own solids.</param>
    public MeshBuffers(Gpu gpu, Mesh mesh, bool outer = false)
    {
        this.gpu = gpu;
        IsOuter = outer;
        var gl = gpu.Gl;
        (vertexArray, vertices, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gpu.Upload<Vertex>(BufferTargetARB.ArrayBuffer, vertices, mesh.Vertices, BufferUsageARB.StaticDraw);
        Fill(mesh, vertices, outer ? mesh.OuterIndices : mesh.Indices);
    }

    /// <summary>Buffers that draw fewer of a mesh's outer triangles, from the vertices of the buffers that draw them all.</summary>
    public MeshBuffers(Gpu gpu, MeshBuffers full, Mesh mesh, ReadOnlySpan<int> corners)
    {
        this.gpu = gpu;
        (IsOuter, IsPartial) = (true, true);
        var gl = gpu.Gl;
        (vertexArray, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Fill(mesh, full.vertices, corners);
    }

    /// <summary>Buffers made ahead for a mesh to come, which draw nothing until they are filled.</summary>
    /// <param name="outer">Whether to leave out the triangles buried inside the mesh's own solids.</param>
    public MeshBuffers(Gpu gpu, bool outer)
    {
        this.gpu = gpu;
        IsOuter = outer;
        var gl = gpu.Gl;
        (vertexArray, vertices, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        parts = new Bounds[PartsRoom];
    }

    /// <summary>Buffers for some of a mesh's outer triangles, which draw nothing until they are filled.</summary>
    public MeshBuffers(Gpu gpu)
    {
        this.gpu = gpu;
        (IsOuter, IsPartial) = (true, true);
        (vertexArray, indices, instances) = (gpu.Gl.GenVertexArray(), gpu.Gl.GenBuffer(), gpu.Gl.GenBuffer());
        parts = new Bounds[PartsRoom];
    }

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public bool IsOuter { get; }

    /// <summary>The triangles that a copy draws.</summary>
    public int Triangles => indexCount / 3;

    /// <summary>Whether these draw only some of a mesh's outer triangles, with the vertices of another's.</summary>
    public bool IsPartial { get; }

    /// <summary>Draws from now on a mesh, as the constructor for its buffers would; for buffers made ahead.</summary>
    public MeshBuffers Refill(Mesh mesh)
    {
        gpu.Upload<Vertex>(BufferTargetARB.ArrayBuffer, vertices, mesh.Vertices, BufferUsageARB.StaticDraw);
        Fill(mesh, vertices, IsOuter ? mesh.OuterIndices : mesh.Indices);
        return this;
    }

    /// <summary>Draws from now on other triangles, of this mesh or another, as the constructor for a part would.</summary>
    public MeshBuffers Refill(MeshBuffers full, Mesh mesh, ReadOnlySpan<int> corners)
    {
        Fill(mesh, full.vertices, corners);
        return this;
    }

    public void Draw(ReadOnlySpan<Instance> copies) => Draw(copies, 0, partCount - 1);

    /// <summary>
    /// Of a lone copy of a large mesh, this leaves out the leading and trailing triangles that miss the region.
    /// </summary>
    public void Draw(ReadOnlySpan<Instance> copies, Region region, in Matrix4x4 toClip)
    {
        var (first, last) = (0, partCount - 1);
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
        gpu.Gl.DeleteBuffers(IsPartial ? [indices, instances] : [vertices, indices, instances]);
    }

    private void Fill(Mesh mesh, uint vertexBuffer, ReadOnlySpan<int> corners)
    {
        var gl = gpu.Gl;
        indexCount = corners.Length;
        gl.BindVertexArray(vertexArray);
        gpu.Upload(BufferTargetARB.ElementArrayBuffer, indices, corners, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gpu.SetLayout(0, 0, 3, 3, 2, 4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gpu.SetLayout(4, 1, 4, 4, 4, 4, 4, 4, 4, 4, 1);
        partCount = (indexCount + IndicesPerPart - 1) / IndicesPerPart;
        if (parts.Length < partCount)
            parts = new Bounds[Math.Max(partCount, PartsRoom)];
        Bounds = Bounds.Empty;
        for (int i = 0; i < partCount; i++)
        {
            parts[i] = BoundsOf(mesh.Vertices,
                corners.Slice(i * IndicesPerPart, Math.Min(IndicesPerPart, indexCount - i * IndicesPerPart)));
            Bounds = Bounds.With(parts[i]);
        }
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
