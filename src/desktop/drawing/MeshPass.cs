using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>Draws surfaces, with one instanced call for each run that shares a <see cref="BatchKey"/>.</summary>
internal sealed class MeshPass(Gpu gpu, Shaders shaders, Textures textures, Surfaces surfaces)
{
    private readonly List<Instance> copies = [];

    /// <summary>Draws the surfaces of a layer that reach into a region, and returns the region that they cover.</summary>
    /// <param name="covering">Where each of them goes, if wanted.</param>
    public Region Draw(SurfaceLayer layer, Region region, in Matrix4x4 toClip, Patches? covering = null)
    {
        gpu.SetBlended(layer == SurfaceLayer.Blended);
        return Draw(layer, region, toClip, covering, depthOnly: false);
    }

    /// <summary>
    /// Draws only the depths of the opaque surfaces of a layer first, so that the shaders then run only where a surface
    /// shows: a board hides most of what it is made of.
    /// </summary>
    public void DrawHidingFirst(SurfaceLayer layer, Region region, in Matrix4x4 toClip)
    {
        gpu.SetBlended(false);
        gpu.Gl.ColorMask(false, false, false, false);
        Draw(layer, region, toClip, null, depthOnly: true);
        gpu.Gl.ColorMask(true, true, true, true);
        Draw(layer, region, toClip, null, depthOnly: false);
    }

    private Region Draw(SurfaceLayer layer, Region region, in Matrix4x4 toClip, Patches? covering, bool depthOnly)
    {
        var covered = Region.Empty;
        BatchKey run = default;
        foreach (var surface in surfaces.All)
        {
            if (surface.Layer != layer || (depthOnly && shaders.Discards(surface.Key.Shader)))
                continue;
            var place = Region.Of(surface.Bounds, toClip);
            if (!place.Overlaps(region))
                continue;
            if (surface.Key != run)
                Flush(run, region, toClip, depthOnly);
            run = surface.Key;
            copies.Add(surface.Instance);
            covered = covered.With(place);
            covering?.Add(place);
        }

        Flush(run, region, toClip, depthOnly);
        return covered;
    }

    private void Flush(in BatchKey key, Region region, in Matrix4x4 toClip, bool depthOnly)
    {
        if (copies.Count == 0)
            return;
        shaders.Use(key.Shader, depthOnly ? ShaderStage.Depth : ShaderStage.Mesh);
        if (!depthOnly)
            textures.Bind(key.Texture);

        // Space is left-handed, so a triangle's front runs clockwise on the screen.
        gpu.Gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Switch(EnableCap.CullFace, key.Culled is not null);
        gpu.Gl.CullFace(key.Culled ?? TriangleFace.Back);
        key.Mesh.Draw(CollectionsMarshal.AsSpan(copies), region, toClip);
        copies.Clear();
    }
}
