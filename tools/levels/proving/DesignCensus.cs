namespace Acequia.Tools;

/// <summary>What a level is like to look at and to solve, measured on its record in the model.</summary>
/// <param name="Outline">
/// The play area, a sign per cell: "x" where a bed or a tree takes it, "r" for bare rock, "+" or "-" for floor above or below
/// the open floor's, "." for the open floor.
/// </param>
/// <param name="Effort">The bits of choice along the win, as <see cref="Tools.Ideas.Effort"/> gives them.</param>
public sealed record LevelDesign(
    int Sources, int SourcesOffBack, double[] GoalsByQuarter, string Outline, int Movable, Idea Ideas, double Effort)
{
    /// <summary>Quarters as seen from the first view: near, left, right and far.</summary>
    public static readonly string[] Quarters = ["near", "left", "right", "far"];

    public int IdeaCount => Acequia.Tools.Ideas.Count(Ideas);

    /// <summary>Where the play area is, whatever sets the rest apart: two levels with the same one share an outline.</summary>
    public string Area => string.Concat(Outline.Select(sign => sign == '.' ? '.' : 'x'));

    /// <summary>
    /// The board has a shape: at least a third of it is set apart from the open floor, and not as scattered cells but for the
    /// most part in pieces of three cells or more.
    /// </summary>
    public bool IsShaped
    {
        get
        {
            int off = Area.Count(sign => sign == 'x');
            return off * 3 >= Area.Length && 3 * Pieces().Where(piece => piece >= 3).Sum() >= 2 * off;
        }
    }

    /// <summary>The sizes of the parts of the board that are set apart, cells that touch side by side being one part.</summary>
    private IEnumerable<int> Pieces()
    {
        int size = (int)Math.Sqrt(Area.Length);
        var seen = new bool[Area.Length];
        for (int first = 0; first < Area.Length; first++)
        {
            if (Area[first] != 'x' || seen[first])
                continue;
            var queue = new Queue<int>([first]);
            seen[first] = true;
            int count = 0;
            while (queue.TryDequeue(out int cell))
            {
                count++;
                int x = cell % size, z = cell / size;
                foreach ((int nx, int nz) in ((int, int)[])[(x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1)])
                {
                    int next = nx + nz * size;
                    if (nx >= 0 && nz >= 0 && nx < size && nz < size && Area[next] == 'x' && !seen[next])
                    {
                        seen[next] = true;
                        queue.Enqueue(next);
                    }
                }
            }

            yield return count;
        }
    }
}

/// <summary>
/// Prints, for each pack, how its boards are laid out and what their wins ask for: where the sources and goals stand, how
/// many outlines there are, how many pieces move, which ideas the levels past a family's first ten use, and the effort.
/// </summary>
public static class DesignCensus
{
    public static LevelDesign Of(Level level)
    {
        int size = level.Pack.BoardSize;
        Board start = RecordBoard.Of(LevelRecords.DecodeLevel(level.Start), size, fitted: true);
        var pieces = start.Pieces().ToList();
        var sources = pieces.Where(p => p.Piece.Kind == PieceKind.Source).ToList();
        double[] quarters = new double[4];
        foreach ((Slot goal, _) in pieces.Where(p => p.Piece.IsGoal))
        {
            foreach ((int quarter, double share) in QuartersOf(start, goal.Column).Index())
                quarters[quarter] += share;
        }

        string outline = OutlineOf(start);
        int movable = pieces.Count(p => !p.Piece.Fixed);

        (Idea ideas, double effort) = Family.Of(level.Pack) is { } family ? Solve(level, start, family) : (Idea.None, double.NaN);
        return new LevelDesign(
            sources.Count,
            sources.Count(p => !IsOnBackEdge(start, p.Slot.Column)),
            quarters,
            outline,
            movable,
            ideas,
            effort);
    }

