/*
 * Builds the boxes and hands their parts to the scripts that work them. Each box has a private
 * method that makes it, fills its card and wires its buttons to the loader or the HUD; Build then
 * stores its Switch, and often its Animator, where those scripts look for them. The loader's
 * controls must be set before Build runs, as BoardHud does, and the no-credits box must exist
 * before VideoOffer, which puts its buttons on that card.
 */
namespace Acequia.Content;

/// <summary>
/// The boxes that open over a board: solution, no more credits with its video offer, level complete,
/// and rating.
/// </summary>
public static class BoardBoxes
{
    private static readonly Vector2 Size = new(500, 320);

    public static void Build(
        Entity root, Theme theme, SaveLoadManager loader, UIManagerScript hud, ControladorJuego referee, Animator badgeJump)
    {
        var controls = loader.controls;
        var solution = Solution(root, theme, loader);
        controls.cajaSolution = solution.Switch;
        controls.solutionOff = solution.Animator;

        var noMore = NoMoreCredits(root, theme, loader);
        (controls.cajaNoMore, controls.noMoreOff) = (noMore.Switch, noMore.Animator);
        hud.managerRewarded = VideoOffer(root, theme, noMore, loader, badgeJump);

        var complete = Complete(root, theme, loader, hud);
        // The loader's controls and the referee hold the same switch, so either can work the box.
        controls.cajaComplete = referee.cajaComplete = complete.Switch;
        controls.completeOff = complete.Animator;

        controls.cajaRate = Rate(root, theme, loader).Switch;
    }

    private static Box Solution(Entity root, Theme theme, SaveLoadManager loader)
    {
        var box = new Box(root, "cajaSolution", Size, theme, Icons.Bulb, Theme.Slate, "SHOW THE SOLUTION?");
        box.Say("It costs one credit. After that you can\nlook again as often as you like.");
        // Offer both makes a button and returns it, so the two are built here and given to the
        // script in one step.
        box.Switch.Add(new CajaSolution
        {
            buttonCancel = box.Offer("cancelSolution", "CANCEL", -1, theme.Quiet, loader.cancelSolution).Button,
            buttonOk = box.Offer("okSolution", "SHOW ME", 1, Theme.Primary, loader.okSolution).Button,
        });
        return box;
    }

    private static Box NoMoreCredits(Entity root, Theme theme, SaveLoadManager loader)
    {
        // This box is 76 taller than the common size, to fit the video button: 64 high and centred
        // 146 above the foot, it spans 114 to 178.
        var box = new Box(root, "cajaNoMore", new(500, 396), theme, Icons.Bulb, Theme.Terracotta, "NO CREDITS LEFT");
        box.Say("Each new solution costs one credit.\nWould you like some more?");
        box.Offer("cancelBuy", "CANCEL", -1, theme.Quiet, loader.cancelBuy);
        box.Offer("okBuy", "GET 4 MORE", 1, Theme.Primary, loader.okBuy);
        return box;
    }

