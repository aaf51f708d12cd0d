/*
 * Lays out the options screen and wires it to a UIManagerOptScript, which receives the clicks and
 * slider changes. Build creates that script first, because the widgets take its methods as
 * callbacks, and then stores the finished buttons, sliders and box switches in its fields. After
 * that the script and the scene share those widgets: the card, for one, fades according to the
 * state of the reset button.
 */
namespace Acequia.Content;

/// <summary>The options screen: two volume sliders, the rating button and the progress reset with its two boxes.</summary>
public static class OptionsScene
{
    private static readonly Theme Theme = Theme.Day;

    public static void Build()
    {
        // Comes before the widgets, whose callbacks are bound to this very instance.
        var options = new Entity("Options").Add(new UIManagerOptScript());
        MenuParts.AddAudioPlayer();
        MenuParts.AddSky(1);

        var root = Widgets.Layer(null, "Screen");
        options.backButton = MenuParts.AddBackButton(root, "backButton", Theme, options.botonBackDown);
        var card = root.Card("Card", default, new(600, 460), Theme);
        card.Add(new Adaptive(Spot.Centre(0, -20), Spot.Centre(), 1.45f));
        card.Masthead(Icons.Sliders, Theme.Water, "SETTINGS", Theme);
        options.volumen1 = AddVolume(card, "MusicVolume", "MUSIC", Icons.Music, 176, options.volumenMusicChanged);
        options.volumen2 = AddVolume(card, "SoundVolume", "SOUND", Icons.Sound, 256, options.volumenSoundChanged);

        card.Image(null, Spot.Bottom(0, 136), new(520, 2), Theme.Groove);
        options.rateButton =
            card.TextButton(
                "rateButton", "RATE", Spot.Bottom(-172, 72), new(176, 64), Theme.Quiet, options.botonRateDown, Icons.Star).Button;
        options.resetButton = card.TextButton(
            "resetButton", "RESET PROGRESS", Spot.Bottom(98, 72), new(324, 64),
            Theme.Quiet, options.botonResetDown, Icons.Restart).Button;
        AddBoxes(root, options);

        // The card makes way for a box, which is much the same size and shape.
        var sheet = card.Require<Widget>();
        // The reset button's Interactable serves as the signal that no box is open: while it is
        // false the card fades out, and it comes back when it is true. The step is scaled by the
        // frame time, so the fade does not depend on the frame rate.
        card.Add(new Refresher(() =>
            sheet.Opacity = Motion.Towards(sheet.Opacity, options.resetButton.Interactable ? 1 : 0, 8 * World.FrameTime)));
    }

    /// <summary>
    /// The slider's new value is dropped here, since the callback takes no argument. The script has
    /// to read it from the slider that this method returns, so the caller must store that in the
    /// matching field. Icon, caption and slider share the same distance from the card's top, 176
    /// for music and 256 for sound.
    /// </summary>
    private static Slider AddVolume(Entity card, string name, string caption, Picture icon, float down, Action changed)
    {
        card.Icon(icon, Spot.TopLeft(60, down), 40, Theme.Ink);
        card.Heading(caption, Spot.TopLeft(148, down), 22, Theme.Ink, 104, TextAlignment.Left);
        return card.Slider(name, Spot.TopRight(212, down), 316, Theme, _ => changed());
    }

    /// <summary>
    /// The boxes are built after the card, under the same root. The script gets a switch for each
    /// and decides when they show.
    /// </summary>
    private static void AddBoxes(Entity root, UIManagerOptScript options)
    {
        var reset = new Box(root, "cajaReset", new(500, 320), Theme, Icons.Restart, Theme.Coral, "RESET PROGRESS?");
        reset.Say("Every pack goes back to its first level.\nThis cannot be undone.");
        reset.Offer("CancelReset", "CANCEL", -1, Theme.Quiet, options.botonResetCancel);
        reset.Offer("ConfirmReset", "OK", 1, Theme.Danger, options.botonResetOk);
        options.cajaReset = reset.Switch;

        var done = new Box(root, "cajaProgress", new(500, 290), Theme, Icons.Check, Theme.Leaf, "A FRESH START");
        done.Say("Your progress has been reset.");
        done.Offer("CloseProgress", "CLOSE", 0, Theme.Primary, options.botonProgressClose);
        options.cajaProgress = done.Switch;
    }
}
