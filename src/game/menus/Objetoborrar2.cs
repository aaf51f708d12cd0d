namespace Acequia.Game;

/// <summary>Removes the first child of one object or, when there is none, another object.</summary>
public sealed class Objetoborrar2 : Component
{
    public Entity? objeto1, objeto2;

    protected override void OnFirstFrame()
    {
        if (objeto1.Exists() && objeto1.Children is [var first, ..])
            objeto2 = first;
        objeto2?.Destroy();
    }
}
