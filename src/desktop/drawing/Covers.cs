namespace Acequia.Desktop;

/// <summary>
/// Leaves out of each surface that stands still the faces that the solids of other still surfaces hide from every side:
/// the top of a paving stone under a block, or whatever a block buries of its neighbour. No view shows them, and each
/// would cost as much to shade as one in sight. A surface so covered is drawn from buffers of its own, shared by all the
/// copies of its mesh that lose the same faces, which read the vertices of the mesh's full buffers. Buffers that nothing
/// draws any more are kept for the next that are needed, so that a board whose pieces move allocates nothing here.
/// </summary>
internal sealed class Covers(Gpu gpu, Shaders shaders)
{
    private const float BroadestCovered = 50;

    // Room for more ways of covering a mesh than the largest board shows at once.
    private const int CoveringsKept = 2048;

    // Buffers made ahead for the ways of covering that boards come to show, so that a covering never seen before
    // allocates nothing: more than twice as many as any screen was seen to have at once (109, the mechanisms tab).
    private const int CoveringsMade = 256;

    private readonly Dictionary<(Mesh Mesh, ulong Hidden), MeshBuffers> buffers = new(CoveringsKept);
    private readonly Stack<MeshBuffers> spare = MakeAhead(gpu, new Stack<MeshBuffers>(CoveringsKept));
    private readonly HashSet<MeshBuffers> drawn = new(CoveringsKept);
    private readonly List<(Bounds Reach, Matrix4x4 ToSolid, Solid Solid)> solids = [];
    private readonly List<(Surface Owner, Bounds Reach, Matrix4x4 ToSolid, Solid Solid)> everySolid = [];
    private readonly List<Surface> stale = [];
    private int[] kept = new int[3 * 512];
    private Vector3[] placed = new Vector3[256];

    /// <summary>The buffers that the last update found no surface drawing, and kept for others.</summary>
    public List<MeshBuffers> Dropped { get; } = new(CoveringsKept);

    public void Clear()
    {
        foreach (var each in buffers.Values)
            each.Dispose();
        foreach (var each in spare)
            each.Dispose();
        buffers.Clear();
        spare.Clear();
        MakeAhead(gpu, spare);
    }

    /// <summary>Covers again each still surface that has changed, or that reaches where surfaces with solids did.</summary>
    /// <param name="solidChanges">Round each surface with solids that came, went or changed.</param>
    /// <param name="full">The buffers of a mesh with all its outer faces.</param>
    /// <returns>Whether the buffers of any changed.</returns>
    public bool Update(List<Surface> all, List<Bounds> solidChanges, Func<Mesh, MeshBuffers> full)
    {
        stale.Clear();
        Dropped.Clear();
        var around = Bounds.Empty;
        foreach (var surface in all)
        {
            bool changed = surface.CoverIsStale;
            surface.CoverIsStale = false;
            if (!surface.Key.Mesh.IsOuter || !(changed || Overlaps(surface.Bounds, solidChanges)))
                continue;
            stale.Add(surface);
            around = around.With(surface.Bounds);
        }

        if (stale.Count == 0)
            return false;
        Gather(all, around);
        bool any = false;
        foreach (var surface in stale)
        {
            // One that has ceased to stand still shows all its faces again, whatever happens round it meanwhile.
            var covered = IsCoverable(surface) && !IsBroad(surface.Bounds) ? Cover(surface, full) : full(surface.Mesh!);
            if (covered == surface.Key.Mesh)
                continue;
            surface.Key = surface.Key with { Mesh = covered };
            any = true;
        }

        DropUndrawn(all);
        return any;
    }

    private static Stack<MeshBuffers> MakeAhead(Gpu gpu, Stack<MeshBuffers> spare)
    {
        while (spare.Count < CoveringsMade)
            spare.Push(new MeshBuffers(gpu));
        return spare;
    }

    private void DropUndrawn(List<Surface> all)
    {
        drawn.Clear();
        foreach (var surface in all)
        {
            if (surface.Key.Mesh is { IsPartial: true } partial)
                drawn.Add(partial);
        }

        foreach (var (key, each) in buffers)
        {
            if (drawn.Contains(each))
                continue;
            buffers.Remove(key);
            spare.Push(each);
            Dropped.Add(each);
        }
    }

