namespace Acequia.Desktop;

/// <summary>
/// The sun's shadow map, and a map of heights from which corners are darkened, for what stands still; while something
/// moves, another pair with it added, and a map of the sun's depths of what moves alone. All are kept, and only redrawn
/// where a caster has moved.
/// </summary>
internal sealed class Shadows
{
    private const int ShadowSize = 1024, HeightSize = 256;

    // How far a wall darkens the ground, in world units: the blur of the heights, and that with the step along a normal.
    private const float BlurReach = 4.5f, OcclusionReach = 7;

    // The maps' extent grows in steps this large, so that a carried piece seldom has them redrawn whole.
    private const float ExtentStep = 16;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly CasterPass casters;

    // What the still layer is lit by; what all else is lit by while something moves; and the shadows of what moves.
    private readonly Maps still, all;
    private readonly Target passing, stillReaching, stillReachingAbove;
    // What stands still is mapped over its own extent, so that a piece lifted above it has only the maps with what
    // moves redrawn whole, and not the still layer; those are mapped over the reach of both while something moves.
    private Bounds extent = Bounds.Empty, reach = Bounds.Empty, lastMoving = Bounds.Empty;
    private Vector3 sun;
    private bool sunIsStale, heightsAreStale, allAreStale, reachingIsStale;

    // Where, while nothing moves, the maps with what moves and of what moves alone fall behind those of what stands
    // still, and keep the last shadows of what moved: what the next frame in which something moves must copy again.
    private Region staleSun = Region.Empty, staleAbove = Region.Empty;

    public Shadows(Gpu gpu, Shaders shaders, CasterPass casters)
    {
        (this.gpu, this.shaders, this.casters) = (gpu, shaders, casters);
        (still, all, passing) = (new Maps(gpu), new Maps(gpu), SunMap(gpu, Sampler.PassingShadows));
        (stillReaching, stillReachingAbove) = (SunMap(gpu, Sampler.ShadowMap), Target.Depth(gpu, HeightSize, Sampler.Picture));
        Light(everything: false);
    }

    /// <summary>From the world to the clip space of each map.</summary>
    public Matrix4x4 ToSun { get; private set; }

    public Matrix4x4 ToAbove { get; private set; }

    /// <summary>From the world to the clip space of the maps with what moves, and of those of what moves alone.</summary>
    public Matrix4x4 ToSunWithMoving { get; private set; }

    public Matrix4x4 ToAboveWithMoving { get; private set; }

    /// <summary>Where in the last view drawn the shadows of what moves may fall: none when nothing does.</summary>
    public Region Passing { get; private set; } = Region.Empty;

    public void Clear() =>
        (extent, reach, lastMoving, sunIsStale, heightsAreStale) = (Bounds.Empty, Bounds.Empty, Bounds.Empty, true, true);

    /// <summary>Fits the maps round the casters.</summary>
    /// <param name="casterChange">Where casters that stand still have come, gone or moved.</param>
    /// <param name="moving">Round the casters that are moving.</param>
    public void Aim(in Bounds casterChange, in Bounds moving, Vector3 towardsSun)
    {
        var grown = extent.With(casterChange.Snapped(ExtentStep));
        heightsAreStale |= grown != extent;
        sunIsStale |= grown != extent || towardsSun != sun;
        (extent, sun) = (grown, towardsSun);
        ToSun = Looking(-sun, extent);
        ToAbove = Looking(-Vector3.UnitY, extent);

        // The reach stays as large as it has grown until nothing moves, so that the maps with what moves seldom change.
        var reached = moving.IsEmpty ? extent : reach.With(extent).With(moving.Snapped(ExtentStep));
        allAreStale |= reached != reach;
        reach = reached;
        (ToSunWithMoving, ToAboveWithMoving) = reach == extent
            ? (ToSun, ToAbove) : (Looking(-sun, reach), Looking(-Vector3.UnitY, reach));
    }

