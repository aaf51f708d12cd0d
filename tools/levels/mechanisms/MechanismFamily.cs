namespace Acequia.Tools;

/// <summary>Packs whose levels each have a set of mechanisms, taken in turn from a list that grows harder.</summary>
public abstract class MechanismFamily : Family
{
    protected override int Drafts(Pack pack) => pack.BoardSize switch { 5 => 500, 6 => 180, _ => 150 };

    /// <summary>The sets of mechanisms for the first and for the second half of a pack.</summary>
    protected abstract (Device[][] Early, Device[][] Late) Programme(Pack pack);

    protected virtual bool HasOverhang(Pack pack, int level) => false;

    protected override Workshop NewWorkshop(Pack pack, int level, Dice dice) =>
        new MechanismWorkshop(new MechanismRules(), dice, DevicesOf(pack, level), HasOverhang(pack, level));

    protected override Dresser NewDresser(Commission commission) =>
        new MechanismDresser(commission, (MechanismRules)commission.Rules);

    protected override Piece Fit(Piece piece, string fitting) => piece with { Fitting = Works.Parse(fitting) };

    /// <summary>
    /// Each mill takes the place of a goal. Decoys, jet stones and drains are kept rare, beside so much else to read.
    /// </summary>
    protected override Recipe RecipeFor(Pack pack, int level, Recipe recipe, Dice dice)
    {
        int mills = DevicesOf(pack, level).Count(device => device.Trigger == Trigger.Mill);
        return recipe with
        {
            ExtraGoals = Math.Max(recipe.ExtraGoals, mills + 1 - recipe.Colours),
            Decoys = pack.BoardSize > 5 || recipe.Moves < 6 ? recipe.Decoys : 0,
            Risers = recipe.Risers / 2,
            Drains = recipe.Drains / 2,
        };
    }

    private Device[] DevicesOf(Pack pack, int level)
    {
        (Device[][] early, Device[][] late) = Programme(pack);
        Device[][] sets = level <= Pack.LevelCount / 2 ? early : late;
        return sets[level % sets.Length];
    }
}
