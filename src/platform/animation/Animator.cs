namespace Acequia.Platform;

/// <summary>
/// Turns named parameters, which the rules set, into motion, which the content defines. It plays at most one clip at
/// a time and any number of blends, and starts afresh whenever it is switched on.
/// </summary>
public sealed class Animator : Component, IPerFrame
{
    private readonly Dictionary<string, int> parameters = [];
    private readonly List<(Predicate<Animator> When, Clip Clip)> clips = [];
    private readonly List<Blending> blends = [];
    private Clip? playing;
    private int stepsPlayed;
    private bool finished;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public bool GetBool(string name) => GetInt(name) != 0;

    public int GetInt(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Adds a clip that plays whenever no clip added before it does.</summary>
    public Animator Play(Clip clip) => PlayWhen(static _ => true, clip);

    /// <summary>Adds a clip. The first whose condition holds is played, from its start when it takes over.</summary>
    public Animator PlayWhen(Predicate<Animator> condition, Clip clip)
    {
        clips.Add((condition, clip));
        return this;
    }

    /// <summary>Adds a pose that goes to 1 while a flag is set and back to 0 while it is clear, taking a time each way.</summary>
    public Animator Blend(string flag, float seconds, Action<float> pose)
    {
        blends.Add(new Blending(flag, seconds, pose));
        return this;
    }

    public void OnFrame()
    {
        foreach (var blend in blends)
        {
            float value = Motion.Towards(blend.Value, GetInt(blend.Flag), World.FrameTime / blend.Seconds);
            if (value != blend.Value)
                blend.Pose(blend.Value = value);
        }

        Choose();
        if (playing is not { } clip || finished)
            return;
        float share = ++stepsPlayed * World.FrameTime / clip.Seconds;
        clip.Pose(MathF.Min(share, 1));
        if (share < 0.9999f)
            return;
        (stepsPlayed, finished) = (0, !clip.Loops);
        clip.Ended?.Invoke();
    }

    protected override void OnEnable()
    {
        foreach (var blend in blends)
            blend.Pose(blend.Value);
        playing = null;
        Choose();
        playing?.Pose(0);
    }

    private void Choose()
    {
        Clip? wanted = null;
        for (int i = 0; i < clips.Count && wanted is null; i++)
            wanted = clips[i].When(this) ? clips[i].Clip : null;
        if (!ReferenceEquals(wanted, playing))
            (playing, stepsPlayed, finished) = (wanted, 0, false);
    }

    private sealed record Blending(string Flag, float Seconds, Action<float> Pose)
    {
        public float Value { get; set; }
    }
}
