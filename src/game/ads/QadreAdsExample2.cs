/*
 * Acts as the placement service's listener: the first frame starts the service, OnStarted requests
 * a video, OnLoaded marks it ready, and OnShowComplete settles a showing and requests the next
 * video after a completed one. Results go into static fields that checkRewarded2 polls. The
 * outcome has a field of its own, so that a reload, which sets estadoQadre back to Loaded, does
 * not wipe a grant that is still unread.
 */
namespace Acequia.Game;

/// <summary>Starts the fallback ad service, keeps one of its videos loaded, shows it, and publishes how that goes.</summary>
public sealed class QadreAdsExample2 : Component, IPlacementListener
{
    public const string myPlacementId2 = "rewardedVideo";

    // The values of estadoQadre.
    public const int Loaded = 1, Failed = 2, Completed = 4;

    // The values of estadoQadre2.
    public const int NoOutcome = 0, Grant = 1, NoGrant = 2;

    public static QadreAdsExample2? instance2;
    public static bool qadreLoaded;

    /// <summary>Raised with each new state; whoever reads the state lowers it.</summary>
    public static bool cambiadoEstadoQadre = true;

    /// <summary>The state, for display.</summary>
    public static int estadoQadre = Loaded;

    /// <summary>The outcome of a showing, until the offer has read it.</summary>
    public static int estadoQadre2;

    public string gameId = "";
    public bool testMode;

    /// <summary>
    /// Clears what an earlier showing left, the flag included, so that no old outcome is taken for
    /// a new one.
    /// </summary>
    public void InitializeAds()
    {
        (qadreLoaded, cambiadoEstadoQadre, estadoQadre, estadoQadre2) = (false, false, Loaded, NoOutcome);
        if (World.PlacementAds is { IsInitialised: false, IsSupported: true })
            World.PlacementAds.Start(gameId, testMode, this);
    }

    public void LoadAd2()
    {
        qadreLoaded = false;
        World.PlacementAds.Load(myPlacementId2, this);
    }

    public void ShowRewardedAd() => World.PlacementAds.Show(myPlacementId2, this);

    public void OnStarted() => LoadAd2();

    public void OnStartFailed(PlacementError error, string message) =>
        Log.Warning($"The fallback ad service failed to start: {error}, {message}");

    public void OnLoaded(string placement)
    {
        if (placement == myPlacementId2)
            (qadreLoaded, estadoQadre, cambiadoEstadoQadre) = (true, Loaded, true);
    }

    /// <summary>
    /// For this placement the right side is false and clears qadreLoaded; for another it is true
    /// and leaves the value as it was.
    /// </summary>
    public void OnLoadFailed(string placement, PlacementError error, string message) =>
        qadreLoaded &= placement != myPlacementId2;

    /// <summary>
    /// Unknown is not Completed, so a failed showing ends as NoGrant, and the waiting offer still
    /// gives the board back.
    /// </summary>
    public void OnShowFailed(string placement, PlacementError error, string message) =>
        OnShowComplete(placement, ShowCompletion.Unknown);

    public void OnShowStarted(string placement) => Log.Trace($"Showing {placement}");

    public void OnShowClicked(string placement) => Log.Trace($"Clicked {placement}");

    public void OnShowComplete(string placement, ShowCompletion completion)
    {
        if (placement != myPlacementId2)
            return;
        // Completed gives the states 4 and Grant (1); any other ending gives Failed (2) and
        // NoGrant (2).
        bool completed = completion == ShowCompletion.Completed;
        (estadoQadre, estadoQadre2) = completed ? (Completed, Grant) : (Failed, NoGrant);
        (qadreLoaded, cambiadoEstadoQadre) = (false, true);
        if (completed)
            LoadAd2();
    }

    internal static void ResetStatics() =>
        (instance2, qadreLoaded, cambiadoEstadoQadre, estadoQadre, estadoQadre2) = (null, false, true, Loaded, NoOutcome);

    protected override void OnCreate() => this.KeepAlive(ref instance2);

    protected override void OnFirstFrame() => InitializeAds();
}