    // The offer goes on waiting for its video after the box has closed, so only its buttons are on the card.
    private static Entity VideoOffer(Entity root, Theme theme, Box box, SaveLoadManager loader, Animator badgeJump)
    {
        // Both video buttons take the same place and start hidden, so showing the two together
        // would stack them. They get no action yet, because the offer that supplies it needs the
        // buttons first.
        Button VideoButton(string name) => box.Card.TextButton(
            name, "WATCH A VIDEO FOR +1", Spot.Bottom(0, 146), new(428, 64), theme.Quiet, null, Icons.Video).Button.Hidden();

        var debug = box.Card.Card("AdDebug", default, new(180, 320), theme);
        // Adaptive sets the place, hence the default above. In a wide window the centre lies 110
        // beyond the card's right edge, and half the width is 90, which leaves a gap of 20. In a
        // tall one it hangs below at 0.6 of its size: half of 320 becomes 96, a gap of 14.
        debug.Add(new Adaptive(Spot.Right(-110), Spot.Bottom(0, -110), tallScale: 0.6f));
        debug.Active = UIManagerSelScript0.var_design == 1;
        // Columns -1 and 1 lie 40 to either side of the middle; row 0 is 30 from the top, row 1 is
        // 56. Row 0 goes to checkRew1 and row 1 to the offer.
        Label Readout(int column, int row) => debug.Text("", Spot.Top(40 * column, 30 + 26 * row), 14, theme.Ink, 76);
        debug.Add(new checkRew1 { rew1RedA = Readout(-1, 0), rew1Qadre = Readout(1, 0) });

        var offer = new Entity("managerRewarded", root).Hidden().Add(new checkRewarded2
        {
            rewRedA = VideoButton("rewRedA"),
            rewQadre = VideoButton("rewQadre"),
            noMoreSolutions = box.Switch,
            saveloadmanager = loader,
            animNumSol = badgeJump,
            text1 = Readout(-1, 1),
            text2 = Readout(1, 1),
        });
        offer.rewRedA.Clicked = offer.rewQadre.Clicked = offer.acceptWatch;
        debug.ButtonColumn(Spot.Top(0, 110), new(148, 44), theme.Quiet,
            ("checkAvailable", "CHECK AGAIN", offer.checkAvailable),
            ("noRedA", "WITHOUT A", offer.noRedA),
            ("noQadre", "WITHOUT B", offer.noQadre),
            ("simulaRewarded", "STOP WAITING", offer.simulaRewarded));
        return offer.Entity;
    }

    private static Box Complete(Entity root, Theme theme, SaveLoadManager loader, UIManagerScript hud)
    {
        // The title starts blank; CajaComplete receives it below as labelLevel1.
        var box = new Box(root, "cajaComplete", Size, theme, Icons.Check, Theme.Leaf, "");
        box.Title.FontSize = 40;
        box.Card.Heading("COMPLETE", Spot.Top(0, 134), 22, Theme.Leaf).Tracking = 0.3f;
        box.Card.Text("Every fountain is flowing.", Spot.Top(0, 178), 21, theme.SoftInk);
        foreach (int side in (int[])[-1, 1])
        {
            box.Card.Icon(Icons.Drop, Spot.Top(side * 104, 134), 22, Theme.Water);
            box.Card.Icon(Icons.Drop, Spot.Top(side * 126, 136), 14, Theme.Water);
        }

        box.Card.IconButton(
            "botonCompleteOff", Icons.Eye, Spot.TopRight(44, 44), theme.Quiet, loader.botonCompleteOff, new(50, 52));
        hud.homeButton = box.Offer("homeButton", "HOME", -1, theme.Quiet, hud.botonHomeDown, Icons.Home).Button;
        hud.next1Button = box.Offer("next1Button", "NEXT", 1, Theme.Primary, hud.botonNextDown, Icons.Next).Button;
        // Does the same as homeButton, but stands at 0 where that one stands at -1, as a button on
        // its own rather than half of a pair.
        hud.home1Button = box.Offer("home1Button", "HOME", 0, Theme.Primary, hud.botonHomeDown, Icons.Home).Button;
        box.Switch.Add(new CajaComplete
        {
            labelLevel1 = box.Title,
            buttonNext = hud.next1Button,
            buttonHome = hud.homeButton,
            buttonHome1 = hud.home1Button,
        });
        return box;
    }

    private static Box Rate(Entity root, Theme theme, SaveLoadManager loader)
    {
        var box = new Box(root, "cajaRate", Size, theme, Icons.Star, Theme.Gold, "ENJOYING ACEQUIA?");
        box.Say("A kind word helps other players\nfind the garden.");
        box.Offer("doNotNow", "NOT NOW", -1, theme.Quiet, loader.doNotNow);
        box.Offer("doRate", "RATE IT", 1, Theme.Primary, loader.doRate);
        return box;
    }
}
