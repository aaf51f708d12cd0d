namespace Acequia.Tools;

/// <summary>
/// Plays a level the long way round: from the start, a few seeded detours (a piece lifted, put down somewhere else and put
/// back; two independent moves of the win made in the other order), then the winning moves. Whenever the board has come
/// to rest its water must be what a fresh build of its snapshot shows, and at the end the level must still be won.
/// </summary>
public static class Detours
{
    private const int MostDetours = 2;

    /// <summary>
    /// What went wrong, with the moves that repeat it, or null. Two moves in other columns may still hang together in the
    /// game (the first can hide the cell the second is dropped into from every view), so where a move of the changed
    /// order cannot be made, the same detours are played again with the win in its own order.
    /// </summary>
    public static string? FaultOf(Level level, int seed, bool reorder = true)
    {
        // Mixed by hand: the runtime's hash codes change from one process to the next, and a detour must repeat.
        var random = new Random(unchecked((seed * 1_000_003) ^ (level.Pack.Number * 1_009) ^ level.Number));
        var game = Open(level, level.Start);
        var bot = new PointerBot(game);
        List<Move> made = [];
        List<(BoardOracle.Reading Reading, int After)> readings = [(BoardOracle.Take(game), 0)];
        bool Make(Move move)
        {
            if (!bot.Play(move))
                return false;
            made.Add(move);
            readings.Add((BoardOracle.Take(game), made.Count));
            return true;
        }

        // Where pieces ride and plates are pressed, the order of the moves is the puzzle: those levels go the short way.
        bool straight = level.Pack.Family is PackFamily.Springs or PackFamily.Mechanisms;
        for (int detour = straight ? 0 : random.Next(MostDetours + 1); detour > 0; detour--)
        {
            if (Aside(random, level, bot) is { } aside && Make(aside) && !Make(new Move(aside.To, aside.From)))
                return Repeat(level, made, "a piece put aside could not be put back");
        }

        var order = straight || !reorder ? [.. level.Moves] : Reordered(random, level.Moves);
        foreach (var move in order)
        {
            if (Make(move))
                continue;
            return order.SequenceEqual(level.Moves)
                ? Repeat(level, made, $"the move {move} could not be made")
                : FaultOf(level, seed, reorder: false);
        }

        string? unwon = ControladorJuego.misionComplete ? null : "the level is not won at the end";

        // A piece put aside and back gives the same reading again, which is built only once.
        var build = BoardOracle.FreshBuild(snapshot => Open(level, snapshot));
        Dictionary<string, BoardOracle.Rebuilt?> built = [];
        BoardOracle.Rebuilt? Fresh(BoardOracle.Reading reading) =>
            built.TryGetValue(reading.Key, out var rebuilt) ? rebuilt : built[reading.Key] = build(reading);
        foreach (var (reading, after) in readings)
        {
            if (BoardOracle.Judge(reading, Fresh) is { } fault)
                return Repeat(level, made[..after], $"the water disagrees with a fresh build: {fault}");
        }

        return unwon is null ? null : Repeat(level, made, unwon);
    }

    private static HeadlessGame Open(Level level, byte[] start)
    {
        var game = new HeadlessGame((level with { Start = start }).Host()).WithoutPrompts();
        game.Open(level.Pack, level.Number);
        return game;
    }

    /// <summary>A piece on top of its stack, to be put on top of another stack: one that the win moves, where there is one.</summary>
    private static Move? Aside(Random random, Level level, PointerBot bot)
    {
        var tops = Survey.Pieces().Where(piece => piece.Get<PieceBuilder>() is { esPiezaFija: false })
            .Select(piece => Cell.Nearest(piece.Position))
            .Where(cell => bot.PieceAt(cell.Next(Side.Centre)) is null).Distinct().ToList();
        if (tops.Count == 0)
            return null;
        var moved = tops.Where(cell => level.Moves.Any(move => move.From == cell)).ToList();
        var from = (moved.Count > 0 && random.Next(2) == 0 ? moved : tops)[random.Next((moved.Count > 0 ? moved : tops).Count)];
        var to = tops[random.Next(tops.Count)].Next(Side.Centre);
        return to.X == from.X && to.Z == from.Z ? null : new Move(from, to);
    }

    /// <summary>The winning moves, with one pair of neighbours that touch four different columns swapped.</summary>
    private static List<Move> Reordered(Random random, Move[] moves)
    {
        List<Move> order = [.. moves];
        var pairs = Enumerable.Range(0, Math.Max(0, order.Count - 1)).Where(i => Independent(order[i], order[i + 1])).ToList();
        if (pairs.Count > 0 && random.Next(2) == 0)
        {
            int i = pairs[random.Next(pairs.Count)];
            (order[i], order[i + 1]) = (order[i + 1], order[i]);
        }

        return order;
    }

    private static bool Independent(Move first, Move second) =>
        new[] { first.From, first.To, second.From, second.To }.Select(cell => (cell.X, cell.Z)).Distinct().Count() == 4;

    private static string Repeat(Level level, IEnumerable<Move> moves, string fault) =>
        $"{fault}; to repeat: play --pack {level.Pack.Number} --level {level.Number}"
        + string.Concat(moves.Select(move => $" --move {move}"));
}
