/*
 * Works backwards from a won position to one with mechanisms. The constructor copies the board and
 * records its water once; that flow and its routes guide the later choices, while Board itself
 * keeps changing. Fit gives a device its effect on a route piece and then something to trigger it,
 * Overhang may follow, and IsSolved tests the result. The columns in taken are shared by these
 * steps, so that one mechanism is not built in the way of another. After a false result Board may
 * be half built, so the workshop drops the instance and starts again with a new one.
 */
namespace Acequia.Tools;

/// <summary>
/// Builds mechanisms into a solved board, which is left as it will stand when they have run: a piece of a route becomes a driven
/// one that has just arrived, or gets a door, and something is fitted to set it off.
/// </summary>
public sealed class Millwright
{
    private const int Attempts = 8;

    private static readonly MoveCode[] Slides = [MoveCode.South, MoveCode.North, MoveCode.East, MoveCode.West];

    private readonly Rules rules = new OverhangRules();
    private readonly Dice dice;
    private readonly Flow flow;
    private readonly Slot[] routes;

    // Columns that a mechanism stands in or passes through.
    private readonly HashSet<int> taken = [];

    /// <summary>
    /// The copy leaves the caller's board as it was, which lets the workshop try several fittings
    /// on one solved board. Sorting the routes by slot index makes a pick depend on the dice and
    /// not on the order in which the flow lists them.
    /// </summary>
    public Millwright(Board solved, Dice dice)
    {
        (Board, this.dice) = (solved.Copy(), dice);
        flow = new Rules().Pour(solved);
        routes = [.. flow.Routes(solved).OrderBy(slot => slot.Index)];
    }

    public Board Board { get; }

    /// <summary>
    /// Pours over Board as it now stands, not from the flow kept since construction. Goals must be
    /// above 0 because FitFace replaces a goal with each mill, and a board could run out of them.
    /// </summary>
    public bool IsSolved => rules.Pour(Board) is { Wins: true, Goals: > 0 };

    /// <summary>The first device is put where no other piece could do its work, if there is such a place.</summary>
    public bool Fit(IReadOnlyList<Device> devices)
    {
        int[] signals = Device.Signals(devices);
        foreach ((int i, Device device) in devices.Index())
        {
            // The effect comes before the trigger, which needs the worked slots: a rider plate is
            // written onto the driven piece, and a wheel must not get its water through what it
            // drives.
            if (FitEffect(device, device.Effect, signals[i], isKey: i == 0) is not { } worked)
                return false;
            // A twin is a second effect on the same signal, so one trigger works both. Without a
            // twin the first slot is simply passed twice.
            Slot? twin = device.Twin is { } effect ? FitEffect(device, effect, signals[i], isKey: false) : worked;
            if (twin is null || !FitTrigger(device, signals[i], [worked, twin.Value]))
                return false;
        }

        // A turning piece asks for room unless fixed pieces hem it in.
        foreach ((Slot slot, Works works) in Board.Fitted().Where(p => p.Works.Drive?.Path[^1].IsTurn() == true).ToList())
            Board[slot] =
                Board[slot]! with { Fitting = works with { Tight = Beside(slot).Any(next => Board[next] is { Fixed: true }) } };
        return true;
    }

