namespace Acequia.Tools;

/// <summary>
/// The model of plates, wheels, doors and driven pieces. After every move the mechanisms run until all is at rest.
/// </summary>
public sealed class MechanismRules : OverhangRules
{
    // The board's registers. Those of a signal or a link are at the base plus its number.
    private const int Runs = 0, Command = 0, StepsDone = Machinery.Signals, Memory = StepsDone + Machinery.Links, Jam = 15;

    private const int MostRounds = 8, MostRiders = 2;

    private readonly List<Slot> fitted = [];

    /// <summary>When set, it is told of every ride, in an order in which they can be made one at a time.</summary>
    public List<Drag>? Rides { get; set; }

    /// <summary>The signals that are on, as bits by their numbers.</summary>
    public static int SignalsOf(Board board)
    {
        int signals = 0;
        for (int signal = 1; signal <= Machinery.Signals; signal++)
            signals |= board.Registers[Command + signal] << signal;
        return signals;
    }

    /// <summary>A step has been refused, or the mechanisms keep each other going.</summary>
    public static bool HasJammed(Board board) => board.Registers[Jam] != 0;

    /// <summary>How many runs, one after another, the last move set off that outlast the carrying of its piece.</summary>
    public static int RunsOf(Board board) => board.Registers[Runs];

    public override bool IsAtWork(Board board, Slot slot) => board.Plates().Any(plate => plate.Slot == slot);

    public override void Begin(Board board) => Settle(board, arrival: null);

    public override void Play(Board board, Drag move)
    {
        board.Shift(move);
        Settle(board, move.To);
    }

    private static int Set(int signals, int signal, bool on) => on ? signals | 1 << signal : signals & ~(1 << signal);

    private static int Read(Board board, Slot slot, Plate plate, Slot? arrival, int signals)
    {
        if (plate.Mode == PlateMode.Momentary)
            return Set(signals, plate.Link, slot.Level < Board.Levels && board[slot] is { Fixed: false });
        if (slot != arrival)
            return signals;
        if (plate.Mode != PlateMode.TwoLinks)
            return signals ^ 1 << plate.Link;
        int phase = board.Registers[Memory + plate.Link]++ % 4;
        return signals ^ 1 << plate.Link + phase / 2;
    }

    private static int Read(Board board, Face face, bool wet, int signals)
    {
        if (face.Kind != FaceKind.TogglingWheel)
            return Set(signals, face.Signal, wet);
        ref byte wasWet = ref board.Registers[Memory + face.Signal];
        bool arrives = wet && wasWet == 0;
        wasWet = wet ? (byte)1 : (byte)0;
        return arrives ? signals ^ 1 << face.Signal : signals;
    }

    private static bool CanStep(Board board, Slot slot, MoveCode code, bool forward)
    {
        int riders = board.Heap(slot.Above);
        if (code.IsTurn())
        {
            return riders == 0 && (board[slot].Works()!.Tight || Array.TrueForAll(
                OpeningsExtensions.EachSide,
                side => board.Beside(slot.Column, side) is var next
                    && (next == Board.Outside || board[slot with { Column = next }] is null)));
        }

        if (riders > MostRiders || board.Step(slot, code, forward) is not { } to || to.Level + riders >= Board.Levels)
            return false;
        for (int i = 0; i <= riders; i++)
        {
            int level = to.Level + i;
            bool isOwn = to.Column == slot.Column && level >= slot.Level && level <= slot.Level + riders;
            if (!isOwn && board[to with { Level = level }] is not null)
                return false;
        }

        return true;
    }

    private static bool IsToggled(Board board, Slot? arrival) =>
        board.Plates().Any(plate => plate.Slot == arrival && plate.Plate.Mode != PlateMode.Momentary);

    private void Settle(Board board, Slot? arrival)
    {
        board.Registers[Runs] = 0;
        for (int round = 0; round < MostRounds; round++, arrival = null)
        {
            int before = SignalsOf(board), signals = Triggers(board, arrival, before);
            if (signals == before)
                return;
            bool lasts = false;
            for (int signal = 1; signal <= Machinery.Signals; signal++)
            {
                bool on = Machinery.IsOn(signals, signal);
                board.Registers[Command + signal] = on ? (byte)1 : (byte)0;

                // A single step set off by lifting a piece is over before that piece has landed.
                if (signal <= Machinery.Links && Machinery.IsOn(signals ^ before, signal))
                    lasts |= Run(board, signal, on) > (on || IsToggled(board, arrival) ? 0 : 1);
            }

            board.Registers[Runs] += lasts ? (byte)1 : (byte)0;
        }

        board.Registers[Jam] = 1;
    }

    /// <summary>Hangs the doors as their signals say, and returns the signals that the plates and the water now give.</summary>
    private int Triggers(Board board, Slot? arrival, int signals)
    {
        FindFitted(board);
        for (int column = 0; column < board.Columns; column++)
            if (board.Tiles[column] is Works { Plate: { } plate })
                signals = Read(board, new Slot(column, board.Floor(column)), plate, arrival, signals);
        foreach (Slot slot in fitted)
        {
            Works works = board[slot].Works()!;
            if (works.Plate is { } plate)
                signals = Read(board, slot.Above, plate, arrival, signals);
            if (works.Face is { Kind: FaceKind.Door } door)
                board[slot] = board[slot]!.WithDoor(door, board.Registers[Command + door.Signal] != 0);
        }

        Flow? flow = null;
        foreach (Slot slot in fitted)
            if (board[slot].Works() is { WantsWater: true, Face: { } face })
                signals = Read(board, face, (flow ??= Pour(board)).Enters(board, slot, face.Side), signals);
        return signals;
    }

    private void FindFitted(Board board)
    {
        fitted.Clear();
        for (int column = 0; column < board.Columns; column++)
            for (var slot = new Slot(column, board.Floor(column)); slot.Level < board.Height(column); slot = slot.Above)
                if (board[slot]?.Fitting is Works)
                    fitted.Add(slot);
    }

    /// <summary>Runs a link as far as it will go, and returns the number of steps made.</summary>
    private int Run(Board board, int link, bool forward)
    {
        for (int made = 0; ; made++)
        {
            int index = board.Registers[StepsDone + link] - (forward ? 0 : 1);
            FindFitted(board);
            var steps = fitted.Select(slot => (Slot: slot, board[slot].Works()!.DriveOf(link)?.Path))
                .Where(each => index >= 0 && index < each.Path?.Length).Select(each => (each.Slot, Code: each.Path![index]))
                .ToList();
            if (steps.Count == 0)
                return made;
            if (!steps.TrueForAll(step => CanStep(board, step.Slot, step.Code, forward)))
            {
                board.Registers[Jam] = 1;
                return made;
            }

            foreach ((Slot slot, MoveCode code) in steps)
                Carry(board, slot, code, forward);
            board.Registers[StepsDone + link] = (byte)(forward ? index + 1 : index);
        }
    }

    private void Carry(Board board, Slot slot, MoveCode code, bool forward)
    {
        board[slot] = board[slot]!.Stepped(code, forward);
        Slot to = board.Step(slot, code, forward)!.Value;
        int riders = board.Heap(slot.Above);
        for (int i = 0; i <= riders && to != slot; i++)
        {
            int storey = to.Level > slot.Level ? riders - i : i;
            var ride = new Drag(slot with { Level = slot.Level + storey }, to with { Level = to.Level + storey });
            board.Shift(ride);
            if (storey > 0)
                Rides?.Add(ride);
        }
    }
}
