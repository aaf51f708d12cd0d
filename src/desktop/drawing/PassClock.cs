using System.Diagnostics;

namespace Acequia.Desktop;

/// <summary>
/// Where a frame's time goes, pass by pass. Each pass is waited for, which a real frame never does, so the sum is a
/// little more than a frame; for the bench only.
/// </summary>
public sealed class PassClock
{
    private readonly Dictionary<string, double> totals = new(32);
    private readonly Dictionary<string, long> bytes = new(32);
    private long since, allocated;
    private GL? gl;

    public int Frames { get; private set; }

    /// <summary>The milliseconds that each pass took on average, in the order in which they first came.</summary>
    public IEnumerable<(string Pass, double Milliseconds)> Averages =>
        totals.Select(each => (each.Key, each.Value / Math.Max(Frames, 1)));

    /// <summary>The bytes that each pass allocated on average, on the drawing thread.</summary>
    public IEnumerable<(string Pass, double Bytes)> Allocations =>
        bytes.Select(each => (each.Key, each.Value / (double)Math.Max(Frames, 1)));

    public void Clear()
    {
        totals.Clear();
        bytes.Clear();
        Frames = 0;
    }

    internal void Start(GL context)
    {
        gl = context;
        gl.Finish();
        Frames++;
        since = Stopwatch.GetTimestamp();
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Waits for all that was asked since the last mark, and puts its time down to a pass.</summary>
    internal void Mark(string pass)
    {
        gl!.Finish();
        totals[pass] = totals.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        long now = GC.GetAllocatedBytesForCurrentThread();
        bytes[pass] = bytes.GetValueOrDefault(pass) + now - allocated;
        allocated = GC.GetAllocatedBytesForCurrentThread();
        since = Stopwatch.GetTimestamp();
    }
}
