using System.Text;

namespace Acequia.Tools;

/// <summary>
/// Makes small boards at random, of every kind of piece that the levels use, in the text that the hand-made levels are
/// written in. They need not be solvable: one goal lies under a rock, so that no board is ever won and its pieces stay free.
/// </summary>
public static class RandomBoards
{
    private const int Size = 5, Tallest = 3;
    private const string Aims = "WNES";

    /// <summary>The packs whose rules the boards are made for: classic, pools, springs and jets.</summary>
    private static readonly int[] Packs = [9, 10, 13, 32];

    private static readonly string[] JetAims = ["w", "n", "e", "s", "nw", "ne", "se", "sw", "W", "N", "E", "S", "NE", "SW"];

    /// <summary>A board and the pack it is made for.</summary>
    public sealed record Drawn(Pack Pack, string Text)
    {
        public override string ToString() => $"pack {Pack.Number}:\n{Text}";
    }

    /// <summary>The board of one seed. The same seed always gives the same board.</summary>
    public static Drawn Draw(int seed)
    {
        var random = new Random(seed);
        var pack = Pack.Find(Packs[random.Next(Packs.Length)])!;
        var columns = new List<string>[Size * Size];
        for (int i = 0; i < columns.Length; i++)
            columns[i] = [];
        string[] floors = new string[columns.Length];

        // A goal under a rock, in a corner, keeps the level from ever being won.
        columns[0].AddRange(["1@", "#"]);
        for (int raised = random.Next(3); raised > 0; raised--)
            floors[1 + random.Next(columns.Length - 1)] = random.Next(2) == 0 ? "+1" : "-1";

        int colours = 1 + random.Next(4);

        // The meetings that routes seldom make by themselves are laid first, by a draw of their own, so that a board
        // without them is the one that the seed always gave.
        var meeting = new Random(~seed);
        if (pack.Family == PackFamily.Pools && meeting.Next(3) == 0)
            LidUnderALip(meeting, columns, floors);
        if (pack.Family == PackFamily.Pools && meeting.Next(3) == 0)
            PoolFedThreeWays(meeting, columns, floors);
        if (meeting.Next(4) == 0)
            TwoFallsOnOnePiece(meeting, columns, floors);

        for (int colour = 1; colour <= colours; colour++)
        {
            for (int routes = 1 + random.Next(2); routes > 0; routes--)
                Route(random, pack, columns, colour);
        }

        for (int pieces = random.Next(5); pieces > 0; pieces--)
            Stack(random, columns, Movable(random, pack));
        // Only where two columns are still bare: a board that its routes have filled has no room for them.
        if (pack.Family == PackFamily.Springs && random.Next(2) == 0 && columns.Count(column => column.Count == 0) >= 2)
        {
            // A plate that nothing stands on yet, now and then one that toggles, and the channel that it would slide.
            columns[Free(random, columns)].Add(meeting.Next(2) == 0 ? "{p1}" : "{t1}");
            columns[Free(random, columns)].Add($"{Channel(random).ToUpperInvariant()}{{d1={"nesw"[random.Next(4)]}}}");
        }

        if (pack.Family == PackFamily.Springs)
            Faces(meeting, columns);

        var text = new StringBuilder();
        for (int row = Size - 1; row >= 0; row--)
        {
            var cells = Enumerable.Range(row * Size, Size)
                .Select(i => string.Join('/', (floors[i] is { } floor ? [floor, .. columns[i]] : columns[i]).DefaultIfEmpty(".")));
            text.Append(string.Join("  ", cells)).Append('\n');
        }

        return new Drawn(pack, text.ToString());
    }

