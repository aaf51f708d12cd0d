/*
 * Loads a rewarded video on the component's first frame, and again after a showing closes or fails
 * to open, and turns the service's callbacks into static fields that checkRewarded2 polls. Loading
 * ends in OnLoaded, and a showing reports through OnRewarded and OnVideoEvent. Record sets the
 * state and raises the flag together, because the offer acts on a state only while the flag is up.
 */
namespace Acequia.Game;

/// <summary>
/// Keeps one video of the preferred ad service loaded for the whole run, shows it, and publishes how
/// that goes.
/// </summary>
public sealed class AnunciosRedA : Component
{
    // The values of estadoRedA.
    public const int Loaded = 1, Unrewarded = 2, Earned = 3, ClosedAfterReward = 4;

    public static AnunciosRedA? instance1;

    /// <summary>A video is held and ready to show.</summary>
    public static bool redALoaded0;

    /// <summary>Raised with each new state; whoever reads the state lowers it.</summary>
    public static bool cambiadoEstadoRedA = true;

    /// <summary>
    /// Loaded is also the resting state, set before any video has arrived. The offer reads it as no
    /// outcome yet, so redALoaded0 is what tells whether a video is held.
    /// </summary>
    public static int estadoRedA = Loaded;

    public string adUnitId = "";
    public IReadOnlyList<string> deviceIds = [];

    private IRewardedVideo? rewardedAd;

    /// <summary>
    /// Leaves the state alone, so that the last showing's outcome stays readable until OnLoaded
    /// records Loaded.
    /// </summary>
    public void LoadRewardedAd()
    {
        World.RewardedAds.Configure(childDirected: null, deviceIds);
        rewardedAd?.Destroy();
        rewardedAd = null;
        redALoaded0 = false;
        World.RewardedAds.Load(adUnitId, OnLoaded);
    }

    public void ShowAdRedA()
    {
        // A video that is missing or cannot show counts as unrewarded at once: the offer is
        // already waiting, and gives the board back only on an outcome.
        if (rewardedAd is { CanShow: true })
            rewardedAd.Show(OnRewarded);
        else
            Record(Unrewarded);
    }

    public void doSonido() => AudioManager.Current?.PlaySound(SoundNames.SonidoBuy);

    internal static void ResetStatics() => (instance1, redALoaded0, cambiadoEstadoRedA, estadoRedA) = (null, false, true, Loaded);

    protected override void OnCreate() => this.KeepAlive(ref instance1);

    protected override void OnFirstFrame() => LoadRewardedAd();

    private static void Record(int state) => (estadoRedA, cambiadoEstadoRedA) = (state, true);

    private static void OnRewarded(string type, double amount)
    {
        redALoaded0 = false;
        Record(Earned);
        Log.Trace(FormattableString.Invariant($"tago29 Rewarded ad rewarded the user. Type: {type}, amount: {amount}."));
    }

    private void OnLoaded(IRewardedVideo? video, string? error)
    {
        // On failure redALoaded0 stays false, as LoadRewardedAd left it.
        if (video is null || error is not null)
        {
            Log.Warning($"Rewarded ad failed to load an ad with error : {error}");
            return;
        }

        redALoaded0 = true;
        Record(Loaded);
        rewardedAd = video;
        RegisterEventHandlers(video);
    }

    private void RegisterEventHandlers(IRewardedVideo ad)
    {
        Log.Trace("tago29 RegisterEventHandlers 0");
        ad.Happened += OnVideoEvent;
    }

    private void OnVideoEvent(VideoEvent what, string error)
    {
        switch (what)
        {
            case VideoEvent.Paid:
                (estadoRedA, redALoaded0) = (Earned, false);
                Log.Trace("tago29 OnAdPaid");
                break;
            case VideoEvent.Impression:
                Log.Trace("tago29 Rewarded ad recorded an impression.");
                break;
            case VideoEvent.Clicked:
                Log.Trace("tago29 Rewarded ad was clicked.");
                break;
            case VideoEvent.Opened:
                Log.Trace("tago29 Rewarded ad full screen content opened.");
                break;
            case VideoEvent.Closed:
                // Earned (3) becomes ClosedAfterReward (4), and any other state Unrewarded (2).
                // This comes before the reload, whose Loaded would hide that a reward was earned.
                Record(estadoRedA == Earned ? ClosedAfterReward : Unrewarded);
                Log.Trace("tago29 Rewarded ad full screen content closed.");
                LoadRewardedAd();
                break;
            case VideoEvent.FailedToOpen:
                Record(Unrewarded);
                Log.Warning($"tago29 Rewarded ad failed to open full screen content with error : {error}");
                LoadRewardedAd();
                break;
        }
    }
}
