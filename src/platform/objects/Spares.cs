namespace Acequia.Platform;

/// <summary>
/// Copies of templates that one owner shows and puts away again and again, as water does that comes and goes. A copy
/// put away is switched off and kept under its parent, and the next one asked of the same template there is that copy,
/// placed as a new one would be and switched on. It runs its enable calls again but not its creation or first-frame
/// calls, so only templates whose parts dress themselves each time they are shown may be kept.
/// </summary>
public sealed class Spares
{
    private readonly List<(Template Template, Entity Copy)> lent = [], kept = [];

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
        Template template, Entity parent, Vector3 localPosition = default, Vector3 localEuler = default, Vector3? localScale = null)
    {
        var copy = Take(template, parent);
        if (copy is null)
        {
            copy = template.CreateChild(parent, localPosition, localEuler, localScale);
            copy.Lender = this;
        }
        else
        {
            // Last among its siblings, where a new copy would be.
            copy.AttachTo(parent);
            (copy.LocalPosition, copy.LocalEuler, copy.LocalScale) = (localPosition, localEuler, localScale ?? template.BuiltScale);
            copy.Active = true;
        }

        return Lend(template, copy);
    }

    public Entity CreateAttached(
        Template template, Entity parent, Vector3 localPosition = default, Vector3 worldEuler = default, Vector3? localScale = null)
    {
        var copy = Take(template, parent);
        if (copy is null)
        {
            copy = template.CreateAttached(parent, localPosition, worldEuler, localScale);
            copy.Lender = this;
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

        return Lend(template, copy);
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

    private Entity Lend(Template template, Entity copy)
    {
        // What was destroyed with its parent, or by another hand, is forgotten.
        lent.RemoveAll(static each => each.Copy.IsDestroyed);
        lent.Add((template, copy));
        return copy;
    }

    private Entity? Take(Template template, Entity parent)
    {
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            var (each, copy) = kept[i];
            if (copy.IsDestroyed)
            {
                kept.RemoveAt(i);
                continue;
            }

            if (each != template || copy.Parent != parent)
                continue;
            kept.RemoveAt(i);
            return copy;
        }

        return null;
    }
}
