namespace Acequia.Desktop;

/// <summary>What differs between the copies of a mesh in one call, as mesh-stage.glsl reads it.</summary>
/// <param name="Extras">The texture offset, the glow and the seed.</param>
/// <param name="Coverage">1 for alpha blending, 0 for additive; opaque surfaces have 2.</param>
internal readonly record struct Instance(Matrix4x4 Model, Colour Colour, Colour Accent, Vector4 Parameters, Vector4 Extras, float Coverage)
{
    public Instance(in Matrix4x4 model, Material material, float seed)
        : this(model, material.Colour, material.Accent, material.Parameters, new Vector4(material.TextureOffset, material.Glow, seed),
            material.Blending switch { Blending.Additive => 0, Blending.Alpha => 1, _ => 2 })
    {
    }
}

/// <summary>A mesh on the GPU, ready to be drawn any number of times in one call.</summary>
internal sealed class MeshBuffers : IDisposable
{
    private readonly Gpu gpu;
    private readonly uint vertexArray, vertices, indices, instances;
    private readonly int indexCount;

    public MeshBuffers(Gpu gpu, Mesh mesh)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        (vertexArray, vertices, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        indexCount = mesh.Indices.Length;
        gl.BindVertexArray(vertexArray);
        gpu.Upload<int>(BufferTargetARB.ElementArrayBuffer, indices, mesh.Indices, BufferUsageARB.StaticDraw);
        gpu.Upload<Vertex>(BufferTargetARB.ArrayBuffer, vertices, mesh.Vertices, BufferUsageARB.StaticDraw);
        gpu.SetLayout(0, 0, 3, 3, 2, 4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gpu.SetLayout(4, 1, 4, 4, 4, 4, 4, 4, 4, 4, 1);
        foreach (var vertex in mesh.Vertices)
            Bounds = Bounds.With(vertex.Position);
    }

    public Bounds Bounds { get; } = Bounds.Empty;

    public void Draw(ReadOnlySpan<Instance> copies)
    {
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Upload(BufferTargetARB.ArrayBuffer, instances, copies);
        gpu.DrawTriangles(0, indexCount, copies.Length);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(vertexArray);
        gpu.Gl.DeleteBuffers([vertices, indices, instances]);
    }
}