    /// <summary>The play area's signs, as <see cref="LevelDesign.Outline"/> has them.</summary>
    public static string OutlineOf(Board board)
    {
        char?[] taken = [.. Enumerable.Range(0, board.Columns).Select(Taken)];
        int floor = Enumerable.Range(0, board.Columns).Where(column => taken[column] is null)
            .GroupBy(board.Floor).OrderByDescending(group => group.Count()).ThenBy(group => group.Key)
            .Select(group => group.Key).FirstOrDefault(board.Ground);
        return string.Concat(Enumerable.Range(0, board.Columns).Select(column => taken[column]
            ?? (board.Floor(column) > floor ? '+' : board.Floor(column) < floor ? '-' : '.')));

        // A column of nothing but fixed blocks carries no water and holds up nothing that does.
        char? Taken(int column)
        {
            if (board.Top(column) is { Kind: PieceKind.Ornament })
                return 'x';
            int bottom = board.Floor(column), height = board.Height(column);
            return height > bottom && Enumerable.Range(bottom, height - bottom).All(level => board[new Slot(column, level)] == Piece.Rock)
                ? 'r'
                : null;
        }
    }

    /// <summary>A line of figures for a pack.</summary>
    public static string Summary(Pack pack, IReadOnlyList<Level> levels)
    {
        LevelDesign[] designs = [.. levels.Select(Of)];
        if (designs.Length == 0)
            return $"{pack.Label,-12} design: no levels";
        Family? family = Family.Of(pack);
        LevelDesign[] later = [.. levels.Zip(designs).Where(each => family?.MayBeTrivial(pack, each.First.Number) is false)
            .Select(each => each.Second)];
        int alike = designs.Zip(designs.Skip(1)).Count(pair => pair.First.Area == pair.Second.Area);
        double[] quarters = [.. Enumerable.Range(0, 4).Select(quarter => designs.Sum(design => design.GoalsByQuarter[quarter]))];
        string ideas = string.Join(", ", Enum.GetValues<Idea>().Where(idea => idea != Idea.None)
            .Select(idea => $"{idea.ToString().ToLowerInvariant()} {designs.Count(design => design.Ideas.HasFlag(idea))}"));
        return $"{pack.Label,-12} design: "
            + $"source off the back edges in {designs.Count(design => design.SourcesOffBack > 0)}/{designs.Length} levels "
            + $"({designs.Sum(design => design.SourcesOffBack)}/{designs.Sum(design => design.Sources)} sources); "
            + $"goals {string.Join(" ", LevelDesign.Quarters.Zip(quarters, (name, count) => $"{name} {count:0}"))}; "
            + $"outlines {designs.Count(design => design.IsShaped)} shaped, {designs.Select(design => design.Area).Distinct().Count()}"
            + $" areas, {alike} neighbours alike; "
            + $"movable {Spread(designs.Select(design => (double)design.Movable))}; "
            + $"two ideas or more in {later.Count(design => design.IdeaCount >= 2)}/{later.Length} past the lessons ({ideas}); "
            + $"effort {Spread(designs.Select(design => design.Effort).Where(double.IsFinite))}";
    }

    /// <summary>The two edges furthest from the camera's first place, above the south-west corner.</summary>
    public static bool IsOnBackEdge(Board board, int column) =>
        board.X(column) == board.Size - 1 || board.Z(column) == board.Size - 1;

    /// <summary>
    /// A cell's share of each quarter, near, left, right and far; a cell on a middle line of an odd board is shared by two.
    /// </summary>
    public static double[] QuartersOf(Board board, int column)
    {
        (double West, double East) x = Halves(board.X(column)), z = Halves(board.Z(column));
        return [x.West * z.West, x.West * z.East, x.East * z.West, x.East * z.East];

        (double Low, double High) Halves(int at) =>
            2 * at + 1 == board.Size ? (0.5, 0.5) : 2 * at + 1 < board.Size ? (1, 0) : (0, 1);
    }

    private static (Idea Ideas, double Effort) Solve(Level level, Board start, Family family)
    {
        Rules rules = family.RulesOf(level.Pack, level.Number);
        var search = new MoveSearch(rules);
        var moves = level.Moves.Select(move => new Drag(start.SlotOf(move.From), start.SlotOf(move.To)));
        if (search.Replay(start, moves) is not { } win)
            return (Idea.None, double.NaN);

        return (Ideas.Of(rules, rules.After(start, win)), Ideas.Effort(rules, start, win));
    }

    private static string Spread(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? "-" : $"{sorted[0]:0.#}/{sorted[sorted.Length / 2]:0.#}/{sorted[^1]:0.#}";
    }
}
