namespace Acequia.Tools;

/// <summary>
/// How the packs of one tab are made: what each level should be like, who makes it and who dresses it.
/// A new family overrides what differs and is listed in <see cref="All"/>.
/// </summary>
public abstract class Family
{
    public static readonly IReadOnlyList<Family> All =
        [new ClassicFamily(), new PoolFamily(), new SpringFamily(), new MechFamily(), new JetFamily()];

    /// <summary>The packs of the family, by pack number.</summary>
    protected abstract IReadOnlyDictionary<int, PackPlan> Plans { get; }

    /// <summary>
    /// How many candidates are drafted before the best is taken, for a level of up to eight moves; fewer for longer ones.
    /// </summary>
    protected virtual int Drafts(Pack pack) => 300;

    public static Family? Of(Pack pack) => All.FirstOrDefault(family => family.Plans.ContainsKey(pack.Number));

    /// <summary>The level is among the first of the family, which may be won in one or two moves.</summary>
    public bool MayBeTrivial(Pack pack, int level) => Plans[pack.Number].MayBeTrivial(level);

    /// <summary>The rules under which a level is made and searched.</summary>
    public Rules RulesOf(Pack pack, int level) => NewWorkshop(pack, level, new Dice()).Rules;

    /// <summary>Levels that could fill a place in a pack, best first: a hand-made one alone, or else generated ones.</summary>
    public IEnumerable<Level> Candidates(Pack pack, int level, int seed)
    {
        var dice = new Dice(seed, pack.Number, level);
        PackPlan plan = Plans[pack.Number];
        Workshop workshop = NewWorkshop(pack, level, dice);
        IEnumerable<Puzzle> puzzles = Lesson.Find(pack, level) is { } lesson ? [lesson.Work(workshop, Fit)] : Generate();
        return puzzles.Select(puzzle => NewDresser(new Commission(pack, level, plan.Garden, workshop.Rules, puzzle)).Finish());

        IEnumerable<Puzzle> Generate()
        {
            Recipe recipe = RecipeFor(pack, level, plan.RecipeFor(pack, level, dice), dice);
            int drafts = Drafts(pack) * 8 / Math.Max(8, recipe.Moves);
            bool found = false;
            foreach (Puzzle puzzle in Selection.Best(workshop, recipe, drafts, plan.MayBeTrivial(level)))
            {
                found = true;
                yield return puzzle;
            }

            // A short designed level may find no win with two ideas among so few pieces: give it up to two more.
            if (recipe.MostMovable == int.MaxValue)
                yield break;
            int cap = PackPlan.MostMovable(pack.BoardSize);
            if (recipe.MostMovable < cap)
            {
                Recipe looser = recipe with { MostMovable = Math.Min(recipe.MostMovable + 2, cap) };
                foreach (Puzzle puzzle in Selection.Best(workshop, looser, drafts, plan.MayBeTrivial(level)))
                {
                    found = true;
                    yield return puzzle;
                }
            }

            // Some outlines leave no room for a route of this length: lay the one half-way round the list instead, which
            // no neighbour lays, and then that one with as little of the board set apart as still shapes it.
            if (found || recipe.Outline is not { } outline)
                yield break;
            Recipe elsewhere = recipe with { Outline = outline + Landscape.OutlineCount / 2, MostMovable = cap };
            foreach (Recipe open in new[] { elsewhere, elsewhere with { Shaping = PackPlan.LeastShaping } })
            {
                foreach (Puzzle puzzle in Selection.Best(workshop, open, drafts, plan.MayBeTrivial(level)))
                {
                    found = true;
                    yield return puzzle;
                }

                if (found)
                    yield break;
            }
        }
    }

    /// <summary>Dresses a board written as text, with the family's fittings, as a level of a pack that has no moves.</summary>
    public Level Dress(Pack pack, int level, string text)
    {
        Workshop workshop = NewWorkshop(pack, level, new Dice());
        var puzzle = new Puzzle(BoardText.Parse(text, Fit), []);
        return NewDresser(new Commission(pack, level, Plans[pack.Number].Garden, workshop.Rules, puzzle)).Finish();
    }

    /// <summary>Adds the family's own wishes to the recipe that the pack's plan gives.</summary>
    protected virtual Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice) => recipe;

    protected virtual Workshop NewWorkshop(Pack pack, int level, Dice dice) => new(new Rules(), dice);

    protected virtual Dresser NewDresser(Commission commission) => new(commission);

    /// <summary>Gives a piece of a hand-made board the fitting written in braces after it.</summary>
    protected virtual Piece Fit(Piece piece, string fitting) => throw new FormatException($"Unknown fitting \"{fitting}\".");
}