    /// <summary>
    /// Makes a route run under an overhang: an aqueduct that has lost its supports, or a ledge of the garden wall.
    /// </summary>
    public bool Overhang()
    {
        if (dice.TryPick(routes, slot => CanSpan(slot) ? 1 : 0, out Slot span))
        {
            Board[span] = Board[span]! with { Fixed = true };
            // Clears downwards until the floor or a route piece. With a span at level 3, floor 0
            // and a route at level 0, levels 2 and 1 are emptied and level 0 stays.
            for (Slot gap = span.Below; gap.Level >= Board.Floor(gap.Column) && !routes.Contains(gap); gap = gap.Below)
                Board[gap] = null;
            return taken.Add(span.Column);
        }

        // Tried when no channel can be made to span: a loose route piece gets a roof, held up by a
        // neighbouring column that carries no route and no loose top piece.
        var ledges = routes.Where(slot => IsOpen(slot) && Board[slot] is { Fixed: false })
            .Where(slot => flow.Feeder(slot).Level <= slot.Level && slot.Level <= Board.Ground)
            .SelectMany(slot =>
                new[] { Openings.North, Openings.East }.Select(side => (slot, Wall: Board.Beside(slot.Column, side))))
            .Where(ledge => ledge.Wall != Board.Outside && !taken.Contains(ledge.Wall) && !HasRoute(ledge.Wall)
                && Board.Top(ledge.Wall) is null or { Fixed: true });
        // The sixth power lets depth decide almost alone: a wall twice as deep is 64 times as
        // likely.
        if (!dice.TryPick(ledges, ledge => Math.Pow(View.Depth(Board, ledge.Wall), 6), out var picked))
            return false;
        // Two levels stay clear between piece and roof: for a piece at level 1 the roof is at 4,
        // with 2 and 3 open.
        Slot roof = picked.slot with { Level = picked.slot.Level + 3 };
        for (var wall = new Slot(picked.Wall, Board.Floor(picked.Wall)); wall.Level <= roof.Level; wall = wall.Above)
            Board[wall] = Piece.Rock;
        Board[roof] = Piece.Rock;
        Board[roof.Above] = Board[new Slot(picked.Wall, roof.Level + 1)] = Piece.Ornament;
        // The single & matters: both columns must be marked as taken, and && could skip the
        // second.
        return taken.Add(roof.Column) & taken.Add(picked.Wall);
    }

    /// <summary>
    /// The channel must hold without its column, so it needs a fixed neighbour on its own level
    /// that is no ornament. Its water has to come in level and not leave through the bottom, as the
    /// pieces beneath are removed.
    /// </summary>
    private bool CanSpan(Slot slot) =>
        IsOpen(slot) && Board[slot]!.Kind == PieceKind.Channel && flow.Feeder(slot).Level == slot.Level
        && slot.Level >= Board.Floor(slot.Column) + 2 && !routes.Contains(slot.Below) && !Board[slot]!.Open.Has(Openings.Bottom)
        && Beside(slot).Any(next => Board[next] is { Fixed: true, Kind: not PieceKind.Ornament });

    /// <summary>On top of a column that no mechanism uses yet.</summary>
    private bool IsOpen(Slot slot) => !taken.Contains(slot.Column) && Board.Height(slot.Column) == slot.Level + 1;

    private bool HasRoute(int column) => routes.Any(slot => slot.Column == column);

    private bool IsPlainChannel(Slot slot) =>
        IsOpen(slot) && Board[slot] is { Kind: PieceKind.Channel, Open: var open } && !open.Has(Openings.Bottom);

    private IEnumerable<Slot> Beside(Slot slot) => OpeningsExtensions.EachSide.Select(side => Board.Beside(slot.Column, side))
        .Where(column => column != Board.Outside).Select(column => slot with { Column = column });

    /// <summary>The side through which water comes in on the level; none when it falls in or wells up.</summary>
    private Openings Entry(Slot slot) => Array.Find(OpeningsExtensions.EachSide, side => flow.Enters(Board, slot, side));

    private IEnumerable<Slot> FedBy(Slot slot) => routes.Where(next => next != slot && flow.Feeder(next) == slot);

    private bool IsAtSource(Slot slot) => Entry(slot) != Openings.None && Board[flow.Feeder(slot)]?.Kind == PieceKind.Source;

    private IEnumerable<Slot> BasinsBeside(Slot slot) =>
        FedBy(slot)
            .Where(next => next.Level == slot.Level && Board[next] is { Kind: PieceKind.Basin } basin && basin.Open.Count() == 2);

    /// <summary>
    /// Returns the slot that the trigger must know of, or null. The Fit methods called here check
    /// all their conditions before they change Board, so a failed attempt leaves nothing behind and
    /// the loop can pick again. Keep to that order when adding an effect.
    /// </summary>
    private Slot? FitEffect(Device device, Effect effect, int signal, bool isKey)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (!dice.TryPick(routes.Where(IsPlainChannel), slot => Appeal(slot), out Slot slot))
                return null;
            bool fitted = effect switch
            {
                Effect.Door => FitDoor(slot, signal),
                Effect.Turn when device.Steps == 1 => FitTurn(slot, device, signal),
                Effect.Clear => FitClearing(slot, device, signal),
                Effect.Ferry => FitFerry(slot, device, signal),
                _ => FitBringing(slot, device, signal, turnsLast: effect == Effect.Turn),
            };
            if (!fitted)
                continue;

