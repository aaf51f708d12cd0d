namespace Acequia.Content;

/// <summary>White shapes that stretch to any size and take their colour from the image that shows them.</summary>
public static class Panels
{
    /// <summary>The room that a key's picture leaves on every side for its shadow.</summary>
    public const float Margin = 12;

    /// <summary>The same for <see cref="Card"/>.</summary>
    public const float CardMargin = 32;

    public static readonly Colour Shadow = Colour.Hex(0x1B2A40, 0.2f);

    public static readonly Picture Card = new(140, 140,
        Shape.RoundedBox(CardMargin, CardMargin + 8, 76, 76, 28, Shadow with { A = 0.28f }) with { Blur = 8 },
        Shape.RoundedBox(CardMargin, CardMargin + 6, 76, 70, 28, Colour.Hex(0xDDD0C4)),
        Shape.RoundedBox(CardMargin, CardMargin, 76, 70, 28, Colour.White))
    { Border = CardMargin + 36 };

    public static readonly Picture Disc = new(64, 64, Shape.Circle(32, 32, 31.5f, Colour.White));

    private static readonly Dictionary<float, Picture> RoundedByRadius = [];

    /// <summary>A flat box with round corners; a pill when the radius is half its height.</summary>
    public static Picture Rounded(float radius)
    {
        if (RoundedByRadius.TryGetValue(radius, out var known))
            return known;
        float side = 2 * radius + 4;
        return RoundedByRadius[radius] =
            new Picture(side, side, Shape.RoundedBox(0, 0, side, side, radius, Colour.White)) { Border = radius };
    }
}
