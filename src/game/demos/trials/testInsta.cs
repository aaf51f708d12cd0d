namespace Acequia.Game;

/// <summary>Makes an object at a set place in the world before its first frame, and adopts it.</summary>
public sealed class testInsta : Component
{
    public required Template prefab;

    public Entity? building { get; private set; }

    protected override void OnFirstFrame() => (building = prefab.Create(new Vector3(-3.07f, -1.5f, 0))).AttachTo(Entity);
}
