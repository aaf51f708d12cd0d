namespace Acequia.Platform;

/// <summary>
/// An ad service that hands out each rewarded video as an object of its own. Every answer comes on a
/// later step.
/// </summary>
public interface IRewardedAds
{
    /// <summary>Starts the service and says whether that worked. It may be asked again.</summary>
    void Start(Action<bool> done);

    /// <param name="childDirected">Null leaves it unspecified.</param>
    void Configure(bool? childDirected, IReadOnlyList<string> testDevices);

    /// <summary>Answers with a video, or with the reason why there is none.</summary>
    void Load(string adUnitId, Action<IRewardedVideo?, string?> done);
}

public enum VideoEvent
{
    Paid,
    Impression,
    Clicked,
    Opened,
    Closed,
    FailedToOpen,
}

/// <summary>A loaded video, good for one showing.</summary>
public interface IRewardedVideo
{
    /// <summary>Comes with the error's text for <see cref="VideoEvent.FailedToOpen"/>.</summary>
    event Action<VideoEvent, string>? Happened;

    bool CanShow { get; }

    /// <param name="rewarded">Called with the reward's type and amount when the video has been watched to its end.</param>
    void Show(Action<string, double> rewarded);

    void Destroy();
}
