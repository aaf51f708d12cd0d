namespace Acequia.Tools;

/// <summary>Gives a level's waters colours that are easy to tell apart.</summary>
public sealed class Palette
{
    /// <summary>Presets for the third and fourth water, far from blue, green and each other: violet, yellow, orange, magenta, rose.</summary>
    private static readonly (string Third, string Fourth)[] Presets = [("1", "5"), ("16", "2"), ("18", "1"), ("5", "16"), ("5", "1")];

    private readonly WaterColour[] waters;
    private readonly (string Third, string Fourth) presets;

    /// <param name="plain">The first water is blue and the second green, as suits a lesson.</param>
    public Palette(Dice dice, bool plain)
    {
        presets = dice.Pick(Presets);
        waters = plain ? WaterColours.All : dice.Shuffled(WaterColours.All);

        // Most boards have some plain blue water.
        if (dice.Chance(0.6))
            waters = [.. waters.OrderBy(water => water != WaterColour.Azul)];
    }

    /// <summary>The game's water for one of the model's colours.</summary>
    public WaterColour this[int colour] => waters[colour - 1];

    /// <summary>The segment that gives a colour its hue; empty for the two whose hue is their own.</summary>
    public string PresetOf(int colour) =>
        Segment.Preset.IfSet(this[colour] switch { WaterColour.Z => presets.Third, WaterColour.Ro => presets.Fourth, _ => "" });
}
