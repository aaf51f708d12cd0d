namespace Acequia.Tools;

/// <summary>
/// Looks over the pool packs: every level has a pool of several cells, or a win that runs over a lip, and between them
/// the packs show every form of fountain that <see cref="PoolDresser"/> deals out.
/// </summary>
public static class PoolCensus
{
    private const string Pool = "CuFuenteEB5";

    /// <summary>Prints the counts, and the forms once the family is there in full. False when anything is missing.</summary>
    public static bool IsComplete(IEnumerable<Level> levels)
    {
        Level[] family = [.. levels.Where(level => level.Pack.Family == PackFamily.Pools && level is { Start: not [] })];
        if (family.Length == 0)
            return true;

        bool complete = true;
        (Level Level, bool Broad, bool Spills)[] counted = [.. family.Select(level => (level, IsBroad(level), Spills(level)))];
        Console.WriteLine($"{PackFamily.Pools} levels with: a pool of several cells {counted.Count(each => each.Broad)}, "
            + $"a win over a lip {counted.Count(each => each.Spills)}");
        foreach ((Level level, _, _) in counted.Where(each => !each.Broad && !each.Spills))
        {
            Console.WriteLine($"FAILED {level}: it has no pool of several cells, and its win runs over no lip");
            complete = false;
        }

        if (family.Length < Pack.All.Count(pack => pack.Family == PackFamily.Pools) * Pack.LevelCount)
            return complete;
        HashSet<string> shown = [.. family.SelectMany(PoolCells).Select(PoolDresser.FormOf)];
        string[] forms = [.. PoolDresser.Forms];
        Console.WriteLine($"{PackFamily.Pools} fountain forms shown: {forms.Count(shown.Contains)} of {forms.Length}");
        foreach (string form in forms.Where(form => !shown.Contains(form)))
        {
            Console.WriteLine($"FAILED {PackFamily.Pools}: no pool has the fountain form \"{form}\"");
            complete = false;
        }

        return complete;
    }

    private static IEnumerable<PieceAttributes> PoolCells(Level level)
    {
        Save record = LevelRecords.DecodeLevel(level.Start);
        return Enumerable.Range(0, record.Count).Where(i => RecordBoard.NameOf(record, i).Contains(Pool))
            .Select(i => AttributeDecoder.doRescatarFijos(record.fijo[i], ""));
    }

    /// <summary>The dresser leaves out the wall between two cells of one pool.</summary>
    private static bool IsBroad(Level level) =>
        PoolCells(level).Any(cell => Sides.Lateral.Any(side => cell.wall[side] == 0));

    /// <summary>Water of the win falls over the lip of a goal on its way to some goal.</summary>
    private static bool Spills(Level level)
    {
        var rules = new Rules();
        Board start = RecordBoard.Of(LevelRecords.DecodeLevel(level.Start), level.Pack.BoardSize);
        Board solved = rules.After(start, level.Moves.Select(move => new Drag(start.SlotOf(move.From), start.SlotOf(move.To))));
        Flow flow = rules.Pour(solved);
        return flow.Routes(solved).Select(slot => (To: slot, From: flow.Feeder(slot))).Any(step =>
            step.To.Level < step.From.Level && OpeningsExtensions.EachSide.Any(side =>
                solved.Beside(step.From.Column, side) == step.To.Column && solved[step.From]!.Lips.Has(side)));
    }
}
