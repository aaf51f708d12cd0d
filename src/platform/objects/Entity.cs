namespace Acequia.Platform;

/// <summary>
/// An object of the scene: a name, a tag, a layer, a pose under its parent, and components. Switching or destroying
/// one that is already destroyed does nothing.
/// </summary>
public sealed class Entity
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private bool matrixIsStale = true;
    private bool active = true;
    private int layer;

    public Entity(string name, Entity? parent = null, Vector3 localPosition = default)
    {
        Name = name;
        Parent = parent;
        this.localPosition = localPosition;
        if (parent is not null || !World.Current.Objects.KeepsOut(this))
            Siblings.Add(this);
        World.Current.Objects.Admit(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            Collider?.Invalidate();
        }
    }

    public Entity? Parent { get; private set; }
    public IReadOnlyList<Entity> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's collider; it has at most one.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>The names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Refresh();
        }
    }

    /// <summary>Switched on, under parents that are all switched on, and not destroyed.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The spares that made this copy, and take it back when it is removed.</summary>
    internal Spares? Lender { get; set; }

    /// <summary>Set on a root object to keep it when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    /// <summary>Degrees about x, y and z, read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world length of each local axis.</summary>
    public Vector3 Scale => AxisLengths(Matrix);

    /// <summary>From local space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (matrixIsStale)
            {
                matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                matrix.Translation = localPosition;
                if (Parent is not null)
                    matrix *= Parent.Matrix;
                matrixIsStale = false;
            }

            return ref matrix;
        }
    }

    /// <summary>False while the template or scene that makes it is still at work.</summary>
    internal bool IsBuilt { get; private set; }

    private List<Entity> Siblings => Parent?.children ?? World.Current.Objects.RootList;

    public T Add<T>(T component) where T : Component
    {
        component.Entity = this;
        components.Add(component);
        if (component is Collider collider)
            Collider = Collider is null ? collider : throw new InvalidOperationException($"'{Path}' has a collider already.");
        if (IsBuilt)
        {
            component.Order = World.Current.Objects.NextOrder();
            component.Refresh();
        }

        return component;
    }

    /// <summary>The first component of a kind, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The component of a kind that the object is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>A descendant, live or not, by a slash-separated path of names.</summary>
    public Entity? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>This object and all below it, live or not, parents first.</summary>
    public IEnumerable<Entity> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public bool NameHas(string part) => Name.Contains(part, StringComparison.Ordinal);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves under another parent, or to the top level, keeping the world position, rotation and scale.</summary>
    public void AttachTo(Entity? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Position = position;
        Rotation = rotation;
        localScale = parent is null ? scale : scale / AxisLengths(Matrix4x4.CreateFromQuaternion(localRotation) * parent.Matrix);
        MarkMoved();
        Refresh();
    }

    /// <summary>
    /// Lets the world know an object that was built ahead, as if it were made now: last among its parent's children or
    /// the roots, keeping its local pose. Inside a build it is finished with the rest; false when it is not, and the
    /// caller finishes it.
    /// </summary>
    internal bool Wake(Entity? parent)
    {
        if (IsBuilt || Parent is not null || World.Current.Objects.RootList.Contains(this))
            throw new InvalidOperationException($"'{Name}' was not built ahead, or is known already.");
        Parent = parent;
        Siblings.Add(this);
        ForgetMatrices();
        return World.Current.Objects.TakeIn(this);
    }

    /// <summary>
    /// Builds an object that the world does not know until <see cref="Arrive"/>, for an owner that shows it only later
    /// and would rather not build it then. All that the build makes must hang under the one object that it returns.
    /// </summary>
    public static Entity BuildAhead(Func<Entity> build) => World.Current.Objects.BuildDormant(build);

    /// <summary>
    /// Lets the world know an object from <see cref="BuildAhead"/> as an object made now under a parent, or at the top
    /// level, would be: it takes its place in the order of creation, and has its creation calls, now.
    /// </summary>
    public Entity Arrive(Entity? parent)
    {
        if (!Wake(parent))
            World.Current.Objects.Finish(this);
        return this;
    }

    /// <summary>Makes room among the children for more, and among the roots for one that passes by on its way here.</summary>
    public void MakeRoomForChildren(int more)
    {
        children.EnsureCapacity(children.Count + more);
        World.Current.Objects.RootList.EnsureCapacity(World.Current.Objects.RootList.Count + 1);
    }

    /// <summary>Hides the object and all below it from queries, look-ups and calls, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Siblings.Remove(this);
        MarkDestroyed();
        DestroyComponents();
    }

    public void DestroyAfter(float seconds) => Add(new Lifetime()).After(seconds, Destroy);

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (component == Collider)
            Collider = null;
    }

    /// <summary>Gives the components their place in the call order: a parent's before its children's.</summary>
    internal void FinishBuilding(SceneGraph graph)
    {
        IsBuilt = true;
        foreach (var component in components)
            component.Order = graph.NextOrder();
        foreach (var child in children)
            child.FinishBuilding(graph);
    }

    /// <summary>Passes a change of liveness down the tree. The calls this makes may add, switch or destroy anything.</summary>
    internal void Refresh()
    {
        bool live = IsBuilt && active && !IsDestroyed && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return;
        IsLive = live;
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (int i = 0; i < children.Count; i++)
        {
            int count = children.Count;
            children[i].Refresh();
            if (children.Count < count)
                i = -1;
        }
    }

    private static Vector3 AxisLengths(in Matrix4x4 m) =>
        new(m.X.AsVector3().Length(), m.Y.AsVector3().Length(), m.Z.AsVector3().Length());

    private void SetPose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A matrix is only worked out from its parent's, so everything under a stale one is stale already.
        if (matrixIsStale)
            return;
        matrixIsStale = true;
        Collider?.Invalidate();
        foreach (var child in children)
            child.MarkMoved();
    }

    // What was built ahead may have worked out its matrices with nothing above it.
    private void ForgetMatrices()
    {
        matrixIsStale = true;
        Collider?.Invalidate();
        foreach (var child in children)
            child.ForgetMatrices();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsLive = false;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void DestroyComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Destroy();
        for (int i = 0; i < children.Count; i++)
            children[i].DestroyComponents();
    }

    /// <summary>Holds the call of a delayed destruction.</summary>
    private sealed class Lifetime : Component;
}
