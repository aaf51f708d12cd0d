namespace Acequia.Game;

/// <summary>
/// The gradient of the pack screen's jets: always the day look, and only the fountain blocks' eighteen presets.
/// </summary>
public sealed class changeColorSelLev : JetGradient
{
    protected override Gradient Choose() => PlainDay(confColor <= 18 ? JetPalettes.Day(confColor) : null);
}
