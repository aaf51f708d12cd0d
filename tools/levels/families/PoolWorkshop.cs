namespace Acequia.Tools;

/// <summary>Makes levels round pools, and prefers those whose win runs through a pool and over its lip.</summary>
public class PoolWorkshop(Rules rules, Dice dice, PoolBuild? showpiece = null) : Workshop(rules, dice)
{
    public override double? Judge(Puzzle puzzle, Recipe recipe)
    {
        // A cistern may be built on, but one that starts out buried is too easily overlooked.
        if (puzzle.Start.Pieces().Any(p => p.Piece.Kind == PieceKind.Cistern && puzzle.Start[p.Slot.Above] is not null))
            return null;

        Board solved = Rules.After(puzzle.Start, puzzle.Moves);
        Flow flow = Rules.Pour(solved);
        HashSet<int> spilling =
        [
            .. flow.Routes(solved).Select(slot => (To: slot, From: flow.Feeder(slot)))
                .Where(step => solved[step.From]!.Lips != Openings.None && step.To.Level < step.From.Level)
                .Select(step => step.From.Index),
        ];
        int wasted = solved.Pieces().Count(p => p.Piece.Lips != Openings.None) - spilling.Count;
        int cells = solved.Pieces().Count(p => p.Piece.Kind == PieceKind.Pool);
        return base.Judge(puzzle, recipe) + 3 * Math.Sqrt(spilling.Count) - 2 * wasted + 0.5 * cells;
    }

    protected override RouteGrower Grower(Recipe recipe) => new PoolGrower(Rules, recipe, Dice, showpiece);
}
