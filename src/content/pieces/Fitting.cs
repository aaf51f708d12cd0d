namespace Acequia.Content;

/// <summary>Finishes a template's model once the copy has been placed and the rest of its piece is there to fit it to.</summary>
internal sealed class Fitting(Action fit) : Component
{
    /// <summary>A template for each water, which is modelled wholly once it has been placed.</summary>
    public static ByColour<Template> ForEachWater(string name, Action<Entity, WaterColour> build) =>
        new(colour => new Template(name + colour, root => root.Add(new Fitting(() => build(root, colour)))));

    protected override void OnFirstFrame() => fit();
}
