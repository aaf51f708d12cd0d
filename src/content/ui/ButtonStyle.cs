namespace Acequia.Content;

/// <summary>
/// The colours of one kind of button, and its pictures: a rounded key that stands on a lip and sinks
/// when pressed.
/// </summary>
public sealed class ButtonStyle(Colour face, Colour lip, Colour ink)
{
    /// <summary>How far the face stands above the foot of the lip.</summary>
    public const float Travel = 4;

    // Keys lower than this take tighter corners.
    private const float SmallKey = 48;

    private readonly (Picture Raised, Picture Sunk) large = Keys(16, face, lip), small = Keys(9, face, lip);

    /// <summary>The colour of icons and captions on the face.</summary>
    public Colour Ink => ink;

    /// <summary>Whether a button that takes no presses fades.</summary>
    public bool Fades { get; init; } = true;

    public (Picture Raised, Picture Sunk) PicturesFor(Vector2 size) => MathF.Min(size.X, size.Y) < SmallKey ? small : large;

    private static (Picture, Picture) Keys(float radius, Colour face, Colour lip) =>
        (Key(radius, 0, face, lip), Key(radius, Travel - 1, face.Shaded(0.95f), lip));

    private static Picture Key(float radius, float sunk, Colour face, Colour lip)
    {
        const float margin = Panels.Margin;
        float border = margin + radius + Travel, side = 2 * (radius + Travel) + 4;
        return new Picture(side + 2 * margin, side + 2 * margin,
            Shape.RoundedBox(margin, margin + 5, side, side - 2, radius, Panels.Shadow) with { Blur = 3 },
            Shape.RoundedBox(margin, margin + Travel, side, side - Travel, radius, lip),
            Shape.RoundedBox(margin, margin + sunk, side, side - Travel, radius, face))
        { Border = border };
    }
}
