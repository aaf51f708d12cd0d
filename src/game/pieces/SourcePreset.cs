using System.Globalization;

namespace Acequia.Game;

/// <summary>The three shades that a source gives the third or fourth water. Number 0 is the water's own fallback.</summary>
public sealed record SourcePreset(int Number, Colour color1, Colour color2, Colour color3)
{
    private static readonly SourcePreset[] Day =
    [
        new(1, Rgb(195, 113, 248, 220), Rgb(192, 109, 255)),
        new(2, Rgb(232, 239, 80, 220), Rgb(232, 239, 80, 220)),
        new(3, Rgb(59, 229, 196, 220), Rgb(59, 229, 196)),
        new(4, Rgb(55, 118, 183, 220), Rgb(83, 131, 181), Rgb(55, 118, 183)),
        new(5, Rgb(255, 167, 64, 220), Rgb(255, 177, 86)),
        new(6, Rgb(98, 98, 251, 206), Rgb(118, 111, 234)),
        new(7, Rgb(86, 204, 255, 220), Rgb(100, 209, 255)),
        new(8, Rgb(163, 168, 41, 220), Rgb(169, 174, 65)),
        new(9, Rgb(100, 236, 99, 220), Rgb(100, 236, 99)),
        new(10, Rgb(13, 183, 169, 220), Rgb(40, 183, 169), Rgb(13, 183, 169)),
        new(11, Rgb(132, 123, 236, 220), Rgb(138, 129, 234)),
        new(12, Rgb(167, 187, 248, 220), Rgb(167, 187, 248)),
        new(13, Rgb(167, 248, 222, 220), Rgb(167, 248, 222)),
        new(14, Rgb(158, 203, 165, 220), Rgb(158, 203, 165)),
        new(15, Rgb(13, 169, 183, 220), Rgb(32, 180, 193)),
        new(16, Rgb(170, 56, 183, 220), Rgb(182, 67, 195, 220)),
        new(17, Rgb(239, 192, 129, 220), Rgb(248, 202, 141)),
        new(18, Rgb(236, 119, 130, 220), Rgb(241, 130, 141)),
        new(19, Rgb(86, 204, 255, 150), Rgb(145, 205, 231, 150)),
        new(20, Rgb(183, 91, 73, 230), Rgb(183, 91, 73, 230)),
        new(21, Rgb(0, 0, 178), Rgb(0, 0, 178)),
        new(22, Rgb(113, 188, 212), Rgb(113, 188, 212)),
    ];

    // Presets 20 and 21 are too dark to be seen at night.
    private static readonly SourcePreset[] Night =
    [
        .. Day.Where(day => day.Number is not (20 or 21)).Select(day => day.Number switch
        {
            3 => day with { color3 = Rgb(6, 255, 116) },
            4 => day with { color2 = Rgb(65, 119, 176) },
            6 => day with { color2 = Rgb(95, 100, 246), color3 = Rgb(92, 84, 231) },
            22 => new(22, Rgb(122, 179, 197), Rgb(122, 179, 197)),
            _ => day,
        }),
    ];

    private static readonly SourcePreset ThirdWater = new(0, Rgb(86, 204, 255, 220), Rgb(100, 209, 255));
    private static readonly SourcePreset FourthWater = new(0, Rgb(124, 255, 143), Rgb(124, 255, 143), Rgb(119, 231, 115));

    private SourcePreset(int number, Colour first, Colour others) : this(number, first, others, others) { }

    public static SourcePreset Find(string key, WaterColour water, bool night)
    {
        var preset = Array.Find(night ? Night : Day, row => row.Number.ToString(CultureInfo.InvariantCulture) == key)
            ?? (water == WaterColour.Z ? ThirdWater : FourthWater);
        return night ? new(preset.Number, Opaque(preset.color1), Opaque(preset.color2), Opaque(preset.color3)) : preset;
    }

    /// <summary>Gives a water the look of a preset in the pack being played, by day or by night.</summary>
    public static void Dress(WaterColour water, string key, IReadOnlyList<Material> materials)
    {
        bool night = Pack.Current is { IsNight: true };
        Find(key, water, night).Apply(water, materials);

        // At night the water shines by itself, except in its sixth and eighth materials.
        foreach (var shining in materials.Where((_, i) => i + 1 is not (6 or 8)))
            shining.Glow = night ? 1 : 0;
    }

    /// <summary>Recolours a water's eight shared materials, and tells the jets which preset is in force.</summary>
    public void Apply(WaterColour water, IReadOnlyList<Material> materials)
    {
        for (int i = 0; i < materials.Count; i++)
            materials[i].Colour = ColourOf(i + 1);
        if (water == WaterColour.Z)
            UIManagerScript.confColor1 = Number;
        else
            UIManagerScript.confColor2 = Number;
    }

    /// <summary>The shade of one of a water's eight materials, 1..8.</summary>
    public Colour ColourOf(int material) => material switch
    {
        1 or 2 or 5 => color1,
        4 when Number == 0 => color1,
        6 when Number == 0 => color2,
        3 or 4 or 7 => color2,
        _ => color3,
    };

    private static Colour Rgb(int r, int g, int b, int a = 255) => Colour.Bytes(r, g, b, a);

    private static Colour Opaque(Colour colour) => colour with { A = 1 };
}
