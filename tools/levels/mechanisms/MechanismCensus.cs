namespace Acequia.Tools;

/// <summary>
/// Counts the levels that have each kind of mechanism. A proved level needs all of its own, so a kind that is present is needed.
/// </summary>
public static class MechanismCensus
{
    private static readonly (string Name, PackFamily Family, Func<string, PieceAttributes, bool> Has)[] Kinds =
    [
        ("plate piece", PackFamily.Springs, (name, _) => name == "BloqueResorte"),
        ("plate in a top", PackFamily.Springs, (_, piece) => piece is { conResorte3: not "", modoRes3: "" }),
        ("slide", PackFamily.Springs, (_, piece) => piece.tipoResorte.AsSpan().ContainsAny("4567")),
        ("rise", PackFamily.Springs, (_, piece) => piece.tipoResorte.Contains('9')),
        ("sink", PackFamily.Springs, (_, piece) => piece.tipoResorte.Contains('8')),
        ("turn", PackFamily.Springs, (_, piece) => piece.tipoResorte.AsSpan().ContainsAny("123")),
        ("several steps", PackFamily.Springs, (_, piece) => piece.tipoResorte.Length > 1),
        ("plate pressed by a rider", PackFamily.Springs, (_, piece) => piece.conResorte3 != "" && piece.conResorte3 == piece.resorte),
        ("wheel", PackFamily.Mechanisms, (_, piece) => Sides.Lateral.Any(side => piece.str[side] is not ("" or "A" or "B"))),
        ("toggling wheel", PackFamily.Mechanisms, (_, piece) => Sides.Lateral.Any(side => piece.str[side] is "A" or "B")),
        ("door", PackFamily.Mechanisms, (_, piece) => Sides.Lateral.Any(side => piece.door[side] != "")),
        ("toggling plate", PackFamily.Mechanisms, (_, piece) => piece.modoRes3 is "1" or "3"),
        ("two-link plate", PackFamily.Mechanisms, (_, piece) => piece.modoRes3 == "2"),
        ("raised or sunk floor", PackFamily.Mechanisms, (name, _) => name == "ConfigLevel"),
    ];

    /// <summary>Prints the counts of each family that is there in full. False when one lacks a kind.</summary>
    public static bool IsComplete(IEnumerable<Level> levels)
    {
        bool complete = true;
        foreach (var kinds in Kinds.GroupBy(kind => kind.Family))
        {
            Save[] records = [.. levels.Where(level => level.Pack.Family == kinds.Key && level.Start.Length > 0)
                .Select(level => LevelRecords.DecodeLevel(level.Start))];
            if (records.Length < Pack.All.Count(pack => pack.Family == kinds.Key) * Pack.LevelCount)
                continue;
            var counts = kinds.Select(kind => (kind.Name, Count: records.Count(record =>
                record.pieza.Zip(record.fijo).Any(p => kind.Has(p.First, AttributeDecoder.doRescatarFijos(p.Second, "")))))).ToList();
            Console.WriteLine($"{kinds.Key} levels that need: {string.Join(", ", counts.Select(kind => $"{kind.Name} {kind.Count}"))}");
            foreach ((string name, _) in counts.Where(kind => kind.Count == 0))
            {
                Console.WriteLine($"FAILED {kinds.Key}: no level needs a {name}");
                complete = false;
            }
        }

        return complete;
    }
}
