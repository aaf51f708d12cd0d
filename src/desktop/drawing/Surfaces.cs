namespace Acequia.Desktop;

/// <summary>Follows the stage's mesh renderers from frame to frame, and tells where in the world something has changed.</summary>
internal sealed class Surfaces(Gpu gpu, Shaders shaders)
{
    /// <summary>What has not changed for this long is taken to have stopped.</summary>
    public const int SettleFrames = 30;

    // Meshes are kept from scene to scene, so that the next level finds most of its own; beyond this many, none is.
    private const int MeshesKept = 600;

    // Surfaces made ahead, and room for them, so that renderers coming in play, as the water of a solution shown,
    // allocate nothing here: the busiest board with its water running has some 680 renderers at once (MECH 7x7 35).
    private const int SurfacesMade = 1024;

    // Buffers made ahead, of each kind, for the meshes that a scene first comes to draw in play, as the outlines of a
    // piece the first time that it is taken: made up again with every scene.
    private const int BuffersMade = 64;

    // Room for what a vertex shader may add to a mesh: an outline, or sway.
    private const float ShapeMargin = 1;

    // How far a still surface may go sideways in a frame and still count as taken up where it stood, as a piece lifted
    // or a plate sinking; the shadow of one that goes further, as a piece put somewhere else at once, goes at once.
    private const float DepartureStep = 2;

    private readonly Dictionary<MeshRenderer, Surface> bySource = new(SurfacesMade);
    private readonly Dictionary<(Mesh, bool Outer), MeshBuffers> meshes = new(2 * MeshesKept);
    private readonly Stack<MeshBuffers>[] spareBuffers = [new(BuffersMade), new(BuffersMade)];
    private readonly Dictionary<BatchKey, (float Rank, int Number)> batches = new(SurfacesMade);
    private readonly List<Surface> all = new(SurfacesMade);
    private readonly Covers covers = new(gpu, shaders);

    // Where surfaces with solids came, went or changed in this frame, which may cover or bare their neighbours.
    private readonly List<Bounds> solidChanges = [];
    private Func<Mesh, MeshBuffers>? fullBuffers;

    // Surfaces whose renderers have gone, to follow those that come, so that a changing board allocates nothing here.
    private readonly Stack<Surface> spare = new(Enumerable.Range(0, SurfacesMade).Select(_ => new Surface()));
    private Comparison<Surface>? drawingOrder;
    private long frame;
    private bool orderIsStale, coverIsOwed;

    /// <summary>The number of the frame that was last updated.</summary>
    public long Frame => frame;

    /// <summary>In drawing order, with those that can share a call side by side.</summary>
    public List<Surface> All => all;

    /// <summary>Where still surfaces have come, gone or changed since the last frame.</summary>
    public Bounds StillChange { get; private set; }

    /// <summary>The same for the surfaces that stand still and cast shadows.</summary>
    public Bounds CasterChange { get; private set; }

    /// <summary>
    /// Round still casters that have been taken up and begun to move, as a piece in hand, without going sideways. What
    /// they shaded lies round where they cast now, and can wait a few frames to be lit again.
    /// </summary>
    public Bounds DepartedCasters { get; private set; }

    /// <summary>Of <see cref="CasterChange"/>, what has not <see cref="DepartedCasters"/>.</summary>
    public Bounds CasterChangeNow { get; private set; }

    /// <summary>Round the surfaces that cast shadows and are moving.</summary>
    public Bounds MovingCasters { get; private set; }

    /// <param name="outer">Whether to leave out the triangles buried inside the mesh's own solids.</param>
    public MeshBuffers BuffersOf(Mesh mesh, bool outer = false)
    {
        if (meshes.TryGetValue((mesh, outer), out var buffers))
            return buffers;
        return meshes[(mesh, outer)] = spareBuffers[outer ? 1 : 0].TryPop(out var made)
            ? made.Refill(mesh) : new MeshBuffers(gpu, mesh, outer);
    }

