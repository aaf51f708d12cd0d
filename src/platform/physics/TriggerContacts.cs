namespace Acequia.Platform;

/// <summary>Keeps the pairs of touching colliders that someone listens to. Only colliders that changed are looked at.</summary>
internal sealed class TriggerContacts
{
    // Room for all that water first showing on the busiest board moves and touches in one step.
    private readonly List<Collider> changed = new(1024);
    private readonly List<Notice> notices = new(512);

    /// <summary>Ends a collider's contacts without a notice.</summary>
    public static void Forget(Collider collider)
    {
        foreach (var other in collider.Contacts)
            other.Contacts.Remove(collider);
        collider.Contacts.Clear();
    }

    public void MarkChanged(Collider collider)
    {
        if (collider.AwaitsContactCheck)
            return;
        collider.AwaitsContactCheck = true;
        changed.Add(collider);
    }

    public void Update(SpatialGrid grid)
    {
        foreach (var collider in changed)
        {
            collider.AwaitsContactCheck = false;
            if (collider.Filed is not { } range)
                continue;
            EndOldContacts(collider);
            for (int z = range.Z0; z <= range.Z1; z++)
            {
                for (int x = range.X0; x <= range.X1; x++)
                    BeginNewContacts(collider, grid.Column(x, z));
            }
        }

        changed.Clear();
        Send();
    }

    private static bool Hears(Collider listener, Collider other) => listener.Listens && listener.Notices.Has(other.Layer);

    private void EndOldContacts(Collider collider)
    {
        for (int i = collider.Contacts.Count - 1; i >= 0; i--)
        {
            var other = collider.Contacts[i];
            if (collider.Touches(other))
                continue;
            collider.Contacts.RemoveAt(i);
            other.Contacts.Remove(collider);
            Note(collider, other, entered: false);
        }
    }

    private void BeginNewContacts(Collider collider, ReadOnlySpan<Collider> near)
    {
        foreach (var other in near)
        {
            if (other == collider || !(Hears(collider, other) || Hears(other, collider)))
                continue;
            if (!(collider.IsTrigger || other.IsTrigger) || !collider.Touches(other) || collider.Contacts.Contains(other))
                continue;
            collider.Contacts.Add(other);
            other.Contacts.Add(collider);
            Note(collider, other, entered: true);
        }
    }

    private void Note(Collider a, Collider b, bool entered)
    {
        if (Hears(a, b))
            notices.Add(new Notice(a, b, entered));
        if (Hears(b, a))
            notices.Add(new Notice(b, a, entered));
    }

    private void Send()
    {
        if (notices.Count == 0)
            return;

        // Every departure is told before any arrival, so that a listener lets go of the old before it meets the new.
        notices.Sort(static (a, b) =>
            (a.Entered, a.Listener.Order, a.Other.Order).CompareTo((b.Entered, b.Listener.Order, b.Other.Order)));
        foreach (var notice in notices)
        {
            var components = notice.Listener.Entity.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // An earlier notice may have switched off what was about to arrive.
                if (components[i] is ITriggerListener and Component { IsRunning: true }
                    && (!notice.Entered || notice.Other.IsRunning))
                {
                    components[i].Call(static (listener, told) => told.Tell((ITriggerListener)listener), notice);
                }
            }
        }

        notices.Clear();
    }

    private readonly record struct Notice(Collider Listener, Collider Other, bool Entered)
    {
        public void Tell(ITriggerListener listener)
        {
            if (Entered)
                listener.OnTriggerEnter(Other);
            else
                listener.OnTriggerLeave(Other);
        }
    }
}
