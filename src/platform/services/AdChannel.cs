namespace Acequia.Platform;

/// <summary>What the local ad services share: answers that take their time, and the screen that plays their videos.</summary>
internal sealed class AdChannel
{
    // Long enough for a caller that polls to see a video's end before the next one has loaded.
    public const float LoadSeconds = 0.5f;

    public const string NoPlayer = "there is nothing to play a video on";

    private Clock? clock;

    /// <summary>Makes a call on a later step, whatever scene is open by then.</summary>
    public void Later(Action call, float seconds = World.FrameTime)
    {
        clock ??= new Entity("AdService") { SurvivesSceneLoads = true }.Add(new Clock());
        clock.After(seconds, call);
    }

    /// <summary>Starts a video and later says whether it was watched to its end. False when none can be played.</summary>
    public bool TryPlay(Action<bool> ended)
    {
        if (World.Current.Host.PlayVideo is not { } play)
            return false;
        play(watched => Later(() => ended(watched)));
        return true;
    }

    private sealed class Clock : Component;
}
