namespace Acequia.Content;

/// <summary>The five skies that a scene can stand in front of. Each turns to night under <see cref="NightSky"/>.</summary>
public static class Backdrops
{
    public const int Count = 5;

    /// <summary>Moonlight, for <see cref="Lighting.Sky"/>.</summary>
    public static readonly Material NightSky = new("backdrop") { Colour = Colour.Hex(0x8499D6), Accent = Colour.Hex(0x5C5F8F), Glow = 1 };

    private static readonly Material[] Skies =
    [
        Sky(1, zenith: 0x6DB8E2, middle: 0xC4E8EB, clouds: 0xFFE3CC),
        Sky(2, zenith: 0x58A9E8, middle: 0xB5E2F7, clouds: 0xF4F6FF),
        Sky(3, zenith: 0x8F9EE0, middle: 0xEBCFE6, clouds: 0xFFDDD0),
        Sky(4, zenith: 0x55BCC6, middle: 0xC6EEDA, clouds: 0xFFF3D2),
        Sky(5, zenith: 0x83A6D6, middle: 0xFAD9B8, clouds: 0xFFCDB0),
    ];

    /// <param name="number">1..5: morning, clear noon, lilac dawn, lagoon, golden evening.</param>
    public static Backdrop Create(int number) => new(Skies[number - 1]);

    private static Material Sky(int seed, int zenith, int middle, int clouds) => new("backdrop")
    {
        Colour = Colour.Hex(zenith),
        Accent = Colour.Hex(clouds),
        Parameters = Colour.Hex(middle, seed).ToVector(),
    };
}
