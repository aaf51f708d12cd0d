using System.Globalization;
using System.Text.RegularExpressions;

namespace Acequia.Tools;

/// <summary>
/// Cuts a failed run down to the shortest repeat that still fails in the same way: first the trips before the failing
/// one, by starting as late as will do and then by leaving out runs of the trips in between, then as many acts of the
/// failing trip as will do.
/// </summary>
/// <param name="trip">The trip that failed.</param>
/// <param name="replay">
/// Plays some trips, in order and from a fresh start, with some acts of the failing trip left out: whether it fails there
/// in the same way, and how many acts of that trip it played.
/// </param>
public sealed partial class Shrinker(int trip, Func<IReadOnlyList<int>, IReadOnlySet<int>, Shrinker.Outcome> replay)
{
    // A fresh start this far back is tried first; a failure that needs more goes to leaving trips out of the whole run.
    private const int MostTripsBack = 64;

    // Trips replayed while leaving trips out, in all, as a multiple of the trips to be cut; at least the floor.
    private const int TripsPerTripCut = 6, LeastTripsReplayed = 1000;

    // Replays allowed for leaving acts out, each of the trips already cut, and the trips that they may replay in all.
    private const int MostActTries = 120, MostTripsForActs = 1000;

    private int actsLastFailed;

    /// <summary>What one replay came to.</summary>
    public readonly record struct Outcome(bool Fails, int Acts);

    /// <summary>The trips that a replay spent in all.</summary>
    public int TripsReplayed { get; private set; }

    /// <summary>The command that repeats a failure of a soak, or null when no shorter run than the whole one shows it.</summary>
    public static string? Shortest(int seed, int trip, string failure)
    {
        string kind = Kind(failure);
        var shrinker = new Shrinker(trip, (trips, acts) =>
        {
            var monkey = new Monkey(seed) { Skipped = (trip, acts) };
            try
            {
                monkey.PlayTrips(trips);
                return new Outcome(false, monkey.ActsPlayed);
            }
            catch (InvalidOperationException error)
            {
                return new Outcome(monkey.Trip == trip && Kind(error.Message) == kind, monkey.ActsPlayed);
            }
        });
        if (shrinker.Cut() is not var (trips, acts))
            return null;
        string skip = acts.Count == 0 ? "" : $" --skip {Ranges(acts)}";
        return FormattableString.Invariant($"soak --seed {seed} --trips {Ranges(trips)}{skip} --records 0 --kills 0");
    }

    /// <summary>
    /// Few trips, the failing one last, and many acts of it left out, that still fail; null if no replay does. Within its
    /// bounds on replays the cut is as short as it gets; past them it is as short as it got.
    /// </summary>
    public (List<int> Trips, HashSet<int> SkippedActs)? Cut()
    {
        List<int>? trips = FirstTrip() is { } first ? From(first)
            : trip > MostTripsBack && Fails(From(0), []) ? From(0)
            : null;
        if (trips is null)
            return null;
        trips = LeaveOutTrips(trips);
        return (trips, LeaveOutActs(trips));
    }

    /// <summary>Reads a trip, a range as in "40-42", or a list of them as in "3,17,40-42".</summary>
    public static HashSet<int> ParseSet(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(part => ParseRange(part) is var (first, last) && last >= first
            ? Enumerable.Range(first, last - first + 1)
            : throw new FormatException($"'{part}' is not a trip or a range of trips."))];

    /// <summary>Writes numbers as <see cref="ParseSet"/> reads them, runs as ranges.</summary>
    public static string Ranges(IEnumerable<int> numbers)
    {
        var runs = new List<(int First, int Last)>();
        foreach (int number in numbers.Distinct().Order())
        {
            if (runs.Count > 0 && runs[^1].Last == number - 1)
                runs[^1] = (runs[^1].First, number);
            else
                runs.Add((number, number));
        }

        return string.Join(',', runs.Select(run => run.First == run.Last
            ? run.First.ToString(CultureInfo.InvariantCulture)
            : FormattableString.Invariant($"{run.First}-{run.Last}")));
    }

    private static (int First, int Last) ParseRange(string text) => text.Split('-') switch
    {
        [var one] => (int.Parse(one, CultureInfo.InvariantCulture), int.Parse(one, CultureInfo.InvariantCulture)),
        [var first, var last] => (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"'{text}' is not a trip or a range of trips."),
    };

    // The same fault at another place or in another piece of the same kind is the same failure.
    private static string Kind(string message) => Numbers().Replace(message, "#");

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Numbers();

    /// <summary>The latest fresh start from which the failure still shows, searching back by doubling and then halving.</summary>
    private int? FirstTrip()
    {
        int back = 0;
        while (!Fails(From(trip - back), []))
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
            if (Fails(From(trip - middle), []))
                failing = middle;
            else
                passing = middle;
        }

        return trip - failing;
    }

    private List<int> From(int first) => [.. Enumerable.Range(first, trip - first + 1)];

    /// <summary>
    /// Leaves out runs of the trips before the failing one, halving the runs, for as long as the failure still shows and
    /// the replays are within bounds. A failure that needs a trip far back, as one that some saved state leads to, is cut
    /// to the few trips that it needs.
    /// </summary>
    private List<int> LeaveOutTrips(List<int> trips)
    {
        int budget = TripsReplayed + Math.Max(LeastTripsReplayed, TripsPerTripCut * trips.Count);
        var before = trips[..^1];
        for (int run = Math.Max(1, before.Count / 2); run >= 1; run /= 2)
        {
            for (int start = 0; start < before.Count && TripsReplayed < budget;)
            {
                List<int> fewer = [.. before[..start], .. before[Math.Min(before.Count, start + run)..], trip];
                if (Fails(fewer, []))
                    before = fewer[..^1];
                else
                    start += run;
            }
        }

        return [.. before, trip];
    }

    private HashSet<int> LeaveOutActs(List<int> trips)
    {
        var skipped = new HashSet<int>();
        int acts = actsLastFailed, tries = 0, budget = TripsReplayed + MostTripsForActs;
        bool More() => tries < MostActTries && TripsReplayed < budget;
        for (int chunk = Math.Max(1, acts / 2); chunk >= 1 && More(); chunk /= 2)
        {
            for (int start = 0; start < acts && More(); start += chunk)
            {
                var more = new HashSet<int>(skipped);
                more.UnionWith(Enumerable.Range(start, Math.Min(chunk, acts - start)));
                if (more.Count == skipped.Count)
                    continue;
                tries++;
                if (Fails(trips, more))
                    skipped = more;
            }
        }

        return skipped;
    }

    private bool Fails(List<int> trips, HashSet<int> skipped)
    {
        TripsReplayed += trips.Count;
        var outcome = replay(trips, skipped);
        if (outcome.Fails && skipped.Count == 0)
            actsLastFailed = outcome.Acts;
        return outcome.Fails;
    }
}
