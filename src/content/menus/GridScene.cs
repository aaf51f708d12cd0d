/*
 * Builds the level selection screen for the pack that UIManagerSelScript shows. Build makes the
 * grid script first, since the tiles and buttons call its methods, then the pages, whose
 * SwipeHandler1 the pager needs for its arrows and dots. The script also receives the developer
 * cards and the test panel, which start hidden. Locked, open and completed faces are all made for
 * each tile and handed to SelectLevel1 as parallel lists.
 */
namespace Acequia.Content;

/// <summary>The level grid: a pack's fifty tiles on five sliding pages, under its name and progress.</summary>
public static class GridScene
{
    // Widget units to one of the strip's, which makes the strip keep up with the pointer exactly.
    private const float StripUnit = 1 / PageCarousel.DragGain;
    /// <summary>
    /// Measured in the strip's own units, so that pages lie 900 widget units apart once the rail's
    /// scale is applied. Were the drag gain 2, StripUnit would be 0.5 and the spacing 1800, which
    /// the rail halves to 900.
    /// </summary>
    private const float PageSpacing = 900 / StripUnit;

    private static readonly Vector2 TileSize = new(128, 134);

    private static readonly ButtonStyle OpenTile = new(Colour.Hex(0xFFEFD0), Theme.Terracotta, Theme.Slate);
    private static readonly ButtonStyle LockedTile = new(Colour.Hex(0x8497A0), Colour.Hex(0x5F717A), Colour.Hex(0xD5E0E4));

    public static void Build()
    {
        var pack = UIManagerSelScript.ShownPack;
        var theme = pack.IsNight ? Theme.Night : Theme.Day;
        var grid = new Entity("Grid").Add(new UIManagerSelScript());
        MenuParts.AddAudioPlayer();
        MenuParts.AddSky((int)pack.Family);
        World.Current.Stage.Lighting.Sky = pack.IsNight ? Backdrops.NightSky : null;

        var root = Widgets.Layer(null, "Screen");
        var carousel = AddPages(root, grid);
        AddHeader(root, pack, theme);
        AddPager(root, carousel, theme);
        MenuParts.AddBackButton(root, "MenuButton", theme, grid.botonMenuDown);
        AddDeveloperButtons(root, grid, theme);
    }

    private static void AddHeader(Entity root, Pack pack, Theme theme)
    {
        var card = root.Card("Header", default, new(440, 104), theme);
        // Supplies the card's position, one spot for each window shape, which is why the card
        // itself is made with a default one.
        card.Add(new Adaptive(Spot.Top(0, 82), Spot.Top(0, 96), 1.35f));
        card.Icon(Panels.Disc, Spot.Left(52, 3), 70, MenuParts.Accent(pack.Family)).Entity
            .Icon(pack.IsNight ? Icons.Moon : MenuParts.Emblem(pack.Family), Spot.Centre(), 44);
        // The title and the progress text share the bar's edges: the title starts at 216 - 114 =
        // 102, the text ends at 440 - 66 + 40 = 414, and the bar runs from 102 to 414.
        card.Add(new labelParte { label1 = card.Heading("", Spot.Left(216, 17), 32, theme.Ink, 228, TextAlignment.Left) });
        card.Text(MenuParts.ProgressText(pack), Spot.Right(66, 14), 20, theme.SoftInk, 80, TextAlignment.Right);
        MenuParts.AddProgressBar(card, pack, Spot.Left(258, -19), new(312, 12), theme);
    }

