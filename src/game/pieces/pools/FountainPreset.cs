using System.Globalization;

namespace Acequia.Game;

/// <summary>
/// The eighteen presets by which a covered block colours the third or fourth water. Most are the same as a source's.
/// </summary>
internal static class FountainPreset
{
    private const int Highest = 18;

    public static SourcePreset Find(string key, WaterColour water)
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
        return shade is { } own ? preset with { color2 = own, color3 = own } : preset;
    }
}