    public void Clear()
    {
        foreach (bool outer in (ReadOnlySpan<bool>)[false, true])
        {
            while (spareBuffers[outer ? 1 : 0].Count < BuffersMade)
                spareBuffers[outer ? 1 : 0].Push(new MeshBuffers(gpu, outer));
        }

        // Kept for the next scene's surfaces, so that a scene coming back makes none anew, but let go of this one's objects.
        foreach (var surface in all)
            spare.Push(surface);
        foreach (var surface in spare)
            surface.Release();
        bySource.Clear();
        batches.Clear();
        all.Clear();
        if (meshes.Count <= MeshesKept)
            return;
        foreach (var buffers in meshes.Values)
            buffers.Dispose();
        meshes.Clear();
        covers.Clear();
    }

    /// <param name="covers">Whether to leave out what still surfaces hide of each other, which spares fragments alone and
    /// may wait for a later frame.</param>
    public void Update(Stage stage, bool covers = true)
    {
        frame++;
        StillChange = CasterChange = MovingCasters = DepartedCasters = CasterChangeNow = Bounds.Empty;
        foreach (var renderer in stage.Renderers)
        {
            if (!bySource.TryGetValue(renderer, out var surface))
                all.Add(bySource[renderer] = surface = New(renderer));
            surface.Seen = frame;
            Refresh(surface);
            if (surface.Casts && surface.IsMoving)
                MovingCasters = MovingCasters.With(surface.Bounds);
        }

        if (all.Count > stage.Renderers.Count)
            DropUnseen();
        coverIsOwed |= !StillChange.IsEmpty;
        if (coverIsOwed && covers)
        {
            Cover();
            solidChanges.Clear();
            coverIsOwed = false;
        }

        if (orderIsStale)
            all.Sort(drawingOrder ??= Compare);
        orderIsStale = false;
    }

    /// <summary>Leaves out what still surfaces hide of each other round where the still ones changed.</summary>
    private void Cover()
    {
        // What a copy loses was under a solid that stood still, and what it gets back shows where that solid was: the
        // kept picture is mended for those alone.
        bool changed = covers.Update(all, solidChanges, fullBuffers ??= mesh => BuffersOf(mesh, outer: true));

        // Buffers let go may come back for another mesh, which must not find this one's place.
        if (covers.Dropped.Count > 0)
        {
            foreach (var key in batches.Keys)
            {
                if (key.Mesh.IsPartial && covers.Dropped.Contains(key.Mesh))
                    batches.Remove(key);
            }
        }

        if (!changed)
            return;
        orderIsStale = true;

        // A covered copy keeps its place among those of its mesh, so that what is drawn keeps its order.
        // One whose whole mesh has no place yet, as one that changed its look in this same frame, takes a place of its own.
        foreach (var surface in all)
        {
            if (batches.ContainsKey(surface.Key))
                continue;
            batches[surface.Key] = batches.TryGetValue(surface.Key with { Mesh = BuffersOf(surface.Mesh!, outer: true) }, out var place)
                ? place : (surface.Key.Queue ?? -surface.Bounds.Max.Y, batches.Count);
        }
    }

    private Surface New(MeshRenderer renderer)
    {
        if (!spare.TryPop(out var surface))
            return new Surface(renderer);
        surface.Follow(renderer);
        return surface;
    }

