/*
 * Describes packs 20 to 23 as data for the base class: a plan under each pack number and, through
 * Programme, an early and a late list of device sets. The late list of pack 20 is the early list
 * of pack 21, whose late list in turn is the early one of packs 22 and 23. The remaining overrides
 * vary single levels by their number.
 */
using static Acequia.Tools.Effect;
using static Acequia.Tools.Trigger;

namespace Acequia.Tools;

/// <summary>The four packs in which water works the mechanisms, plates remember, and the ground has ledges and hollows.</summary>
public sealed class MechFamily : MechanismFamily
{
    private static readonly Device[][] Single =
    [
        [new(Mill, Turn)], [new(Mill, Door)], [new(Toggle, Turn)], [new(Current, Bring)], [new(Current, Door)],
        [new(Toggle, Clear)], [new(TogglingCurrent, Turn)],
    ];

    private static readonly Device[][] Richer =
    [
        [new(Mill, Door), new(Toggle, Bring)], [new(TwoLinks, Turn)], [new(Mill, Clear) { Steps = 2 }],
        [new(Toggle, Turn), new(Current, Door)], [new(Current, Turn) { Twin = Bring }], [new(Mill, Door)],
        [new(TogglingCurrent, Clear), new(Weight, Bring) { Lifts = true }],
    ];

    private static readonly Device[][] Pairs =
    [
        [new(Mill, Door), new(Current, Bring) { Steps = 2 }], [new(TwoLinks, Turn), new(Current, Door)],
        [new(Mill, Turn), new(Toggle, Clear)], [new(Current, Door), new(RiderPlate, Ferry) { Lifts = true }],
        [new(Toggle, Clear) { Steps = 2 }, new(Mill, Bring) { Lifts = true }], [new(TogglingCurrent, Turn), new(Mill, Door)],
        [new(Current, Clear), new(Toggle, Turn) { Twin = Bring }],
    ];

    /// <summary>
    /// Each set has to fit four links and two doors, so two door devices are the limit, as in the
    /// third set. Device.Signals serves TwoLinks first: in the sixth set it gets signal 2, having
    /// used up links 1 and 2, the door gets 5 and the weight 3.
    /// </summary>
    private static readonly Device[][] Triples =
    [
        [new(Mill, Door), new(Current, Turn), new(Toggle, Bring) { Steps = 2 }], [new(TwoLinks, Turn), new(Mill, Clear)],
        [new(Current, Door), new(Mill, Door), new(RoutePlate, Turn)],
        [new(TogglingCurrent, Clear), new(Current, Door), new(Toggle, Bring) { Lifts = true }],
        [new(Mill, Turn) { Twin = Bring }, new(Toggle, Ferry)], [new(Current, Door), new(TwoLinks, Turn), new(Weight, Bring)],
        [new(Toggle, Clear), new(Mill, Bring) { Steps = 2 }, new(Current, Door)],
    ];

    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [20] = new((2, 8), (1, 2), Garden.Patio)
        {
            Lessons = 5,
            HighestSource = 2,
            Ornaments = (4, 2),
            ExtraGoals = (0.3, 0.5),
            Designed = true,
        },
        [21] = new((5, 11), (2, 3), Garden.Terraces) { Ornaments = (7, 5), ExtraGoals = (0.3, 0.6), Relief = 1, Designed = true },
        [22] = new((8, 12), (2, 3), Garden.Cloister) { Ornaments = (5, 4), ExtraGoals = (0.8, 1), Relief = 1, Designed = true },
        [23] = new((9, 15), (3, 4), Garden.Ruin) { Ornaments = (10, 7), ExtraGoals = (0.6, 0.9), Relief = 2, Designed = true },
    };

    /// <summary>
    /// Packs 22 and 23 both land in the last arm, as would a new pack number added to Plans.
    /// </summary>
    protected override (Device[][] Early, Device[][] Late) Programme(Pack pack) => pack.Number switch
    {
        20 => (Single, Richer),
        21 => (Richer, Pairs),
        _ => (Pairs, Triples),
    };

    /// <summary>
    /// True for levels 12, 16, 20 and so on, whichever pack it is.
    /// </summary>
    protected override bool HasOverhang(Pack pack, int level) => level > 10 && level % 4 == 0;

    /// <summary>
    /// The plan of pack 20 sets no Relief, so levels 3, 6, 9 and so on get it here, before the base
    /// method works on the recipe.
    /// </summary>
    protected override Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice) =>
        base.RecipeFor(pack, level, pack.Number == 20 && level % 3 == 0 ? recipe with { Relief = 1 } : recipe, dice);
}
