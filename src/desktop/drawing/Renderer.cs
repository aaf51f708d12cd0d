namespace Acequia.Desktop;

/// <summary>
/// Draws a world. Most of a board stands still most of the time, so the still part is kept as a finished picture with
/// its depths and mended only where something changes; water, particles and widgets are drawn over it in every frame.
/// </summary>
public sealed class Renderer
{
    private const ClearBufferMask ColourAndDepth = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    /// <summary>
    /// The frames after the one in which a caster is taken up from the still layer over which the layer is lit again
    /// where it shaded.
    /// </summary>
    public const int OwedParts = 4;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly Textures textures;
    private readonly Surfaces surfaces;
    private readonly MeshPass meshes;
    private readonly Shadows shadows;
    private readonly PassingShadowPass passingShadows;
    private readonly Lamps lamps;
    private readonly BackdropPass backdrop;
    private readonly ParticlePass particles;
    private readonly Studio studio;
    private readonly WidgetPass widgets;

    // The still layer; that with all else in the scene over it; and, unless frames are finished in the window, the
    // resolved picture with the widgets. A frame
    // that draws everything afresh and would not keep it draws straight into the scene: the first at a size, which a
    // start waits for, and those of a turning view. The next frame that can keep it makes the layer.
    private Target? still;
    private Target scene = null!;
    private Target? picture;
    private bool hasDrawnAtThisSize, stillIsKept, heldLamps;

    // Building a scene leaves much garbage, and the last scene's besides, which the collector would carry in a heap of
    // that size through all the play that follows: once the new scene's first frame is on the screen, it is collected
    // whole and the heap given back.
    private bool collectsGarbage;

    private Lighting? sceneLighting;
    private Camera? lastCamera;
    private FrameValues lastFrame;

    // Where the last frame drew over the still layer: with depths, and with colours alone, which leave the depths as
    // the layer's; and what must be copied back with its depths before this frame draws.
    private readonly Patches overdrawn = new(keepsApart: true), tinted = new(keepsApart: true), spoilt = new(keepsApart: true);

    // Where the still layer is mended in this frame. A caster taken up from it is mended for at once where it stood, but
    // what it shaded, which its shadow from just above still mostly covers, is left for the frames after: a part a
    // frame, from the right or the top of it down.
    private readonly Patches mended = new();
    private Region owed = Region.Empty;
    private int owedParts;