    /// <summary>
    /// A source on the ground and a run of pieces from it that carry its water on, turning and branching at random, to a
    /// goal or a dead end: the drags then break the run and mend it again.
    /// </summary>
    private static void Route(Random random, Pack pack, List<string>[] columns, int colour)
    {
        // Some runs go a storey up, on rocks.
        string[] under = random.Next(3) == 0 ? ["#"] : [];
        if (!columns.Any(bare => bare.Count == 0))
            return;
        int column = Free(random, columns), aim = random.Next(4);
        columns[column].AddRange([.. under, $"{colour}>{Aims[aim]}"]);
        for (int length = 1 + random.Next(5); ; length--)
        {
            column = Beside(column, aim);
            if (column < 0 || columns[column].Count > 0)
                return;
            int back = (aim + 2) % 4;
            columns[column].AddRange(under);
            if (length == 0)
            {
                columns[column].Add(Goal(random, pack, colour, Aims[back]));
                return;
            }

            int turn = (aim + random.Next(3) + 3) % 4;
            string open = $"{"wnes"[back]}{"wnes"[turn]}" + (random.Next(4) == 0 ? $"{"wnes"[(turn + 2) % 4]}" : "");
            switch (random.Next(8))
            {
                case 0:
                    // A jet stone, and on it a piece that takes the water from below.
                    columns[column].AddRange([$"^{"wnes"[back]}", $"{Sides(random, 1).ToLowerInvariant()}d"]);
                    return;
                case 1 when pack.Family == PackFamily.Jets:
                    columns[column].Add($"%{"wnes"[back]}{{{JetAims[random.Next(JetAims.Length)]}}}");
                    return;
                case 1 when pack.Family == PackFamily.Pools:
                    // Now and then of another colour, which turns this water away.
                    int pool = random.Next(3) == 0 ? 1 + random.Next(4) : colour;
                    columns[column].Add($"{pool}~{char.ToUpperInvariant(open[0])}{char.ToUpperInvariant(open[1])}");
                    break;
                case 2:
                    columns[column].Add(open.ToUpperInvariant());
                    break;
                default:
                    columns[column].Add(open + random.Next(4) switch { 0 => "c", 1 => "d", _ => "" });
                    break;
            }

            aim = turn;
        }
    }

    /// <summary>
    /// A raised pool whose lip spills onto a covered trough on the ground beside it, which other water feeds from its far
    /// side through a channel that can be taken away.
    /// </summary>
    private static void LidUnderALip(Random random, List<string>[] columns, string?[] floors)
    {
        int row = 1 + random.Next(Size - 1), aim = random.Next(2) * 2;
        int[] run = [.. Enumerable.Range(0, Size).Select(step => row * Size + (aim == 2 ? step : Size - 1 - step))];
        if (!run.All(column => IsBare(columns, floors, column)))
            return;
        char ahead = Aims[aim], behind = Aims[(aim + 2) % 4];
        int colour = 1 + random.Next(4), other = 1 + random.Next(4);
        columns[run[0]].AddRange(["#", $"{colour}>{ahead}"]);
        columns[run[1]].AddRange(["#", $"{colour}~WE!{ahead}"]);
        columns[run[2]].Add("WEC");
        columns[run[3]].Add("we");
        columns[run[4]].Add($"{other}>{behind}");
    }

    /// <summary>
    /// A pool that takes one colour, open on three sides: fed with its own water at two of them, the one through a channel
    /// that can be taken away, and with water that it turns away at the third.
    /// </summary>
    private static void PoolFedThreeWays(Random random, List<string>[] columns, string?[] floors)
    {
        int pool = (1 + random.Next(Size - 2)) * Size + 1 + random.Next(Size - 2);
        int[] sides = [.. Enumerable.Range(0, 4).OrderBy(_ => random.Next()).Take(3)];
        int[] feeds = [.. sides.Select(aim => Beside(pool, aim))];
        int far = Beside(feeds[0], sides[0]);
        if (far < 0 || !feeds.Append(pool).Append(far).All(column => IsBare(columns, floors, column)))
            return;
        int colour = 1 + random.Next(4), refused = 1 + (colour + random.Next(3)) % 4;
        columns[pool].Add($"{colour}~{string.Concat(sides.Order().Select(aim => Aims[aim]))}");
        char[] inwards = [.. sides.Select(aim => Aims[(aim + 2) % 4])];
        columns[far].Add($"{colour}>{inwards[0]}");
        columns[feeds[0]].Add(sides[0] % 2 == 0 ? "we" : "ns");
        columns[feeds[1]].Add($"{colour}>{inwards[1]}");
        columns[feeds[2]].Add($"{refused}>{inwards[2]}");
    }

    /// <summary>Two sources of different colours, each on a rock, that spill onto the same movable channel between them.</summary>
    private static void TwoFallsOnOnePiece(Random random, List<string>[] columns, string?[] floors)
    {
        int aim = random.Next(4), middle = (1 + random.Next(Size - 2)) * Size + 1 + random.Next(Size - 2);
        int before = Beside(middle, (aim + 2) % 4), after = Beside(middle, aim);
        if (!new[] { before, middle, after }.All(column => IsBare(columns, floors, column)))
            return;
        int first = 1 + random.Next(4), second = 1 + (first + random.Next(3)) % 4;
        columns[before].AddRange(["#", $"{first}>{Aims[aim]}"]);
        columns[middle].Add(Channel(random));
        columns[after].AddRange(["#", $"{second}>{Aims[(aim + 2) % 4]}"]);
    }

