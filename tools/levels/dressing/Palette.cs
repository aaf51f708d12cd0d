namespace Acequia.Tools;

/// <summary>Gives a level's waters colours that are easy to tell apart.</summary>
public sealed class Palette
{
    // Violet 1, yellow 2, orange 5 and rose 18 are far from blue and green. Magenta 16 is too, but its fountains play green.
    private static readonly (string Third, string Fourth)[] Presets = [("1", "5"), ("5", "1"), ("1", "18"), ("18", "2")];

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
