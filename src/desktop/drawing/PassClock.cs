using System.Diagnostics;

namespace Acequia.Desktop;

/// <summary>
/// Where a frame's time goes, pass by pass, and how many fragments each shades. Each pass is waited for, which a real
/// frame never does, so the sum is a little more than a frame; for the bench only.
/// </summary>
public sealed class PassClock
{
    private readonly Dictionary<string, double> totals = new(32);
    private readonly Dictionary<string, long> bytes = new(32), fragments = new(32);
    private long since, allocated;
    private GL? gl;
    private uint counter;
    private bool counting;

    // The fragment shader's runs, which a pipeline statistics query counts.
    private const QueryTarget FragmentsShaded = (QueryTarget)0x82F4;

    public int Frames { get; private set; }

    /// <summary>The milliseconds that each pass took on average, in the order in which they first came.</summary>
    public IEnumerable<(string Pass, double Milliseconds)> Averages =>
        totals.Select(each => (each.Key, each.Value / Math.Max(Frames, 1)));

    /// <summary>The bytes that each pass allocated on average, on the drawing thread.</summary>
    public IEnumerable<(string Pass, double Bytes)> Allocations =>
        bytes.Select(each => (each.Key, each.Value / (double)Math.Max(Frames, 1)));

    /// <summary>The fragments that each pass shaded on average, as the driver counts them.</summary>
    public IEnumerable<(string Pass, double Fragments)> Fragments =>
        fragments.Select(each => (each.Key, each.Value / (double)Math.Max(Frames, 1)));

    public void Clear()
    {
        totals.Clear();
        bytes.Clear();
        fragments.Clear();
        Frames = 0;
    }

    internal void Start(GL context)
    {
        gl = context;
        gl.Finish();
        Stop();
        counter = counter == 0 ? gl.GenQuery() : counter;
        gl.BeginQuery(FragmentsShaded, counter);
        counting = true;
        Frames++;
        since = Stopwatch.GetTimestamp();
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Stops counting fragments until the next frame, so that another clock may count.</summary>
    internal void Stop()
    {
        if (counting)
            gl!.EndQuery(FragmentsShaded);
        counting = false;
    }

    /// <summary>Waits for all that was asked since the last mark, and puts its time down to a pass.</summary>
    internal void Mark(string pass)
    {
        gl!.Finish();
        totals[pass] = totals.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        long now = GC.GetAllocatedBytesForCurrentThread();
        bytes[pass] = bytes.GetValueOrDefault(pass) + now - allocated;
        allocated = GC.GetAllocatedBytesForCurrentThread();
        if (counting)
        {
            gl.EndQuery(FragmentsShaded);
            gl.GetQueryObject(counter, QueryObjectParameterName.Result, out long shaded);
            fragments[pass] = fragments.GetValueOrDefault(pass) + shaded;
            gl.BeginQuery(FragmentsShaded, counter);
        }

        since = Stopwatch.GetTimestamp();
    }
}