    private static SwipeHandler1 AddPages(Entity root, UIManagerSelScript grid)
    {
        var rail = root.Group("Rail", Spot.Centre(0, 10));
        rail.LocalScale = new Vector3(StripUnit);
        var strip = rail.Group("paneles", Spot.Centre());
        var tiles = grid.Entity.Add(new SelectLevel1());
        for (int page = 0; page < PackProgress.Pages; page++)
        {
            var sheet = strip.Group($"panel{page + 1}", Spot.Centre(page * PageSpacing));
            // Undoes the rail's scale, so that tiles keep their size in widget units while only
            // the spacing is in strip units.
            sheet.LocalScale = new Vector3(1 / StripUnit);
            for (int place = 0; place < PackProgress.LevelsPerPage; place++)
                AddTile(sheet, grid, tiles, page * PackProgress.LevelsPerPage + place + 1).Add(TilePlace(place));
        }

        // Comes after the loop because panel1 and panel2 are the strip's first two children; with
        // fewer than two pages this would fail.
        return grid.Entity.Add(new SwipeHandler1
        {
            paneles = strip,
            panel1 = strip.Children[0],
            panel2 = strip.Children[1],
            smoothSpeed = 9,
            flickType = FlickType.MoveOne,
        });
    }

    // Two rows of five, or in a tall window rows of three, four and three.
    private static Adaptive TilePlace(int place)
    {
        // Gives the tall layout's row and column, with columns centred on 0: places 0 to 2 get -1
        // to 1, places 3 to 6 get -1.5 to 1.5, and places 7 to 9 get -1 to 1. Place 5 thus sits at
        // (106, 0) in a tall window and at (-296, -80) in a wide one.
        var (row, column) = place switch { < 3 => (1, place - 1), < 7 => (0, place - 4.5f), _ => (-1, place - 8) };
        return new Adaptive(
            Spot.Centre((place % 5 - 2) * 148, place < 5 ? 80 : -80), Spot.Centre(column * 212, row * 226), 1.45f);
    }

    private static Entity AddTile(Entity page, UIManagerSelScript grid, SelectLevel1 tiles, int level)
    {
        // The level is a parameter, so each tile's handler keeps its own number. The position is
        // left at default because AddPages adds the tile's Adaptive.
        var tile = page.BlankButton($"Level{level}", default, TileSize, LockedTile, () => grid.Level(level));
        tile.Button.DragLimit = 12;

        var locked = Widgets.Layer(tile.Face, "candado");
        locked.Icon(Icons.Padlock, Spot.Centre(0, 16), 54, LockedTile.Ink);
        locked.Text($"{level}", Spot.Centre(0, -34), 26, LockedTile.Ink);

        // An open tile's key covers the locked one exactly.
        var open = Widgets.Layer(tile.Face, "cuadroActivo");
        var key = open.Ground(OpenTile.PicturesFor(TileSize).Raised, Colour.White, Panels.Margin);
        // Lowers the raised key by half the button's travel, to line it up with the locked key
        // beneath.
        Spot.Centre(0, -ButtonStyle.Travel / 2).Place(key);
        open.Text($"{level}", Spot.Centre(), 58, OpenTile.Ink);

        // A completed tile is a full basin.
        var done = Widgets.Layer(tile.Face, "checkOk");
        done.Ground(Basin, Colour.White, -12);
        done.Text($"{level}", Spot.Centre(0, 4), 50, Colour.White);
        done.Badge(Icons.Check, Spot.TopRight(12, 14), 36, Theme.Leaf);

        // Each tile adds one entry to each list, and AddPages creates tiles in level order, so the
        // same index means the same level in all three. Skipping an add for one tile would shift
        // those after it.
        tiles.candados.Add(locked);
        tiles.cuadroActivo.Add(open);
        tiles.checkOk.Add(done);
        return tile.Entity;
    }

    /// <summary>
    /// One picture shared by the completed tiles. The water's box starts 5 below the rim's and both
    /// end at 108, which leaves the rim showing along the top; the ripple's four waves of 19 run
    /// from 14 to 90, centred in the width of 104.
    /// </summary>
    private static Picture Basin { get; } = new(104, 110,
        Shape.RoundedBox(0, 2, 104, 106, 10, Colour.Hex(0xD9A878)),
        Shape.RoundedBox(0, 7, 104, 101, 10, Colour.Hex(0x4CC8F4)) with { FootColour = Colour.Hex(0x1B95D6) },
        Icons.Line("M14,92q9.5,-8 19,0t19,0t19,0t19,0", 3) with { Colour = Colour.Hex(0xFFFFFF, 0.45f) });

