namespace Acequia.Platform;

/// <summary>
/// A recipe for an object: code that fills a new root with components and children. A copy is named after the
/// template plus <see cref="CopySuffix"/>, and its creation calls have run by the time it is returned.
/// </summary>
public sealed class Template(string name, Action<Entity> build)
{
    public const string CopySuffix = "(Clone)";

    private readonly string copyName = name + CopySuffix;

    public string Name => name;

    /// <summary>The local scale that its build gives a copy.</summary>
    internal Vector3 BuiltScale { get; private set; } = Vector3.One;

    /// <summary>A template that is built as this one is, and then changed.</summary>
    public Template Variant(string variantName, Action<Entity> change) => new(variantName, build + change);

    /// <summary>A copy at the top level of the scene.</summary>
    public Entity Create(Vector3 position = default, Vector3 euler = default) => CreateChild(null, position, euler);

    /// <summary>A copy placed wholly in its parent's space. Without a scale it has the template's as its local scale.</summary>
    public Entity CreateChild(
        Entity? parent, Vector3 localPosition = default, Vector3 localEuler = default, Vector3? localScale = null) =>
        Make(parent, copy =>
        {
            copy.LocalPosition = localPosition;
            copy.LocalEuler = localEuler;
            copy.LocalScale = localScale ?? copy.LocalScale;
        });

    /// <summary>
    /// A copy made in the world with a world rotation, attached to a parent keeping that rotation and its world scale,
    /// and then given its local position and, if one is stated, its local scale.
    /// </summary>
    public Entity CreateAttached(
        Entity parent, Vector3 localPosition = default, Vector3 worldEuler = default, Vector3? localScale = null) =>
        Make(null, copy =>
        {
            copy.LocalEuler = worldEuler;
            copy.AttachTo(parent);
            copy.LocalPosition = localPosition;
            copy.LocalScale = localScale ?? copy.LocalScale;
        });

    /// <summary>A copy from <see cref="BuildAhead"/>, made now as <see cref="CreateChild(Entity?, Vector3, Vector3, Vector3?)"/> would make a new one.</summary>
    internal static Entity CreateChild(Entity ahead, Entity parent, Vector3 localPosition, Vector3 localEuler, Vector3? localScale)
    {
        bool alone = !ahead.Wake(parent);
        ahead.LocalPosition = localPosition;
        ahead.LocalEuler = localEuler;
        ahead.LocalScale = localScale ?? ahead.LocalScale;
        return alone ? Finish(ahead) : ahead;
    }

    /// <summary>A copy from <see cref="BuildAhead"/>, made now as <see cref="CreateAttached(Entity, Vector3, Vector3, Vector3?)"/> would make a new one.</summary>
    internal static Entity CreateAttached(Entity ahead, Entity parent, Vector3 localPosition, Vector3 worldEuler, Vector3? localScale)
    {
        bool alone = !ahead.Wake(null);
        ahead.LocalEuler = worldEuler;
        ahead.AttachTo(parent);
        ahead.LocalPosition = localPosition;
        ahead.LocalScale = localScale ?? ahead.LocalScale;
        return alone ? Finish(ahead) : ahead;
    }

    /// <summary>
    /// A copy built now for later, which the world does not know: it takes its place in the order of creation, and has
    /// its creation calls, only when it is made, exactly as a new copy made then would. Only a template whose build
    /// reads nothing of its parent or of the world may be built ahead.
    /// </summary>
    internal Entity BuildAhead()
    {
        World.Current.Objects.CopiesBuilt++;
        var copy = World.Current.Objects.BuildDormant(() =>
        {
            var copy = new Entity(copyName);
            build(copy);
            BuiltScale = copy.LocalScale;
            return copy;
        });

        // What the copy's parts will ask for as it is first shown, made now too.
        foreach (var part in copy.Tree())
        {
            foreach (var component in part.Components)
                (component as MeshRenderer)?.CopyMaterialAhead();
        }

        return copy;
    }

    // A copy made by itself is finished once placed, as a build of one object would finish it.
    private static Entity Finish(Entity copy)
    {
        World.Current.Objects.Finish(copy);
        return copy;
    }

    private Entity Make(Entity? parent, Action<Entity> place)
    {
        Entity copy = null!;
        World.Current.Objects.CopiesBuilt++;
        World.Current.Objects.Build(() =>
        {
            copy = new Entity(copyName, parent);
            build(copy);
            BuiltScale = copy.LocalScale;
            place(copy);
        });
        return copy;
    }
}
