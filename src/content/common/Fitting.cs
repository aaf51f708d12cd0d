namespace Acequia.Content;

/// <summary>Finishes an object before its first frame: by then it has been placed, and its creator has filled it in.</summary>
internal sealed class Fitting(Action fit) : Component
{
    /// <summary>A template for each water, which is modelled wholly once it has been placed.</summary>
    public static ByColour<Template> ForEachWater(string name, Action<Entity, WaterColour> build) =>
        new(colour => new Template(name + colour, root => root.Add(new Fitting(() => build(root, colour)))));

    protected override void OnFirstFrame() => fit();
}
