using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>
/// Rectangles made afresh for every frame, four corners to each. They are not instanced: a software rasteriser spends
/// longer on starting an instance than on drawing so small a one.
/// </summary>
internal sealed class QuadStream<TCorner> where TCorner : unmanaged
{
    private readonly Gpu gpu;
    private readonly List<TCorner> corners;
    private readonly uint vertexArray, vertexBuffer, indexBuffer;
    private int indexedQuads;

    /// <param name="room">The rectangles that there is room for from the start, so that up to that many allocate nothing.</param>
    /// <param name="layout">The lengths of the float vectors that make up a corner.</param>
    public QuadStream(Gpu gpu, int room, params ReadOnlySpan<int> layout)
    {
        this.gpu = gpu;
        corners = new List<TCorner>(4 * room);
        (vertexArray, vertexBuffer, indexBuffer) = (gpu.Gl.GenVertexArray(), gpu.Gl.GenBuffer(), gpu.Gl.GenBuffer());
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gpu.SetLayout(0, 0, layout);
        if (room > 0)
            Index();
    }

    public int Count => corners.Count / 4;

    public void Clear() => corners.Clear();

    /// <summary>Room for one more rectangle's corners, in the order of a Z.</summary>
    public Span<TCorner> Add()
    {
        CollectionsMarshal.SetCount(corners, corners.Count + 4);
        return CollectionsMarshal.AsSpan(corners)[^4..];
    }

    public void Upload()
    {
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Upload<TCorner>(BufferTargetARB.ArrayBuffer, vertexBuffer, CollectionsMarshal.AsSpan(corners));
        if (indexedQuads < Count)
            Index();
    }

    public void Draw(int first, int count)
    {
        gpu.Gl.Disable(EnableCap.CullFace);
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.DrawTriangles(first * 6, count * 6);
    }

    /// <summary>Gives the bound vertex array the corners' order for as many rectangles as there is room for.</summary>
    private void Index()
    {
        indexedQuads = corners.Capacity / 4;
        ReadOnlySpan<int> pattern = [0, 1, 2, 2, 1, 3];
        var indices = new int[indexedQuads * 6];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
        gpu.Upload<int>(BufferTargetARB.ElementArrayBuffer, indexBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
