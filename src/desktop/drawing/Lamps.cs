using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>
/// The point and spot lights, summed into a grid of light in the air. A surface reads the grid once, a little way out
/// along its normal, so that a hundred lamps cost it no more than one.
/// </summary>
internal sealed unsafe class Lamps(Gpu gpu)
{
    // How far out along its normal a surface reads the grid, as surface.glsl does.
    private const float ReadingOffset = 2;

    // Room made at the start for the lamps of a busy night board, so that play seldom has a list grow.
    private const int MostLamps = 256;

    private readonly uint texture = gpu.CreateTexture(Sampler.LampMap, target: TextureTarget.Texture3D);
    private readonly LampGrid grid = new(MostLamps);
    private readonly List<Lamp> changed = new(MostLamps);
    private List<Lamp> lamps = [], before = [];
    private bool relitEverywhere;

    public bool Any => lamps.Count > 0;

    /// <summary>The part of the world that the grid spans.</summary>
    public Bounds Extent => grid.Extent;

    /// <summary>Brings the grid up to date. Where its light has changed is then told by <see cref="Relit"/>.</summary>
    public void Update(Stage stage)
    {
        (lamps, before) = (before, lamps);
        lamps.Clear();
        foreach (var light in stage.Lights)
        {
            if (light is { Kind: not LightKind.Sun, Range: > 0, Intensity: > 0 })
                lamps.Add(new Lamp(light));
        }

        changed.Clear();
        if (CollectionsMarshal.AsSpan(lamps).SequenceEqual(CollectionsMarshal.AsSpan(before)))
            return;
        LampGrid.Changes(lamps, before, changed);
        LampGrid.Changes(before, lamps, changed);
        float cell = grid.CellSize;
        if (Any)
            Upload(grid.Sum(lamps, changed));
        else
            grid.Forget();

        // Cells of another size hold other light everywhere.
        relitEverywhere = cell != grid.CellSize;
    }

    /// <summary>Keeps the light as it is for this frame; whatever changed meanwhile is found by the next update.</summary>
    public void Hold() => changed.Clear();

    /// <summary>
    /// Where in a view the light of the last update changed: round the lamps that came, went or changed, each a ball as
    /// far as its light reaches, and as far beyond as a surface reads the grid and its cells blend.
    /// </summary>
    public Region Relit(Camera? camera)
    {
        if (changed.Count == 0)
            return Region.Empty;
        if (relitEverywhere || camera is null)
            return Region.Whole;
        var toClip = camera.Projection * FrameValues.ToGlDepth;
        float beyond = grid.CellSize * MathF.Sqrt(3) + ReadingOffset + 1;
        var region = Region.Empty;
        foreach (var lamp in changed)
        {
            // A ball seen by the camera is round its centre in the camera's own axes, a far smaller box than the world's.
            var centre = Vector3.Transform(lamp.Position, camera.View);
            var reach = new Bounds(centre, centre).Grown(lamp.Range + beyond);
            region = region.With(Region.Of(reach, toClip));
        }

        return region;
    }

    private void Upload(bool whole)
    {
        var (width, height, depth) = grid.Size;
        var gl = gpu.Gl;
        gpu.Bind(Sampler.LampMap, texture, TextureTarget.Texture3D);
        fixed (uint* first = grid.Packed)
        {
            if (whole)
            {
                gl.TexImage3D(
                    GLEnum.Texture3D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, (uint)depth, 0, GLEnum.Rgba,
                    GLEnum.UnsignedByte, first);
                return;
            }

            gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
            gl.PixelStore(PixelStoreParameter.UnpackImageHeight, height);
            foreach (var ((x, y, z), (right, top, back)) in grid.Summed)
            {
                gl.TexSubImage3D(
                    GLEnum.Texture3D, 0, x, y, z, (uint)(right - x), (uint)(top - y), (uint)(back - z), GLEnum.Rgba,
                    GLEnum.UnsignedByte, first + (z * height + y) * width + x);
            }

            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            gl.PixelStore(PixelStoreParameter.UnpackImageHeight, 0);
        }
    }
}
