/*
 * Puts together the title screen: sound, ad components, sky, garden and camera first, then the
 * widgets above them. A UIManagerPortScript created at the start receives the clicks, and the
 * buttons and the exit box's switch are stored in its fields. The heading and the buttons share a
 * column on wide screens and move to the top and bottom on tall ones, and the camera's region
 * leaves them that room.
 */
namespace Acequia.Content;

/// <summary>The title screen: the logo and three buttons beside a small garden with its fountain playing.</summary>
public static class TitleScene
{
    public static void Build()
    {
        var title = new Entity("Title").Add(new UIManagerPortScript());
        MenuParts.AddAudioPlayer();
        var settings = GameSettings.Current;
        // The ids for both ad components come from the current settings.
        new Entity("AnunciosRedA").Add(new AnunciosRedA { adUnitId = settings.AdUnitId, deviceIds = settings.TestDevices });
        new Entity("QadreAds").Add(new QadreAdsExample2 { gameId = settings.GameId });

        MenuParts.AddClearSky(1);
        TitleGarden.Template.Create();
        // On a tall canvas 1600 high the garden gets the part from 400 / 1600 = 0.25 to 1 - 330 /
        // 1600, about 0.79, between buttons and logo. Moving either of those means changing these
        // margins too.
        GardenView.Build(canvas => Adaptive.IsTall
            ? new ScreenRegion(0.02f, 400 / canvas.Y, 0.98f, 1 - 330 / canvas.Y)
            : new ScreenRegion(0.47f, 0.05f, 0.99f, 0.95f));

        var root = Widgets.Layer(null, "Screen");
        AddHeading(root);
        AddButtons(root, title);

        // Added last, under the same root as the heading and the buttons it has to cover.
        var exit = new Box(root, "panelExit", new(500, 290), Theme.Day, Icons.Power, Theme.Terracotta, "LEAVE THE GARDEN?");
        exit.Say("Your progress is saved.");
        exit.Offer("CancelExit", "CANCEL", -1, Theme.Day.Quiet, title.botonCancelDown);
        exit.Offer("ConfirmExit", "OK", 1, Theme.Primary, title.botonCheckOkDown);
        title.panelExit = exit.Switch;
    }

    /// <summary>
    /// Anchored at 26% of the width, so the column stays clear of the garden, which starts at 47%;
    /// y counts from mid-height.
    /// </summary>
    private static Spot InLeftColumn(float y) => new(new Vector2(0.26f, 0.5f), new Vector2(0, y));

    private static void AddHeading(Entity root)
    {
        var heading = root.Group("Heading", default);
        heading.Add(new Adaptive(InLeftColumn(150), Spot.Top(0, 180), 1.7f));
        // At 460 wide the logo is about 135 high, so the line of text at -88 starts just below its
        // lower edge.
        Logo.Build(heading, Spot.Centre(), 460);
        heading.Heading("LEAD THE WATER HOME", Spot.Centre(0, -88), 18, Theme.Slate).Tracking = 0.22f;
    }

    private static void AddButtons(Entity root, UIManagerPortScript title)
    {
        // The three buttons are placed relative to this group, so they move and scale together
        // when the screen turns tall.
        var menu = root.Group("Buttons", default);
        menu.Add(new Adaptive(InLeftColumn(-110), Spot.Bottom(0, 230), 1.6f));
        var plain = Theme.Day.Plain;
        title.PlayButton =
            menu.TextButton(
                "PlayButton", "PLAY", Spot.Centre(0, 44), new(340, 88), Theme.Primary, title.botonPlayDown, Icons.Play).Button;
        title.SettingsButton =
            menu.TextButton(
                "SettingsButton", "SETTINGS", Spot.Centre(-73, -46), new(194, 58), plain, title.botonOptionsDown, Icons.Sliders)
                .Button;
        title.ExitButton =
            menu.TextButton(
                "ExitButton", "EXIT", Spot.Centre(103, -46), new(134, 58), plain, title.botonExitDown, Icons.Power).Button;
    }
}
