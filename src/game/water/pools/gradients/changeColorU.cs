namespace Acequia.Game;

/// <summary>The gradient of most fountain jets: by day it runs through two shades of its water.</summary>
public sealed class changeColorU : JetGradient
{
    protected override Gradient Choose() =>
        subcolor != 0 ? doLuzColor() : IsNightPack ? doColor2(JetPalettes.NightU(confColor)) : doColor1();

    private Gradient doColor1()
    {
        var (first, second) = JetPalettes.DayU(confColor) ?? (DefaultColour ?? color1, DefaultColour ?? color2);
        return Shades(first, Colour.White, second);
    }
}
