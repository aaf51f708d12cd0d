namespace Acequia.Tools;

/// <summary>The outline of a pool, which decides the fountains that it has room for.</summary>
public enum PoolBuild
{
    /// <summary>Four of its cells meet at a point.</summary>
    Broad,

    Pair,

    /// <summary>Three cells or more, one wide.</summary>
    Long,
}

/// <summary>Grows routes that end in pools, or run on through them: over a lip, or out by a hole in the far wall.</summary>
/// <param name="showpiece">The build of the first colour's first pool; by default any.</param>
public class PoolGrower(Rules rules, Recipe recipe, Dice dice, PoolBuild? showpiece = null) : RouteGrower(rules, recipe, dice)
{
    private static readonly (PoolBuild Build, (int X, int Z)[] Cells, double Weight)[] Shapes =
    [
        (PoolBuild.Pair, [(0, 0), (1, 0)], 2),
        (PoolBuild.Long, [(0, 0), (1, 0), (2, 0)], 1.5),
        (PoolBuild.Long, [(0, 0), (1, 0), (0, 1)], 2),
        (PoolBuild.Long, [(0, 0), (1, 0), (2, 0), (1, 1)], 1),
        (PoolBuild.Long, [(0, 0), (1, 0), (2, 0), (0, 1)], 0.7),
        (PoolBuild.Broad, [(0, 0), (1, 0), (0, 1), (1, 1)], 7),
        (PoolBuild.Broad, [(0, 0), (1, 0), (0, 1), (1, 1), (2, 0)], 2),
        (PoolBuild.Broad, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1)], 3),
    ];

    protected override double Chaining => 0.85;

    /// <summary>Now and then one pool spills straight into the next.</summary>
    protected override int NextLegLength() => Dice.Chance(0.2) ? 0 : base.NextLegLength();

    /// <summary>A goal that passes water on is kept high enough to overflow.</summary>
    protected override double Appeal(Sketch sketch, Arrival arrival, Route route) =>
        base.Appeal(sketch, arrival, route)
            * (route.Legs > 1 && arrival.Slot.Level == sketch.Board.Floor(arrival.Slot.Column) ? 0.1 : 1);

    protected override IEnumerable<Way> Goals(Sketch sketch, Arrival arrival, Route route)
    {
        // Pools may take up to a quarter of the board; what comes after that gets small goals.
        int room = sketch.Board.Columns / 4 + 1 - sketch.Board.Pieces().Count(p => p.Piece.Kind == PieceKind.Pool);
        bool first = room > sketch.Board.Columns / 4;
        if (!first && arrival.Drop == 0 && Dice.Chance(0.35))
            return Cisterns(sketch, arrival, route);
        if (!first && (room < 2 || Dice.Chance(0.2)))
            return Dice.Chance(0.5) ? base.Goals(sketch, arrival, route) : Pools(sketch, arrival, route, [arrival.Slot], 1);

        return Shapes.Where(shape => shape.Cells.Length <= room - (first ? Recipe.Colours - 1 : 0))
            .Where(shape => !first || shape.Build == (showpiece ?? shape.Build))
            .SelectMany(shape => Pools(sketch, arrival, route, Placed(sketch.Board, shape.Cells, arrival.Slot), shape.Weight));
    }

    /// <summary>The shape at some turn, with one of its cells on the given slot.</summary>
    private Slot[] Placed(Board board, (int X, int Z)[] cells, Slot anchor)
    {
        for (int turns = Dice.Below(4); turns > 0; turns--)
            cells = [.. cells.Select(cell => (cell.Z, -cell.X))];
        (int x, int z) = Dice.Pick(cells);
        (x, z) = (board.X(anchor.Column) - x, board.Z(anchor.Column) - z);
        return [.. cells.Select(cell => anchor with { Column = board.ColumnAt(x + cell.X, z + cell.Z) })];
    }

    private IEnumerable<Way> Pools(Sketch sketch, Arrival arrival, Route route, Slot[] cells, double weight)
    {
        Board board = sketch.Board;
        if (arrival.IsPlumb || !cells.All(sketch.IsUnderSky))
            return [];

        foreach (Slot cell in cells)
        {
            Openings open = OpeningsExtensions.EachSide
                .Where(side => cells.Contains(cell with { Column = board.Beside(cell.Column, side) }))
                .Aggregate(cell == arrival.Slot ? arrival.Node | Openings.Top : Openings.Top, (all, side) => all | side);
            sketch = sketch.With(cell, new Piece(PieceKind.Pool, open, route.Colour, Fixed: true));
        }

        return Leaving(sketch, cells, arrival, route, weight);
    }

    private IEnumerable<Way> Cisterns(Sketch sketch, Arrival arrival, Route route)
    {
        if (arrival.Back == Openings.None)
            return [];
        var cistern = new Piece(PieceKind.Cistern, arrival.Node | Openings.Bottom, route.Colour, Fixed: true);
        return Leaving(sketch.With(arrival.Slot, cistern), [arrival.Slot], arrival, route, 1);
    }

    /// <summary>The goal as it is when the route ends here; otherwise with each way out that it could have.</summary>
    private IEnumerable<Way> Leaving(Sketch sketch, Slot[] cells, Arrival arrival, Route route, double weight)
    {
        if (route.Legs == 1)
        {
            yield return new Way(sketch, null, weight);
            yield break;
        }

        foreach (Slot cell in cells)
        {
            Piece piece = sketch.Board[cell]!;
            foreach (Openings exit in OpeningsExtensions.EachSide.Where(side => !piece.Open.Has(side)))
            {
                int next = sketch.Board.Beside(cell.Column, exit);
                if (next == Board.Outside || (cell == arrival.Slot && exit == arrival.Back))
                    continue;
                bool spills = sketch.Board.Height(next) < cell.Level && Dice.Chance(0.85);
                Piece opened = piece with { Open = piece.Open | exit, Lips = spills ? exit : Openings.None };
                Outlet onward = OutletAt(sketch.Board, cell, opened, exit)!.Value;

                // A lip is for falling over, and is best seen from the front.
                double seen = !spills ? 0.3 : exit.Has(Openings.West | Openings.South) ? 3 : 1;
                Sketch grown = sketch.With(cell, opened);
                if (spills)
                    grown.KeepClear(onward.Slot);
                yield return new Way(grown, onward, weight * seen * Promise(grown, cell, onward, route));
            }
        }
    }
}
