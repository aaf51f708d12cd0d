namespace Acequia.Tools;

/// <summary>Builds archways and springs into a solved board with jets. Each step is false when it finds no place.</summary>
public sealed class JetFitter(JetRules rules, Board board, Dice dice)
{
    private readonly HashSet<int> routeColumns = [.. rules.Pour(board).Routes(board).Select(slot => slot.Column)];

    /// <summary>Raises a gateway of columns, with a garden on top, in the way of a long jet.</summary>
    public bool Archway()
    {
        var crests = Leap.AllOf(rules, board).Where(leap => leap.Aim is { IsLong: true, IsDiagonal: false })
            .Select(leap => JetRules.Crest(board, leap.From, leap.Aim))
            .Where(crest => !routeColumns.Contains(crest.Column) && crest.Level <= board.Ground + JetRules.Clearance + 1);

        // It is tall, so it belongs where nothing is behind it.
        bool IsAtBack(Slot crest) => Math.Max(board.X(crest.Column), board.Z(crest.Column)) == board.Size - 1;
        if (!dice.TryPick(crests, crest => IsAtBack(crest) ? 1 : 0, out Slot arch))
            return false;
        for (var slot = new Slot(arch.Column, board.Floor(arch.Column)); slot.Level <= arch.Level; slot = slot.Above)
            board[slot] = slot == arch ? Piece.Rock with { Fitting = new Archway() } : Piece.Rock;
        board[arch.Above] = Piece.Ornament;
        return true;
    }

    /// <summary>Sets a jet fast and aims it wrongly until a plate is pressed.</summary>
    public bool Spring(int link)
    {
        var free = Leap.AllOf(rules, board).Where(leap => board[leap.From]!.Fitting is Spouting { Second: null, Spring: null });
        double Appeal(Leap leap) => (board[leap.From]!.Fixed ? 4 : 1) * (1.05 - View.Hidden(board, leap.From));
        if (!dice.TryPick(free, Appeal, out Leap turned))
            return false;
        Mason.FixUpTo(board, turned.From);
        Piece block = board[turned.From]!;
        var decoys = Spouting.AllAims.Where(aim => Math.Abs(aim.Direction - turned.Aim.Direction) % 7 > 1
            && (aim.IsDiagonal || !block.Open.Has(Openings.West.Turned(aim.Direction / 2))));
        if (!dice.TryPick(decoys, aim => Temptation(turned.From, aim), out JetAim decoy))
            return false;
        var spring = new JetLink((char)('0' + link), turned.Aim);
        board[turned.From] = block with { Fitting = new Spouting(decoy) { Spring = spring } };
        return board.Plates().Any(plate => plate.Plate.Link == link) || Plate(link);
    }

    /// <summary>The wrong aim should look as if it might do: it lands where something could be built.</summary>
    private double Temptation(Slot from, JetAim aim) => JetRules.Throw(board, from, aim) is not { Slot.Column: var column } ? 0
        : board.Top(column) is { Bears: false } ? 0.1
        : 1;

    /// <summary>The plate takes a piece of its own, or lies under a route, which then has to go by that very cell.</summary>
    private bool Plate(int link)
    {
        var places = Enumerable.Range(0, board.Columns).Select(column => new Slot(column, board.Floor(column)))
            .Where(slot => board.Tiles[slot.Column] is null && board[slot] is null or { Fixed: false });
        if (!dice.TryPick(places, Appeal, out Slot place))
            return false;
        board.Tiles[place.Column] = new Works { Plate = new Plate(link, PlateMode.Momentary) };
        board[place] ??= dice.Chance(0.3) ? Piece.Support : Mason.AnyChannel(dice);
        return true;

        double Appeal(Slot slot) =>
            Math.Pow(1.02 - View.Hidden(board, slot.Column, slot.Level), 3) * (routeColumns.Contains(slot.Column) ? 1.5 : 1);
    }
}
