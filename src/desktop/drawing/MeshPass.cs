using System.Runtime.CompilerServices;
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
            if (surface.Layer != layer || (surface.Sight == Sight.Hidden && layer != SurfaceLayer.Still))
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

    /// <summary>
    /// Finds which surfaces drawn over the kept still layer it hides wholly, so that they are left out: the software
    /// rasteriser shades every fragment that it rasterises, hidden or not, and water under a lid would cost as much as
    /// water in the open. A surface that stood still through the last frame is tested against the layer's depths as they
    /// stand before anything is drawn over them, and the answer, read in the next frame, holds until the surface moves;
    /// that it is hidden, until the layer is mended where it lies. One that a vertex shader moves, or that is seen through
    /// all, is always drawn.
    /// </summary>
    /// <param name="mended">Where the still layer was mended in this frame.</param>
    /// <param name="asks">Whether the target holds the kept layer's depths alone, as when nothing else is drawn yet.</param>
    /// <returns>How many are left out.</returns>
    /// <remarks>Optimised from the first call, as the runtime's profiling of a method that it watches allocates, and
    /// this one is first called in earnest only once a board's water has settled.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Look(Patches mended, in Matrix4x4 toClip, bool asks)
    {
        var gl = gpu.Gl;
        bool asking = false;
        int hidden = 0;
        foreach (var surface in surfaces.All)
        {
            // What is still is in the layer itself, and what it hides may have changed by the time that it is drawn over.
            if (surface.Layer == SurfaceLayer.Still || surface.Key.SeenThrough || Shaders.IsShaped(surface.Key.Shader))
            {
                surface.Sight = Sight.Unknown;
                continue;
            }

            if (surface.Sight == Sight.Asked)
            {
                gl.GetQueryObject(surface.SightQuery, QueryObjectParameterName.ResultAvailable, out int answered);
                if (answered != 0)
                {
                    gl.GetQueryObject(surface.SightQuery, QueryObjectParameterName.Result, out int seen);
                    surface.Sight = seen == 0 ? Sight.Hidden : Sight.Shown;
                }
            }

            // A mend may bare what was hidden; what was shown is drawn whatever comes over it.
            if (surface.Sight is Sight.Hidden or Sight.Asked && mended.Overlaps(Region.Of(surface.Bounds, toClip)))
                surface.Sight = Sight.Unknown;
            if (surface.Sight == Sight.Hidden)
                hidden++;
            if (!asks || surface.Sight != Sight.Unknown || surface.Placed == surfaces.Frame)
                continue;
            if (!asking)
            {
                gpu.SetBlended(false);
                gl.ColorMask(false, false, false, false);
                gl.DepthMask(false);
                shaders.Use("sight", ShaderStage.Sight);
                asking = true;
            }

            var key = surface.Key;
            gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            gpu.Switch(EnableCap.CullFace, key.Culled is not null);
            gl.CullFace(key.Culled ?? TriangleFace.Back);
            if (surface.SightQuery == 0)
                surface.SightQuery = gl.GenQuery();
            var copy = surface.Instance;
            gl.BeginQuery(QueryTarget.AnySamplesPassed, surface.SightQuery);
            key.Mesh.Draw(new ReadOnlySpan<Instance>(in copy));
            gl.EndQuery(QueryTarget.AnySamplesPassed);
            surface.Sight = Sight.Asked;
        }

        if (asking)
            gl.ColorMask(true, true, true, true);
        return hidden;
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
