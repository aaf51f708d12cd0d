namespace Acequia.Platform;

/// <summary>Answers what is where, and tells trigger listeners what came and went. No query allocates.</summary>
public sealed class Physics
{
    private readonly SpatialGrid grid = new();
    private readonly HashSet<Collider> solids = new(4096);
    private readonly List<Collider> stale = new(1024);
    private readonly TriggerContacts contacts = new();
    private long visit;

    /// <summary>Goes up whenever a collider comes, goes or moves. While it stands still, so does the world.</summary>
    public long Changes { get; private set; }

    /// <summary>Fills a buffer with the colliders, triggers included, that a sphere touches, in the order of creation.</summary>
    public List<Collider> Overlap(Vector3 centre, float radius, LayerMask mask, List<Collider> buffer)
    {
        buffer.Clear();
        Search(centre, radius, mask, buffer);
        if (buffer.Count > 1)
            buffer.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return buffer;
    }

    /// <summary>Whether a sphere touches any collider, triggers included.</summary>
    public bool Check(Vector3 centre, float radius, LayerMask mask) => Search(centre, radius, mask, null) is not null;

    /// <summary>The nearest solid collider along a ray; of two at one distance, the older.</summary>
    public RayHit? Cast(in Ray ray, LayerMask mask, float maxDistance = float.PositiveInfinity, Entity? except = null)
    {
        Refile();
        Collider? nearest = null;
        foreach (var collider in solids)
        {
            if (mask.Has(collider.Layer) && collider.Entity != except && collider.Cast(ray) is { } distance
                && (distance < maxDistance || (distance == maxDistance && collider.Order < nearest?.Order)))
            {
                (nearest, maxDistance) = (collider, distance);
            }
        }

        return nearest is null ? null : new RayHit(nearest.Entity, ray.At(maxDistance), maxDistance);
    }

    /// <summary>Adds what a sphere touches to a list or, without one, returns the first thing that it touches.</summary>
    internal Collider? Search(Vector3 centre, float radius, LayerMask mask, List<Collider>? found)
    {
        if (stale.Count > 0)
            Refile();
        visit++;
        var range = SpatialGrid.RangeOf(centre - new Vector3(radius), centre + new Vector3(radius));
        float low = centre.Y - radius, high = centre.Y + radius;
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            for (int x = range.X0; x <= range.X1; x++)
            {
                foreach (var collider in grid.Column(x, z))
                {
                    if (collider.Max.Y < low || collider.Min.Y > high || !mask.Has(collider.Layer) || collider.LastVisit == visit)
                        continue;
                    collider.LastVisit = visit;
                    if (!collider.Touches(centre, radius))
                        continue;
                    if (found is null)
                        return collider;
                    found.Add(collider);
                }
            }
        }

        return null;
    }

    internal void MarkStale(Collider collider)
    {
        Changes++;
        if (collider.IsStale)
            return;
        collider.IsStale = true;
        stale.Add(collider);
    }

    internal void Withdraw(Collider collider)
    {
        Changes++;
        grid.Remove(collider);
        solids.Remove(collider);
        TriggerContacts.Forget(collider);
    }

    internal void SendTriggerNotices()
    {
        Refile();
        contacts.Update(grid);
    }

    private void Refile()
    {
        foreach (var collider in stale)
        {
            collider.IsStale = false;
            if (!collider.IsRunning)
                continue;
            collider.Measure();
            grid.File(collider);
            contacts.MarkChanged(collider);
            if (!collider.IsTrigger)
                solids.Add(collider);
        }

        stale.Clear();
    }
}
