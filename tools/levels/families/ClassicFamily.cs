namespace Acequia.Tools;

/// <summary>The seven packs of channels, supports and basins.</summary>
public sealed class ClassicFamily : Family
{
    private const int Basic = 9;

    /// <summary>The level of BASIC that teaches the jet stone.</summary>
    private const int RiserLesson = 21;

    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [Basic] = new((1, 6), (1, 2), Garden.Meadow)
        {
            Lessons = 10,
            HighestSource = 2,
            Ornaments = (4, 4),
            ExtraGoals = (0.4, 0.6),
        },
        [1] = new((4, 8), (1, 2), Garden.Orchard) { Ornaments = (6, 5), ExtraGoals = (0.6, 0.7), Designed = true },
        [2] = new((6, 10), (2, 3), Garden.Cloister),
        [6] = new((7, 13), (2, 4), Garden.Terraces) { Ornaments = (7, 5), ExtraGoals = (0.7, 0.8), Stretch = 1.35 },
        [3] = new((9, 13), (3, 3), Garden.Patio) { Ornaments = (3, 2.5) },
        [4] = new((11, 16), (3, 4), Garden.Ruin) { Ornaments = (2.5, 2), ExtraGoals = (0.3, 0.2) },
        [8] = new((13, 20), (4, 4), Garden.Palace) { Ornaments = (9, 7), ExtraGoals = (0.4, 1), Stretch = 1.55 },
    };

    protected override Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice) =>
        pack.Number == Basic && level < RiserLesson ? recipe with { Risers = 0 } : recipe;
}
