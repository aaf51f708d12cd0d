using System.Runtime.InteropServices;

namespace Acequia.Desktop;

/// <summary>
/// The point and spot lights, summed into a grid of light in the air. A surface reads the grid once, a little way out
/// along its normal, so that a hundred lamps cost it no more than one.
/// </summary>
internal sealed unsafe class Lamps(Gpu gpu)
{
    private const float FinestCell = 2.5f;
    private const int MostCells = 96;

    // The brightest light that the grid holds; surface.glsl undoes the same scale.
    private const float Brightest = 4;

    private readonly uint texture = gpu.CreateTexture(Sampler.LampMap, target: TextureTarget.Texture3D);
    private List<Lamp> lamps = [], before = [];
    private Vector3[] sums = [];
    private uint[] bytes = [];

    public bool Any => lamps.Count > 0;

    /// <summary>The part of the world that the grid spans.</summary>
    public Bounds Extent { get; private set; } = new(Vector3.Zero, Vector3.One);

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
        if (Any)
            Fill();
        return ReachOf(lamps, except: before).With(ReachOf(before, except: lamps)).Grown(2 * FinestCell);
    }

    private static Bounds ReachOf(List<Lamp> these, List<Lamp>? except = null)
    {
        var reach = Bounds.Empty;
        foreach (var lamp in these)
            reach = except?.Contains(lamp) == true ? reach : reach.With(lamp.Reach);
        return reach;
    }

    private void Fill()
    {
        var reach = ReachOf(lamps);
        float cell = FinestCell;
        while (MathF.Max(reach.Size.X, MathF.Max(reach.Size.Y, reach.Size.Z)) > cell * MostCells)
            cell *= 2;

        // A rim of dark cells is what everything outside the grid reads.
        Extent = reach.Grown(cell).Snapped(cell);
        var (width, height, depth) = Cells(Extent.Max);
        int count = width * height * depth;
        if (sums.Length < count)
            (sums, bytes) = (new Vector3[count * 3 / 2], new uint[count * 3 / 2]);
        Array.Clear(sums, 0, count);
        foreach (var lamp in lamps)
        {
            var (from, to) = (Cells(lamp.Reach.Min), Cells(lamp.Reach.Max));
            for (int z = from.Z; z < to.Z; z++)
            {
                for (int y = from.Y; y < to.Y; y++)
                {
                    for (int x = from.X; x < to.X; x++)
                        sums[(z * height + y) * width + x] += lamp.LightAt(
                            Extent.Min + new Vector3(x + 0.5f, y + 0.5f, z + 0.5f) * cell);
                }
            }
        }

        for (int i = 0; i < count; i++)
            bytes[i] = sums[i] == default ? 0 : Textures.Pack(Vector4.SquareRoot(new Vector4(sums[i] / Brightest, 0)));
        gpu.Bind(Sampler.LampMap, texture, TextureTarget.Texture3D);
        fixed (uint* first = bytes)
        {
            gpu.Gl.TexImage3D(
                GLEnum.Texture3D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, (uint)depth, 0, GLEnum.Rgba,
                GLEnum.UnsignedByte, first);
        }

        (int X, int Y, int Z) Cells(Vector3 point)
        {
            var cells = Vector3.Round((point - Extent.Min) / cell);
            return ((int)cells.X, (int)cells.Y, (int)cells.Z);
        }
    }

    /// <param name="Edge">The cosine of the angle at which a spot's cone ends.</param>
    private readonly record struct Lamp(Vector3 Position, Vector3 Light, float Range, Vector3 Aim, float Edge)
    {
        public Lamp(Light light)
            : this(light.Entity.Position, Daylight.Linear(light.Colour) * light.Intensity, light.Range,
                light.Kind == LightKind.Spot ? Vector3.Transform(Vector3.UnitZ, light.Entity.Rotation) : default,
                float.CosPi(light.SpotAngle / 360))
        {
        }

        public Bounds Reach => new Bounds(Position, Position).Grown(Range);

        public Vector3 LightAt(Vector3 point)
        {
            var way = point - Position;
            float far = way.LengthSquared() / (Range * Range);
            if (far >= 1)
                return default;
            float share = (1 - far) * (1 - far) / (1 + 4 * far);
            if (Aim != default)
                share *= Math.Clamp(2 * (Vector3.Dot(way, Aim) / (way.Length() + 0.001f) - Edge) / (1.001f - Edge), 0, 1);
            return Light * share;
        }
    }
}
