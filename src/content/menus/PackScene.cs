/*
 * Builds the pack screen and connects it to a UIManagerSelScript0, which holds the lists, badges
 * and scenery in its fields and receives the clicks. For each family there is a hidden layer of
 * pack buttons and a tab in a common bar; the gardens, skies and fades go into a PackScenery. Wide
 * and tall screens get different places through Adaptive, and the camera's region follows the same
 * layout. Much is found by the number of the family, counted from 1, so the order of PackFamily,
 * the Families table and the gardens must agree.
 */
namespace Acequia.Content;

/// <summary>The pack screen: five tabs along the top, each with its packs beside (or under) its live garden.</summary>
public static class PackScene
{
    private const float TallScale = 1.3f;

    /// <summary>
    /// A tab takes 142 units with its gap of 10, and a pack button's width also sets how far the
    /// garden must stay from the list.
    /// </summary>
    private static readonly Vector2 TabSize = new(132, 84), PackSize = new(320, 62);
    private static readonly Picture TabPointer = Icons.Icon(Icons.Fill("M6,20H42L24,38z"));

    /// <summary>
    /// Read at (int)family - 1, so the rows must stand in the order of PackFamily, whose first
    /// value is 1.
    /// </summary>
    private static readonly (string Name, string Motto)[] Families =
    [
        ("CLASSIC", "Channels and cascades"),
        ("POOLS", "Fill the great fountains"),
        ("SPRINGS", "Press a plate, move a stone"),
        ("MECH", "Let the water do the work"),
        ("JETS", "Tap the tab for day or night"),
    ];

    public static void Build()
    {
        MenuParts.AddAudioPlayer();
        var root = Widgets.Layer(null, "Screen");
        // The scenery is made in the initialiser, so the script already has it when AddTab adds
        // emblems to it.
        var packs = new Entity("Packs").Add(new UIManagerSelScript0 { scenery = BuildScenery(root) });
        var families = Enum.GetValues<PackFamily>();
        // The lists come before the bar because each holds the rim of its tab, which must be drawn
        // under the tab itself.
        foreach (var family in families)
            AddPackList(root, packs, family);

        var bar = root.Group("Tabs", default);
        bar.Add(new Adaptive(Spot.Top(0, 66), Spot.Top(0, 200), TallScale));
        bar.Add(new Refresher(() => DimWhileLocked(bar.Require<Widget>(), packs)));
        foreach (var family in families)
            AddTab(bar, packs, family);

        MenuParts.AddBackButton(root, "MenuButton", Theme.Day, packs.botonMenuDown);
        AddDesignSwitch(root, packs);
    }

    private static void DimWhileLocked(Widget bar, UIManagerSelScript0 packs) =>
        bar.Opacity = Motion.Towards(bar.Opacity, packs.botonesActivos ? 1 : 0.8f, World.FrameTime);

    /// <summary>
    /// The camera's region is what the widgets leave free. On a tall canvas 1600 high it runs from
    /// 505 / 1600, about 0.32, up to 1 - 305 / 1600, about 0.81. On a wide canvas 1600 across the
    /// list's middle is at 350; adding 180, half a button and a gap of 20, puts the left edge at
    /// 530 / 1600, about 0.33.
    /// </summary>
    private static PackScenery BuildScenery(Entity root) => new()
    {
        prefabGrupo = PackGardens.All,
        panel = [.. PackGardens.All.Select((_, i) => GardenParent(i + 1))],
        fondo1 = MenuParts.AddClearSky(1),
        fondo2 = MenuParts.AddClearSky(5).Hidden(),
        nightSky = Backdrops.NightSky,
        material = WaterLook.Of[WaterColour.Z].All,
        materialb = WaterLook.Of[WaterColour.Ro].All,
        Fade1 = AddFade(root, "Fade1", Colour.Hex(0xC4E8EB)),
        Fade2 = AddFade(root, "Fade2", Colour.Hex(0x141A45)),
        dirLight = GardenView.Build(canvas => Adaptive.IsTall
            ? new ScreenRegion(0.02f, 505 / canvas.Y, 0.98f, 1 - 305 / canvas.Y)
            : new ScreenRegion((ListX(canvas) + 180) / canvas.X, 0.02f, 0.985f, 1 - 125 / canvas.Y)),
    };

    // The list of packs keeps to the left, but not so far that a very wide window parts it from the garden.
    private static float ListX(Vector2 canvas) => 0.25f * canvas.X - 50;

