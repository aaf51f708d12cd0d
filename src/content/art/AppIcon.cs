namespace Acequia.Content;

/// <summary>The game's icon on the desktop: a drop of water on a terracotta tile.</summary>
public static class AppIcon
{
    public static readonly Picture Picture = new(
        48, 48,
        Shape.RoundedBox(2, 2, 44, 44, 11, Colour.Hex(0xE59A6A)),
        Shape.RoundedBox(2, 2, 44, 38, 11, Colour.Hex(0xFFEFD0)),
        new Shape("M24,6C28,13 34,18 34,25A10,10 0 0 1 14,25C14,18 20,13 24,6z", Colour.Hex(0x55CCF5))
        {
            FootColour = Colour.Hex(0x1C8FD8),
        },
        new Shape("M18.5,25A5.5,5.5 0 0 0 23,30.5", Colour.White) { Stroke = 2 });
}
