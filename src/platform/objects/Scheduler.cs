namespace Acequia.Platform;

/// <summary>Knows which components are owed which calls, and makes them in the order of creation.</summary>
internal sealed class Scheduler
{
    // Room for what the busiest board makes at once and asks to be called back for, so that water first showing, which
    // does both, does not grow the queues in play.
    private readonly PriorityQueue<Component, long> owedFirstFrame = new(1024);
    private readonly PriorityQueue<DelayedCall, (long Frame, long Number)> delayed = new(1024);
    private long callsScheduled;

    public CallList Frames { get; } = new();
    public CallList Animators { get; } = new();
    public CallList Particles { get; } = new();

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            owedFirstFrame.Enqueue(component, component.Order);
        if (component is IPerFrame)
            (component switch { Animator => Animators, ParticleEmitter => Particles, _ => Frames }).Add(component);
    }

    public void RunFirstFrames()
    {
        while (owedFirstFrame.TryDequeue(out var component, out _))
        {
            if (!component.IsRunning || component.HadFirstFrame)
                continue;
            component.HadFirstFrame = true;
            component.RunFirstFrame();
        }
    }

    public void Schedule(Component owner, Action call, long now, float seconds)
    {
        // The small allowance keeps a delay such as 0.6 s, which is a hair over 36 steps as a float, at 36.
        long steps = Math.Max(1, (long)Math.Ceiling(seconds * (double)World.StepsPerSecond - 0.001));
        delayed.Enqueue(new DelayedCall(owner, owner.CallEpoch, call), (now + steps, callsScheduled++));
    }

    public void RunDueCalls(long now)
    {
        while (delayed.TryPeek(out var due, out var when) && when.Frame <= now)
        {
            delayed.Dequeue();
            if (!due.Owner.IsDestroyed && due.Epoch == due.Owner.CallEpoch)
                due.Owner.Call(static (_, call) => call(), due.Call);
        }
    }

    private readonly record struct DelayedCall(Component Owner, int Epoch, Action Call);
}
