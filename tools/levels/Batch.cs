using System.Collections.Concurrent;
using Spectre.Console;

namespace Acequia.Tools;

/// <summary>Long work on a list, spread over cores, with a progress bar where there is a terminal to show one.</summary>
public static class Batch
{
    /// <summary>The results, in the order of the items.</summary>
    public static TResult[] Run<T, TResult>(string title, IReadOnlyList<T> items, int jobs, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        if (Console.IsOutputRedirected)
            Work(null);
        else
            AnsiConsole.Progress().AutoClear(true).Start(progress => Work(progress.AddTask(title, maxValue: items.Count)));
        return results;

        void Work(ProgressTask? bar)
        {
            // One job stays on the calling thread, which a drawing context needs.
            if (jobs == 1)
            {
                for (int i = 0; i < items.Count; i++)
                    Do(i, bar);
                return;
            }

            Parallel.ForEach(
                Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = jobs },
                i => Do(i, bar));
        }

        void Do(int i, ProgressTask? bar)
        {
            results[i] = work(items[i]);
            bar?.Increment(1);
        }
    }
}
