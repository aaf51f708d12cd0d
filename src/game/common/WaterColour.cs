namespace Acequia.Game;

/// <summary>The four waters, under the names that templates carry. A level's presets decide the hue of the last two.</summary>
public enum WaterColour
{
    /// <summary>No water; as a filter, any water.</summary>
    None = 0,
    Azul = 1,
    Verde = 2,
    Z = 3,
    Ro = 4,
}

public static class WaterColours
{
    public static readonly WaterColour[] All = [WaterColour.Azul, WaterColour.Verde, WaterColour.Z, WaterColour.Ro];

    private static readonly string[] TagOf = ["", "color1", "color2", "color3", "color4"];

    /// <summary>The tag that a water sphere of this colour carries.</summary>
    public static string Tag(this WaterColour colour) => TagOf[(int)colour];

    public static WaterColour FromTag(string tag) => (WaterColour)Math.Max(0, Array.IndexOf(TagOf, tag));
}

/// <summary>One value, such as a template or a material, for each of the four waters.</summary>
public sealed class ByColour<T>(Func<WaterColour, T> make)
{
    private readonly T[] values = [.. WaterColours.All.Select(make)];

    public T this[WaterColour colour] => values[(int)colour - 1];
}
