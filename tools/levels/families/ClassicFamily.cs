/*
 * Supplies the pack curves that Family.Candidates turns into recipes, and adjusts each recipe in
 * RecipeFor before the search for puzzles begins.
 */
namespace Acequia.Tools;

/// <summary>The seven packs of channels, supports and basins.</summary>
public sealed class ClassicFamily : Family
{
    private const int Basic = 9;

    /// <summary>The level of BASIC that teaches the jet stone.</summary>
    private const int RiserLesson = 21;

    /// <summary>
    /// Family.Of takes the first match in All, where this family leads, so a number added here
    /// claims that pack from later families. PackPlan raises a first move count below 3, so level
    /// 11 of Basic, just past its ten lessons, asks for 3 moves, not 1.
    /// </summary>
    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [Basic] = new((1, 6), (1, 2), Garden.Meadow)
        {
            Lessons = 10,
            Designed = true,
            HighestSource = 2,
            Ornaments = (4, 4),
            ExtraGoals = (0.4, 0.6),
        },
        [1] = new((4, 8), (1, 2), Garden.Orchard) { Ornaments = (6, 5), ExtraGoals = (0.6, 0.7), Designed = true },
        [2] = new((6, 10), (2, 3), Garden.Cloister) { Ornaments = (5, 4), Designed = true },
        [6] = new((7, 12), (2, 4), Garden.Terraces)
        {
            Ornaments = (7, 6),
            ExtraGoals = (0.7, 0.8),
            Stretch = 1.35,
            Designed = true,
        },
        [3] = new((8, 10), (3, 3), Garden.Patio) { Ornaments = (4, 3.5), Designed = true },
        [4] = new((9, 10), (3, 4), Garden.Ruin) { Ornaments = (3.5, 3), ExtraGoals = (0.3, 0.2), Designed = true },
        [8] = new((10, 14), (4, 4), Garden.Palace)
        {
            Ornaments = (10, 9),
            ExtraGoals = (0.4, 1),
            Stretch = 1.55,
            Designed = true,
        },
    };

    /// <summary>
    /// The plan sets Risers above zero only where level % 5 is 4, so this clears 14 and 19, and 24
    /// is the first past the lesson to keep 0.15.
    /// </summary>
    protected override Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice) =>
        pack.Number == Basic && level < RiserLesson ? recipe with { Risers = 0 } : recipe;
}
