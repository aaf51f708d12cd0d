namespace Acequia.Platform;

/// <summary>
/// Copies of templates that one owner shows and puts away again and again, as water does that comes and goes. A copy
/// put away is switched off and kept under its parent, and the next one asked of the same template there is that copy,
/// placed as a new one would be and switched on. It runs its enable calls again but not its creation or first-frame
/// calls, so only templates whose parts dress themselves each time they are shown may be kept. A copy that its build
/// shaped after its owner's state of the time is asked for with a number that stands for that state, its fit, and is
/// given only to be shown again in the same.
/// </summary>
public sealed class Spares
{
    // An owner whose state goes round a few shapes keeps a copy for each, but not without end.
    private const int MostOtherFits = 8;

    private readonly List<(Template Template, Entity Copy, int Fit)> lent = [], kept = [];
    private readonly List<(Template Template, Entity Parent, Entity Copy, bool AnyFit)> ahead = [];

    /// <summary>
    /// Takes a copy out of the scene as destroying it would. One that some spares made goes back to them instead,
    /// switched off, to be shown again the next time they are asked for its template; anything else is destroyed.
    /// </summary>
    public static void Remove(Entity copy)
    {
        if (copy.Lender is { } spares)
            spares.PutAway(copy);
        else
            copy.Destroy();
    }

    public Entity CreateChild(
        Template template, Entity parent, Vector3 localPosition = default, Vector3 localEuler = default, Vector3? localScale = null,
        int fit = 0)
    {
        var copy = Take(template, parent, fit);
        if (copy is null)
        {
            copy = Made(TakeAhead(template, parent, fit) is { } built
                ? Template.CreateChild(built, parent, localPosition, localEuler, localScale)
                : template.CreateChild(parent, localPosition, localEuler, localScale));
        }
        else
        {
            // Last among its siblings, where a new copy would be.
            copy.AttachTo(parent);
            (copy.LocalPosition, copy.LocalEuler, copy.LocalScale) = (localPosition, localEuler, localScale ?? template.BuiltScale);
            copy.Active = true;
        }

        return Lend(template, copy, fit);
    }

    public Entity CreateAttached(
        Template template, Entity parent, Vector3 localPosition = default, Vector3 worldEuler = default, Vector3? localScale = null)
    {
        var copy = Take(template, parent, fit: 0);
        if (copy is null)
        {
            copy = Made(TakeAhead(template, parent, fit: 0) is { } built
                ? Template.CreateAttached(built, parent, localPosition, worldEuler, localScale)
                : template.CreateAttached(parent, localPosition, worldEuler, localScale));
        }
        else
        {
            copy.AttachTo(null);
            (copy.LocalPosition, copy.LocalEuler, copy.LocalScale) = (default, worldEuler, template.BuiltScale);
            copy.AttachTo(parent);
            copy.LocalPosition = localPosition;
            copy.LocalScale = localScale ?? copy.LocalScale;
            copy.Active = true;
        }

        return Lend(template, copy, fit: 0);
    }

    /// <summary>
    /// Builds a copy of a template ahead, for the first time that it is asked for under a parent, with no fit: then
    /// it is made without building anything, and takes its place in the order of creation as a new one would. Only
    /// for a template whose build reads nothing of its parent or of the world.
    /// </summary>
    /// <param name="anyFit">
    /// The copy serves the first time that it is asked for with any fit, for a template that only takes its shape once
    /// it is first shown.
    /// </param>
    /// <returns>The copy, for what it will carry to be built ahead with it.</returns>
    public Entity BuildAhead(Template template, Entity parent, bool anyFit = false)
    {
        var copy = template.BuildAhead();
        ahead.Add((template, parent, copy, anyFit));
        parent.MakeRoomForChildren(ahead.Count(each => each.Parent == parent));
        int all = lent.Count + kept.Count + ahead.Count;
        lent.EnsureCapacity(all);
        kept.EnsureCapacity(all);
        return copy;
    }

    /// <summary>
    /// A copy that its owner keeps by itself, and these spares forget: the one built ahead for the parent, made now as
    /// a new one would be, or else a new one.
    /// </summary>
    public Entity CreateOwnChild(
        Template template, Entity parent, Vector3 localPosition = default, Vector3 localEuler = default, Vector3? localScale = null) =>
        TakeAhead(template, parent, fit: 0) is { } built
            ? Template.CreateChild(built, parent, localPosition, localEuler, localScale)
            : template.CreateChild(parent, localPosition, localEuler, localScale);

    /// <summary>
    /// Switches on again, where it stands, a copy that these spares made and that its owner knows by itself, whether
    /// it was put away or only switched off.
    /// </summary>
    public void ShowAgain(Entity copy)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].Copy != copy)
                continue;
            lent.Add(kept[i]);
            kept.RemoveAt(i);
            break;
        }

        copy.Active = true;
    }

    /// <summary>Switches a copy off and keeps it. One that these spares did not make is destroyed.</summary>
    public void PutAway(Entity? copy)
    {
        if (copy is null || copy.IsDestroyed)
            return;
        for (int i = 0; i < lent.Count; i++)
        {
            if (lent[i].Copy != copy)
                continue;
            copy.Active = false;
            MakeRoom(lent[i].Template, copy.Parent!, lent[i].Fit);
            kept.Add(lent[i]);
            lent.RemoveAt(i);
            return;
        }

        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].Copy == copy)
                return;
        }

        copy.Destroy();
    }

    /// <summary>
    /// Takes on a new copy. Either list has room for every copy made so far, so that putting copies away and showing
    /// them again, as a screen chosen again does, never grows a list: only making a copy may.
    /// </summary>
    private Entity Made(Entity copy)
    {
        copy.Lender = this;
        int all = lent.Count + kept.Count + 1;
        lent.EnsureCapacity(all);
        kept.EnsureCapacity(all);
        return copy;
    }

    private Entity Lend(Template template, Entity copy, int fit)
    {
        // What was destroyed with its parent, or by another hand, is forgotten.
        lent.RemoveAll(static each => each.Copy.IsDestroyed);
        lent.Add((template, copy, fit));
        return copy;
    }

    private Entity? TakeAhead(Template template, Entity parent, int fit)
    {
        for (int i = 0; i < ahead.Count; i++)
        {
            var (each, itsParent, copy, anyFit) = ahead[i];
            if (each != template || itsParent != parent || (fit != 0 && !anyFit))
                continue;
            ahead.RemoveAt(i);
            return copy;
        }

        return null;
    }

    private Entity? Take(Template template, Entity parent, int fit)
    {
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            var (each, copy, itsFit) = kept[i];
            if (copy.IsDestroyed)
            {
                kept.RemoveAt(i);
                continue;
            }

            if (each != template || copy.Parent != parent || itsFit != fit)
                continue;
            kept.RemoveAt(i);
            return copy;
        }

        return null;
    }

    /// <summary>Lets the oldest of the copies kept for other fits go, once there are as many as are kept.</summary>
    private void MakeRoom(Template template, Entity parent, int fit)
    {
        int others = 0, oldest = -1;
        for (int i = 0; i < kept.Count; i++)
        {
            var (each, copy, itsFit) = kept[i];
            if (each != template || copy.Parent != parent || itsFit == fit)
                continue;
            others++;
            oldest = oldest < 0 ? i : oldest;
        }

        if (others < MostOtherFits)
            return;
        kept[oldest].Copy.Destroy();
        kept.RemoveAt(oldest);
    }
}
