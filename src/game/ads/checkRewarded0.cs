namespace Acequia.Game;

/// <summary>Shows its object only to a player who has no credits and has solved enough levels.</summary>
public sealed class checkRewarded0 : Component
{
    private const int UsualInterval = 2;

    public required Entity RewardedVideo;

    protected override void OnFirstFrame()
    {
        int interval = Preferences.GetInt("intervalRewarded");
        RewardedVideo.Active = Credits.Stored == 0
            && Preferences.GetInt("contadorRewarded") >= (interval == 0 ? UsualInterval : interval);
    }
}
