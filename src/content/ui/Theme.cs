namespace Acequia.Content;

/// <summary>The colours of the interface, by day and by night.</summary>
/// <param name="Plain">The ordinary button.</param>
/// <param name="Quiet">An ordinary button that stands on a card.</param>
/// <param name="Card">The ground of boxes and panels.</param>
/// <param name="Ink">Headings and icons on a card.</param>
/// <param name="SoftInk">Running text on a card.</param>
/// <param name="Groove">Slider tracks and other hollows in a card.</param>
public sealed record Theme(ButtonStyle Plain, ButtonStyle Quiet, Colour Card, Colour Ink, Colour SoftInk, Colour Groove)
{
    public static readonly Colour Cream = Colour.Hex(0xFFFAF0);
    public static readonly Colour Slate = Colour.Hex(0x3C5665);
    public static readonly Colour Water = Colour.Hex(0x2FAEE0);
    public static readonly Colour Terracotta = Colour.Hex(0xE59A6A);
    public static readonly Colour Gold = Colour.Hex(0xFFC23D);
    public static readonly Colour Coral = Colour.Hex(0xE8695A);
    public static readonly Colour Leaf = Colour.Hex(0x62B24A);

    /// <summary>The one thing to do next.</summary>
    public static readonly ButtonStyle Primary = new(Colour.Hex(0x25A5DA), Colour.Hex(0x177DAD), Colour.White);

    /// <summary>What cannot be undone.</summary>
    public static readonly ButtonStyle Danger = new(Coral, Colour.Hex(0xB8483E), Colour.White);

    /// <summary>For captions that the rules colour light grey, and mid grey while the button is locked.</summary>
    public static readonly ButtonStyle Dark =
        new(Colour.Hex(0x2F4858), Colour.Hex(0x1D2F3B), Colour.Hex(0xE6E6E6)) { Fades = false };

    public static readonly Theme Day = new(
        new ButtonStyle(Cream, Colour.Hex(0xD9C7B4), Slate),
        new ButtonStyle(Colour.Hex(0xF6E7D0), Colour.Hex(0xD6BE9F), Slate),
        Cream, Slate, Colour.Hex(0x66808E), Colour.Hex(0xE9DCC8));

    public static readonly Theme Night = new(
        new ButtonStyle(Colour.Hex(0x454F98), Colour.Hex(0x232A5E), Colour.Hex(0xE6EAFF)),
        new ButtonStyle(Colour.Hex(0x4A56A0), Colour.Hex(0x1B2149), Colour.Hex(0xE6EAFF)),
        Colour.Hex(0x2A3266), Colour.Hex(0xEEF1FF), Colour.Hex(0xB2BBE8), Colour.Hex(0x1B2149));

    /// <summary>The theme of the pack being played.</summary>
    public static Theme Current => Pack.Current is { IsNight: true } ? Night : Day;
}
