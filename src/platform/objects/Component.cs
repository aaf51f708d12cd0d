namespace Acequia.Platform;

/// <summary>
/// One behaviour of an object. Further calls are had by implementing <see cref="IPerFrame"/>,
/// <see cref="ITriggerListener"/>, <see cref="IPointerListener"/>, <see cref="IParticleListener"/> or
/// <see cref="ISceneListener"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A component that is switched off gets no calls but its delayed ones.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is live.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its place in the order of creation, in which all calls are made.</summary>
    public long Order { get; internal set; }

    internal bool HadFirstFrame { get; set; }
    internal bool IsListed { get; set; }
    internal int CallEpoch { get; private set; }

    protected static World World => World.Current;
    protected static Physics Physics => World.Current.Physics;
    protected static Input Input => World.Current.Input;
    protected static Preferences Preferences => World.Current.Preferences;

    /// <summary>Makes a call later. It falls due even while the object is off, and dies with the component.</summary>
    public void After(float seconds, Action call) => World.Scheduler.Schedule(this, call, World.Frame, seconds);

    public void CancelDelayedCalls() => CallEpoch++;

    /// <summary>Takes this one behaviour off its object.</summary>
    public void Remove()
    {
        Entity.Detach(this);
        Destroy();
    }

    /// <summary>Runs once, as soon as the object is live, with the template's fields already filled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first per-frame call and after the creator has written its fields.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Brings the component into line with its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (Entity is null)
            return;
        if (!created && !IsDestroyed && Entity.IsLive)
        {
            created = true;
            Call(static c => c.OnCreate());
        }

        bool shouldRun = enabled && !IsDestroyed && Entity.IsLive;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Scheduler.Enlist(this);
            Call(static c => c.OnEnable());
        }
        else
        {
            Call(static c => c.OnDisable());
        }
    }

    internal void RunFirstFrame() => Call(static c => c.OnFirstFrame());

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (created)
            Call(static c => c.OnDestroy());
    }

    internal void Call(Action<Component> call) => Call(static (c, inner) => inner(c), call);

    /// <summary>Makes a call into the component. An error is logged, so that one fault does not stop the game.</summary>
    internal void Call<T>(Action<Component, T> call, T argument)
    {
        try
        {
            call(this, argument);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Report(Exception error) => Log.Error($"{GetType().Name} on '{Entity.Path}': {error}");
}
