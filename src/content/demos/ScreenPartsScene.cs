/*
 * Build raises a strip with two pages and ties the carousel's arrow methods to buttons.
 * AddCaptions and AddAds fill the pages through Row, which writes a component's name on the left
 * and hands back an empty label on the right, for the component or a follower to fill. Beside the
 * strip, a dot copies the position of a separate sphere, and a ground fades out before its exit
 * component is called.
 */
namespace Acequia.Content;

/// <summary>A two-page carousel that holds the small screen components and idle ad adapters which no screen uses.</summary>
internal static class ScreenPartsScene
{
    // The strip is laid out in large units, since a drag moves it by a small share of the pointer's way.
    private const float StripUnit = 1 / PageCarousel.DragGain, PageSpacing = 1400 / StripUnit, RowHeight = 50;

    private static readonly Theme Look = Theme.Day;

    /// <summary>
    /// The level is set before the pages are made, because components added to them read it.
    /// </summary>
    public static void Build()
    {
        // The captions and the offer read the level in play.
        (UIManagerSelScript0.parte, ControladorJuego.nivelActual) = (1, 7);
        MenuParts.AddSky(2);
        var hud = new DemoHud("SCREEN PARTS",
            "Flick, or use the buttons, to turn the two pages. A fade hides itself at the start.\n"
            + "The golden dot keeps to the middle of the window when that is resized.");
        var rail = hud.Root.Group("Rail", Spot.Centre());
        // The rail is enlarged by StripUnit and each page shrunk by the same factor, so page
        // contents keep their normal size. The spacing of 1400 / StripUnit likewise comes out as
        // 1400.
        rail.LocalScale = new Vector3(StripUnit);
        var strip = rail.Group("paneles", Spot.Centre());
        var carousel = strip.Add(new SwipeHandler4
        {
            paneles = strip,
            panel1 = AddCaptions(Page(strip, 0)),
            panel2 = AddAds(Page(strip, 1)),
            smoothSpeed = 9,
            flickType = FlickType.MoveOne,
        });
        hud.Button("PREVIOUS", carousel.botonFlechaIzquierda);
        hud.Button("NEXT", carousel.botonFlechaDerecha);
        hud.Button("QUIT", hud.Root.Add(new ApplicationManager()).Quit);

        var follower = hud.Root.Add(new GrupoLev0_1 { esferaControl = new Entity("esferaControl") });
        var dot = hud.Root.Icon(Panels.Disc, Spot.BottomLeft(0, 0), 16, Theme.Gold).Entity;
        // The division brings the sphere's position into the hud's units: at a widget scale of 2,
        // 800 becomes 400. The dot is anchored at the bottom left, so both count from that corner.
        dot.Add(new Refresher(() => dot.LocalPosition = follower.esferaControl.Position / World.Current.Screen.WidgetScale));

        var fade = hud.Root.Ground(null, Theme.Slate);
        var exit = hud.Root.Add(new functionExit { Fade = fade.Entity });
        // Opacity falls from 1 to 0 in 0.8 seconds, and doExit runs only when the clip has ended,
        // so the fade is not cut short.
        fade.Entity.Add(new Animator()).Play(new Clip(0.8f, t => fade.Opacity = 1 - t) { Ended = exit.doExit });
    }

    /// <summary>
    /// Page 0 is centred on the strip and page 1 lies one spacing further along. The height holds
    /// four rows of 50 and a margin of 60.
    /// </summary>
    private static Entity Page(Entity strip, int number)
    {
        var page = strip.Card($"panel{number + 1}", Spot.Centre(number * PageSpacing), new(660, 4 * RowHeight + 60), Look);
        page.LocalScale = new Vector3(1 / StripUnit);
        return page;
    }

    /// <summary>
    /// One label serves as both the front text and the shadow text, so the two writes land in the
    /// same row.
    /// </summary>
    private static Entity AddCaptions(Entity page)
    {
        var title = Row(page, 0, "Leveltexto, title");
        page.Add(new Leveltexto { textoFront = title, textoSombra = title, texto = [Row(page, 1, "Leveltexto, short")] });
        page.Add(new Leveltexto2 { texto1 = Row(page, 2, nameof(Leveltexto2)) });
        var first = page.Add(new GrupoLev0());
        DemoHud.Follow(Row(page, 3, nameof(GrupoLev0)), () => (first.halfWidth, first.halfHeight),
            half => $"{half.halfWidth} x {half.halfHeight}");
        return page;
    }

    private static Entity AddAds(Entity page)
    {
        Row(page, 0, nameof(QadreAdsExample)).Text =
            page.Add(new QadreAdsExample()).checkIsReady() ? "always ready" : "not ready";
        Row(page, 1, nameof(QadreAdsExample0)).Text = "does nothing";
        page.Add(new QadreAdsExample0());
        // This adapter gets an entity of its own instead of the page, and the row follows the
        // static instance2 to tell whether it still exists.
        new Entity(nameof(QadreAdsExample1)).Add(new QadreAdsExample1());
        DemoHud.Follow(Row(page, 2, nameof(QadreAdsExample1)), () => QadreAdsExample1.instance2.Exists(),
            kept => $"{(kept ? "kept for the run" : "gone")}");

        // The icon shares row 3 with the text. The component is given the icon itself, and the
        // label only reads whether it is active.
        var offer = page.Icon(Icons.Video, Spot.Top(0, 52 + 3 * RowHeight), 36, Theme.Water).Entity;
        page.Add(new checkRewarded0 { RewardedVideo = offer });
        DemoHud.Follow(Row(page, 3, nameof(checkRewarded0)), () => offer.Active, due =>
            $"{(due ? "offer shown" : "no offer is due")}");
        return page;
    }

    /// <summary>
    /// Both texts use the same spot and width and are aligned to opposite edges, so a long value
    /// can run into the name.
    /// </summary>
    private static Label Row(Entity page, int row, string name)
    {
        var spot = Spot.Top(0, 52 + row * RowHeight);
        page.Text(name, spot, 22, Look.SoftInk, 580, TextAlignment.Left);
        return page.Heading("", spot, 24, Look.Ink, 580, TextAlignment.Right);
    }
}
