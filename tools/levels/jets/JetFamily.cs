/*
 * Plans the packs of jet levels and settles what each level is about. FeatsOf turns a pack and
 * level number into a set of feats, NewWorkshop passes these on with the spring links and the pool
 * odds, and RecipeFor bends the recipe to suit them. JetWitness calls FeatsOf again to check the
 * win, which works because the choice rolls no dice.
 */
using static Acequia.Tools.Feats;

namespace Acequia.Tools;

/// <summary>The two day packs and the two night packs in which water leaps.</summary>
public sealed class JetFamily : Family
{
    /// <summary>
    /// Lessons also bounds the list in FeatsOf that is indexed by level - 1, so a higher value
    /// needs more entries there.
    /// </summary>
    private const int JetsOne = 32, Lessons = 5;

    /// <summary>What the levels of a pack are built round, in turn. The first ones of all keep to the simpler list.</summary>
    private static readonly Feats[]
        Simple = [Over | Carried, Diagonal | Carried, Spring, Climb | Carried, Chain | Carried, Under],
        Full =
        [
            Chain | Diagonal | Carried, Spring | Carried, Over | Climb | Carried, Split | Carried, Under | Carried,
            Diagonal | Over | Carried, Spring | Chain | Carried,
        ];

    private static readonly Garden Lagoon = Garden.Patio with
    {
        Ornaments = [Garden.Flowers, Garden.Flowers, Garden.Bush, Garden.Tree],
    };
    private static readonly Garden Parterre = Garden.Palace with { Turf = 0.4, Terrace = "BloqueHFijo" };

    private static readonly Garden Lanterns = Garden.Meadow with
    {
        Ornaments = [Garden.Lantern, Garden.Lantern, Garden.Lantern, Garden.Flowers, Garden.Tree],
    };

    private static readonly Garden Moonlit = Garden.Cloister with
    {
        Ornaments = [Garden.Lantern, Garden.Lantern, Garden.Lantern, Garden.Flowers, Garden.Bush, Garden.Cypress],
        Parapets = 0.15,
    };

    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [JetsOne] = new((2, 9), (1, 2), Lagoon)
        {
            Lessons = Lessons,
            HighestSource = 2,
            Ornaments = (5, 3),
            ExtraGoals = (0.6, 0.8),
            Designed = true,
        },
        [33] = new((7, 12), (2, 3), Parterre)
        {
            HighestSource = 2,
            Ornaments = (8, 6),
            ExtraGoals = (0.6, 1),
            Relief = 1,
            Designed = true,
        },
        [36] = new((5, 10), (1, 3), Lanterns) { HighestSource = 2, Ornaments = (4, 3), ExtraGoals = (0.9, 0.5), Designed = true },
        [37] = new((8, 13), (2, 4), Moonlit) { HighestSource = 2, Ornaments = (7, 5), ExtraGoals = (1, 0.7), Designed = true },
    };

    protected override int Drafts(Pack pack) => 400;

    /// <summary>What a level's win has to show.</summary>
    public static Feats FeatsOf(Pack pack, int level) => (pack.Number, level) switch
    {
        (JetsOne, <= Lessons) => ((Feats[])[Carried, Over, Diagonal | Chain, Climb, Spring])[level - 1],
        (JetsOne, <= 20) => Simple[level % Simple.Length],
        _ => Full[(level + pack.Number) % Full.Length],
    };

    protected override Workshop NewWorkshop(Pack pack, int level, Dice dice)
    {
        // The springs below hold one link per jet to re-aim, and JetWorkshop turns down a board
        // with any other number of sprung leaps. In pack 37, unless the board size is 5, level 20
        // gives [1, 1], where the second jet finds its plate already laid, and level 25 gives [1,
        // 2].
        Feats feats = FeatsOf(pack, level);

        // On the larger boards one plate may swing two jets at once, or two plates one each.
        int[] springs = !feats.HasFlag(Spring) ? [] : pack.BoardSize == 5 || level < 15 ? [1] : [1, 1 + level % 2];
        // Pools are likely on every fifth level by day and every second one by night; otherwise
        // JetGrower ends its routes in basins or jet goals.
        return new JetWorkshop(new JetRules(), dice, feats, springs, pools: level % (pack.IsNight ? 2 : 5) == 0 ? 0.9 : 0);
    }

    protected override Dresser NewDresser(Commission commission) => new JetDresser(commission);

    /// <summary>
    /// A split block feeds two routes, so the second needs at least one extra goal to end in.
    /// </summary>
    protected override Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice) => recipe with
    {
        ExtraGoals = Math.Max(recipe.ExtraGoals, FeatsOf(pack, level).HasFlag(Split) ? 1 : 0),
        Risers = 0,
        Drains = recipe.Drains / 2,
    };

    /// <summary>
    /// Jets and jet goals carry compass text such as ne,1=S, and Spouting.Parse throws a
    /// FormatException on a point it does not know.
    /// </summary>
    protected override Piece Fit(Piece piece, string fitting) => piece with
    {
        Fitting = piece.Kind is PieceKind.Jet or PieceKind.JetGoal ? Spouting.Parse(fitting) : Works.Parse(fitting),
    };
}
