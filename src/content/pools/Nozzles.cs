namespace Acequia.Content;

/// <summary>The brass of a pool: the pipes of its spouts, and the nozzles of its low fountains and stars.</summary>
internal static class Nozzles
{
    /// <summary>
    /// How far the nozzles of a low fountain, of an edge fountain and of a spread star stand from their middle.
    /// </summary>
    public const float RingRadius = 11.5f, EdgeRadius = 13, StarRadius = 13.6f;

    private const float Tip = PoolLook.Level + 0.8f;

    private static readonly Vector3 NozzlePlace = new(0, -0.38f, 0), NozzleScale = new(50, 50, 38), HalfTurned = new(-90, 0, 180);

    // Its mouth is at its origin, and its stem is one unit long.
    private static readonly Mesh Head = new(mesh =>
        mesh.Lathe(8, new(0.5f, -1.2f), new(1, -0.8f), new(0.95f, -0.45f), new(0.55f, 0), new(0.3f, 0), new(0, -0.3f)));
    private static readonly Mesh Stem = new(mesh => mesh.Lathe(8, new(0.6f, -1), new(0.5f, 0)));

    private static readonly Mesh Standpipe = new(mesh => mesh.Lathe(14,
        new(2.4f, PoolLook.Floor), new(1.5f, -1.2f), new(1.4f, 1), new(2, 1.8f), new(1.9f, 2.1f), new(1.2f, 2.1f),
            new(0.9f, 0.5f), new(0, 0.5f)));

    public static Template Four { get; } = Group("Fuente3", HalfTurned, 4, RingRadius, withBoss: true);
    public static Template Pair { get; } = Group("Fuente11", HalfTurned, 2, EdgeRadius, withBoss: false);
    public static Template Twelve { get; } = Group("Fuente12", Placing.Tilted, 12, StarRadius, withBoss: false);

    /// <summary>A spout's pipe. However high the builder sets its head, its stem reaches the floor.</summary>
    public static Template Pipe { get; } = new("Pitorro", root =>
    {
        var head = Placing.Undo(root, new(0, -2.15f, 0), Placing.Tilted, new(45, 45, 5))
            .Show(Head, Stonework.Brass, new(0, 1.9f, 0));
        var stem = head.Show(Stem, Stonework.Brass, -Vector3.UnitY);
        root.Add(new Fitting(() => stem.LocalScale = new(1, stem.Position.Y - root.Piece().Position.Y - PoolLook.Floor, 1)));
    });

    /// <summary>The wide pipe in the middle of a cell, which drains it or throws its jet, whichever way it is placed.</summary>
    public static Template Wide { get; } = new("Pitorro1", root => root.Add(new Fitting(() =>
        Placing.Undo(root).ShowScaled(Standpipe, Stonework.Brass, Vector3.Zero, new(1 / PieceParts.RootScale)))));

    private static Template Group(string name, Vector3 euler, int count, float radius, bool withBoss)
    {
        var group = new Mesh(mesh =>
        {
            for (int i = 0; i < count; i++)
            {
                var place = Polygons.Direction(90 + 360f * i / count) * radius;
                using var moved = mesh.Place(new(place.X, 0, place.Y));
                mesh.Lathe(8, new(1.2f, PoolLook.Floor - 0.1f), new(0.55f, -1.2f), new(0.55f, Tip - 1), new(0.9f, Tip - 0.5f),
                    new(0.45f, Tip), new(0, Tip - 0.2f));
            }

            if (withBoss)
                mesh.Lathe(12, new(2, PoolLook.Floor - 0.1f), new(1.2f, -1), new(1.2f, Tip - 1), new(1.7f, Tip - 0.5f),
                    new(1, Tip + 0.2f), new(0, Tip));
        });
        return new Template(name, root => Placing.Undo(root, NozzlePlace, euler, NozzleScale).Show(group, Stonework.Brass));
    }
}
