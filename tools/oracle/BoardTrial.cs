namespace Acequia.Tools;

/// <summary>
/// Plays a random board by pointer as a restless player would, with whole drags, quick clicks and drags let go on the way,
/// reads it whenever it has come to rest, and has the oracle judge every reading.
/// </summary>
public static class BoardTrial
{
    // A board that never comes to rest takes two minutes of the game's time at each reading, so the boards tried while
    // shrinking are counted too, and a share of boards is never held up for long by one that fails.
    private const int Meddles = 6, MostShrinks = 60, MostShrinkPlays = 120;

    /// <summary>What went wrong on a board, with the board and what was done to it.</summary>
    public sealed record Failure(RandomBoards.Drawn Board, int Seed, string Fault, IReadOnlyList<string> Done)
    {
        public override string ToString() =>
            $"board of seed {Seed}, {Board}after {string.Join(", ", Done)}:\n{Fault}";
    }

    /// <summary>The board of a seed, played with the same seed; null when all went well or the board cannot be laid out.</summary>
    public static Failure? Run(int seed) => Run(RandomBoards.Draw(seed), seed);

    /// <summary>A board played with a seed; null when all went well or the board cannot be laid out.</summary>
    public static Failure? Run(RandomBoards.Drawn board, int seed) => Laid(board) is { } level ? Play(board, level, seed) : null;

    /// <summary>Takes pieces away, one at a time, for as long as the board still fails, and returns the smallest.</summary>
    public static Failure Shrink(Failure failure)
    {
        int plays = 0;
        for (int tries = 0; tries < MostShrinks && plays < MostShrinkPlays; tries++)
        {
            var smaller = Smaller(failure.Board).TakeWhile(_ => plays++ < MostShrinkPlays)
                .Select(board => Laid(board) is { } level ? Play(board, level, failure.Seed) : null)
                .FirstOrDefault(fault => fault is not null);
            if (smaller is null)
                return failure;
            failure = smaller;
        }

        return failure;
    }

    private static Level? Laid(RandomBoards.Drawn board)
    {
        try
        {
            return RandomBoards.Dress(board);
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static Failure? Play(RandomBoards.Drawn board, Level level, int seed)
    {
        var random = new Random(seed);
        List<string> done = [];
        List<(BoardOracle.Reading Reading, int After)> readings = [];
        try
        {
            var game = Open(level, level.Start);
            var bot = new PointerBot(game);
            var movable = Survey.Pieces().FindAll(piece => piece.Get<PieceBuilder>() is { esPiezaFija: false });
            if (movable.Count == 0)
                return null;
            var columns = movable.ConvertAll(piece => Cell.Nearest(piece.Position));

            // The plates' cells too, so that pieces are put on them and taken off again.
            columns.AddRange(game.World.Objects.FindAll<Component>().Where(part => part is Resorte or Resorte3 or Resorte4)
                .Select(plate => Cell.Nearest(plate.Entity.Position)));
            for (int meddle = 0; meddle < Meddles; meddle++)
            {
                game.Step(random.Next(3) == 0 ? random.Next(240) : random.Next(20));
                var from = Cell.Nearest(movable[random.Next(movable.Count)].Position);
                done.Add(Meddle(game, bot, random, from, columns[random.Next(columns.Count)]));
                if (meddle == Meddles - 1 || random.Next(3) == 0)
                    readings.Add((BoardOracle.Take(game), done.Count));
            }

            foreach (var (reading, after) in readings)
            {
                if (BoardOracle.Judge(reading, snapshot => Open(level, snapshot)) is { } fault)
                    return new Failure(board, seed, fault, done[..after]);
            }

            return null;
        }
        catch (InvalidOperationException error)
        {
            return new Failure(board, seed, $"the game failed: {error.Message}", done);
        }
    }

    private static HeadlessGame Open(Level level, byte[] start) =>
        new HeadlessGame((level with { Start = start }).Host()).WithoutPrompts().Open(level.Pack, level.Number);

    /// <summary>
    /// A whole drag to the top of some column, one there and back once the water has settled, a quick click, or a drag let
    /// go on the way. Says which it was.
    /// </summary>
    private static string Meddle(HeadlessGame game, PointerBot bot, Random random, Cell from, Cell column)
    {
        var to = column with { Y = 1 };
        while (to != from && bot.PieceAt(to) is not null)
            to = to.Next(Side.Centre);
        int kind = random.Next(5);
        if (kind == 4)
        {
            if (!bot.Drag(from, to))
                return $"drag {from}:{to} (not made)";
            bot.Settle();
            return $"drag {from}:{to} and back" + (bot.Drag(to, from) ? "" : " (not made)");
        }

        if (kind > 1)
            return $"drag {from}:{to}" + (bot.Drag(from, to) ? "" : " (not made)");
        if (!bot.Grab(from))
            return $"press on {from} (not taken)";
        int steps = random.Next(kind == 1 ? 30 : 4);
        if (kind == 1 && bot.PixelToDrop(to, null) is { } pixel)
            game.World.Input.PostMove(pixel);
        game.Step(steps);
        bot.Drop();
        return kind == 1 ? $"drag {from} towards {to}, let go after {steps} steps" : $"click on {from}";
    }

    /// <summary>The board with one piece fewer: each top of a stack in turn, except the rock over the dry goal.</summary>
    private static IEnumerable<RandomBoards.Drawn> Smaller(RandomBoards.Drawn board)
    {
        string[] rows = board.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int row = 0; row < rows.Length; row++)
        {
            string[] cells = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int column = 0; column < cells.Length; column++)
            {
                if (cells[column] is "." || (row == rows.Length - 1 && column == 0))
                    continue;
                string[] words = cells[column].Split('/');
                string[] rest = words[..^1];
                string[] shrunk = [.. cells];
                shrunk[column] = rest is [] or [['+' or '-', _]] ? (rest is [] ? "." : rest[0]) : string.Join('/', rest);
                string[] text = [.. rows];
                text[row] = string.Join("  ", shrunk);
                yield return board with { Text = string.Join('\n', text) + "\n" };
            }
        }
    }
}
