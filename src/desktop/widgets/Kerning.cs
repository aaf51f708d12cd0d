using System.Buffers.Binary;

namespace Acequia.Desktop;

/// <summary>Reads how much closer a font sets pairs of letters, from the pair adjustments of its OpenType GPOS table.</summary>
public sealed class Kerning
{
    private const int PairLookup = 2, ExtensionLookup = 9;

    // A value format that holds nothing but a change to the first glyph's advance.
    private const int AdvanceOnly = 4;

    private readonly byte[] table;
    private readonly List<int> subtables = [];

    public Kerning(byte[] positioningTable)
    {
        table = positioningTable;
        int lookups = Word(8);
        for (int i = 0; i < Word(lookups); i++)
        {
            int lookup = lookups + Word(lookups + 2 + 2 * i);
            for (int j = 0; j < Word(lookup + 4); j++)
            {
                var (kind, start) = (Word(lookup), lookup + Word(lookup + 6 + 2 * j));
                if (kind == ExtensionLookup)
                    (kind, start) = (Word(start + 2), start + (Word(start + 4) << 16 | Word(start + 6)));
                if (kind == PairLookup && Word(start + 4) == AdvanceOnly && Word(start + 6) == 0)
                    subtables.Add(start);
            }
        }
    }

    /// <summary>In the font's own units; negative is closer.</summary>
    public int Between(ushort left, ushort right)
    {
        foreach (int start in subtables)
        {
            if (Coverage(start + Word(start + 2), left) is not (>= 0 and var index))
                continue;
            if (Word(start) == 2)
            {
                int cell = ClassOf(start + Word(start + 8), left) * Word(start + 14) + ClassOf(start + Word(start + 10), right);
                return (short)Word(start + 16 + 2 * cell);
            }

            int pairs = start + Word(start + 10 + 2 * index);
            if (Record(pairs, 4, right, 0) is > 0 and var pair)
                return (short)Word(pair + 2);
        }

        return 0;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));

    /// <summary>Finds a glyph in a counted list of records that start with a glyph, or with a first and a last one.</summary>
    private int Record(int list, int size, int glyph, int lastOffset)
    {
        for (int i = 0, at = list + 2; i < Word(list); i++, at += size)
        {
            if (Word(at) <= glyph && glyph <= Word(at + lastOffset))
                return at;
        }

        return 0;
    }

    private int Coverage(int start, int glyph) => Word(start) == 1
        ? Record(start + 2, 2, glyph, 0) is > 0 and var single ? (single - start - 4) / 2 : -1
        : Record(start + 2, 6, glyph, 2) is > 0 and var range ? Word(range + 4) + glyph - Word(range) : -1;

    private int ClassOf(int start, int glyph) => Word(start) == 1
        ? glyph - Word(start + 2) is >= 0 and var index && index < Word(start + 4) ? Word(start + 6 + 2 * index) : 0
        : Record(start + 2, 6, glyph, 2) is > 0 and var range ? Word(range + 4) : 0;
}
