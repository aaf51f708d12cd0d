using System.Globalization;

namespace Acequia.Tools;

/// <summary>The shortest known win of each level of a pack, kept beside the tool: a line "N X,Y,Z:X,Y,Z ..." for each.</summary>
public static class MoveBook
{
    public static SortedDictionary<int, Move[]> Read(Pack pack)
    {
        string path = Repository.MovesOf(pack);
        return new((File.Exists(path) ? File.ReadAllLines(path) : []).Select(line => line.Split(' ', 2))
            .ToDictionary(parts => int.Parse(parts[0], CultureInfo.InvariantCulture), parts => Parse(parts[^1])));
    }

    public static Move[] Parse(string moves) => [.. moves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Move.Parse)];

    public static void Write(Pack pack, SortedDictionary<int, Move[]> wins) => File.WriteAllText(
        Repository.MovesOf(pack),
        string.Concat(wins.Select(win => $"{win.Key} {string.Join(' ', win.Value)}\n")));
}