    private static void AddPager(Entity root, SwipeHandler1 carousel, Theme theme)
    {
        var pager = root.Group("Pager", default);
        pager.Add(new Adaptive(Spot.Bottom(0, 96), Spot.Bottom(0, 160), 1.2f));
        var size = new Vector2(74, 76);
        pager.IconButton("PreviousPage", Icons.Left, Spot.Centre(-150), theme.Plain, carousel.botonFlechaIzquierda, size);
        pager.IconButton("NextPage", Icons.Right, Spot.Centre(150), theme.Plain, carousel.botonFlechaDerecha, size);
        var track = pager.Plaque("Pages", Spot.Centre(), new(180, 36));
        // The query is lazy: the icons are created when the list passed to PageLook is filled, and
        // enumerating it again would add a second set. Subtracting 2 centres exactly five dots,
        // from -64 to 64, so another page count needs another offset.
        var dots =
            Enumerable.Range(0, PackProgress.Pages).Select(page => track.Icon(Panels.Disc, Spot.Centre((page - 2) * 32), 16));
        // Takes the spacing in strip units, the same units in which the pages are placed under
        // paneles.
        carousel.Entity.Add(new PageLook(carousel.paneles, PageSpacing, [.. dots]));
    }

    private static void AddDeveloperButtons(Entity root, UIManagerSelScript grid, Theme theme)
    {
        var size = new Vector2(168, 38);
        grid.botonDesign2 = root.Card("botonDesign2", Spot.BottomLeft(152, 100), new(196, 162), theme).Hidden();
        grid.botonDesign2.ButtonColumn(Spot.Top(0, 33), size, theme.Quiet,
            ("DesignPlain", "EDIT: PLAIN", grid.botonDesignDown),
            ("DesignRoutes", "EDIT: ROUTES", grid.botonDesignDown2),
            ("DesignCoded", "EDIT: CODED", grid.botonDesignDown3));
        grid.botonSolucion = root.Card("botonSolucion", Spot.BottomRight(152, 100), new(196, 162), theme).Hidden();
        grid.botonSolucion.ButtonColumn(Spot.Top(0, 33), size, theme.Quiet,
            ("OpenSolved", "OPEN SOLVED", grid.botonDesignSolucion),
            ("OpenReplay", "OPEN REPLAY", grid.botonDesignSolucion2),
            ("ResetPack", "CLEAR PROGRESS", grid.botonRestartDown));

        // The texts are indexed by the selector's value, so their order must follow it: 0 is the
        // board and 3 the coded editor. A value beyond the last text would throw.
        AddChoice(grid.botonDesign2, () => UIManagerSelScript.var_design,
            "Tiles open: the board", "Tiles open: plain editor", "Tiles open: routes editor", "Tiles open: coded editor");
        AddChoice(
            grid.botonSolucion, () => UIManagerSelScript.var_solucion, "On: the level", "On: its solution", "On: its replay");

        root.HiddenButton("Test0", Spot.BottomLeft(15, 15), new(30), grid.botonTestDown);
        root.HiddenButton("Test1", Spot.BottomRight(15, 15), new(30), grid.botonTest1Down);
        grid.test1 = root.Plaque("test1", Spot.TopRight(104, 62), new(160, 76)).Hidden();
        grid.test1.Heading("TEST: VIDEOS", Spot.Top(0, 16), 13, Theme.Gold);
        grid.test1.Add(new checkRew1
        {
            rew1RedA = grid.test1.Text("", Spot.Top(0, 38), 15, Theme.Cream),
            rew1Qadre = grid.test1.Text("", Spot.Top(0, 58), 15, Theme.Cream),
        });
    }

    // The design buttons only set a selector, so a line over their card says what the next tile will do.
    private static void AddChoice(Entity card, Func<int> selector, params string[] meanings)
    {
        var line = card.Plaque("Choice", Spot.Top(0, -20), new(196, 30)).Text("", Spot.Centre(), 15, Theme.Gold, 180);
        // The selector is passed as a function so that each refresh reads its current value, not
        // the one from when the scene was built.
        card.Add(new Refresher(() => line.Text = meanings[selector()]));
    }
}