    private void Refresh(Surface surface)
    {
        var (mesh, material) = (surface.Source.Mesh, surface.Source.Material);
        var instance = new Instance(surface.Source.Entity.Matrix, material, surface.Seed);
        bool opaque = material.Blending == Blending.Opaque, casts = opaque && material.CastsShadow;
        bool moved = mesh != surface.Mesh || instance.Model != surface.Instance.Model;

        // Seen from outside, an opaque surface never shows what is buried in its solids, unless a shader moves its
        // corners apart.
        bool outer = opaque && !material.InsideOut && !Shaders.IsShaped(material.Shader);
        var key = new BatchKey(
            moved || outer != surface.Key.Mesh.IsOuter ? BuffersOf(mesh, outer) : surface.Key.Mesh,
            material.Shader, material.Texture,
            material.TwoSided ? null : material.InsideOut ? TriangleFace.Front : TriangleFace.Back,
            moved ? instance.Model.GetDeterminant() < 0 : surface.Key.Mirrored, opaque ? null : material.RenderQueue,
            !opaque && material.SeenThrough);
        int textureVersion = material.Texture?.Version ?? 0;
        bool changed = moved || casts != surface.Casts || instance != surface.Instance || key != surface.Key
            || textureVersion != surface.TextureVersion;
        if (moved || key != surface.Key)
            (surface.Placed, surface.Sight) = (frame, Sight.Unknown);
        bool castStill = surface.Casts && !surface.IsMoving;
        bool stirred = (moved || casts != surface.Casts) && surface.Mesh is not null;
        surface.Stirring = stirred ? SettleFrames : Math.Max(surface.Stirring - 1, 0);
        if (!changed && (surface.Restless == 0 || --surface.Restless > 0))
        {
            // Having stopped, it shades what stands still again.
            if (castStill != (surface.Casts && !surface.IsMoving))
                (CasterChange, CasterChangeNow) = (CasterChange.With(surface.Bounds), CasterChangeNow.With(surface.Bounds));
            return;
        }

        if (changed && surface.Mesh is not null)
            surface.Restless = SettleFrames;
        var layer = !opaque ? SurfaceLayer.Blended
            : surface.Restless > 0 || shaders.IsAnimated(material.Shader) ? SurfaceLayer.Lively : SurfaceLayer.Still;
        orderIsStale |= key != surface.Key || layer != surface.Layer;
        var bounds = key.Mesh.Bounds.Transformed(instance.Model).Grown(ShapeMargin);
        var step = instance.Model.Translation - surface.Instance.Model.Translation;
        bool departs = moved && mesh == surface.Mesh && surface.Layer == SurfaceLayer.Still
            && MathF.Max(MathF.Abs(step.X), MathF.Abs(step.Z)) <= DepartureStep;
        NoteChange(surface, castStill && (moved || !casts || surface.IsMoving), departs);
        (surface.Mesh, surface.Instance, surface.Key, surface.TextureVersion) = (mesh, instance, key, textureVersion);
        (surface.Bounds, surface.Layer, surface.Casts) = (bounds, layer, casts);
        batches.TryAdd(key, (key.Queue ?? -surface.Bounds.Max.Y, batches.Count));
        NoteChange(surface, casts && !surface.IsMoving && (moved || !castStill));
    }

    /// <param name="shadowChanged">Whether the shadows of the surfaces that stand still have changed with this one.</param>
    /// <param name="departs">Whether it is leaving the still surfaces by moving off from where it stood.</param>
    private void NoteChange(Surface surface, bool shadowChanged, bool departs = false)
    {
        var bounds = surface.Bounds;
        if (surface.Layer == SurfaceLayer.Still)
        {
            StillChange = StillChange.With(bounds);
            surface.CoverIsStale = true;
            if (surface.Mesh?.Solids.Length > 0)
                solidChanges.Add(bounds);
        }

        if (!shadowChanged)
            return;
        CasterChange = CasterChange.With(bounds);
        if (departs)
            DepartedCasters = DepartedCasters.With(bounds);
        else
            CasterChangeNow = CasterChangeNow.With(bounds);
    }

    private void DropUnseen()
    {
        int kept = 0;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Seen == frame)
            {
                all[kept++] = all[i];
                continue;
            }

            NoteChange(all[i], all[i].Casts && !all[i].IsMoving);
            bySource.Remove(all[i].Source);
            spare.Push(all[i]);
        }

        all.RemoveRange(kept, all.Count - kept);
    }

    /// <summary>
    /// The view is from above, so opaque things go from the top down, to hide the rest early. Blended batches go by their
    /// queue and then as they first appeared, so that they never trade places, and their copies from the bottom up.
    /// Copies that share a batch but not buffers, as covered copies, go among the others as if they shared both.
    /// </summary>
    private int Compare(Surface a, Surface b)
    {
        int byBatch = a.Key == b.Key ? 0 : batches[a.Key].CompareTo(batches[b.Key]);
        return byBatch != 0 ? byBatch : (Rank(a), a.Source.Order).CompareTo((Rank(b), b.Source.Order));

        static float Rank(Surface surface) =>
            surface.Layer == SurfaceLayer.Blended ? surface.Bounds.Max.Y : -surface.Bounds.Max.Y;
    }
}
