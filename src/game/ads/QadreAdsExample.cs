namespace Acequia.Game;

/// <summary>An ad adapter with no service behind it, which can silence the board as if for a video.</summary>
public sealed class QadreAdsExample : Component
{
    public bool checkIsReady() => true;

    public void ShowRewardedAd() { }

    public void doPararSonido()
    {
        if (Preferences.GetInt("Soundlevel", 1) == 1)
        {
            AudioManager.Current?.StopSound(SoundNames.Chill);
            AudioManager.Current?.StopSound(SoundNames.SonidoFuente);
        }

        if (Preferences.GetInt("MusicaON", 1) == 1)
            AudioManager.Current?.StopSound(SoundNames.MusicaLevel);
    }
}
