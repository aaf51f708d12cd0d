/*
 * Checks that the finished levels of the two mechanism families show every kind of mechanism at
 * least once. IsComplete walks the Kinds table family by family and applies each test to that
 * family's levels. Most tests look at the decoded pieces of the start record, through Any and
 * PiecesOf; the rider and overhang tests also need the solution's moves.
 */
using static Acequia.Game.PackFamily;

namespace Acequia.Tools;

/// <summary>
/// Counts the levels that have each kind of mechanism. A proved level needs all of its own, so a kind that is present is needed.
/// </summary>
public static class MechanismCensus
{
    /// <summary>
    /// The tests read the attribute text that MechanismDresser writes, so the two must change
    /// together. A toggling wheel on signal 2, for instance, is written as B and a plain one as 2,
    /// which is how the wheel tests tell them apart.
    /// </summary>
    private static readonly (string Name, PackFamily Family, Func<Level, bool> Has)[] Kinds =
    [
        ("plate piece", Springs, Any((name, _) => name == "BloqueResorte")),
        ("plate in a top", Springs, Any((_, piece) => piece is { conResorte3: not "", modoRes3: "" })),
        ("slide", Springs, Any((_, piece) => piece.tipoResorte.AsSpan().ContainsAny("4567"))),
        ("rise", Springs, Any((_, piece) => piece.tipoResorte.Contains('9'))),
        ("sink", Springs, Any((_, piece) => piece.tipoResorte.Contains('8'))),
        ("turn", Springs, Any((_, piece) => piece.tipoResorte.AsSpan().ContainsAny("123"))),
        ("several steps", Springs, Any((_, piece) => piece.tipoResorte.Length > 1)),
        ("plate pressed by a rider", Springs, Any((_, piece) => piece.conResorte3 != "" && piece.conResorte3 == piece.resorte)),
        ("rider", Springs, level => LevelRecords.DecodeMoves(level.Solution).excep.Contains("z")),
        ("wheel", Mechanisms, Any((_, piece) => Sides.Lateral.Any(side => piece.str[side] is not ("" or "A" or "B")))),
        ("toggling wheel", Mechanisms, Any((_, piece) => Sides.Lateral.Any(side => piece.str[side] is "A" or "B"))),
        ("door", Mechanisms, Any((_, piece) => Sides.Lateral.Any(side => piece.door[side] != ""))),
        ("toggling plate", Mechanisms, Any((_, piece) => piece.modoRes3 is "1" or "3")),
        ("two-link plate", Mechanisms, Any((_, piece) => piece.modoRes3 == "2")),
        ("overhang", Mechanisms, MovesUnderAnOverhang),
        ("raised or sunk floor", Mechanisms, Any((name, _) => name == "ConfigLevel")),
    ];

    /// <summary>Prints the counts of each family that is there in full. False when one lacks a kind.</summary>
    public static bool IsComplete(IEnumerable<Level> levels)
    {
        // Stays true when every family is skipped as unfinished.
        bool complete = true;
        foreach (var kinds in Kinds.GroupBy(kind => kind.Family))
        {
            Level[] family =
                [.. levels.Where(level => level.Pack.Family == kinds.Key && level is { Start: not [], Solution: not [] })];
            // A kind missing from a partly built family proves nothing, so such a family is passed
            // over without a failure.
            if (family.Length < Pack.All.Count(pack => pack.Family == kinds.Key) * Pack.LevelCount)
                continue;
            // The list is read twice below; without ToList every level would be decoded again for
            // the second reading.
            var counts = kinds.Select(kind => (kind.Name, Count: family.Count(kind.Has))).ToList();
            Console.WriteLine(
                $"{kinds.Key} levels that need: {string.Join(", ", counts.Select(kind => $"{kind.Name} {kind.Count}"))}");
            foreach ((string name, _) in counts.Where(kind => kind.Count == 0))
            {
                Console.WriteLine($"FAILED {kinds.Key}: no level needs a {name}");
                complete = false;
            }
        }

        return complete;
    }

    /// <summary>
    /// A level counts once for a kind, however many of its pieces match.
    /// </summary>
    private static Func<Level, bool> Any(Func<string, PieceAttributes, bool> isKind) =>
        level => PiecesOf(level).Any(piece => isKind(piece.Name, piece.Attributes));

    /// <summary>
    /// A move counts if it starts or ends in the column of an undriven fixed piece and strictly
    /// below it: under a piece at height 5, a cell at height 2 counts and one at 5 does not.
    /// </summary>
    private static bool MovesUnderAnOverhang(Level level) => PiecesOf(level).Any(piece =>
        piece.Attributes is { resorte: "", fijo1: not (PieceAttributes.Plain or 'A' or 'B') }
        && level.Moves.SelectMany(move => new[] { move.From, move.To })
            .Any(cell => cell with { Y = piece.Cell.Y } == piece.Cell && cell.Y < piece.Cell.Y));

    /// <summary>
    /// Names, attributes and positions are parallel lists in the record, joined here by index.
    /// </summary>
    private static IEnumerable<(string Name, PieceAttributes Attributes, Cell Cell)> PiecesOf(Level level)
    {
        Save record = LevelRecords.DecodeLevel(level.Start);
        return record.pieza.Select((name, i) =>
            (name, AttributeDecoder.doRescatarFijos(record.fijo[i], ""), Cell.Nearest(record.PositionOf(i))));
    }
}
