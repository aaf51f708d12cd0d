/*
 * Answers load and show requests through one AdChannel, and keeps the set of placements that are
 * loaded. Start must have succeeded by the time a load's answer falls due, and a placement must be
 * loaded before it is shown. Each show uses up its load.
 */
namespace Acequia.Platform;

/// <summary>Placements whose videos are played by the host itself. No network is used.</summary>
public sealed class LocalPlacementAds : IPlacementAds
{
    private readonly AdChannel channel = new();
    private readonly HashSet<string> loaded = [];

    public bool IsInitialised { get; private set; }
    public bool IsSupported => true;

    public void Start(string gameId, bool testMode, IPlacementListener listener) => channel.Later(() =>
    {
        IsInitialised = gameId.Length > 0;
        if (IsInitialised)
            listener.OnStarted();
        else
            listener.OnStartFailed(PlacementError.InvalidArgument, "no game id is set");
    });

    public void Load(string placement, IPlacementListener listener) => channel.Later(() =>
    {
        if (!IsInitialised)
        {
            listener.OnLoadFailed(placement, PlacementError.InternalError, "the service has not been started");
            return;
        }

        loaded.Add(placement);
        listener.OnLoaded(placement);
    }, AdChannel.LoadSeconds);

    public void Show(string placement, IPlacementListener listener)
    {
        void Ended(bool watched) =>
            listener.OnShowComplete(placement, watched ? ShowCompletion.Completed : ShowCompletion.Skipped);

        // Remove comes first, so the load is spent even when TryPlay then refuses, and TryPlay is
        // not asked about a placement that was not loaded. Loading one placement twice still
        // allows one showing.
        string? error = !loaded.Remove(placement) ? "no video is loaded" : !channel.TryPlay(Ended) ? AdChannel.NoPlayer : null;
        if (error is null)
            channel.Later(() => listener.OnShowStarted(placement));
        else
            channel.Later(() => listener.OnShowFailed(placement, PlacementError.InternalError, error));
    }
}
