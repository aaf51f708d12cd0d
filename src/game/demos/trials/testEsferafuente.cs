namespace Acequia.Game;

/// <summary>Watches a water sphere's tag, and remembers the one that it started with.</summary>
public sealed class testEsferafuente : Component, IPerFrame
{
    public required Entity esfera;

    public string tag1 { get; private set; } = "";
    public string tagold { get; private set; } = "";

    public void OnFrame() => tag1 = esfera.Tag;

    protected override void OnFirstFrame() => tag1 = tagold = esfera.Tag;
}
