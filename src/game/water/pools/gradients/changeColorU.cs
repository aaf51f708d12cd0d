namespace Acequia.Game;

/// <summary>The gradient of most fountain jets: by day it runs through two shades of its water.</summary>
public sealed class changeColorU : JetGradient
{
    protected override Gradient Choose() =>
        subcolor != 0 ? doLuzColor() : IsNightPack ? doColor2(JetPalettes.NightU(confColor)) : doColor1();

    private Gradient doColor1()
    {
        var (first, second) = JetPalettes.DayU(confColor) ?? (DefaultColour ?? color1, DefaultColour ?? color2);
        return new Gradient(
            [(0, first), (0.25f, Colour.White), (0.5f, second), (0.75f, Colour.White)],
            [(0.25f, 0.82f), (0.5f, 0.6f), (0.75f, 0.2f)]);
    }
}
