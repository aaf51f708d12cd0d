namespace Acequia.Content;

/// <summary>Dresses an object once its links are known, which is only after its creator has written them.</summary>
internal sealed class Dresser(Action<Entity> dress) : Component
{
    protected override void OnFirstFrame() => dress(Entity);
}
