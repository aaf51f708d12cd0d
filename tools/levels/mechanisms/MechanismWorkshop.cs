namespace Acequia.Tools;

/// <summary>
/// Makes candidates that cannot be won without their mechanisms, and whose shortest win works every one of them.
/// </summary>
/// <param name="overhung">The win has to take a piece in under an overhang, or out from under one.</param>
public sealed class MechanismWorkshop(MechanismRules rules, Dice dice, IReadOnlyList<Device> devices, bool overhung)
    : Workshop(rules, dice)
{
    private const int ProofSearch = 10_000, Boards = 8, Fittings = 4;

    private readonly int signals = Device.Signals(devices).Sum(signal => 1 << signal);

    public override Puzzle Solve(Puzzle puzzle, long budget = SeriousSearch)
    {
        bool serious = budget >= SeriousSearch;
        puzzle = new MechanismSolver(rules, puzzle.Start, Dice)
            .Solve(puzzle.Moves, serious ? budget / 2 : budget, serious) ?? puzzle;
        if (!serious)
            return puzzle;
        var search = new MoveSearch(rules);
        var shortest = ParkedOnPlates(puzzle.Start, puzzle.Moves).Select(moves => search.Replay(puzzle.Start, moves))
            .OfType<IReadOnlyList<Drag>>().Prepend(puzzle.Moves).MinBy(moves => moves.Count)!;
        return search.Shorten(puzzle with { Moves = shortest });
    }

    public override Puzzle? Solve(Board start) =>
        new MechanismSolver(rules, start, Dice).Solve(null, SeriousSearch, thorough: true);

    public override double? Judge(Puzzle puzzle, Recipe recipe)
    {
        Board start = puzzle.Start;
        List<Drag> rides = rules.Rides = [];
        Board solved = rules.After(start, puzzle.Moves);
        rules.Rides = null;
        if (MechanismRules.SignalsOf(solved) != signals || MechanismRules.HasJammed(solved)
            || (overhung && !puzzle.Moves.Any(move => start.IsOverhung(move.From) || solved.IsOverhung(move.To)))
            || start.Fitted().Any(p => CanDoWithout(puzzle, p.Slot)))
            return null;

        double hidden = start.Fitted().Sum(p => View.Hidden(start, p.Slot.Column, p.Slot.Level + 1))
            + start.Plates().Sum(p => View.Hidden(start, p.Slot.Column, p.Slot.Level));
        int buried = start.Fitted().Sum(p => start.Heap(p.Slot.Above) * (start[p.Slot]!.Kind == PieceKind.Block ? 1 : 2));
        bool ridesHome =
            rides.Exists(ride => solved[ride.To] is { Fixed: false } && puzzle.Moves.All(move => move.From != ride.To));
        return base.Judge(puzzle, recipe) + (ridesHome ? 2 : 0) + 1.5 * Math.Min(2, Constraints(puzzle)) - 7 * hidden
            - 1.5 * buried - start.Fitted().Count(p => p.Works.Tight)
            - start.Pieces().Count(p => p.Piece.Kind == PieceKind.Cistern);
    }

    protected override long FalseLeads(Puzzle puzzle)
    {
        var solver = new MechanismSolver(rules, puzzle.Start, Dice);
        solver.Solve(puzzle.Moves, QuickSearch, thorough: false);
        return solver.Steps;
    }

    /// <summary>A solved board with its mechanisms as they stand at the end, which is proved to need them.</summary>
    protected override Board? Build(Recipe recipe)
    {
        // Most mechanisms turn a movable piece into a fixed one.
        recipe =
            recipe with { Pieces = recipe.Pieces + devices.Count(device => device.Effect is not (Effect.Clear or Effect.Ferry)) };
        for (int board = 0; board < Boards; board++)
        {
            Board? solved = base.Build(recipe);
            for (int attempt = 0; attempt < Fittings && solved is not null; attempt++)
            {
                var millwright = new Millwright(solved, Dice);
                if (!millwright.Fit(devices) || (overhung && !millwright.Overhang()) || !millwright.IsSolved)
                    continue;
                var rest = new Tableau(millwright.Board, signals, 0);
                if (rest.IsSound && Standstill.DefeatsEveryLayout(rest.Board, ProofSearch))
                    return millwright.Board;
            }
        }

        return null;
    }

    protected override bool CanPlant(Board solved, int column) => base.CanPlant(solved, column) && solved.Tiles[column] is null
        && !new Tableau(solved, signals, 0).Crosses(column);

    /// <summary>
    /// The moves with a piece that is set aside waiting on a plate, in place of that plate's own load. That may save a move:
    /// it holds a block away until it can itself be wedged into that block's place.
    /// </summary>
    private static IEnumerable<IEnumerable<Drag>> ParkedOnPlates(Board start, IReadOnlyList<Drag> moves) =>
        from plate in start.Plates()
        from aside in Enumerable.Range(0, moves.Count)
        from onward in Enumerable.Range(aside + 1, moves.Count - aside - 1)
        select moves.Index().Where(each => each.Index == aside || each.Item.To != plate.Slot).Select(each =>
            each.Index == aside ? each.Item with { To = plate.Slot }
            : each.Index == onward ? each.Item with { From = plate.Slot }
            : each.Item);

    /// <summary>A start position gives a door's face as open: it is the door that shuts it.</summary>
    private static Board Reopened(Board board)
    {
        foreach ((Slot slot, Works works) in board.Fitted().ToList())
            if (works.Face is { Kind: FaceKind.Door } door)
                board[slot] = board[slot]!.WithDoor(door, open: true);
        return board;
    }

    protected override Puzzle? Scramble(Board fitted, Recipe recipe)
    {
        double tangle = Math.Min(1, recipe.Moves / 16.0);
        if (Scrambler.Scramble(new Parking(fitted), fitted, Dice, tangle, leave: 0) is not { } scrambled)
            return null;
        var rest = new Tableau(scrambled.Start, signals, 0, shedsRiders: Dice.Chance(0.4));
        Board start = Reopened(rest.Board);
        if (!rest.IsSound || MechanismRules.SignalsOf(rules.After(start, [])) != 0
            || start.Plates().Any(p => start[p.Slot] is not null))
            return null;
        return new MechanismSolver(rules, start, Dice).Reach(fitted, signals, QuickSearch / 3);
    }

    /// <summary>Whether the win also works when a driven piece stays still, or a door shut.</summary>
    private bool CanDoWithout(Puzzle puzzle, Slot slot)
    {
        Board board = rules.After(puzzle.Start, []);
        if (board[slot].Works() is not ({ Drive: not null } or { Face.Kind: FaceKind.Door }))
            return false;
        board[slot] = board[slot]! with { Fitting = null };
        return new MoveSearch(rules).Replay(board, puzzle.Moves) is not null;
    }

    /// <summary>How many of the moves that set a mechanism off could not just as well be made first, or last.</summary>
    private int Constraints(Puzzle puzzle)
    {
        var search = new MoveSearch(rules);
        Board board = rules.After(puzzle.Start, []);
        int count = 0;
        foreach ((int index, Drag move) in puzzle.Moves.Index())
        {
            rules.Play(board, move);
            IEnumerable<Drag> others = puzzle.Moves.Where((_, i) => i != index);
            if (MechanismRules.RunsOf(board) > 0)
                count += new[] { others.Prepend(move), others.Append(move) }.Count(order =>
                    search.Replay(puzzle.Start, order) is null);
        }

        return count;
    }

    /// <summary>
    /// Where a scramble may leave pieces: not on a plate or an overhang, not trapped, and not hiding what must be seen.
    /// </summary>
    private sealed class Parking(Board solved) : OverhangRules
    {
        private readonly HashSet<Slot> plates = [.. solved.Plates().Select(plate => plate.Slot)];

        public override void AddDrops(Board board, Slot from, List<Slot> drops)
        {
            base.AddDrops(board, from, drops);
            drops.RemoveAll(slot => board[slot.Above] is not null || IsOnOverhang(board, slot)
                || ((plates.Contains(slot) || Covers(board, slot)) && solved[slot] != board[from]));
        }

        private static bool Covers(Board board, Slot slot) => slot.Level > board.Floor(slot.Column)
            && board[slot.Below] is { IsGoal: true } or { Kind: PieceKind.Channel, Fitting: not null };

        private static bool IsOnOverhang(Board board, Slot slot) =>
            !board[slot with { Level = Math.Max(0, slot.Level - 1) }].IsDriven()
            && Enumerable.Range(board.Floor(slot.Column), slot.Level - board.Floor(slot.Column))
                .Any(level => board[slot with { Level = level }] is null);
    }
}
