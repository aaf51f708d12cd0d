using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>Draws surfaces, with one instanced call for each run that shares a <see cref="BatchKey"/>.</summary>
internal sealed class MeshPass(Gpu gpu, Shaders shaders, Textures textures, Surfaces surfaces)
{
    private readonly List<Instance> copies = [];

    // What the run being gathered is called in a profile that takes the layer apart draw by draw.
    private string runName = "";

    /// <summary>Draws the surfaces of a layer that reach into a region, and returns the region that they cover.</summary>
    /// <param name="covering">Where each of them goes, if wanted.</param>
    /// <param name="apart">A clock to take each call apart on, if wanted.</param>
    public Region Draw(SurfaceLayer layer, Region region, in Matrix4x4 toClip, Patches? covering = null, PassClock? apart = null)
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
            {
                Flush(run, region, toClip, apart);
                if (apart is not null)
                    runName = $"{NameOf(surface.Source.Entity)}/{surface.Key.Mesh.Triangles}";
            }

            run = surface.Key;
            copies.Add(surface.Instance);
            covered = covered.With(place);
            covering?.Add(place);
        }

        Flush(run, region, toClip, apart);
        return covered;
    }

    // The thing drawn and what it belongs to, as "Plants<Island".
    private static string NameOf(Entity entity) =>
        entity.Parent is { } parent ? $"{Plain(entity.Name)}<{Plain(parent.Name)}" : Plain(entity.Name);

    private static string Plain(string name) => name.Replace("(Clone)", "", StringComparison.Ordinal);

    private void Flush(in BatchKey key, Region region, in Matrix4x4 toClip, PassClock? apart)
    {
        if (copies.Count == 0)
            return;
        shaders.Use(key.Shader, ShaderStage.Mesh);
        textures.Bind(key.Texture);

        // Space is left-handed, so a triangle's front runs clockwise on the screen.
        gpu.Gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Switch(EnableCap.CullFace, key.Culled is not null);
        gpu.Gl.CullFace(key.Culled ?? TriangleFace.Back);
        if (key.SeenThrough)
            gpu.Gl.DepthFunc(DepthFunction.Always);
        if (apart is not null)
        {
            apart.StartCovering();
            key.Mesh.Draw(CollectionsMarshal.AsSpan(copies), region, toClip);
            apart.EndCovering();
        }

        apart?.StartCall();
        key.Mesh.Draw(CollectionsMarshal.AsSpan(copies), region, toClip);
        apart?.EndCall(runName);
        if (key.SeenThrough)
            gpu.Gl.DepthFunc(DepthFunction.Lequal);
        copies.Clear();
    }
}
