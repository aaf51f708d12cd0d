namespace Acequia.Tools;

/// <summary>
/// Looks for the shortest win of a board with mechanisms. For each way that they could stand at the end it searches the routes of
/// that <see cref="Tableau"/>, with the plates loaded and the wheels fed to suit, and keeps what can be played on the
/// working board.
/// </summary>
public sealed class MechanismSolver(MechanismRules rules, Board start, Dice dice)
{
    private const int LongestWin = 30;

    private readonly Board begun = rules.After(start, []);
    private IReadOnlyList<Drag>? best;

    /// <summary>One way for the mechanisms to stand at the end.</summary>
    /// <param name="Vacated">The signals whose toggling plate has been trodden on and left empty again.</param>
    /// <param name="Waters">Two bits for each signal: the colour, less 1, that works its wheel or hole.</param>
    private readonly record struct Ending(int Signals, int Vacated, int Waters);

    /// <summary>How many steps the searches for routes have taken.</summary>
    public long Steps { get; private set; }

    /// <summary>The first win that builds a solved board, whose mechanisms stand at some signals, or a shorter one.</summary>
    public Puzzle? Reach(Board solved, int signals, long budget)
    {
        Search(EndingOf(solved, signals), solved, budget);
        return best is null ? null : new Puzzle(start, best);
    }

    /// <param name="known">A win to beat.</param>
    /// <param name="thorough">Other endings than the known win's are tried too.</param>
    public Puzzle? Solve(IReadOnlyList<Drag>? known, long budget, bool thorough)
    {
        Ending? first = null;
        if ((best = known) is not null)
        {
            Board solved = rules.After(start, best);
            first = EndingOf(solved, MechanismRules.SignalsOf(solved));
            Search(first.Value, solved, thorough ? budget / 2 : budget);
        }

        Ending[] others = thorough ? [.. Endings().Where(ending => ending != first)] : [];
        foreach (Ending ending in others)
            Search(ending, null, budget / Math.Max(4, others.Length / 2));
        return best is null ? null : new Puzzle(start, best);
    }

    private Ending EndingOf(Board solved, int signals)
    {
        Flow flow = rules.Pour(solved);
        int vacated = solved.Plates().Where(p => solved[p.Slot] is null).Sum(p => SignalsOf(p.Plate) & signals);
        int waters = solved.Fitted()
            .Where(p => p.Works.WantsWater && Machinery.IsOn(signals, p.Works.Face!.Signal) && flow.IsWet(p.Slot))
            .Sum(p => flow.Colour(p.Slot) - 1 << 2 * p.Works.Face!.Signal);
        return new Ending(signals, vacated, waters);
    }

    private static int SignalsOf(Plate plate) => (plate.Mode == PlateMode.TwoLinks ? 3 : 1) << plate.Link;

    private IEnumerable<Ending> Endings()
    {
        IEnumerable<Ending> endings = [default];
        foreach ((_, Plate plate) in start.Plates())
        {
            var held = Enumerable.Range(plate.Link, plate.Mode == PlateMode.TwoLinks ? 2 : 1).Select(link => 1 << link).ToList();
            var left = held.Where(_ => plate.Mode != PlateMode.Momentary).Select(bit => new Ending(bit, bit, 0));
            Combine([.. held.Select(bit => new Ending(bit, 0, 0)), .. left]);
        }

        foreach (int signal in start.Fitted().Where(p => p.Works.WantsWater).Select(p => p.Works.Face!.Signal))
            Combine([.. start.Colours().Select(colour => new Ending(1 << signal, 0, colour - 1 << 2 * signal))]);
        return endings;

        void Combine(Ending[] ways) => endings = endings.SelectMany(
            _ => ways.Prepend(default), (a, b) => new Ending(a.Signals | b.Signals, a.Vacated | b.Vacated, a.Waters | b.Waters));
    }

    private void Search(Ending ending, Board? solved, long budget)
    {
        Tableau tableau = new Tableau(begun, MechanismRules.SignalsOf(begun), ending.Signals).Underpinned();
        if (!tableau.IsSound)
            return;
        Board board = tableau.Board;
        foreach ((Slot slot, Works works) in board.Fitted().ToList())
            if (works is { WantsWater: true, Face.Signal: var signal } && Machinery.IsOn(ending.Signals, signal))
                board[slot] = board[slot]! with { Colour = (ending.Waters >> 2 * signal & 3) + 1 };

        var solver = new RouteSolver(new TableauRules(), board, dice);
        foreach (Slot slot in tableau.InTheWay)
            solver.Plan.Constrain(slot.Column, kept: slot.Level);
        List<Slot> visits = [];
        foreach ((Slot slot, Plate plate) in board.Plates())
        {
            int on = SignalsOf(plate) & ending.Signals, arrivals = on == 0 ? 0 : on == 1 << plate.Link ? 1 : 3;
            bool loaded = (on & ~ending.Vacated) != 0;
            if (loaded)
                solver.Plan.Constrain(slot.Column, height: slot.Level + 1);
            else
                solver.Plan.Constrain(slot.Column, ceiling: slot.Level, kept: slot.Level);
            visits.AddRange(Enumerable.Repeat(slot, arrivals - (loaded ? 1 : 0)));
        }

        var orderer = new MoveOrderer(rules, begun, tableau, visits);
        solver.Accept = moves =>
        {
            if (orderer.Order(moves) is not { } win)
                return null;
            if (best is null || win.Count < best.Count)
                best = win;
            return [.. moves];
        };
        solver.Beat((best?.Count ?? LongestWin) - visits.Count, solved, budget);
        Steps += solver.Steps;
    }
}