    /// <summary>Brings the maps up to date.</summary>
    /// <param name="casterChange">Where casters that stand still have come, gone or moved.</param>
    /// <param name="moving">Round the casters that are moving.</param>
    public void Draw(in Bounds casterChange, in Bounds moving, in Matrix4x4 toClip)
    {
        allAreStale |= sunIsStale || heightsAreStale;
        var inSun = sunIsStale ? Region.Whole : Region.Of(casterChange, ToSun);
        if (!inSun.IsEmpty)
            casters.Draw(still.Sun, inSun, ToSun);
        var fromAbove = heightsAreStale ? Region.Whole : Region.Of(casterChange.Grown(OcclusionReach), ToAbove);
        if (!fromAbove.IsEmpty)
        {
            casters.Draw(still.Above, fromAbove, ToAbove);
            Blur(still, fromAbove, ToAbove);
        }

        sunIsStale = heightsAreStale = false;
        if (moving.IsEmpty)
        {
            // What is kept for moving things is not followed meanwhile, but where it falls behind is noted. Those maps
            // are fitted as those of what stands still now; were they not while something moved, they are drawn whole.
            staleSun = staleSun.With(inSun).With(Region.Of(lastMoving, ToSun));
            staleAbove = staleAbove.With(fromAbove).With(Region.Of(lastMoving.Grown(OcclusionReach), ToAbove));
            reachingIsStale |= !inSun.IsEmpty || !fromAbove.IsEmpty;
            (lastMoving, Passing) = (Bounds.Empty, Region.Empty);
            return;
        }

        // Where what moves casts now, and where it cast in the last frame.
        var swept = moving.With(lastMoving);
        var (toSun, toAbove) = (ToSunWithMoving, ToAboveWithMoving);
        var inSunSwept = allAreStale ? Region.Whole : Region.Of(swept, toSun).With(staleSun);
        passing.Begin(inSunSwept);
        gpu.SetBlended(false);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        casters.Draw(passing, inSunSwept, toSun, moving: true);

        // What stands still is copied from its own maps or, while they cover less than the reach, from a pair of it
        // alone mapped over the reach.
        var (stillSun, stillAbove) = (still.Sun, still.Above);
        if (reach != extent)
        {
            (stillSun, stillAbove) = (stillReaching, stillReachingAbove);
            (inSun, fromAbove) = allAreStale || reachingIsStale ? (Region.Whole, Region.Whole)
                : (Region.Of(casterChange, toSun), Region.Of(casterChange.Grown(OcclusionReach), toAbove));
            reachingIsStale = false;
            if (!inSun.IsEmpty)
                casters.Draw(stillSun, inSun, toSun);
            if (!fromAbove.IsEmpty)
                casters.Draw(stillAbove, fromAbove, toAbove);
        }

        inSunSwept = inSunSwept.With(inSun);
        stillSun.CopyTo(all.Sun, inSunSwept, ClearBufferMask.DepthBufferBit);
        casters.Draw(all.Sun, inSunSwept, toSun, moving: true);
        var aboveSwept = allAreStale ? Region.Whole
            : Region.Of(swept.Grown(OcclusionReach), toAbove).With(fromAbove).With(staleAbove);
        stillAbove.CopyTo(all.Above, aboveSwept, ClearBufferMask.DepthBufferBit);
        casters.Draw(all.Above, aboveSwept, toAbove, moving: true);
        Blur(all, aboveSwept, toAbove);

        (lastMoving, allAreStale, staleSun, staleAbove) = (moving, false, Region.Empty, Region.Empty);
        Passing = ShadedBy(moving, toClip);
    }

    /// <summary>
    /// Has shaders read the maps of what stands still or, while something moves and with everything, those with all.
    /// The shadows of what moves alone, and the heights of what stands still, are always at hand.
    /// </summary>
    /// <returns>Whether the maps with what moves are read, through <see cref="ToSunWithMoving"/> and
    /// <see cref="ToAboveWithMoving"/>.</returns>
    public bool Light(bool everything)
    {
        bool withMoving = everything && !lastMoving.IsEmpty;
        var maps = withMoving ? all : still;
        gpu.Bind(Sampler.ShadowMap, maps.Sun.Texture);
        gpu.Bind(Sampler.HeightMap, maps.Heights.Texture);
        gpu.Bind(Sampler.StillHeights, still.Heights.Texture);
        return withMoving;
    }

    private static Target SunMap(Gpu gpu, Sampler sampler)
    {
        var map = Target.Depth(gpu, ShadowSize, sampler);
        gpu.Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        return map;
    }

    /// <summary>
    /// The part of a view whose shading by what stands still may change with casters in a box: the column under them,
    /// and all between them and the place where their shadow ends.
    /// </summary>
    public Region ShadedBy(in Bounds caster, in Matrix4x4 toClip)
    {
        if (caster.IsEmpty)
            return Region.Empty;
        float lowest = extent.Min.Y;
        var reach = new Vector3(OcclusionReach, 0, OcclusionReach);
        var column = new Bounds((caster.Min - reach).WithY(MathF.Min(lowest, caster.Min.Y)), caster.Max + reach);
        var ray = -sun * (MathF.Max(caster.Max.Y - lowest, 0) / MathF.Max(sun.Y, 0.1f));
        var end = new Bounds((caster.Min + ray).WithY(caster.Max.Y + ray.Y), caster.Max + ray);
        return Region.Of(column, toClip).With(Region.Of(end, toClip));
    }

    /// <summary>Blurs the heights from above in a region, one way and then the other.</summary>
    private void Blur(Maps maps, Region region, in Matrix4x4 toAbove)
    {
        Blur(maps.Above, maps.HalfBlurred, region, new Vector2(toAbove.M11 * BlurReach / 2, 0));
        Blur(maps.HalfBlurred, maps.Heights, region, new Vector2(0, toAbove.M32 * BlurReach / 2));
    }

    private void Blur(Target from, Target to, Region region, Vector2 reach)
    {
        to.Begin(region);
        gpu.Gl.Uniform2(gpu.Gl.GetUniformLocation(shaders.Use("blur", ShaderStage.Screen), "reach\0"u8), reach);
        gpu.Bind(Sampler.Picture, from.Texture);
        gpu.DrawScreen();
    }

    private static Matrix4x4 Looking(Vector3 direction, in Bounds extent)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero, direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        // The margin keeps the rim of a map clear, which is what everything beyond it reads.
        var box = (extent.IsEmpty ? default : extent).Transformed(view).Grown(2);
        return view * Matrix4x4.CreateTranslation(-(box.Min + box.Max) / 2) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
    }

    /// <summary>The sun's depths, and the heights from above with the two steps of their blur.</summary>
    private sealed class Maps(Gpu gpu)
    {
        public Target Sun { get; } = SunMap(gpu, Sampler.ShadowMap);
        public Target Above { get; } = Target.Depth(gpu, HeightSize, Sampler.Picture);
        public Target HalfBlurred { get; } = Target.Colour(gpu, HeightSize, HeightSize, Sampler.Picture, GLEnum.R32f);
        public Target Heights { get; } = Target.Colour(gpu, HeightSize, HeightSize, Sampler.HeightMap, GLEnum.R32f);
    }
}
