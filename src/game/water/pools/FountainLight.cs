namespace Acequia.Game;

/// <summary>A fountain block's light code, as its fountains read it.</summary>
/// <param name="Kind">1 lights the cell, 2 its spouts, 3 its corner, 4 its corner and stars, 5 all but the spouts.</param>
/// <param name="Hue">2 to 9 are colours; 1 leaves the lamp and the water as they are.</param>
public readonly record struct FountainLight(int Kind, int Hue)
{
    public const int OwnHue = 1;

    private static readonly Colour[] Colours =
    [
        Colour.Bytes(152, 245, 117), Colour.Bytes(145, 63, 198), Colour.Bytes(245, 222, 82), Colour.Bytes(245, 117, 117),
        Colour.Bytes(117, 156, 245), Colour.Bytes(245, 191, 117), Colour.Bytes(54, 243, 164), Colour.Bytes(26, 55, 238),
    ];

    /// <summary>The plain lamps, which take no colour, only answer to the first two hues.</summary>
    public bool IsPlain => Hue is 1 or 2;

    public static Colour? ColourOf(int hue) => hue is >= 2 and <= 9 ? Colours[hue - 2] : null;

    /// <summary>A code that is too short, or is not two digits, lights nothing.</summary>
    public static FountainLight Read(string code) => code.Length >= 2 && char.IsAsciiDigit(code[0]) && char.IsAsciiDigit(code[1])
        ? new FountainLight(code[0] - '0', code[1] - '0')
        : default;
}
