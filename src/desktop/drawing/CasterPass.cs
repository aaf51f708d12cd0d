using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>
/// Draws the depths of all that casts a shadow. Depth needs no material, so the triangles are gathered into one call,
/// however many kinds of mesh a board has.
/// </summary>
internal sealed class CasterPass
{
    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly Surfaces surfaces;
    private readonly List<Vector3> points = [];
    private readonly List<int> indices = [];
    private readonly uint vertexArray, pointBuffer, indexBuffer;

    public CasterPass(Gpu gpu, Shaders shaders, Surfaces surfaces)
    {
        (this.gpu, this.shaders, this.surfaces) = (gpu, shaders, surfaces);
        (vertexArray, pointBuffer, indexBuffer) = (gpu.Gl.GenVertexArray(), gpu.Gl.GenBuffer(), gpu.Gl.GenBuffer());
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, pointBuffer);
        gpu.SetLayout(0, 0, 3);
    }

    /// <param name="toMap">From the world to the map's clip space, without perspective.</param>
    /// <param name="moving">Whether to draw the casters that are moving, over what the map holds, rather than those that
    /// stand still, over nothing.</param>
    public void Draw(Target map, Region region, in Matrix4x4 toMap, bool moving = false)
    {
        points.Clear();
        indices.Clear();
        foreach (var surface in surfaces.All)
        {
            if (surface.Casts && surface.IsMoving == moving && Region.Of(surface.Bounds, toMap).Overlaps(region))
                Gather(surface.Mesh!, surface.Key, surface.Instance.Model * toMap);
        }

        map.Begin(region);
        gpu.SetBlended(false);
        if (!moving)
            gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        gpu.Gl.Disable(EnableCap.CullFace);
        shaders.Use("caster", ShaderStage.Caster);
        gpu.Gl.BindVertexArray(vertexArray);
        gpu.Upload<Vector3>(BufferTargetARB.ArrayBuffer, pointBuffer, CollectionsMarshal.AsSpan(points));
        gpu.Upload<int>(BufferTargetARB.ElementArrayBuffer, indexBuffer, CollectionsMarshal.AsSpan(indices));
        gpu.DrawTriangles(0, indices.Count);
    }

    /// <summary>Keeps the triangles that show a drawn side to the map.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(Mesh mesh, in BatchKey key, in Matrix4x4 meshToMap)
    {
        var (vertices, corners, first) = (mesh.Vertices, key.Mesh.IsOuter ? mesh.OuterIndices : mesh.Indices, points.Count);
        CollectionsMarshal.SetCount(points, first + vertices.Length);
        var placed = CollectionsMarshal.AsSpan(points)[first..];
        for (int i = 0; i < placed.Length; i++)
            placed[i] = Vector3.Transform(vertices[i].Position, meshToMap);

        for (int i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (placed[corners[i]], placed[corners[i + 1]], placed[corners[i + 2]]);
            bool showsFront = Vector3.Cross(b - a, c - a).Z < 0 != key.Mirrored;
            if (key.Culled == (showsFront ? TriangleFace.Front : TriangleFace.Back))
                continue;
            indices.Add(first + corners[i]);
            indices.Add(first + corners[i + 1]);
            indices.Add(first + corners[i + 2]);
        }
    }
}
