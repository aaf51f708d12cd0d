namespace Acequia.Content;

/// <summary>
/// A hue that a designer can choose for the third or the fourth water. A source made in it carries the colour preset,
/// and so colours all of that water in its level.
/// </summary>
public sealed record Tint(string Suffix, WaterColour Water, string Preset)
{
    public static readonly IReadOnlyList<Tint> All =
    [
        new("Ama", WaterColour.Z, "2"), // yellow
        new("Nar", WaterColour.Ro, "5"), // orange
        new("RR", WaterColour.Z, "18"), // pink
        new("Ma", WaterColour.Ro, "4"), // navy
    ];

    /// <summary>The templates of the third and the fourth water once more, in each of their hues.</summary>
    public static IEnumerable<Template> VariantsOf(IEnumerable<Template> coloured) =>
        from template in coloured
        from tint in All
        where template.Name.EndsWith($"_{tint.Water}", StringComparison.Ordinal)
        select template.Variant(
            template.Name[..(template.Name.LastIndexOf('_') + 1)] + tint.Suffix,
            root => root.Require<PieceBuilder>().confColor = tint.Preset);
}