    /// <summary>Notes in the world the solids of every still surface that reaches into a part of it.</summary>
    private void Gather(List<Surface> all, in Bounds around)
    {
        everySolid.Clear();
        foreach (var other in all)
        {
            if (!IsCoverable(other) || other.Mesh!.Solids.Length == 0 || !other.Bounds.Overlaps(around)
                || shaders.MayPierce(other.Key.Shader))
                continue;
            Matrix4x4.Invert(other.Instance.Model, out var toMesh);
            foreach (var solid in other.Mesh.Solids)
            {
                Matrix4x4.Invert(solid.FromMesh, out var fromSolid);
                var reach = BoundsOf(solid).Transformed(fromSolid * other.Instance.Model).Grown(0.01f);
                everySolid.Add((other, reach, toMesh * solid.FromMesh, solid));
            }
        }
    }

    private static bool Overlaps(in Bounds bounds, List<Bounds> others)
    {
        foreach (var other in others)
        {
            if (bounds.Overlaps(other))
                return true;
        }

        return false;
    }

    // A surface that spans more than a few cells, as the ground of a whole board, would be tested against everything on
    // it whenever anything there changed, for a few faces.
    private static bool IsBroad(in Bounds bounds) => MathF.Max(bounds.Size.X, bounds.Size.Z) > BroadestCovered;

    // Only opaque surfaces seen from outside, whose corners no shader moves, draw the whole surface of their solids.
    private static bool IsCoverable(Surface surface) =>
        surface.Layer == SurfaceLayer.Still && surface.Key.Mesh is { IsOuter: true } && surface.Key.Queue is null;

    private MeshBuffers Cover(Surface surface, Func<Mesh, MeshBuffers> full)
    {
        var mesh = surface.Mesh!;
        solids.Clear();
        var reachOfAll = Bounds.Empty;
        foreach (var (owner, reach, toSolid, solid) in everySolid)
        {
            if (owner == surface || !reach.Overlaps(surface.Bounds))
                continue;
            solids.Add((reach, toSolid, solid));
            reachOfAll = reachOfAll.With(reach);
        }

        if (solids.Count == 0)
            return full(mesh);
        var (vertices, corners) = (mesh.Vertices, mesh.OuterIndices);
        if (placed.Length < vertices.Length)
            placed = new Vector3[vertices.Length * 2];
        var model = surface.Instance.Model;
        for (int i = 0; i < vertices.Length; i++)
            placed[i] = Vector3.Transform(vertices[i].Position, model);

        // The hidden triangles, by their number, as one hash: copies that lose the same ones share buffers. The kept ones
        // are gathered on the way, for buffers that no copy has made yet.
        if (kept.Length < corners.Length)
            kept = new int[corners.Length];
        ulong hidden = 14695981039346656037;
        int count = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            if (IsHidden(placed[corners[i]], placed[corners[i + 1]], placed[corners[i + 2]], reachOfAll))
            {
                hidden = (hidden ^ (ulong)i) * 1099511628211;
                continue;
            }

            (kept[count], kept[count + 1], kept[count + 2]) = (corners[i], corners[i + 1], corners[i + 2]);
            count += 3;
        }

        if (count == corners.Length)
            return full(mesh);
        if (buffers.TryGetValue((mesh, hidden), out var known))
            return known;
        var whole = full(mesh);
        var some = kept.AsSpan(0, count);
        return buffers[(mesh, hidden)] =
            spare.TryPop(out var reused) ? reused.Refill(whole, mesh, some) : new MeshBuffers(gpu, whole, mesh, some);
    }

    private bool IsHidden(Vector3 a, Vector3 b, Vector3 c, in Bounds reachOfAll)
    {
        var box = new Bounds(a, a).With(b).With(c);
        if (!reachOfAll.Overlaps(box))
            return false;
        foreach (var (reach, toSolid, solid) in solids)
        {
            // Whatever a solid hides lies within it, or on it.
            if (reach.Contains(box) && solid.Hides(a, b, c, toSolid))
                return true;
        }

        return false;
    }

    private static Bounds BoundsOf(in Solid solid)
    {
        var box = Bounds.Empty;
        foreach (var corner in solid.Corners)
            box = box.With(new Vector3(corner.X, solid.Bottom, corner.Y)).With(new Vector3(corner.X, solid.Top, corner.Y));
        return box;
    }
}
