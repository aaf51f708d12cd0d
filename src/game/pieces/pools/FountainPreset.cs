using System.Globalization;

namespace Acequia.Game;

/// <summary>
/// The eighteen presets by which a covered block colours the third or fourth water. Most are the same as a source's.
/// </summary>
internal static class FountainPreset
{
    private const int Highest = 18;

    public static void Apply(string key, WaterColour water, IReadOnlyList<Material> materials)
    {
        bool known = int.TryParse(key, CultureInfo.InvariantCulture, out int number) && number <= Highest;
        var preset = SourcePreset.Find(known ? key : "", water, night: false);
        Colour? shade = preset.Number switch
        {
            1 => Colour.Bytes(200, 129, 246),
            6 => Colour.Bytes(125, 125, 238),
            18 => Colour.Bytes(236, 119, 130),
            _ => null,
        };
        if (shade is { } own)
            preset = preset with { color2 = own, color3 = own };

        for (int i = 0; i < materials.Count; i++)
            materials[i].Colour = preset.ColourOf(i + 1);
        if (water == WaterColour.Z)
            UIManagerScript.confColor1 = preset.Number;
        else
            UIManagerScript.confColor2 = preset.Number;
    }
}
