namespace Acequia.Platform;

/// <summary>An ad service that loads and shows videos by the name of a placement. Every answer comes on a later step.</summary>
public interface IPlacementAds
{
    bool IsInitialised { get; }
    bool IsSupported { get; }

    void Start(string gameId, bool testMode, IPlacementListener listener);

    void Load(string placement, IPlacementListener listener);

    void Show(string placement, IPlacementListener listener);
}

public enum PlacementError
{
    Unknown,
    InternalError,
    InvalidArgument,
    AdBlockerDetected,
}

public enum ShowCompletion
{
    Skipped,
    Completed,
    Unknown,
}

/// <summary>Is told how a placement service's start-up, loading and showing went.</summary>
public interface IPlacementListener
{
    void OnStarted();

    void OnStartFailed(PlacementError error, string message);

    void OnLoaded(string placement);

    void OnLoadFailed(string placement, PlacementError error, string message);

    void OnShowFailed(string placement, PlacementError error, string message);

    void OnShowStarted(string placement);

    void OnShowClicked(string placement);

    void OnShowComplete(string placement, ShowCompletion completion);
}
