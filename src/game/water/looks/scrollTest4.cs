namespace Acequia.Game;

/// <summary>Tints a set of shared water materials by a preset, at the start.</summary>
public sealed class scrollTest4 : Component
{
    public required Material[] material;

    /// <summary>The tint when the preset is not a known one.</summary>
    public Colour color1 = Colour.White;

    public string confColor = "";

    protected override void OnFirstFrame()
    {
        color1 = confColor switch
        {
            "" => Colour.Bytes(98, 191, 99),
            "1" => Colour.Bytes(171, 98, 165),
            "2" => Colour.Bytes(37, 45, 140, 206),
            _ => color1,
        };
        foreach (var each in material)
            each.Colour = color1;
    }
}
