namespace Acequia.Platform;

public enum TextAlignment
{
    Centre,
    Left,
    Right,
}

/// <summary>Text in the game's font, centred on its rectangle's height. A newline starts another line.</summary>
public sealed class Label(string text = "") : Widget
{
    public string Text { get; set; } = text;

    /// <summary>In widget units. Text too wide for a rectangle that has a width is drawn smaller.</summary>
    public float FontSize { get; set; } = 24;

    public Colour Colour { get; set; } = Colour.White;
    public TextAlignment Alignment { get; set; }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public float Tracking { get; set; }
}
