namespace Acequia.Game;

/// <summary>An ad adapter with no service behind it: it stays for the whole run and never shows a video.</summary>
public sealed class QadreAdsExample1 : Component
{
    public const int estadoQadre = QadreAdsExample2.Loaded;
    public const bool cambiadoEstadoQadre = true;

    public static QadreAdsExample1? instance2;

    public void ShowRewardedAd() { }

    protected override void OnCreate() => this.KeepAlive(ref instance2);
}