    // The springs garden is created tilted and stretched; its parents undo that, so that every garden is built alike.
    private static Entity GardenParent(int number)
    {
        // Numbers run from 1 in the order of PackGardens.All, so the third garden is the one for
        // springs. Others get a plain parent at the origin.
        var parent = new Entity($"panel{number}");
        if (number != (int)PackFamily.Springs)
            return parent;
        // A garden point v reaches these parents as position + rotation(scale * v). The inner
        // entity turns that back and takes off the turned position, leaving scale * v, and the
        // outer one divides by the scale, leaving v. The shift must therefore be turned by the
        // same inverse, and the garden must hang from the inner entity, which is the one returned.
        var (position, euler, scale) = PackScenery.SpringsPose;
        var untilt = Quaternion.Conjugate(Rotations.FromEuler(euler));
        parent.LocalScale = Vector3.One / scale;
        return new Entity("Untilt", parent, -Vector3.Transform(position, untilt)) { LocalRotation = untilt };
    }

    /// <summary>
    /// Makes a hidden veil over the screen. Its clip goes from opaque to clear in 0.8 seconds and
    /// then calls doExit on the functionExit that holds the veil.
    /// </summary>
    private static Entity AddFade(Entity root, string name, Colour colour)
    {
        var veil = root.Ground(null, colour).Hidden();
        veil.Entity.Name = name;
        var exit = veil.Entity.Add(new functionExit { Fade = veil.Entity });
        veil.Entity.Add(new Animator()).Play(new Clip(0.8f, t => veil.Opacity = 1 - Ease.InOut(t)) { Ended = exit.doExit });
        return veil.Entity;
    }

    /// <summary>
    /// Springs is the middle of the five, so its tab is at 0, with Classic at -2 * 142 = -284 and
    /// Jets at 284. The rim uses the same spot and so stays behind its tab.
    /// </summary>
    private static Spot TabSpot(PackFamily family) => Spot.Centre((family - PackFamily.Springs) * (TabSize.X + 10));

    private static void AddTab(Entity bar, UIManagerSelScript0 packs, PackFamily family)
    {
        var style = Theme.Day.Plain;
        var tab = bar.BlankButton($"Tab{family}", TabSpot(family), TabSize, style, () => packs.botonTabDown((int)family));
        var emblem = tab.Face.Icon(MenuParts.Emblem(family), Spot.Centre(0, 12), 42, style.Ink);
        tab.Face.Heading(Families[(int)family - 1].Name, Spot.Centre(0, -23), 16, style.Ink);
        packs.finFamily[family] = tab.Face.Badge(Icons.Star, Spot.TopRight(12, 10), 30, Colour.White);
        // The jets tab stands for two gardens, day and night, so it shows a sun and a moon. Its
        // emblem is left out of scenery.tab, which gets those of the other four in family order.
        if (family == PackFamily.Jets)
        {
            tab.Face.Icon(Icons.Sun, Spot.Centre(-42, 10), 20, Theme.Gold);
            tab.Face.Icon(Icons.Moon, Spot.Centre(42, 10), 18, Colour.Hex(0x6C78C9));
        }
        else
        {
            packs.scenery.tab.Add(emblem);
        }
    }

    private static void AddPackList(Entity root, UIManagerSelScript0 packs, PackFamily family)
    {
        // The layer starts hidden and is stored under its family, so that the script can show the
        // chosen list.
        var group = packs.grupoTab[family] = Widgets.Layer(root, $"grupoTab{(int)family}").Hidden();
        AddTabMark(group, family);

        var members = Pack.All.Where(pack => pack.Family == family).ToList();
        // Rows are centred on y -86 whatever their number. Five packs give a step of 70 and a top
        // of 4 * 70 / 2 - 86 = 54, ending at -226; four give a step of 76 and a top of 28, ending
        // at -200.
        float step = PackSize.Y + (members.Count > 4 ? 8 : 14), top = (members.Count - 1) * step / 2 - 86;
        static Spot InList(float y) => new(new Vector2(0.25f, 0.5f), new Vector2(ListX(Vector2.Zero), y));

        // InList repeats ListX as an anchor at a quarter of the width plus ListX(Vector2.Zero),
        // which is -50. Change the one and the camera's region follows only if the other still
        // agrees.
        var motto = group.Plaque("Motto", default, new(PackSize.X, 38));
        motto.Add(new Adaptive(InList(top + 62), Spot.Bottom(0, members.Count > 4 ? 490 : 400), TallScale));
        motto.Text(Families[(int)family - 1].Motto, Spot.Centre(), 18, Theme.Cream, PackSize.X - 24);
        foreach (var (i, pack) in members.Index())
        {
            // Tall screens use two columns, 220 to either side. A last pack with an even index has
            // no partner and goes to the middle: of five, the one at index 4 lands at x 0 and y
            // 400 - 2 * 100 = 200.
            bool lastAlone = i == members.Count - 1 && i % 2 == 0;
            var tall = Spot.Bottom(lastAlone ? 0 : i % 2 == 0 ? -220 : 220, (members.Count > 4 ? 400 : 310) - i / 2 * 100);
            AddPackButton(group, packs, pack).Add(new Adaptive(InList(top - i * step), tall, TallScale));
        }
    }

