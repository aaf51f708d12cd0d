using System.Diagnostics;

namespace Acequia.Tools;

/// <summary>Times a piece of work, or weighs what it allocates.</summary>
public static class Measure
{
    /// <summary>The median of some runs, in milliseconds, so that another program's burst of work does not count.</summary>
    /// <param name="between">Runs before each, off the clock.</param>
    public static double Time(int runs, Action work, Action? between = null)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            between?.Invoke();
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return Median(times);
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The managed bytes of an average run.</summary>
    public static double Bytes(int runs, Action work, Action? between = null)
    {
        long bytes = 0;
        for (int i = 0; i < runs; i++)
        {
            between?.Invoke();
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            work();
            bytes += GC.GetAllocatedBytesForCurrentThread();
        }

        return (double)bytes / runs;
    }
}
