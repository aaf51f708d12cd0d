namespace Acequia.Tools;

/// <summary>
/// Grows a solved board: each colour's route sets out from a high source and wanders, piece by piece, over and under the
/// routes before it to a goal. A family adds its own ways on (<see cref="Ways"/>) and its own goals (<see cref="Goals"/>).
/// </summary>
public class RouteGrower(Rules rules, Recipe recipe, Dice dice)
{
    private const int Attempts = 10;
    private int patience;

    /// <summary>A route under way.</summary>
    /// <param name="Origin">The column where this leg began.</param>
    /// <param name="Left">Pieces still to lay before the leg's goal.</param>
    /// <param name="Legs">Goals still to reach, this leg's included.</param>
    protected readonly record struct Route(int Colour, int Origin, int Left, int Legs);

    /// <summary>A sketch with one more piece or goal in it, and the outlet by which the route goes on, if it does.</summary>
    protected readonly record struct Way(Sketch Sketch, Outlet? Onward, double Weight);

    protected Rules Rules => rules;

    protected Recipe Recipe => recipe;

    protected Dice Dice => dice;

    /// <summary>The routes of a solved board, or null when they did not fit.</summary>
    public Sketch? Grow()
    {
        Sketch? sketch = new(Landscape.Lay(recipe, dice));
        int forks = 0;
        int[] legs = [.. Enumerable.Repeat(1, recipe.Colours)];
        for (int i = 0; i < recipe.ExtraGoals; i++)
        {
            if (dice.Chance(Chaining))
                legs[dice.Below(legs.Length)]++;
            else
                forks++;
        }

        for (int colour = 1; colour <= recipe.Colours && sketch is not null; colour++)
            sketch = Persist(sketch, from => FromNewSource(from, colour, legs[colour - 1]));
        for (int i = 0; i < forks && sketch is not null; i++)
            sketch = Persist(sketch, Fork);
        return sketch;
    }

    /// <summary>The odds that an extra goal is fed through another goal rather than by a fork.</summary>
    protected virtual double Chaining => 0.35;

    /// <summary>How many pieces lie between a goal that passes water on and the next.</summary>
    protected virtual int NextLegLength() => LegLength();

    /// <summary>The pieces that could catch the water at an arrival and pass it on.</summary>
    protected virtual IEnumerable<Way> Ways(Sketch sketch, Arrival arrival, Route route)
    {
        bool covered = arrival.Drop == 0 && arrival.Node != Openings.Top && dice.Chance(recipe.Covers);
        Openings entry = arrival.Node | arrival.Back | (covered ? Openings.None : Openings.Top);
        foreach (Openings exit in OpeningsExtensions.EachSide.Where(side => side != arrival.Back))
        {
            // A trough fed from above gets a second end, or its shape would give its place away.
            Openings blindEnd = arrival.Node == Openings.Top && arrival.Back == Openings.None && dice.Chance(0.5)
                ? exit.Turned(dice.Between(1, 3))
                : Openings.None;
            var piece = new Piece(PieceKind.Channel, entry | exit | blindEnd);
            if (OutletAt(sketch.Board, arrival.Slot, piece, exit) is { } onward)
                yield return new Way(Laying(sketch, arrival, piece), onward, Promise(sketch, arrival.Slot, onward, route));
        }

        if (route.Left < 2 || arrival.Back == Openings.None)
            yield break;
        if (sketch.IsFree(arrival.Slot.Below))
            yield return Passing(sketch, arrival, new Piece(PieceKind.Channel, entry | Openings.Bottom), recipe.Drains * 12);
        if (arrival.Drop == 0 && sketch.IsFree(arrival.Slot.Above) && arrival.Slot.Level < sketch.Board.Ground + 3)
            yield return Passing(sketch, arrival, new Piece(PieceKind.Riser, arrival.Node), recipe.Risers * 12);
    }

    /// <summary>The goals that could end a leg at an arrival; with legs to come they must pass the water on.</summary>
    protected virtual IEnumerable<Way> Goals(Sketch sketch, Arrival arrival, Route route) => Basins(sketch, arrival, route);

