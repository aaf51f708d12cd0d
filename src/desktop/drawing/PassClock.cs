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
    private readonly Dictionary<string, (double Milliseconds, long Shaded, long Shown, long Covered)> calls = new(64);
    private long since, allocated;
    private GL? gl;
    private uint counter, shownCounter, coveredCounter;
    private long covered;
    private bool counting;

    // The fragment shader's runs, which a pipeline statistics query counts.
    private const QueryTarget FragmentsShaded = (QueryTarget)0x82F4;

    public int Frames { get; private set; }

    /// <summary>
    /// Whether the still layer of a frame drawn afresh is taken apart call by call: how many fragments each call shades,
    /// how many pixels it covers and how many of them the picture shows. Such a frame lays the layer's depths first, so
    /// it costs more, and it may differ from the frame drawn whole at a few thousand pixels along edges: the software
    /// rasteriser's depths of a call drawn without colours are not always those of the same call drawn with them.
    /// </summary>
    public bool TakesApart { get; init; }

    /// <summary>The frames whose still layer was taken apart.</summary>
    public int FramesTakenApart { get; internal set; }

    /// <summary>
    /// Each kind of call taken apart, named by the first thing that it draws, what that belongs to and the triangles of
    /// its mesh, with its time, the fragments that it shaded, the pixels that it covers, hidden or not, and those of them
    /// that are shown, on average for a frame taken apart. Covered over shown is what is drawn in vain behind something
    /// else; shaded over covered what is lost to triangles too small to fill the blocks that the rasteriser shades.
    /// </summary>
    public IEnumerable<(string Call, double Milliseconds, double Shaded, double Covered, double Shown)> Calls =>
        calls.Select(each => (each.Key, each.Value.Milliseconds / Math.Max(FramesTakenApart, 1), PerFrame(each.Value.Shaded),
            PerFrame(each.Value.Covered), PerFrame(each.Value.Shown)));

    private double PerFrame(long sum) => sum / (double)Math.Max(FramesTakenApart, 1);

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
        calls.Clear();
        FramesTakenApart = 0;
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

    /// <summary>
    /// Starts counting the pixels that the next call covers with nothing in its way: it is drawn once first, with the
    /// depth test passing all and nothing written.
    /// </summary>
    internal void StartCovering()
    {
        coveredCounter = coveredCounter == 0 ? gl!.GenQuery() : coveredCounter;
        gl!.ColorMask(false, false, false, false);
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Always);
        gl.BeginQuery(QueryTarget.SamplesPassed, coveredCounter);
    }

    internal void EndCovering()
    {
        gl!.EndQuery(QueryTarget.SamplesPassed);
        gl.GetQueryObject(coveredCounter, QueryObjectParameterName.Result, out long samples);
        covered = samples / Target.Samples;
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Puts what came before down to the still layer, and starts counting the pixels that a call shows.</summary>
    internal void StartCall()
    {
        Mark("still");
        shownCounter = shownCounter == 0 ? gl!.GenQuery() : shownCounter;
        gl!.BeginQuery(QueryTarget.SamplesPassed, shownCounter);
    }

    /// <summary>Waits for a call, and puts its time, its fragments and the pixels that it showed down to its kind.</summary>
    internal void EndCall(string name)
    {
        gl!.EndQuery(QueryTarget.SamplesPassed);
        gl.Finish();
        double milliseconds = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        gl.GetQueryObject(shownCounter, QueryObjectParameterName.Result, out long samples);
        long shaded = 0;
        if (counting)
        {
            gl.EndQuery(FragmentsShaded);
            gl.GetQueryObject(counter, QueryObjectParameterName.Result, out shaded);
            gl.BeginQuery(FragmentsShaded, counter);
        }

        var (sum, sumShaded, sumShown, sumCovered) = calls.GetValueOrDefault(name);
        calls[name] = (sum + milliseconds, sumShaded + shaded, sumShown + samples / Target.Samples, sumCovered + covered);
        covered = 0;

        // Counted with the still layer too, so that the passes add up as in any other frame.
        totals["still"] = totals.GetValueOrDefault("still") + milliseconds;
        fragments["still"] = fragments.GetValueOrDefault("still") + shaded;
        since = Stopwatch.GetTimestamp();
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
