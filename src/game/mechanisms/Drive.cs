namespace Acequia.Game;

/// <summary>A mechanism link, and the path along which it drives a piece.</summary>
public sealed record Drive(int Link, IReadOnlyList<MoveCode> Path)
{
    /// <summary>Stands between the paths of two links.</summary>
    public const char Separator = 'c';

    /// <summary>Reads one link id and its path, or two ids and their two paths. Null when the text is neither.</summary>
    public static Drive[]? Parse(string links, string paths)
    {
        string[] texts = links.Length < 2 ? [paths] : paths.Split(Separator, 2);
        if (links.Length == 0 || (links.Length > 1 && texts is not [_, not ""]))
            return null;
        var drives = new Drive[texts.Length];
        for (int i = 0; i < drives.Length; i++)
        {
            char[] digits = [.. texts[i].Take(MoveCodes.LongestPath)];
            if (!digits.All(char.IsAsciiDigit))
                return null;
            drives[i] = new Drive(Blackboard.LinkOf(links.AsSpan(i, 1)), [.. digits.Select(digit => (MoveCode)(digit - '0'))]);
        }

        return drives;
    }
}