    /// <summary>
    /// Mechanism faces on the channels of a springs board, which are fixed then: a wheel or a toggling wheel on link 1, which
    /// a driven channel follows, and a hole that holds open a door on another channel.
    /// </summary>
    private static void Faces(Random random, List<string>[] columns)
    {
        List<(int Column, int Storey)> faceable = [.. Enumerable.Range(0, columns.Length)
            .SelectMany(column => columns[column].Select((word, storey) => (column, storey, word)))
            .Where(at => at.word.Length >= 2 && at.word.ToUpperInvariant().All(letter => Aims.Contains(letter) || letter is 'C' or 'D'))
            .Select(at => (at.column, at.storey))
            .OrderBy(_ => random.Next())];
        void Fit(int index, string part)
        {
            var (column, storey) = faceable[index];
            string word = columns[column][storey].ToUpperInvariant();
            char side = word.Where(Aims.Contains).ElementAt(random.Next(word.Count(Aims.Contains)));
            columns[column][storey] = $"{word}{{{part}{side}}}";
        }

        if (faceable.Count >= 1 && random.Next(2) == 0)
        {
            Fit(0, random.Next(2) == 0 ? "w1" : "k1");
            if (!columns.Any(column => column.Any(word => word.Contains("{d1=", StringComparison.Ordinal))) && columns.Any(column => column.Count == 0))
                columns[Free(random, columns)].Add($"{Channel(random).ToUpperInvariant()}{{d1={"nesw"[random.Next(4)]}}}");
        }

        if (faceable.Count >= 3 && random.Next(3) > 0)
        {
            Fit(1, "h5");
            Fit(2, "g5");
        }
    }

    private static bool IsBare(List<string>[] columns, string?[] floors, int column) =>
        column >= 0 && columns[column].Count == 0 && floors[column] is null;

    private static int Beside(int column, int aim)
    {
        int next = column + aim switch { 0 => -1, 1 => Size, 2 => 1, _ => -Size };
        return next < 0 || next >= Size * Size || (aim % 2 == 0 && next / Size != column / Size) ? -1 : next;
    }

    /// <summary>Lays the board out as a level of its pack.</summary>
    public static Level Dress(Drawn board) => Family.Of(board.Pack)!.Dress(board.Pack, Pack.LevelCount, board.Text);

    private static string Goal(Random random, Pack pack, int colour, char notch) => (pack.Family, random.Next(3)) switch
    {
        (PackFamily.Pools, > 0) => $"{colour}~{notch}" + (random.Next(2) == 0 ? $"!{Aims[random.Next(4)]}" : ""),
        (PackFamily.Jets, 0) => $"{colour}&{notch}",
        (_, 0) => $"{colour}@{notch}C",
        _ => $"{colour}@{notch}",
    };

    private static string Movable(Random random, Pack pack) => random.Next(pack.Family == PackFamily.Jets ? 10 : 8) switch
    {
        0 => "o",
        1 => $"^{"wnes"[random.Next(4)]}",
        2 => "#",
        3 => Channel(random).ToUpperInvariant(),
        8 or 9 => $"%{"wnesc"[random.Next(5)]}{{{JetAims[random.Next(JetAims.Length)]}}}",
        _ => Channel(random),
    };

    /// <summary>A channel with some sides open, open above, covered or with a drain.</summary>
    private static string Channel(Random random) => Sides(random, 1).ToLowerInvariant() + random.Next(4) switch
    {
        0 => "c",
        1 => "d",
        _ => "",
    };

    private static string Sides(Random random, int least)
    {
        var sides = Aims.Where(_ => random.Next(2) == 0).ToList();
        while (sides.Count < least)
            sides.Add(Aims[random.Next(4)]);
        return string.Concat(sides.Distinct().OrderBy(Aims.IndexOf));
    }

    private static int Free(Random random, List<string>[] columns)
    {
        while (true)
        {
            int column = random.Next(columns.Length);
            if (columns[column].Count == 0)
                return column;
        }
    }

    /// <summary>Puts a piece on the ground or on top of a stack, mostly beside another, where water is likelier to meet it.</summary>
    private static void Stack(Random random, List<string>[] columns, string piece)
    {
        while (true)
        {
            int column = random.Next(columns.Length);
            if (random.Next(3) > 0 && columns[column].Count > 0)
            {
                int beside = column + random.Next(4) switch { 0 => -1, 1 => 1, 2 => -Size, _ => Size };
                if (beside < 0 || beside >= columns.Length || (beside % Size != column % Size && beside / Size != column / Size))
                    continue;
                column = beside;
            }

            if (columns[column] is var stack && stack.Count < Tallest && !(stack.Count > 0 && stack[^1].StartsWith('{')))
            {
                stack.Add(piece);
                return;
            }
        }
    }
}
