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
        var covered = Region.Empty;
        BatchKey run = default;
        foreach (var surface in surfaces.All)
        {
            if (surface.Layer != layer)
                continue;
            var place = Region.Of(surface.Bounds, toClip);
            if (!place.Overlaps(region))
                continue;
            if (surface.Key != run)
                Flush(run, region, toClip);
            run = surface.Key;
            copies.Add(surface.Instance);
            covered = covered.With(place);
            covering?.Add(place);
        }

        Flush(run, region, toClip);
        return covered;
    }

    private void Flush(in BatchKey key, Region region, in Matrix4x4 toClip)
    {
        if (copies.Count == 0)
            return;
        shaders.Use(key.Shader, ShaderStage.Mesh);
        textures.Bind(key.Texture);

        // Space is left-handed, so a triangle's front runs clockwise on the screen.
        gpu.Gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Switch(EnableCap.CullFace, key.Culled is not null);
        gpu.Gl.CullFace(key.Culled ?? TriangleFace.Back);
        key.Mesh.Draw(CollectionsMarshal.AsSpan(copies), region, toClip);
        copies.Clear();
    }
}
