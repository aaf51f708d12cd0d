namespace Acequia.Tools;

/// <summary>The four packs whose goals are pools, which also carry water across the board and spill it over their lips.</summary>
public sealed class PoolFamily : Family
{
    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [10] = new((2, 9), (1, 2), Garden.Patio) { Lessons = 5, Ornaments = (4, 2), ExtraGoals = (0.7, 0.9), Designed = true },
        [11] = new((6, 12), (1, 3), Garden.Orchard) { Ornaments = (6, 4), ExtraGoals = (1.3, 1.1), Designed = true },
        [17] = new((8, 12), (2, 3), Garden.Terraces) { Ornaments = (4, 3), ExtraGoals = (1.2, 1.4), Relief = 2, Designed = true },
        [12] = new((9, 14), (3, 4), Garden.Palace) { Ornaments = (8, 6), ExtraGoals = (1.5, 1.5), Designed = true },
    };

    /// <summary>
    /// The builds come round every three levels, in step with the fountains that <see cref="PoolDresser"/> deals out.
    /// </summary>
    protected override Workshop NewWorkshop(Pack pack, int level, Dice dice) =>
        new PoolWorkshop(new Rules(), dice, (PoolBuild)((pack.Base + level) % 3));
}
