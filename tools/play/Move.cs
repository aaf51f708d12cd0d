/*
 * Holds one drag as a pair of cells and converts it to and from the text form used on the command
 * line.
 */
using System.Globalization;

namespace Acequia.Tools;

/// <summary>One drag, from cell to cell. As text it is "X,Y,Z:X,Y,Z".</summary>
public readonly record struct Move(Cell From, Cell To)
{
    public static Move Parse(string text)
    {
        int[] n = [.. text.Split(',', ':').Select(number => int.Parse(number, CultureInfo.InvariantCulture))];
        // Six numbers alone would let 1,2:3,4,5,6 through, so the first half must also hold
        // exactly two commas.
        return n.Length == 6 && text.Split(':') is [var from, _] && from.Count(',') == 2
            ? new Move(new Cell(n[0], n[1], n[2]), new Cell(n[3], n[4], n[5]))
            : throw new FormatException($"'{text}' is not a move; write X,Y,Z:X,Y,Z.");
    }

    public override string ToString() => $"{From}:{To}";
}
