namespace Acequia.Game;

/// <summary>The gradient of a spout: one shade by day, and a night palette of its own that the pack screen shows too.</summary>
public sealed class changeColorP : JetGradient
{
    private static bool IsNight => IsNightPack || UIManagerSelScript0.ShowsNight;

    protected override Gradient Choose() =>
        subcolor != 0 ? doLuzColor() : IsNight ? doColor2(JetPalettes.NightP(confColor)) : PlainDay(JetPalettes.Day(confColor));
}
