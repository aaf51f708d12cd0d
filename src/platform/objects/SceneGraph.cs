namespace Acequia.Platform;

/// <summary>
/// All the objects of a world, and the look-ups over them. Look-ups see live objects only and walk the whole tree.
/// </summary>
public sealed class SceneGraph
{
    private List<Entity>? underConstruction;
    private List<Entity>? dormantRoots;
    private long order;

    public IReadOnlyList<Entity> Roots => RootList;

    /// <summary>The copies that templates have built in this world, ahead of time or not.</summary>
    public long CopiesBuilt { get; internal set; }

    /// <summary>The number of objects that exist, live or not.</summary>
    public int Count => RootList.Sum(root => root.Tree().Count());

    internal List<Entity> RootList { get; } = [];

    public Entity? FindNamed(string name) => Where(entity => entity.Name == name).FirstOrDefault();

    public List<Entity> FindTagged(string tag) => Where(entity => entity.Tag == tag);

    public T? Find<T>() where T : class => First<T>(RootList);

    public List<T> FindAll<T>() where T : class => FindAll(new List<T>());

    /// <summary>Fills a caller's list, emptied first, so that a look-up made in every frame makes no garbage.</summary>
    public List<T> FindAll<T>(List<T> found) where T : class
    {
        found.Clear();
        CollectComponents(RootList, found);
        return found;
    }

    public List<Entity> Where(Predicate<Entity> wanted)
    {
        var found = new List<Entity>();
        Collect(RootList, wanted, found);
        return found;
    }

    /// <summary>
    /// Runs code that creates objects and holds back their creation calls until it has finished, so that every field
    /// is filled by then. A build inside another is part of the outer one.
    /// </summary>
    public void Build(Action build)
    {
        if (underConstruction is not null)
        {
            build();
            return;
        }

        var made = underConstruction = [];
        try
        {
            build();
        }
        finally
        {
            underConstruction = null;
        }

        made.RemoveAll(entity => entity.Parent is { IsBuilt: false });
        foreach (var top in made)
            top.FinishBuilding(this);
        foreach (var top in made)
            top.Refresh();
    }

    /// <summary>
    /// Builds an object that the world does not know yet: it is not among the roots, has no place in the order of
    /// creation, gets no calls and is found by no look-up, until <see cref="Entity.Wake"/> admits it as a new one.
    /// Whatever the build makes must hang under that one object.
    /// </summary>
    internal Entity BuildDormant(Func<Entity> build)
    {
        if (underConstruction is not null)
            throw new InvalidOperationException("An object can only be built ahead outside any other build.");
        var roots = dormantRoots = [];
        underConstruction = [];
        Entity built;
        try
        {
            built = build();
        }
        finally
        {
            (underConstruction, dormantRoots) = (null, null);
        }

        if (roots.Exists(root => root != built && root.Parent is null))
            throw new InvalidOperationException($"'{built.Name}' left objects of its own outside itself as it was built ahead.");
        return built;
    }

    /// <summary>Whether a new object without a parent is being built ahead, and so is kept out of the roots.</summary>
    internal bool KeepsOut(Entity root)
    {
        dormantRoots?.Add(root);
        return dormantRoots is not null;
    }

    internal long NextOrder() => ++order;

    /// <summary>Takes an object built ahead into the build at work, as <see cref="Admit"/> would; false outside one.</summary>
    internal bool TakeIn(Entity entity)
    {
        underConstruction?.Add(entity);
        return underConstruction is not null;
    }

    /// <summary>Finishes an object that has been made by itself, outside any build, as a build of it would.</summary>
    internal void Finish(Entity top)
    {
        top.FinishBuilding(this);
        top.Refresh();
    }

    internal void Admit(Entity entity)
    {
        if (underConstruction is not null)
        {
            underConstruction.Add(entity);
            return;
        }

        entity.FinishBuilding(this);
        entity.Refresh();
    }

    internal void DestroyScene()
    {
        foreach (var root in RootList.FindAll(root => !root.SurvivesSceneLoads))
            root.Destroy();
    }

    private static T? First<T>(IReadOnlyList<Entity> entities) where T : class
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (!entities[i].IsLive)
                continue;
            if ((entities[i].Get<T>() ?? First<T>(entities[i].Children)) is { } found)
                return found;
        }

        return null;
    }

    private static void CollectComponents<T>(IReadOnlyList<Entity> entities, List<T> found) where T : class
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (!entities[i].IsLive)
                continue;
            var components = entities[i].Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is T component)
                    found.Add(component);
            }

            CollectComponents(entities[i].Children, found);
        }
    }

    private static void Collect(IReadOnlyList<Entity> entities, Predicate<Entity> wanted, List<Entity> found)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (!entities[i].IsLive)
                continue;
            if (wanted(entities[i]))
                found.Add(entities[i]);
            Collect(entities[i].Children, wanted, found);
        }
    }
}
