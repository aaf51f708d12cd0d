namespace Acequia.Desktop;

/// <summary>
/// The sun's shadow map, and a map of heights from which corners are darkened. Both are kept, and only redrawn where a
/// caster has moved.
/// </summary>
internal sealed class Shadows
{
    private const int ShadowSize = 1024, HeightSize = 256;

    // How far a wall darkens the ground, in world units: the blur of the heights, and that with the step along a normal.
    private const float BlurReach = 4.5f, OcclusionReach = 7;

    // The maps' extent grows in steps this large, so that a carried piece seldom has them redrawn whole.
    private const float ExtentStep = 16;

    // While a caster moves, its shadow is followed down to here; the little that is seen of what lies lower is mended
    // when it stops.
    private const float GroundLevel = -9;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly CasterPass casters;
    private readonly Target shadowMap, depthFromAbove, halfBlurred, heightMap;
    private Bounds extent = Bounds.Empty, unsettled = Bounds.Empty;
    private int framesToSettle;
    private Vector3 sun;
    private bool sunIsStale, heightsAreStale;

    public Shadows(Gpu gpu, Shaders shaders, CasterPass casters)
    {
        (this.gpu, this.shaders, this.casters) = (gpu, shaders, casters);
        shadowMap = Target.Depth(gpu, ShadowSize, Sampler.ShadowMap);
        gpu.Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        depthFromAbove = Target.Depth(gpu, HeightSize, Sampler.Picture);
        halfBlurred = Target.Colour(gpu, HeightSize, HeightSize, Sampler.Picture, GLEnum.R32f);
        heightMap = Target.Colour(gpu, HeightSize, HeightSize, Sampler.HeightMap, GLEnum.R32f);
    }

    /// <summary>From the world to the clip space of each map.</summary>
    public Matrix4x4 ToSun { get; private set; }

    public Matrix4x4 ToAbove { get; private set; }

    public void Clear() => (extent, sunIsStale, heightsAreStale) = (Bounds.Empty, true, true);

    /// <summary>Fits the maps round the casters.</summary>
    public void Aim(in Bounds casterChange, Vector3 towardsSun)
    {
        var grown = extent.With(casterChange.Snapped(ExtentStep));
        heightsAreStale |= grown != extent;
        sunIsStale |= grown != extent || towardsSun != sun;
        (extent, sun) = (grown, towardsSun);
        ToSun = Looking(-sun);
        ToAbove = Looking(-Vector3.UnitY);
    }

    /// <summary>Brings the maps up to date, and returns the part of a view whose shading that may have changed.</summary>
    public Region Draw(in Bounds casterChange, in Matrix4x4 toClip)
    {
        var inSun = sunIsStale ? Region.Whole : Region.Of(casterChange, ToSun);
        if (!inSun.IsEmpty)
            casters.Draw(shadowMap, inSun, ToSun);

        var fromAbove = heightsAreStale ? Region.Whole : Region.Of(casterChange.Grown(OcclusionReach), ToAbove);
        if (!fromAbove.IsEmpty)
        {
            casters.Draw(depthFromAbove, fromAbove, ToAbove);
            Blur(depthFromAbove, halfBlurred, fromAbove, new Vector2(ToAbove.M11 * BlurReach / 2, 0));
            Blur(halfBlurred, heightMap, fromAbove, new Vector2(0, ToAbove.M32 * BlurReach / 2));
        }

        sunIsStale = heightsAreStale = false;
        if (!casterChange.IsEmpty)
        {
            (unsettled, framesToSettle) = (unsettled.With(casterChange), Surfaces.SettleFrames);
            return ShadedBy(casterChange, MathF.Max(GroundLevel, extent.Min.Y), toClip);
        }

        if (--framesToSettle > 0)
            return Region.Empty;
        var shaded = ShadedBy(unsettled, extent.Min.Y, toClip);
        unsettled = Bounds.Empty;
        return shaded;
    }

    /// <summary>A caster darkens the column under it, and all between it and the place where its shadow ends.</summary>
    private Region ShadedBy(in Bounds caster, float lowest, in Matrix4x4 toClip)
    {
        if (caster.IsEmpty)
            return Region.Empty;
        var reach = new Vector3(OcclusionReach, 0, OcclusionReach);
        var column = new Bounds((caster.Min - reach).WithY(MathF.Min(lowest, caster.Min.Y)), caster.Max + reach);
        var ray = -sun * (MathF.Max(caster.Max.Y - lowest, 0) / MathF.Max(sun.Y, 0.1f));
        var end = new Bounds((caster.Min + ray).WithY(caster.Max.Y + ray.Y), caster.Max + ray);
        return Region.Of(column, toClip).With(Region.Of(end, toClip));
    }

    private void Blur(Target from, Target to, Region region, Vector2 reach)
    {
        to.Begin(region);
        gpu.Gl.Uniform2(gpu.Gl.GetUniformLocation(shaders.Use("blur", ShaderStage.Screen), "reach\0"u8), reach);
        gpu.Bind(Sampler.Picture, from.Texture);
        gpu.DrawScreen();
    }

    private Matrix4x4 Looking(Vector3 direction)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero, direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        // The margin keeps the rim of a map clear, which is what everything beyond it reads.
        var box = (extent.IsEmpty ? default : extent).Transformed(view).Grown(2);
        return view * Matrix4x4.CreateTranslation(-(box.Min + box.Max) / 2) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
    }
}
