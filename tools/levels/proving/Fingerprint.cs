using System.Text;

namespace Acequia.Tools;

/// <summary>What is left of a level without its dressing: the same however the board is turned, mirrored or recoloured.</summary>
public static class Fingerprint
{
    /// <param name="Role">'g' for a goal, 'm' for a movable piece, 'f' for any other.</param>
    public readonly record struct Mark(Cell Cell, char Role, Openings Open, WaterColour Colour);

    public static string Of(Save record)
    {
        Mark[] marks = [.. Enumerable.Range(0, record.Count).SelectMany(piece => Read(record, piece))];
        WaterColour[] colours = [.. marks.Select(mark => mark.Colour).Where(colour => colour != WaterColour.None).Distinct()];
        return Enumerable.Range(0, 8).Select(pose => marks.Select(mark => Posed(mark, pose)).ToArray())
            .SelectMany(posed => Numberings(colours).Select(numbering => Write(posed, numbering)))
            .Min(StringComparer.Ordinal)!;
    }

    /// <summary>The bare facts of one piece of a record; none for one that is only dressing.</summary>
    public static IEnumerable<Mark> Read(Save record, int piece)
    {
        string name = TemplateCode.doCodigo(record.pieza[piece], PieceTemplates.All) ?? "";
        if (name.Contains("ConfigLevel") || name.Contains("LadrilloLat"))
            yield break;

        PieceAttributes attributes = AttributeDecoder.doRescatarFijos(record.fijo[piece], "");
        string[] parts = name.Split('_');
        bool isGoal = BoardBuilder.IsGoal(name);
        IEnumerable<int> nodes = parts is [_, var digits, _] ? digits.Where(char.IsAsciiDigit).Select(digit => digit - '0')
            : isGoal || name.Contains("BloqueChorro")
                ? Sides.Lateral.Where(side => attributes.wall[side] is not (WallCode.Wall or WallCode.Cube))
                .Select(s => (int)s)
            : [];
        yield return new Mark(
            Cell.Nearest(record.PositionOf(piece)),
            isGoal ? 'g' : "NABRST".Contains(attributes.fijo1) ? 'm' : 'f',
            nodes.Aggregate(Openings.None, (open, node) => open | (Openings)(1 << node - 1)),
            Enum.TryParse(parts[^1], out WaterColour colour) ? colour : TemplateCode.ColourOf(name));
    }

    /// <summary>Poses 0 to 3 are quarter turns; 4 to 7 are the same after east and west have changed places.</summary>
    private static Mark Posed(Mark mark, int pose)
    {
        (Cell cell, Openings open) = (mark.Cell, mark.Open);
        const Openings Across = Openings.West | Openings.East;
        if (pose >= 4)
            (cell, open) = (cell with { X = -cell.X }, (open & ~Across) | (open & Across).Opposite());
        for (int turn = 0; turn < pose % 4; turn++)
            (cell, open) = (cell with { X = cell.Z, Z = -cell.X }, open.Turned(1));
        return mark with { Cell = cell, Open = open };
    }

    /// <summary>Every way of numbering the colours, so that the least text does not hang on which colour is which.</summary>
    private static IEnumerable<WaterColour[]> Numberings(WaterColour[] colours) => colours.Length <= 1 ? [colours]
        : colours.SelectMany((first, i) =>
            Numberings([.. colours.Where((_, k) => k != i)]).Select(rest => (WaterColour[])[first, .. rest]));

    /// <summary>The marks in an order that owes nothing to the record's, since pieces may share a cell.</summary>
    private static string Write(Mark[] marks, WaterColour[] numbering)
    {
        int west = marks.Select(mark => mark.Cell.X).DefaultIfEmpty().Min();
        int south = marks.Select(mark => mark.Cell.Z).DefaultIfEmpty().Min();
        var text = new StringBuilder();
        foreach (var (cell, role, open, number) in marks
            .Select(mark => (mark.Cell, mark.Role, mark.Open, Number: Array.IndexOf(numbering, mark.Colour) + 1))
            .OrderBy(mark => (mark.Cell.X, mark.Cell.Z, mark.Cell.Y, mark.Role, mark.Open, mark.Number)))
            text.AppendJoin(',', cell.X - west, cell.Y, cell.Z - south, role, (int)open, number).Append(' ');
        return text.ToString();
    }
}
