using static Acequia.Content.Islets;

namespace Acequia.Content;

/// <summary>The five skies that a scene can stand in front of. Each turns to night under <see cref="NightSky"/>.</summary>
public static class Backdrops
{
    public const int Count = 5;

    /// <summary>Moonlight, for <see cref="Lighting.Sky"/>.</summary>
    public static readonly Material NightSky = new("backdrop")
    {
        Colour = Colour.Hex(0x8FA2E6),
        Accent = Colour.Hex(0x7474B0),
        Glow = 1,
    };

    // The islets keep to the sides, clear of the board and of the buttons in the corners.
    private static readonly (Material Sky, Scenery[] Islets)[] Views =
    [
        View(1, zenith: 0x6DB8E2, middle: 0xC4E8EB, clouds: 0xFFE5CF,
            (Oak, 0.92f, 0.56f, 62), (Cypresses, 0.075f, 0.43f, 54), (Thicket, 0.15f, 0.72f, 28)),
        View(2, zenith: 0x5AABE6, middle: 0xB9E3F5, clouds: 0xE9F2FC,
            (Tower, 0.08f, 0.58f, 56), (Oak, 0.93f, 0.42f, 46), (Thicket, 0.85f, 0.73f, 26)),
        View(3, zenith: 0x939FDE, middle: 0xE6D2EA, clouds: 0xFFE0D6,
            (Blossom, 0.08f, 0.48f, 62), (Tower, 0.925f, 0.62f, 42), (Blossom, 0.17f, 0.75f, 22)),
        View(4, zenith: 0x5DBAC4, middle: 0xC8EDDD, clouds: 0xFBF1D6,
            (Cypresses, 0.92f, 0.47f, 60), (Oak, 0.09f, 0.64f, 44), (Thicket, 0.05f, 0.36f, 24)),
        View(5, zenith: 0x7FA5D6, middle: 0xF8DEC0, clouds: 0xFFD3B4,
            (Tower, 0.92f, 0.52f, 60), (Cypresses, 0.07f, 0.55f, 46), (Oak, 0.83f, 0.77f, 22)),
    ];

    /// <param name="number">1..5: morning, clear noon, lilac dawn, lagoon, golden evening.</param>
    public static Backdrop Create(int number) => new(Views[number - 1].Sky) { Scenery = Views[number - 1].Islets };

    /// <param name="islets">Each with its place on the screen, 0..1, and its radius in thousandths of the screen's
    /// height.</param>
    private static (Material, Scenery[]) View(
        int seed, int zenith, int middle, int clouds, params (Mesh Mesh, float X, float Y, int Radius)[] islets)
    {
        var sky = new Material("backdrop")
        {
            Colour = Colour.Hex(zenith),
            Accent = Colour.Hex(clouds),
            Parameters = Colour.Hex(middle, seed).ToVector(),
        };
        return (sky, [.. islets.Select(it => new Scenery(it.Mesh, Haze(it.Radius), new(it.X, it.Y), it.Radius / 1000f))]);

        // The smaller an islet, the further off it is.
        Material Haze(int radius) => new("islet")
        {
            Accent = Colour.Hex(clouds),
            Parameters =
                Colour.Lerp(Colour.Hex(middle), Colour.Hex(zenith), 0.3f).ToVector() with { W = 0.72f - 0.0052f * radius },
        };
    }
}
