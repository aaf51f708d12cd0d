using System.Globalization;
using System.Text.RegularExpressions;

namespace Acequia.Tools;

/// <summary>
/// Cuts a failed run down to the shortest repeat that still fails in the same way: first the fewest trips before the
/// failing one, then as few acts of that trip as will do.
/// </summary>
public sealed partial class Shrinker(int seed, int trip, string failure)
{
    // Trips that a failure may need before its own; one that needs more is repeated whole.
    private const int MostTripsBack = 64;

    // Replays allowed for leaving acts out; each is at most a few trips long.
    private const int MostTries = 120;

    private readonly string kind = Kind(failure);
    private int tries;

    /// <summary>The command that repeats the failure, or null when no shorter run than the whole one shows it.</summary>
    public string? Shortest()
    {
        if (FirstTrip() is not { } first)
            return null;
        var skipped = new HashSet<int>();
        int acts = ActsUpToFailure(first, skipped);
        for (int chunk = Math.Max(1, acts / 2); chunk >= 1 && tries < MostTries; chunk /= 2)
        {
            for (int start = 0; start < acts && tries < MostTries; start += chunk)
            {
                var more = new HashSet<int>(skipped);
                more.UnionWith(Enumerable.Range(start, Math.Min(chunk, acts - start)));
                if (more.Count > skipped.Count && Fails(first, more))
                    skipped = more;
            }
        }

        string skip = skipped.Count == 0 ? "" : $" --skip {Ranges(skipped)}";
        return Invariant($"soak --seed {seed} --trips {first}-{trip}{skip} --records 0 --kills 0");
    }

    public static (int First, int Last) ParseRange(string text) => text.Split('-') switch
    {
        [var one] => (int.Parse(one, CultureInfo.InvariantCulture), int.Parse(one, CultureInfo.InvariantCulture)),
        [var first, var last] => (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"'{text}' is not a trip or a range of trips."),
    };

    public static HashSet<int> ParseSet(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(part => ParseRange(part) is var (first, last) ? Enumerable.Range(first, last - first + 1) : [])];

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    // The same fault at another place or in another piece of the same kind is the same failure.
    private static string Kind(string message) => Numbers().Replace(message, "#");

    private static string Ranges(IEnumerable<int> acts)
    {
        var runs = new List<string>();
        foreach (int act in acts.Order())
        {
            if (runs.Count > 0 && runs[^1].Split('-') is var last && int.Parse(last[^1], CultureInfo.InvariantCulture) == act - 1)
                runs[^1] = Invariant($"{last[0]}-{act}");
            else
                runs.Add(Invariant($"{act}"));
        }

        return string.Join(',', runs);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Numbers();

    /// <summary>The latest first trip from which the failure still shows, searching back by doubling and then halving.</summary>
    private int? FirstTrip()
    {
        int back = 0;
        while (!Fails(trip - back, []))
        {
            if (back >= Math.Min(MostTripsBack, trip))
                return null;
            back = Math.Min(Math.Max(1, back * 2), Math.Min(MostTripsBack, trip));
        }

        // Somewhere between half as far back and this far, the failure first shows.
        int failing = back, passing = back / 2;
        while (failing - passing > 1 && back > 1)
        {
            int middle = (failing + passing) / 2;
            if (Fails(trip - middle, []))
                failing = middle;
            else
                passing = middle;
        }

        return trip - failing;
    }

    private int ActsUpToFailure(int first, HashSet<int> skipped)
    {
        var monkey = new Monkey(seed) { Skipped = (trip, skipped) };
        try
        {
            monkey.PlayTrips(first, trip);
        }
        catch (InvalidOperationException)
        {
        }

        return monkey.ActsPlayed;
    }

    private bool Fails(int first, HashSet<int> skipped)
    {
        tries++;
        var monkey = new Monkey(seed) { Skipped = (trip, skipped) };
        try
        {
            monkey.PlayTrips(first, trip);
            return false;
        }
        catch (InvalidOperationException error)
        {
            return monkey.Trip == trip && Kind(error.Message) == kind;
        }
    }
}
