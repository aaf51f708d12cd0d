namespace Acequia.Tools;

/// <summary>
/// A hand-made level. A pack's are kept in lessons/PACK.txt, apart by blank lines: a line "level N: what it teaches", the start
/// position as <see cref="BoardText"/>, and, where the search cannot find the win, a line "moves X,Y,Z:X,Y,Z ...".
/// </summary>
public sealed class Lesson(string[] lines)
{
    private const string MovesLine = "moves ";

    public static Lesson? Find(Pack pack, int level)
    {
        string path = Repository.LessonsOf(pack);
        return (File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "").Split("\n\n")
            .Where(text => text.StartsWith($"level {level}:", StringComparison.Ordinal))
            .Select(text => new Lesson(text.Split('\n')))
            .FirstOrDefault();
    }

    public Board Start(Func<Piece, string, Piece> fit) => BoardText.Parse(string.Join('\n', Rows), fit);

    public Puzzle Work(Workshop workshop, Func<Piece, string, Piece> fit)
    {
        Board start = Start(fit);
        if (lines.FirstOrDefault(IsMoves) is not { } moves)
            return workshop.Solve(start) ?? throw new InvalidDataException($"No win was found for \"{lines[0]}\".");
        Move[] win = MoveBook.Parse(moves[MovesLine.Length..]);
        return new Puzzle(start, [.. win.Select(move => new Drag(start.SlotOf(move.From), start.SlotOf(move.To)))]);
    }

    private IEnumerable<string> Rows => lines.Skip(1).Where(line => !IsMoves(line));

    private static bool IsMoves(string line) => line.StartsWith(MovesLine, StringComparison.Ordinal);
}