    public Renderer(Window window, bool drawsIntoWindow = false)
    {
        DrawsIntoWindow = drawsIntoWindow;
        gpu = new Gpu(window.Gl);
        shaders = new Shaders(gpu);
        textures = new Textures(gpu);
        surfaces = new Surfaces(gpu, shaders);
        meshes = new MeshPass(gpu, shaders, textures, surfaces);
        shadows = new Shadows(gpu, shaders, new CasterPass(gpu, shaders, surfaces));
        passingShadows = new PassingShadowPass(gpu, shaders);
        lamps = new Lamps(gpu);
        backdrop = new BackdropPass(gpu, shaders, textures, surfaces);
        particles = new ParticlePass(gpu, shaders, textures);
        studio = new Studio(gpu, shaders, surfaces, meshes, shadows);
        widgets = new WidgetPass(gpu, shaders, studio);
        NoiseMap.Create(gpu);
        Resize(window.PixelSize.Width, window.PixelSize.Height);
        gpu.Gl.Enable(EnableCap.DepthTest);
        gpu.Gl.DepthFunc(DepthFunction.Lequal);
        gpu.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>
    /// Whether each frame is finished straight in the window's back buffer, as the game shows it, rather than in a
    /// picture of the renderer's own, which can be read back at any size.
    /// </summary>
    public bool DrawsIntoWindow { get; }

    /// <inheritdoc cref="BackdropPass.Folder"/>
    public string? PaintingFolder
    {
        get => backdrop.Folder;
        set => backdrop.Folder = value;
    }

    /// <summary>With a clock, each pass of a frame is waited for and timed.</summary>
    public PassClock? Clock { get; set; }

    /// <summary>The surfaces drawn over the kept still layer that the last frame left out, as the layer hides them.</summary>
    public int HiddenSurfaces { get; private set; }

    /// <summary>The calls that the last frame took.</summary>
    public int DrawCalls => gpu.DrawCalls;

    /// <summary>Does ahead of time, on any thread, what the first frame would otherwise wait for.</summary>
    public static void WarmUp() => Parallel.Invoke(
        () => _ = NoiseMap.Pixels,
        () => PicturePainter.Rasterise(8, 8, new Lettering(Window.Title, 8, 0, 0, 0).Draw).Dispose());

    /// <summary>Has the scene's meshes modelled on all cores, rather than one by one as they come to be drawn.</summary>
    public static void ModelMeshes(World world) => Parallel.ForEach(MeshesOf(world), mesh => _ = mesh.Vertices);

    /// <summary>
    /// The meshes that the scene shows, and those that it may come to show in play without a frame drawn between: of
    /// its objects switched off, as a cascade's seep marker, and those that a renderer may be given, as a fall's sheet.
    /// </summary>
    public static IEnumerable<Mesh> MeshesOf(World world) => world.Stage.Renderers
        .Concat(world.Objects.Roots.SelectMany(root => root.Tree()).SelectMany(entity => entity.Components.OfType<MeshRenderer>()))
        .SelectMany(renderer => renderer.MayShow.Prepend(renderer.Mesh))
        .Concat(world.Stage.Backdrops.SelectMany(backdrop => backdrop.Scenery, (_, scenery) => scenery.Mesh)).Distinct();

    /// <summary>Draws the world, at the size of its screen, into the renderer's own picture or the window.</summary>
    public void Draw(World world)
    {
        gpu.DrawCalls = 0;
        var stage = world.Stage;

        // A scene that follows at once will have its own collected.
        if (collectsGarbage && stage.Lighting == sceneLighting)
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        collectsGarbage = false;
        Clock?.Start(gpu.Gl);
        Resize(world.Screen.Width, world.Screen.Height);
        if (still is null && hasDrawnAtThisSize)
            still = Target.KeepingLight(gpu, scene.Width, scene.Height);
        if (studio.TakeNewPortraits(world) || stage.Lighting != sceneLighting)
        {
            Forget();
            ModelMeshes(world);

            // Not at the start, which has little to collect and waits for its first frames, nor for portraits alone.
            collectsGarbage = sceneLighting is not null && stage.Lighting != sceneLighting;
            sceneLighting = stage.Lighting;
        }

        // The first frame at a size, which a start waits for, draws everything: what still surfaces hide of each other
        // is left out from the next on.
        surfaces.Update(stage, covers: still is not null);

        // A lamp's light reaches far. A frame that already mends the kept layer, as when a piece is taken up and its
        // water stops, leaves the lamps as they were, for the next frame to mend their light alone.
        bool holdsLamps = stillIsKept && !heldLamps && !(surfaces.StillChange.IsEmpty && surfaces.CasterChange.IsEmpty);
        if (holdsLamps)
            lamps.Hold();
        else
            lamps.Update(stage);
        heldLamps = holdsLamps;
        shaders.HasLamps = lamps.Any;
        var daylight = Daylight.Of(stage);
        bool turning = IsTurning(world.Stage.Camera);
        if (turning)
            daylight = daylight with { Direction = lastFrame.SunDirection.AsVector3() };
        shadows.Aim(surfaces.CasterChange, surfaces.MovingCasters, daylight.Direction);
        var frame = new FrameValues(world, daylight, shadows, lamps.Extent);
        bool allChanged = backdrop.Update(stage, frame, scene) | !frame.LooksLike(lastFrame) | !stillIsKept;
        bool straight = still is null || (allChanged && turning);
        lastFrame = frame;
        gpu.Share(frame);
        Clock?.Mark("prepare");
        shadows.Draw(surfaces.CasterChange, surfaces.MovingCasters, frame.ViewProjection);
        Clock?.Mark("shadows");
        mended.Clear();
        if (allChanged)
        {
            mended.Add(Region.Whole);
            owed = Region.Empty;
        }
        else
        {
            var toClip = frame.ViewProjection;
            mended.Add(shadows.ShadedBy(surfaces.CasterChangeNow, toClip)
                .With(Region.Of(surfaces.StillChange, toClip)).With(lamps.Relit(stage.Camera)));
            PayOwed();
            Owe(shadows.ShadedBy(surfaces.DepartedCasters, toClip));
        }

        DrawScene(world, frame, mended, straight ? null : still);
        stillIsKept = !straight;
        scene.ResolveTo(picture, shaders);
        Clock?.Mark("resolve");
        picture?.Begin(Region.Whole);
        widgets.Draw(world);
        Clock?.Mark("widgets");
        hasDrawnAtThisSize = true;
    }

    /// <summary>A frame with nothing in it but the same multisampling: the yardstick for the cost of a real one.</summary>
    public void DrawEmpty(Screen screen)
    {
        Resize(screen.Width, screen.Height);
        scene.Begin(Region.Whole);
        gpu.SetBlended(false);
        gpu.Gl.Clear(ColourAndDepth);
        scene.ResolveTo(picture, shaders);
        overdrawn.Clear();
        overdrawn.Add(Region.Whole);
    }

    /// <summary>Drops all that is kept of the scene, so that the next frame is drawn from nothing.</summary>
    public void Forget()
    {
        surfaces.Clear();
        shadows.Clear();
        textures.Clear();
        lastFrame = default;
        owed = Region.Empty;
    }

    /// <summary>Puts the picture into the window's back buffer, unless it was finished there.</summary>
    public void Present()
    {
        picture?.ResolveTo(null, shaders);
        Clock?.Mark("present");
        Clock?.Stop();
    }

    /// <summary>Waits until the picture is really drawn.</summary>
    public void Finish() => gpu.Gl.Finish();

    /// <summary>The picture as RGBA bytes, from the bottom row up.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[scene.Width * scene.Height * 4];
        if (picture is not null)
        {
            picture.Read(pixels);
            return pixels;
        }

        gpu.Gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
        gpu.Gl.ReadBuffer(GLEnum.Back);
        gpu.Gl.ReadPixels(0, 0, (uint)scene.Width, (uint)scene.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    /// <summary>
    /// Whether the camera has moved since the last frame. The sun is held where it was until the camera stops, so that
    /// the shadow maps need not be drawn again in every frame of a turn.
    /// </summary>
    private bool IsTurning(Camera? camera)
    {
        bool sameCamera = camera is not null && camera == lastCamera && lastFrame != default;
        lastCamera = camera;
        return sameCamera && camera!.View * camera.Projection * FrameValues.ToGlDepth != lastFrame.ViewProjection;
    }

    /// <summary>Binds the shadow maps, and has the shaders read them as they are mapped.</summary>
    private void Light(in FrameValues frame, bool everything)
    {
        bool withMoving = shadows.Light(everything);
        gpu.Share(withMoving ? frame with { ToSun = shadows.ToSunWithMoving, ToAbove = shadows.ToAboveWithMoving } : frame);
    }

    /// <summary>Mends the next part of what casters taken up from the still layer shaded.</summary>
    private void PayOwed()
    {
        if (owed.IsEmpty)
            return;
        var (part, rest) = owed.Cut(1f / Math.Max(owedParts--, 1), new Vector2(scene.Width, scene.Height));
        mended.Add(part);
        owed = rest;
    }

    /// <param name="shaded">Where the shadows of casters taken up in this frame may have fallen.</param>
    private void Owe(Region shaded)
    {
        if (shaded.IsEmpty)
            return;
        (owed, owedParts) = (owed.With(shaded), OwedParts);
    }

    /// <param name="mending">Where to mend the still layer, or to draw all straight into the scene.</param>
    /// <param name="kept">The still layer to mend and copy from, or none to draw all straight into the scene.</param>
    private void DrawScene(World world, in FrameValues frame, Patches mending, Target? kept)
    {
        bool hasView = world.Stage.Camera is not null;
        for (int i = 0; i < mending.Count; i++)
        {
            var changed = mending[i];
            (kept ?? scene).Begin(changed);
            gpu.SetBlended(false);
            gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
            kept?.ClearSunless();

            // Kept, it is shaded by what stands still alone, and what moves is shaded in over it in every frame.
            Light(frame, everything: kept is null);
            var apart = hasView && kept is null && Clock is { TakesApart: true } ? Clock : null;
            if (apart is not null)
            {
                // Its depths are laid first, so that each call is seen to shade only what it shows of itself.
                gpu.Gl.ColorMask(false, false, false, false);
                meshes.Draw(SurfaceLayer.Still, changed, frame.ViewProjection);
                gpu.Gl.ColorMask(true, true, true, true);
                apart.Mark("depths");
                apart.FramesTakenApart++;
            }

            if (hasView)
                meshes.Draw(SurfaceLayer.Still, changed, frame.ViewProjection, apart: apart);
            Clock?.Mark("still");
            backdrop.Draw();
            Clock?.Mark("backdrop");
        }

        if (kept is not null)
        {
            spoilt.Clear();
            spoilt.Add(mending);
            spoilt.Add(overdrawn);
            for (int i = 0; i < spoilt.Count; i++)
                kept.CopyTo(scene, spoilt[i], ColourAndDepth);
            for (int i = 0; i < tinted.Count; i++)
            {
                if (!spoilt.Covers(tinted[i]))
                    kept.CopyTo(scene, tinted[i], ClearBufferMask.ColorBufferBit);
            }
        }

        Clock?.Mark("copy");
        overdrawn.Clear();
        tinted.Clear();
        if (!hasView)
            return;
        Light(frame, everything: true);
        if (kept is not null)
        {
            passingShadows.Draw(kept, scene, shadows.Passing, frame.ViewProjection, shadows.ToAbove);
            tinted.Add(shadows.Passing);
            Clock?.Mark("passing");
        }

        scene.Begin(Region.Whole);
        HiddenSurfaces = meshes.Look(mending, frame.ViewProjection, asks: kept is not null);
        Clock?.Mark("sight");
        meshes.Draw(SurfaceLayer.Lively, Region.Whole, frame.ViewProjection, overdrawn);
        Clock?.Mark("lively");
        meshes.Draw(SurfaceLayer.Blended, Region.Whole, frame.ViewProjection, tinted);
        Clock?.Mark("blended");
        particles.Draw(world, frame, tinted);
        Clock?.Mark("particles");
    }

    private void Resize(int width, int height)
    {
        if (scene?.Width == width && scene.Height == height)
            return;
        still?.Dispose();
        scene?.Dispose();
        picture?.Dispose();
        (still, hasDrawnAtThisSize, stillIsKept) = (null, false, false);
        scene = Target.Multisampled(gpu, width, height);
        picture = DrawsIntoWindow ? null : Target.Colour(gpu, width, height);
    }
}
