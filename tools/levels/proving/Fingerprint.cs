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
        return Enumerable.Range(0, 8).Select(pose => Write([.. marks.Select(mark => Posed(mark, pose))]))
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

    private static string Write(Mark[] marks)
    {
        int west = marks.Select(mark => mark.Cell.X).DefaultIfEmpty().Min();
        int south = marks.Select(mark => mark.Cell.Z).DefaultIfEmpty().Min();
        List<WaterColour> met = [WaterColour.None];
        var text = new StringBuilder();
        foreach (var (cell, role, open, colour) in marks.OrderBy(m => (m.Cell.X, m.Cell.Z, m.Cell.Y, m.Role)))
        {
            if (!met.Contains(colour))
                met.Add(colour);
            text.AppendJoin(',', cell.X - west, cell.Y, cell.Z - south, role, (int)open, met.IndexOf(colour)).Append(' ');
        }

        return text.ToString();
    }
}
