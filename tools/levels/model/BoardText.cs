using System.Text;

namespace Acequia.Tools;

/// <summary>
/// Boards as text: rows from north to south, cells apart by blanks, a cell's pieces from the bottom up apart by "/".
/// <code>
/// .  bare floor        +1 -1  raised or sunk floor (first in its cell)     _  a gap under an overhang
/// #  fixed block       o  movable block        *  ornament
/// we  channel: w n e s are its open sides, d a drain in its bottom, c a cover; in capitals it is fixed
/// ^w  riser fed from the west (^W fixed)       1>E  source of colour 1      1@W  basin (C: covered)
/// 1~WE!E  pool cell, open west and east, with a lip to the east             1=WE  cistern
/// %w  jet block with a hole in the west (c: with a funnel)                  1&amp;W  jet block that is a goal
/// </code>
/// Anything in braces after a piece is its <see cref="Fitting"/>, which the family reads; braces alone fit the floor tile.
/// </summary>
public static class BoardText
{
    private const string NodeLetters = "wnescd";

    private static readonly Dictionary<char, PieceKind> Signs = new()
    {
        ['>'] = PieceKind.Source,
        ['@'] = PieceKind.Basin,
        ['~'] = PieceKind.Pool,
        ['='] = PieceKind.Cistern,
        ['^'] = PieceKind.Riser,
        ['%'] = PieceKind.Jet,
        ['&'] = PieceKind.JetGoal,
    };

    public static Board Parse(string text, Func<Piece, string, Piece>? fit = null)
    {
        const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        string[][] rows = [.. text.Split('\n', Tidy).Reverse().Select(row => row.Split(' ', Tidy))];
        if (rows.Any(row => row.Length != rows.Length))
            throw new FormatException($"The board is not square:\n{text}");

        string[] cells = [.. rows.SelectMany(row => row)];
        var board = new Board(rows.Length, ground: -Math.Min(0, cells.Min(FloorShift)));
        for (int column = 0; column < cells.Length; column++)
        {
            int shift = FloorShift(cells[column]);
            board.SetFloor(column, board.Ground + shift);
            Slot slot = board.Vacancy(column);
            foreach (string word in cells[column].Split('/').Skip(shift == 0 ? 0 : 1))
            {
                string[] parts = word.Split('{', '}');
                if (word[0] == '{')
                {
                    board.Tiles[column] = fit?.Invoke(Piece.Rock, parts[1]).Fitting;
                    continue;
                }

                if (word is not ("." or "_"))
                    board[slot] = parts.Length > 1 && fit is not null ? fit(ParsePiece(parts[0]), parts[1]) : ParsePiece(word);
                slot = slot.Above;
            }
        }

        return board;
    }

    public static string Write(Board board)
    {
        string[] cells = [.. Enumerable.Range(0, board.Columns).Select(column => WriteColumn(board, column))];
        var text = new StringBuilder();
        foreach (string[] row in cells.Chunk(board.Size).Reverse())
            text.Append(string.Join("  ", row.Select(cell => cell.PadRight(cells.Max(c => c.Length)))).TrimEnd()).Append('\n');
        return text.ToString();
    }

    private static int FloorShift(string cell) => cell[0] switch { '+' => cell[1] - '0', '-' => '0' - cell[1], _ => 0 };

    private static Piece ParsePiece(string word)
    {
        switch (word)
        {
            case "#": return Piece.Rock;
            case "o": return Piece.Support;
            case "*": return Piece.Ornament;
        }

        int colour = char.IsAsciiDigit(word[0]) ? word[0] - '0' : 0;
        word = word[(colour > 0 ? 1 : 0)..];
        PieceKind kind = Signs.GetValueOrDefault(word[0], PieceKind.Channel);
        string[] parts = word[(kind == PieceKind.Channel ? 0 : 1)..].Split('!');
        Openings open = ParseNodes(parts[0]) ^ (IsOpenAbove(kind) ? Openings.Top : Openings.None);
        return new Piece(kind, open, colour, Fixed: colour > 0 || word.Any(char.IsAsciiLetterUpper))
        {
            Lips = parts.Length > 1 ? ParseNodes(parts[1]) : Openings.None,
        };
    }

    private static Openings ParseNodes(string letters) => letters.Aggregate(
        Openings.None,
        (nodes, letter) => NodeLetters.IndexOf(char.ToLowerInvariant(letter)) is int bit and >= 0
            ? nodes | (Openings)(1 << bit)
            : throw new FormatException($"'{letter}' in \"{letters}\" names no opening."));

    private static bool IsOpenAbove(PieceKind kind) =>
        kind is PieceKind.Channel or PieceKind.Basin or PieceKind.Pool or PieceKind.JetGoal;

    private static string WriteColumn(Board board, int column)
    {
        int shift = board.Floor(column) - board.Ground;
        List<string> words = shift == 0 ? [] : [$"{(shift > 0 ? '+' : '-')}{Math.Abs(shift)}"];
        if (board.Tiles[column] is { } tile)
            words.Add($"{{{tile}}}");
        for (int level = board.Floor(column); level < board.Height(column); level++)
            words.Add(board[new Slot(column, level)] is { } piece ? WritePiece(piece) : "_");
        return words.Count == 0 ? "." : string.Join('/', words);
    }

    private static string WritePiece(Piece piece)
    {
        string nodes = WriteNodes(piece.Open ^ (IsOpenAbove(piece.Kind) ? Openings.Top : Openings.None))
            + (piece.Lips == Openings.None ? "" : "!" + WriteNodes(piece.Lips));
        string word = piece.Kind switch
        {
            PieceKind.Block => piece.Fixed ? "#" : "o",
            PieceKind.Ornament => "*",
            _ => (piece.Colour > 0 ? $"{piece.Colour}" : "")
                + string.Concat(Signs.Where(sign => sign.Value == piece.Kind).Select(sign => sign.Key))
                + (piece.Fixed ? nodes.ToUpperInvariant() : nodes),
        };
        return piece.Fitting is null ? word : $"{word}{{{piece.Fitting}}}";
    }

    private static string WriteNodes(Openings nodes) => string.Concat(nodes.Digits().Select(node => NodeLetters[node - '1']));
}
