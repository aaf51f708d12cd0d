namespace Acequia.Platform;

/// <summary>
/// One running game: its objects, its clock and the services they use. It needs no window, and the same input
/// always gives the same game. A process runs one world at a time.
/// </summary>
public sealed class World
{
    public const int StepsPerSecond = 60;
    public const float FrameTime = 1f / StepsPerSecond;

    private readonly PointerGrip grip = new();
    private string? nextScene;

    public World(Host host)
    {
        Current = this;
        Host = host;
        Random = new Random(host.Seed);
        Preferences = new Preferences(host.Files);
        Analytics = new Analytics(host.Files);
        RewardedAds = host.RewardedAds();
        PlacementAds = host.PlacementAds();
    }

    public static World Current { get; private set; } = null!;

    public Host Host { get; }
    public Random Random { get; }
    public Preferences Preferences { get; }
    public Analytics Analytics { get; }
    public IRewardedAds RewardedAds { get; }
    public IPlacementAds PlacementAds { get; }
    public IFiles Files => Host.Files;
    public SceneGraph Objects { get; } = new();
    public Physics Physics { get; } = new();
    public Input Input { get; } = new();

    /// <summary>The particle arrays that emitters gone or grown have left for the next.</summary>
    internal ParticleRoom ParticleRoom { get; } = new();
    public Screen Screen { get; } = new();
    public Stage Stage { get; } = new();
    public WidgetLayer Widgets { get; } = new();

    /// <summary>The number of steps taken so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time => (double)Frame / StepsPerSecond;

    public string SceneName { get; private set; } = "";

    public bool QuitRequested { get; private set; }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Replaces the scene after this step's input, or after the next step's when that has passed.</summary>
    public void LoadScene(string name)
    {
        if (!Host.Scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        nextScene = name;
    }

    /// <summary>
    /// Gives what has just been created its first-frame calls now, for a caller that needs it finished at once.
    /// </summary>
    public void SetUpNewcomers() => Scheduler.RunFirstFrames();

    public void Quit() => QuitRequested = true;

    /// <summary>The nearest solid thing under the pointer, as the main camera sees it.</summary>
    public RayHit? CastPointer(float maxDistance = float.PositiveInfinity) =>
        Stage.Camera is { } camera ? Physics.Cast(camera.RayThrough(Input.Pointer), LayerMask.All, maxDistance) : null;

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Step()
    {
        Frame++;
        Input.Advance(Widgets);
        if (nextScene is { } name)
            Open(name);
        Scheduler.RunFirstFrames();
        grip.Update(this);
        Physics.SendTriggerNotices();
        Scheduler.Frames.Run();
        Scheduler.RunDueCalls(Frame);
        Scheduler.Animators.Run();
        Scheduler.Particles.Run();

        // What this step created is set up before it is drawn.
        Scheduler.RunFirstFrames();
        Preferences.Flush();
    }

    private void Open(string name)
    {
        nextScene = null;
        SceneName = name;
        Objects.DestroyScene();
        Stage.Lighting = new Lighting();
        Objects.Build(Host.Scenes[name]);
        foreach (var component in Objects.FindAll<Component>())
        {
            if (component is ISceneListener)
                component.Call(static (c, scene) => ((ISceneListener)c).OnSceneLoaded(scene), name);
        }
    }
}
