namespace Acequia.Game;

/// <summary>
/// How far each side's plant stands off a piece's face, in the root's units, and how low a long one hangs. Blocks with
/// walls of their own set their plants off by a hair more on some sides, so that no two leaves share a plane.
/// </summary>
public sealed record PlantSpacing(BySide<float> Reach, BySide<float> LongHeight)
{
    private const float LongPlantHeight = -0.66f;

    /// <summary>Every channel, source and plain block.</summary>
    public static readonly PlantSpacing Even = new(Each(1.01f, 1.01f, 1.01f, 1.01f), Each(LongPlantHeight));

    /// <summary>A fountain block without walls: the north plant a little further out.</summary>
    public static readonly PlantSpacing PlainFountain = new(Each(1.01f, 1.02f, 1.01f, 1.01f), Each(LongPlantHeight));

    /// <summary>A walled fountain block, the east plant also hanging a little lower.</summary>
    public static readonly PlantSpacing WalledFountain =
        new(Each(1.015f, 1.02f, 1.018f, 1.012f), Each(LongPlantHeight, LongPlantHeight, -0.67f, LongPlantHeight));

    private static BySide<float> Each(float all) => Each(all, all, all, all);

    private static BySide<float> Each(float west, float north, float east, float south)
    {
        var values = new BySide<float>(0);
        (values[Side.West], values[Side.North], values[Side.East], values[Side.South]) = (west, north, east, south);
        return values;
    }
}
