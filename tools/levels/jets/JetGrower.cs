namespace Acequia.Tools;

/// <summary>Grows routes that leap: a jet block in place of a channel throws the water on, and so can a goal.</summary>
/// <param name="wanted">The kinds of leap to lean towards.</param>
/// <param name="pools">The odds that a route ends in a pool.</param>
public sealed class JetGrower(Rules rules, Recipe recipe, Dice dice, Feats wanted, double pools) : PoolGrower(rules, recipe, dice)
{
    protected override double Chaining => Wants(Feats.Split) ? 0 : 0.7;

    protected override int NextLegLength() => LegLength();

    protected override IEnumerable<Way> Ways(Sketch sketch, Arrival arrival, Route route)
    {
        // The last piece before a goal is most often a jet: a basin that is only open above is the surest need for one.
        double odds = route.Left == 1 ? 0.55 : IsLanding(arrival) ? Wants(Feats.Chain) ? 0.5 : 0.15 : 0.4;
        if (!sketch.IsUnderSky(arrival.Slot) || !Dice.Chance(odds))
            return base.Ways(sketch, arrival, route);
        Openings funnel = Dice.Chance(Recipe.SpareOpenings * 2) ? Openings.Top : Openings.None;
        return Throws(sketch, arrival.Slot, new Piece(PieceKind.Jet, arrival.Node | funnel), route);
    }

    protected override IEnumerable<Way> Goals(Sketch sketch, Arrival arrival, Route route)
    {
        if (route.Legs > 1 && sketch.IsUnderSky(arrival.Slot) && Dice.Chance(0.8)
            && sketch.Board.Pieces().All(p => p.Piece.Kind != PieceKind.JetGoal))
        {
            var goal = new Piece(PieceKind.JetGoal, arrival.Node | Openings.Top, route.Colour, Fixed: true);
            return Throws(sketch, arrival.Slot, goal, route);
        }

        return sketch.Board.Pieces().All(p => p.Piece.Kind != PieceKind.Pool) && Dice.Chance(pools)
            ? base.Goals(sketch, arrival, route)
            : Basins(sketch, arrival, route);
    }

    /// <summary>A jet lands low, or climbs while that hides nothing.</summary>
    protected override double Appeal(Sketch sketch, Arrival arrival, Route route)
    {
        if (!IsLanding(arrival))
            return base.Appeal(sketch, arrival, route);
        Board board = sketch.Board;
        int above = arrival.Slot.Level - board.Floor(arrival.Slot.Column);
        double room = 1.5 + 3 * View.Depth(board, arrival.Slot.Column) - (arrival.Slot.Level - board.Ground);
        double appeal = arrival.Drop == 1 ? Wants(Feats.Climb) ? 5 : 1 : arrival.Drop <= JetRules.Clearance + 1 ? 1 : 0.5;
        return appeal * Math.Clamp(room, 0.02, 1)
            * (above > 0 && board[arrival.Slot.Below] is not null ? 2.5 : 1) / (1 + 0.3 * above * above);
    }

    protected override Sketch? Fork(Sketch sketch)
    {
        Flow flow = Rules.Pour(sketch.Supported());
        var blocks = sketch.Board.Pieces().Where(p => p.Piece.Fitting is Spouting { Second: null }).ToList();
        if (blocks.Count == 0 || !(Wants(Feats.Split) || Dice.Chance(0.4)))
            return base.Fork(sketch);
        (Slot slot, Piece block) = Dice.Pick(blocks);
        var route = new Route(flow.Colour(slot), slot.Column, LegLength(), 1);
        return Dice.TryPick(Throws(sketch, slot, block, route), each => each.Weight, out Way way)
            ? Extend(way.Sketch, way.Onward!.Value, route)
            : null;
    }

    /// <summary>Only a jet comes down from no side.</summary>
    private static bool IsLanding(Arrival arrival) => arrival is { Back: Openings.None, Drop: > 0 };

    private bool Wants(Feats feats) => (wanted & feats) != 0;

    /// <summary>The block with a jet, or one more, in each aim that has somewhere to land.</summary>
    private IEnumerable<Way> Throws(Sketch sketch, Slot slot, Piece block, Route route)
    {
        Board board = sketch.Board;
        var first = block.Fitting as Spouting;
        foreach (JetAim aim in Spouting.AllAims.Where(aim => aim.Direction != first?.Aim.Direction))
        {
            if (JetRules.Throw(board, slot, aim) is not { } onward)
                continue;
            Slot crest = JetRules.Crest(board, slot, aim);
            if (aim.IsLong && board.Height(crest.Column) > crest.Level)
                continue;
            Spouting jets = first is null ? new Spouting(aim) : first with { Second = aim };
            Sketch grown = sketch.With(slot, block with { Fitting = jets }, uncovered: true);
            if (aim.IsLong)
                grown.KeepClear(crest);

            // A short jet along a side does little that a channel could not, and one back over the inlet is hard to read.
            double weight = aim.IsDiagonal ? Wants(Feats.Diagonal) ? 2.5 : 1 : !aim.IsLong ? 0.5 : Wants(Feats.Under) ? 4 : 1.3;
            weight *= Leap.IsEdgeOn(aim) ? 0.4 : 1;
            weight *= aim.IsLong && board.Top(crest.Column) is not null ? Wants(Feats.Over) ? 5 : 2 : 1;
            weight *= !aim.IsDiagonal && block.Open.Has(Openings.West.Turned(aim.Direction / 2)) ? 0 : 1;
            yield return new Way(grown, onward, weight * Promise(grown, slot, onward, route));
        }
    }
}