            // A cistern in place of the basin leaves the way through the mechanism as the only way in.
            foreach (Slot basin in BasinsBeside(slot).Where(_ => isKey && !IsAtSource(slot)).ToList())
                Board[basin] = Board[basin]! with { Kind = PieceKind.Cistern, Open = Entry(basin) | Openings.Bottom };
            taken.Add(slot.Column);
            // For a ferry the driven piece is the block under the chosen channel, so that block is
            // what a rider plate must be fitted to.
            return effect == Effect.Ferry ? slot.Below : slot;
        }

        return null;

        // Prefers slots in plain view. For the key device a slot next to a source counts six times
        // and one feeding a suitable basin three times: with Hidden at 0.05 the weights are 6, 3
        // and 1.
        double Appeal(Slot slot) => (1.05 - View.Hidden(Board, slot.Column, slot.Level + 1))
            * (!isKey ? 1 : IsAtSource(slot) ? 6 : BasinsBeside(slot).Any() ? 3 : 1);
    }

    /// <summary>
    /// A door is put on a side that water passes through, inwards or towards a piece fed from here;
    /// on another side it would hold nothing back.
    /// </summary>
    private bool FitDoor(Slot slot, int signal)
    {
        Openings[] sides =
            [.. OpeningsExtensions.EachSide.Where(side => side == Entry(slot)
                || FedBy(slot).Any(n => n.Column == Board.Beside(slot.Column, side)))];
        if (!dice.TryPick(sides, side => side.Has(Openings.West | Openings.South) ? 3 : 1, out Openings side))
            return false;
        Attach(slot, new Works { Face = new Face(FaceKind.Door, signal, side) });
        return true;
    }

    private bool FitTurn(Slot slot, Device device, int link)
    {
        Openings open = Board[slot]!.Open;
        // The wrong turn is one of the two other turns: for quarters 1 it is 2 or 3, for 2 it is 3
        // or 1, for 3 it is 1 or 2.
        int quarters = dice.Between(1, 3), wrong = (quarters + dice.Below(2)) % 3 + 1;
        // The piece now stands turned, so it starts at open.Turned(-quarters). That start must
        // differ from the end, and so must the wrong turn's result, or a symmetrical channel would
        // do without the right turn.
        if (open.Turned(-quarters) == open || (device.Trigger == Trigger.TwoLinks && open.Turned(wrong - quarters) == open))
            return false;
        var drive = new Travel(link, [(MoveCode)quarters]);
        // The plate switches link - 1 at its first and second arrivals and link at the third, so
        // the wrong turn is made, undone, and then the right one follows.
        Attach(slot, device.Trigger == Trigger.TwoLinks
            ? new Works { Drive = new Travel(link - 1, [(MoveCode)wrong]), SecondDrive = drive, Quarters = quarters }
            : new Works { Drive = drive, Quarters = quarters });
        return true;
    }

    /// <summary>
    /// Builds the path from its end, as the piece already stands where it will arrive. The last
    /// step may be a turn or a lift; the slides before it are walked backwards from there.
    /// </summary>
    private bool FitBringing(Slot slot, Device device, int link, bool turnsLast)
    {
        int quarters = turnsLast ? dice.Between(1, 3) : 0;
        List<MoveCode> path = turnsLast ? [(MoveCode)quarters]
            : device.Lifts ? [dice.Pick(MoveCode.Up, MoveCode.Up, MoveCode.Down)]
            : [];
        Slot? end = path is [var last] ? Board.Step(slot, last, forward: false) : slot;
        if (end is not { } from || (turnsLast && Board[slot]!.Open.Turned(quarters) == Board[slot]!.Open)
            || (from.Level < slot.Level && routes.Contains(from))
            || Walk(from, device.Steps - path.Count, forward: false) is not { } walked)
            return false;
        // The walk starts at the end, so its codes are reversed for play: slides found as West,
        // then North, before a final Up give North, West, Up.
        path.InsertRange(0, walked.Select(step => step.Code).Reverse());
        Attach(slot, new Works { Drive = new Travel(link, [.. path]), Quarters = quarters });
        // A piece that arrives by going up has left the slot beneath it, which must be empty at
        // the end. Routes were ruled out there above.
        if (from.Level < slot.Level)
            Board[from] = null;
        Pave(walked.Select(step => step.To));
        return true;
    }

    /// <summary>
    /// The block is driven and the loose route piece on it rides along, so the block itself may not
    /// be part of a route.
    /// </summary>
    private bool FitFerry(Slot rider, Device device, int link) =>
        Board[rider] is { Fixed: false } && rider.Level > Board.Floor(rider.Column) && !routes.Contains(rider.Below)
        && Board[rider.Below] is { Kind: PieceKind.Block } && FitBringing(rider.Below, device, link, turnsLast: false);

    /// <summary>
    /// Here the slot is where a rock stands at the start, in the way of a loose route piece. The
    /// rock is placed at the far end of its walk, where nothing may stand at that level or higher.
    /// The walk needs at least one step.
    /// </summary>
    private bool FitClearing(Slot slot, Device device, int link)
    {
        if (Board[slot] is { Fixed: true } || Walk(slot, device.Steps, forward: true) is not { } walked
            || Board.Height(walked[^1].To.Column) > slot.Level)
            return false;
        var works = new Works { Drive = new Travel(link, [.. walked.Select(step => step.Code)]) };
        Pave(walked.Select(step => step.To).Append(slot));
        Board[walked[^1].To] = Piece.Rock with { Fitting = works };
        return true;
    }

    /// <summary>
    /// A random path of slides, level with a slot and over ground that can be made firm; null when it meets a dead end.
    /// </summary>
    private List<(MoveCode Code, Slot To)>? Walk(Slot slot, int steps, bool forward)
    {
        List<(MoveCode Code, Slot To)> walked = [];
        // Continues from the last slot reached, never returning to the start or to a slot already
        // walked. With 0 steps the result is an empty path, not null.
        for (Slot at = slot; walked.Count < steps; at = walked[^1].To)
        {
            var ways = Slides.Select(code => (code, Next: Board.Step(at, code, forward)))
                .Where(way => way.Next is { } next && next != slot && walked.All(step => step.To != next) && CanPave(next));
            if (!dice.TryPick(ways, way => Appeal(way.Next!.Value), out var picked))
                return null;
            walked.Add((picked.code, picked.Next!.Value));
        }

        return walked;

        // A path that a route has to cross makes the order of moves matter.
        double Appeal(Slot next) => (Board[next] is null ? 1 : 2) / (1.0 + Math.Max(0, next.Level - Board.Height(next.Column)));
    }

    /// <summary>
    /// Whether a driven piece can pass here. A loose piece at this level is allowed, since it can
    /// be absent while the mechanism runs. Below this level, a column that needs filling may hold
    /// no route, which the rock would bury.
    /// </summary>
    private bool CanPave(Slot slot)
    {
        int height = Board.Height(slot.Column);
        if (height > slot.Level)
            return !taken.Contains(slot.Column) && Board[slot] is { Fixed: false };
        return !taken.Contains(slot.Column) && (height == slot.Level || !HasRoute(slot.Column))
            && (Board.Top(slot.Column) is not { } top || top.Bears);
    }

    private void Pave(IEnumerable<Slot> slots)
    {
        foreach (Slot slot in slots)
        {
            // Fills up to just below the path, then fixes what lies beneath. A piece standing in
            // the path itself stays loose, so that it can still be moved.
            while (Board.Height(slot.Column) < slot.Level)
                Board.Stack(slot.Column, Piece.Rock);
            Mason.FixUpTo(Board, slot.Below);
            taken.Add(slot.Column);
        }
    }

    private void Attach(Slot slot, Works works)
    {
        // Fixing comes first, because the piece is then read again and gets its works on top of
        // that change. Works already fitted to the piece are replaced whole.
        Mason.FixUpTo(Board, slot);
        Board[slot] = Board[slot]! with { Fitting = works };
        taken.Add(slot.Column);
    }

    private bool FitTrigger(Device device, int signal, Slot[] worked)
    {
        switch (device.Trigger)
        {
            case Trigger.RiderPlate:
                // Copies the existing works and adds the plate, so that the drive is kept.
                Works works = Board[worked[0]].Works()!;
                Board[worked[0]] =
                    Board[worked[0]]! with { Fitting = works with { Plate = new Plate(signal, PlateMode.Momentary) } };
                return true;
            case Trigger.Current or Trigger.TogglingCurrent or Trigger.Mill:
                return FitFace(device, signal, worked);
            case Trigger.TwoLinks:
                // The device's own signal is the plate's second link, hence signal - 1 as its
                // first. These plates and the toggling ones get no load, since they answer to
                // arrivals and not to weight.
                return FitPlate(new Plate(signal - 1, PlateMode.TwoLinks), underRoute: dice.Chance(0.5), weighted: false);
            case Trigger.Toggle:
                return FitPlate(new Plate(signal, dice.Pick(PlateMode.Toggle, PlateMode.ToggleWhenIdle)), false, weighted: false);
            default:
                return FitPlate(new Plate(signal, PlateMode.Momentary), device.Trigger == Trigger.RoutePlate, weighted: true);
        }
    }

    private bool FitPlate(Plate plate, bool underRoute, bool weighted)
    {
        // The candidate is the lowest slot without a fixed piece: filled in a route's column when
        // the plate goes under a route, empty in a column without routes otherwise. Beneath it
        // must be the floor or plain rock; rock with a fitting is not equal to Piece.Rock.
        IEnumerable<Slot> places = Enumerable.Range(0, Board.Columns).Where(column => !taken.Contains(column))
            .Select(FirstUnfixed)
            .Where(slot => (Board[slot] is not null) == underRoute && HasRoute(slot.Column) == underRoute)
            .Where(slot => slot.Level == Board.Floor(slot.Column) || Board[slot.Below] == Piece.Rock);
        // Cubing punishes hidden places hard: Hidden at 0 weighs about 1.06, at 0.5 only about
        // 0.14.
        if (!dice.TryPick(places, slot => Math.Pow(1.02 - View.Hidden(Board, slot.Column, slot.Level), 3), out Slot place))
            return false;
        // On the floor the plate goes into the ground tile, higher up into the rock below. Either
        // way it senses the same slot, place.
        if (place.Level == Board.Floor(place.Column))
            Board.Tiles[place.Column] = new Works { Plate = plate };
        else
            Board[place.Below] = Piece.Rock with { Fitting = new Works { Plate = plate } };
        // A momentary plate must be loaded at the end for its signal to be on. Under a route the
        // route piece is that load; elsewhere one is added.
        if (weighted && !underRoute)
            Board[place] = dice.Chance(0.3) ? Piece.Support : Mason.AnyChannel(dice);
        return taken.Add(place.Column);

        Slot FirstUnfixed(int column)
        {
            var slot = new Slot(column, Board.Floor(column));
            while (slot.Level < Board.Levels - 1 && Board[slot] is { Fixed: true })
                slot = slot.Above;
            return slot;
        }
    }

    private bool FitFace(Device device, int signal, Slot[] worked)
    {
        bool isMill = device.Trigger == Trigger.Mill;
        // A mill needs a goal that feeds nothing, other faces a plain channel. Water must enter
        // from a side, and not by way of a worked column, or the mechanism would wait for itself.
        // A loose piece further upstream means that the water depends on a move.
        IEnumerable<Slot> places = routes
            .Where(slot => isMill ? IsOpen(slot) && Board[slot]!.IsGoal && !FedBy(slot).Any() : IsPlainChannel(slot))
            .Where(slot => Entry(slot) != Openings.None && !flow.Upstream(slot).Any(up => worked.Any(w => w.Column == up.Column)))
            .Where(slot => flow.Upstream(slot).Skip(1).Any(up => Board[up] is { Fixed: false }));
        if (!dice.TryPick(places, slot => 1.05 - View.Hidden(Board, slot.Column, slot.Level + 1), out Slot place))
            return false;
        Openings entry = Entry(place);
        // The goal becomes a channel that lets the water run straight through: entering from the
        // north, it opens north, south and top.
        if (isMill)
            Board[place] = new Piece(PieceKind.Channel, entry | entry.Opposite() | Openings.Top);
        // A door is worked by a hole whatever the trigger, so the toggling wheel is used with
        // other effects only.
        FaceKind kind = device.Effect == Effect.Door ? FaceKind.Hole
            : device.Trigger == Trigger.TogglingCurrent ? FaceKind.TogglingWheel
            : FaceKind.Wheel;
        Board[place] = Board[place]! with { Open = Board[place]!.Open | Openings.Top };
        Attach(place, new Works { Face = new Face(kind, signal, entry) });
        return true;
    }
}
