namespace Acequia.Tools;

/// <summary>The maker's seeded source of chance: the same seed gives the same throws on every machine and runtime.</summary>
public sealed class Dice
{
    private ulong state;

    public Dice(params ReadOnlySpan<int> seeds)
    {
        foreach (int seed in seeds)
            state = Next() ^ (uint)seed;
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public int Below(int count) => (int)(Next() % (uint)count);

    public int Between(int least, int most) => least + Below(most - least + 1);

    public double Fraction() => (Next() >> 11) / (double)(1UL << 53);

    public bool Chance(double odds) => Fraction() < odds;

    /// <summary>Rounds up or down so that the average is the value itself.</summary>
    public int Round(double value) => (int)Math.Floor(value + Fraction());

    public T Pick<T>(params IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>Picks an item with odds in proportion to its weight; false when nothing has any.</summary>
    public bool TryPick<T>(IEnumerable<T> items, Func<T, double> weigh, out T picked)
    {
        picked = default!;
        double total = 0;
        foreach (T item in items)
        {
            double weight = weigh(item);
            if (weight > 0 && Fraction() * (total += weight) < weight)
                picked = item;
        }

        return total > 0;
    }

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        for (int i = shuffled.Length - 1; i > 0; i--)
        {
            int other = Below(i + 1);
            (shuffled[i], shuffled[other]) = (shuffled[other], shuffled[i]);
        }

        return shuffled;
    }

    // SplitMix64.
    private ulong Next()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