    // A rim in the family's colour, drawn under the tab itself.
    private static void AddTabMark(Entity group, PackFamily family)
    {
        var mark = group.Group("TabMark", default);
        // Must equal the placing of the tab bar in Build, or the rim comes away from its tab on
        // one kind of screen.
        mark.Add(new Adaptive(Spot.Top(0, 66), Spot.Top(0, 200), TallScale));
        var rim = mark.Image(Panels.Rounded(21), TabSpot(family), TabSize + new Vector2(10), MenuParts.Accent(family));
        rim.Entity.Icon(TabPointer, Spot.Bottom(0, -1), 36, rim.Colour);
    }

    /// <summary>
    /// Returns the button's entity without a place; the caller adds the Adaptive. The progress text
    /// and bar take their values once, as the button is built. The star goes into packs.fin under
    /// its pack, for the script to find.
    /// </summary>
    private static Entity AddPackButton(Entity group, UIManagerSelScript0 packs, Pack pack)
    {
        var theme = pack.IsNight ? Theme.Night : Theme.Day;
        var button =
            group.BlankButton($"Pack{pack.Number}", default, PackSize, theme.Plain, () => packs.botonPartDown(pack.Number));
        var face = button.Face;
        var chip = face.Image(Panels.Rounded(11), Spot.Left(31), new(44, 42), MenuParts.Accent(pack.Family));
        chip.Entity.Text($"{pack.BoardSize}x{pack.BoardSize}", Spot.Centre(), 17, Colour.White);
        face.Heading(pack.Label, Spot.Left(150, 8), 21, theme.Ink, 168, TextAlignment.Left);
        face.Text(MenuParts.ProgressText(pack), Spot.Right(56, 7), 16, theme.SoftInk, 72, TextAlignment.Right);
        MenuParts.AddProgressBar(face, pack, Spot.Left(183, -14), new(234, 8), theme);
        packs.fin[pack] = face.Badge(Icons.Star, Spot.TopRight(4, 8), 28, Theme.Gold).Entity;
        return button.Entity;
    }

    private static void AddDesignSwitch(Entity root, UIManagerSelScript0 packs)
    {
        // A spot gives a widget's middle, so 15, half of 30, sets these buttons flush with the
        // screen's edge. The bottom and right ones are stretched to 160 along their edge.
        var size = new Vector2(30);
        root.HiddenButton("Design1", Spot.BottomLeft(15, 15), size, packs.botonDesign1Down);
        root.HiddenButton("Design2", Spot.BottomRight(15, 15), size, packs.botonDesign2Down);
        root.HiddenButton("Design3", Spot.TopRight(15, 15), size, packs.botonDesign3Down);
        root.HiddenButton("Design0", Spot.Bottom(0, 15), size with { X = 160 }, packs.botonDesign0Down);
        root.HiddenButton("Design4", Spot.Right(15), size with { Y = 160 }, packs.botonDesign4Down);

        // Both panels start hidden and are handed to the script, which also receives the presses
        // of the hidden buttons.
        packs.panelDesign = root.Plaque("panelDesign", Spot.Bottom(0, 26), new(200, 36)).Hidden();
        packs.panelDesign.Heading("DESIGN MODE", Spot.Centre(), 17, Theme.Gold);
        packs.panelDesign0 = root.Card("panelDesign0", Spot.Right(176), new(240, 140), Theme.Day).Hidden();
        packs.panelDesign0.ButtonColumn(Spot.Top(0, 42), new(204, 44), Theme.Danger,
            ("solu0", "CLEAR CREDITS", packs.solu0),
            ("ResetAllPacks", "CLEAR PROGRESS", packs.botonRestartDown));
    }
}
