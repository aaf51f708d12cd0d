using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>
/// The point and spot lights, summed into a grid of light in the air. A surface reads the grid once, a little way out
/// along its normal, so that a hundred lamps cost it no more than one.
/// </summary>
internal sealed unsafe class Lamps(Gpu gpu)
{
    private readonly uint texture = gpu.CreateTexture(Sampler.LampMap, target: TextureTarget.Texture3D);
    private readonly LampGrid grid = new();
    private List<Lamp> lamps = [], before = [];

    public bool Any => lamps.Count > 0;

    /// <summary>The part of the world that the grid spans.</summary>
    public Bounds Extent => grid.Extent;

    /// <summary>Brings the grid up to date, and returns where the light has changed.</summary>
    public Bounds Update(Stage stage)
    {
        (lamps, before) = (before, lamps);
        lamps.Clear();
        foreach (var light in stage.Lights)
        {
            if (light is { Kind: not LightKind.Sun, Range: > 0, Intensity: > 0 })
                lamps.Add(new Lamp(light));
        }

        if (CollectionsMarshal.AsSpan(lamps).SequenceEqual(CollectionsMarshal.AsSpan(before)))
            return Bounds.Empty;
        var changed = LampGrid.Changed(lamps, before);
        if (Any)
            Upload(grid.Sum(lamps, changed));
        else
            grid.Forget();
        return changed.Grown(2 * LampGrid.FinestCell);
    }

    private void Upload(((int X, int Y, int Z) Low, (int X, int Y, int Z) High, bool Whole) cells)
    {
        var ((x, y, z), (right, top, back), whole) = cells;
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

            if (x >= right || y >= top || z >= back)
                return;
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
            gl.PixelStore(PixelStoreParameter.UnpackImageHeight, height);
            gl.TexSubImage3D(
                GLEnum.Texture3D, 0, x, y, z, (uint)(right - x), (uint)(top - y), (uint)(back - z), GLEnum.Rgba,
                GLEnum.UnsignedByte, first + (z * height + y) * width + x);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            gl.PixelStore(PixelStoreParameter.UnpackImageHeight, 0);
        }
    }
}
