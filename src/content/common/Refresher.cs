namespace Acequia.Content;

/// <summary>Keeps a small piece of the interface in step with the state that it shows.</summary>
public sealed class Refresher(Action refresh) : Component, IPerFrame
{
    public void OnFrame() => refresh();
}