    protected IEnumerable<Way> Basins(Sketch sketch, Arrival arrival, Route route)
    {
        if (!sketch.IsUnderSky(arrival.Slot) || arrival.IsPlumb)
            yield break;
        var basin = new Piece(PieceKind.Basin, arrival.Node | Openings.Top, route.Colour, Fixed: true);
        if (route.Legs == 1)
        {
            yield return new Way(sketch.With(arrival.Slot, basin), null, 1);
            yield break;
        }

        foreach (Openings exit in OpeningsExtensions.EachSide.Where(side => side != arrival.Back))
        {
            Piece passing = basin with { Open = basin.Open | exit };
            if (OutletAt(sketch.Board, arrival.Slot, passing, exit) is { } onward)
                yield return new Way(sketch.With(arrival.Slot, passing), onward, Promise(sketch, arrival.Slot, onward, route));
        }
    }

    /// <summary>How much a route wants to be caught here: it spends its height evenly, and ends low.</summary>
    protected virtual double Appeal(Sketch sketch, Arrival arrival, Route route)
    {
        int above = arrival.Slot.Level - sketch.Board.Floor(arrival.Slot.Column);
        double appeal = arrival.Drop == 0 ? 1 : (above + arrival.Drop) / (route.Left + 1.0) * (arrival.Drop == 1 ? 1 : 0.35);
        // Water runs from the back to the front by itself: a designed board pulls its goals back and apart.
        if (route.Left == 0 && recipe.SpreadsGoals)
        {
            int column = arrival.Slot.Column;
            appeal *= (0.3 + 2 * View.Depth(sketch.Board, column)) / (1 + 4 * GoalsNear(sketch.Board, column));
        }

        if (route.Left == 0 && route.Legs == 1)
            return appeal / (1 + above * above * 2);

        // Lying right on or under another piece is what makes one route another's support.
        Board board = sketch.Board;
        bool shares = (above > 0 && board[arrival.Slot.Below] is not null)
            || board.Height(arrival.Slot.Column) > arrival.Slot.Level;
        return appeal * (shares ? 3 : 1);
    }

    /// <summary>How many goals there are already in the quarters that a column is part of.</summary>
    protected static double GoalsNear(Board board, int column)
    {
        double[] shares = DesignCensus.QuartersOf(board, column);
        double near = 0;
        foreach ((Slot goal, _) in board.Pieces().Where(p => p.Piece.IsGoal))
            near += DesignCensus.QuartersOf(board, goal.Column).Zip(shares, (a, b) => a * b).Sum();
        return near;
    }

    /// <summary>How much a route wants to go on this way: away from where it began, and across other routes.</summary>
    protected static double Promise(Sketch sketch, Slot from, Outlet onward, Route route)
    {
        Board board = sketch.Board;
        int next = onward.Slot.Column;
        if (!sketch.Arrivals(onward).Any())
            return 0;
        return (board.Distance(route.Origin, next) > board.Distance(route.Origin, from.Column) ? 3 : 0.4)
            * (board.Top(next) is null ? 1 : 2.5);
    }

    protected static Sketch Laying(Sketch sketch, Arrival arrival, Piece piece) =>
        sketch.With(arrival.Slot, piece, uncovered: arrival.Drop > 0);

    /// <summary>The outlet of one side of a piece, or null when that side faces off the board.</summary>
    protected Outlet? OutletAt(Board board, Slot slot, Piece piece, Openings side)
    {
        Span<Outlet> outlets = stackalloc Outlet[Rules.MostOutlets];
        return rules.Outlets(board, slot, piece with { Open = side }, outlets) > 0 ? outlets[0] : null;
    }

    /// <summary>A way through a piece whose last outlet carries the route on.</summary>
    protected Way Passing(Sketch sketch, Arrival arrival, Piece piece, double weight)
    {
        Span<Outlet> outlets = stackalloc Outlet[Rules.MostOutlets];
        int count = rules.Outlets(sketch.Board, arrival.Slot, piece, outlets);
        return count == 0 ? new Way(sketch, null, 0) : new Way(Laying(sketch, arrival, piece), outlets[count - 1], weight);
    }

