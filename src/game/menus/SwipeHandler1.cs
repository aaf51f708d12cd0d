namespace Acequia.Game;

/// <summary>The level grid's carousel of five pages, which opens on the page that the pack was left at.</summary>
public sealed class SwipeHandler1() : PageCarousel(PackProgress.Pages, flickStrength: 2, arrivalDistance: 0.1f)
{
    protected override int Page
    {
        get => UIManagerSelScript.ventana;
        set => UIManagerSelScript.ventana = value;
    }

    public static void doPosicionPaneles() => UIManagerSelScript.ventana = UIManagerSelScript.ShownPack.StoredPage();

    protected override void OnFirstFrame()
    {
        doPosicionPaneles();
        base.OnFirstFrame();
    }
}
