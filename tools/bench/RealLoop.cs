using System.Diagnostics;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// The game's own loop on a window of the bench's: steps as the wall clock makes them due, and a frame after them,
/// drawn, put on the screen and waited for. Each frame's time and the steps' are kept, and what all threads allocate.
/// </summary>
public sealed class RealLoop(Window window, Renderer renderer, HeadlessGame game, Mixer? mixer = null)
{
    private const long Second = 1_000_000_000;

    private readonly GameLoop loop = new(window, renderer, game.World);
    private readonly float[] sound = new float[2 * SoundClip.SampleRate / World.StepsPerSecond];
    private readonly List<double> frames = new(1024);
    private Pacer pacer = new(Now);
    private double stepSeconds;
    private long steps, allocated, allocatedDrawing, shown;

    public HeadlessGame Game => game;

    public World World => game.World;

    /// <summary>The time of each frame since the last <see cref="Restart"/>, in milliseconds.</summary>
    public List<double> Frames => frames;

    public long Steps => steps;

    /// <summary>Simulated seconds over the wall seconds that the steps took.</summary>
    public double LogicRatio => steps / (double)World.StepsPerSecond / stepSeconds;

    public double BytesPerStep => (double)allocated / Math.Max(steps, 1);

    /// <summary>What drawing, alone, allocated in a frame.</summary>
    public double BytesPerFrame => (double)allocatedDrawing / Math.Max(shown, 1);

    private static long Now => Stopwatch.GetTimestamp() * (Second / Stopwatch.Frequency);

    /// <summary>Forgets what was kept so far, and starts the clock again, as after a pause.</summary>
    public void Restart()
    {
        frames.Clear();
        (stepSeconds, steps, allocated, allocatedDrawing, shown, pacer) = (0, 0, 0, 0, 0, new Pacer(Now));
    }

    /// <summary>Waits, as the game does, until a step is due; takes the steps that are, and shows a frame.</summary>
    /// <returns>The frame's time in milliseconds.</returns>
    public double Frame()
    {
        for (long wait; (wait = pacer.NextStepAt - Now) > 0;)
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(1, wait / 100)));
        long before = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        int due = pacer.Advance(Now);
        bool shows = loop.TakeSteps(due);
        if (mixer is not null)
        {
            for (int i = 0; i < due; i++)
                mixer.Mix(sound);
        }

        stepSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        steps += due;
        long drawing = GC.GetTotalAllocatedBytes(precise: true);
        start = Stopwatch.GetTimestamp();
        if (shows)
        {
            loop.Show();
            renderer.Finish();
            shown++;
        }

        allocatedDrawing += GC.GetTotalAllocatedBytes(precise: true) - drawing;

        double time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
        if (frames.Count < frames.Capacity)
            frames.Add(time);
        return time;
    }

    /// <summary>Runs frames until a condition holds after one; false if it still does not after some seconds.</summary>
    public bool FramesUntil(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Frame();
        }

        return true;
    }

    /// <summary>The yardstick: a frame with nothing in it but the same multisampling, put on the screen.</summary>
    public double EmptyFrame()
    {
        long start = Stopwatch.GetTimestamp();
        renderer.DrawEmpty(World.Screen);
        renderer.Present();
        window.Swap();
        renderer.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