    /// <summary>Tries a step of the growth until it leaves a board on which every goal fills and no colours meet.</summary>
    private Sketch? Persist(Sketch sketch, Func<Sketch, Sketch?> step)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            patience = 40;
            if (step(sketch) is { } grown && rules.Pour(grown.Supported()).Wins)
                return grown;
        }

        return null;
    }

    protected int LegLength()
    {
        double total = recipe.Pieces * recipe.Stretch * (0.7 + 0.5 * dice.Fraction());
        return Math.Max(1, dice.Round(total / (recipe.Colours + recipe.ExtraGoals)));
    }

    private Sketch? FromNewSource(Sketch sketch, int colour, int legs)
    {
        Board board = sketch.Board;
        bool forward = dice.Chance(recipe.SourcesForward);
        if (!dice.TryPick(Enumerable.Range(0, board.Columns), SourceAppeal, out int column))
            return null;
        int highest = Math.Max(1, dice.Round(recipe.HighestSource * Math.Min(1, View.Depth(board, column) + 0.35)));
        int level = Math.Max(board.Floor(column), board.Ground + dice.Between(Math.Max(1, highest - 2), highest));
        var slot = new Slot(column, level);
        var source = new Piece(PieceKind.Source, dice.Pick(OpeningsExtensions.EachSide), colour, Fixed: true);

        // A spout that faces the camera can be seen.
        if (source.Open.Has(Openings.North | Openings.East) && dice.Chance(0.75))
            source = source with { Open = source.Open.Opposite() };
        return OutletAt(board, slot, source, source.Open) is { } outlet
            ? Extend(sketch.With(slot, source), outlet, new Route(colour, column, LegLength(), legs))
            : null;

        double SourceAppeal(int at)
        {
            bool atBack = board.X(at) == board.Size - 1 || board.Z(at) == board.Size - 1;
            return !sketch.IsBare(at) ? 0
                : forward ? atBack ? 0 : 0.3 + View.Depth(board, at)
                : View.Depth(board, at) * (atBack ? 8 : 1);
        }
    }

    protected virtual Sketch? Fork(Sketch sketch)
    {
        Board supported = sketch.Supported();
        Flow flow = rules.Pour(supported);
        var forks = sketch.Board.Pieces()
            .Where(p => p.Piece.Kind is PieceKind.Channel or PieceKind.Source && flow.IsWet(p.Slot))
            .SelectMany(p => OpeningsExtensions.EachSide.Append(Openings.Bottom).Select(side => (p.Slot, p.Piece, side)))
            .Where(f => !f.Piece.Open.Has(f.side));
        if (!dice.TryPick(forks, f => ForkAppeal(f.Slot, f.Piece, f.side), out var fork))
            return null;
        Piece forked = fork.Piece with { Open = fork.Piece.Open | fork.side };
        return OutletAt(supported, fork.Slot, forked, fork.side) is { } outlet
            ? Extend(sketch.With(fork.Slot, forked), outlet, new Route(flow.Colour(fork.Slot), fork.Slot.Column, LegLength(), 1))
            : null;

        double ForkAppeal(Slot slot, Piece piece, Openings side) => (piece.Kind, side) switch
        {
            (PieceKind.Source, Openings.Bottom) => 0,
            (PieceKind.Source, _) => 0.3,
            (_, Openings.Bottom) => sketch.IsFree(slot.Below) ? 1 + recipe.Drains * 40 : 0,
            _ => 1,
        };
    }

    protected Sketch? Extend(Sketch sketch, Outlet outlet, Route route)
    {
        for (int attempt = 0; attempt < 3 && patience-- > 0; attempt++)
        {
            if (!dice.TryPick(sketch.Arrivals(outlet), arrival => Appeal(sketch, arrival, route), out Arrival caught))
                return null;
            IEnumerable<Way> ways = route.Left > 0 ? Ways(sketch, caught, route) : Goals(sketch, caught, route);
            if (!dice.TryPick(ways, each => each.Weight, out Way way))
                continue;
            if (way.Onward is not { } onward)
                return way.Sketch;

            Route rest = route.Left > 0
                ? route with { Left = route.Left - 1 }
                : new Route(route.Colour, caught.Slot.Column, NextLegLength(), route.Legs - 1);
            if (Extend(way.Sketch, onward, rest) is { } finished)
                return finished;
        }

        return null;
    }
}
