namespace Acequia.Game;

/// <summary>Gives its object a child at its own centre, as soon as it is created.</summary>
public sealed class testPieza : Component
{
    public required Template childPrefab;

    public Entity? childInstance { get; private set; }

    protected override void OnCreate() => childInstance = childPrefab.CreateAttached(Entity);
}
