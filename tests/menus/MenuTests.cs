/*
 * These tests drive the menus of a headless game by pressing named controls, then check the scene,
 * the widgets, the stored preferences and the static fields that the screens share. A test calls
 * Start first, as there is no game until then. Each Start builds a new game over the same
 * in-memory files, so a second one in a test acts as a restart that finds what the first one
 * saved. Positions come from the current widget layout through Frame, and the look of a level's
 * tile comes from StateOf.
 */
namespace Acequia.Tests;

/// <summary>The title, the pack screen, the level grid and the options, driven by pointer.</summary>
public class MenuTests
{
    /// <summary>
    /// Levels are numbered from the pack's Base, which is 400 here: level 7 runs as 407. Stored
    /// progress uses the same numbers, so Base + 50 means that all fifty levels are done.
    /// </summary>
    private static readonly Pack Basic = Pack.Find(9)!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so what is saved here lasts
    /// through restarts within a case but never reaches another.
    /// </summary>
    private readonly MemoryFiles files = new();
    private HeadlessGame game = null!;

    private Preferences Stored => game.World.Preferences;

    [Fact]
    public void APlayerGoesTheWholeWayAndFindsEverythingAsItWasAfterARestart()
    {
        // The source stands at x 7 and the goal at x 5, so the one loose piece solves the board
        // when it goes from (4, 1, 3) to (6, 1, 5).
        var level = new TestBoard().Fixed("BloqueFijo", 7, 1, 5).Fixed("Bloque1Fuente_1_Azul", 7, 2, 5)
            .Put("Bloque7_135_", 4, 1, 3).Fixed("CubaFuente_35_Azul", 5, 1, 5);
        // The loader ignores the name it is given, so each level is this same board, and the one
        // move below solves both level 1 and level 2.
        Start(Scenes.Title, host => host with { LoadResource = _ => LevelRecords.Encode(level.Record) });
        var music = game.World.Objects.FindNamed("Sound_2_Musica")!.Require<SoundSource>();
        // Level 2 is still locked with nothing solved, so the last press must leave the player in
        // the grid.
        game.Press("PlayButton", "Pack9", "Level2");
        Assert.Equal(Scenes.Grid, game.World.SceneName);
        Assert.True(music.IsPlaying);

        game.Press("Level1");
        Assert.False(music.IsPlaying);
        game.Press("solutionButton", "okSolution");
        game.Run(3);
        game.Press("backButton");
        for (int number = 1; number <= 2; number++)
        {
            Assert.True(new PointerBot(game).Play(new Move(new Cell(4, 1, 3), new Cell(6, 1, 5))));
            Assert.True(game.RunUntil(() => game.Shows("cajaComplete"), 30));
            game.Run(0.5f);
            Assert.Contains($"LEVEL {number}", Texts());
            game.Press(number == 1 ? "next1Button" : "homeButton");
        }

        // With levels 1 and 2 solved, 2 shows as done, 3 is open and 4 is still locked.
        Assert.Equal(["checkOk", "cuadroActivo", "candado"], [StateOf(2), StateOf(3), StateOf(4)]);
        // Two page turns from page 1 leave the grid at page 3, and the springs tab is the last one
        // chosen. Both are looked for again after the restart.
        game.Press("NextPage", "NextPage", "MenuButton", "TabSprings", "MenuButton", "SettingsButton");
        var slider = Frame("MusicVolume");
        // The centre of the slider is 0.5, and a quarter of its width to the right adds 0.25,
        // which gives the 0.75 expected below.
        game.Click(slider.Centre + new Vector2(slider.Size.X / 4, 0));
        Assert.Equal(0.75f, game.World.Objects.FindNamed("Sound_2_Musica")!.Require<SoundSource>().Volume, 0.01);
        // The question that ExitButton raises has to block the play button, so the last press must
        // not leave the title.
        game.Press("backButton", "ExitButton", "PlayButton");
        Assert.Equal(Scenes.Title, game.World.SceneName);
        game.Press("ConfirmExit");
        Assert.True(game.World.QuitRequested);

        Start(Scenes.Title);
        Assert.Equal(5, Credits.Stored);
        game.Press("SettingsButton");
        Assert.Equal([0.75f, 0.3f], game.World.Objects.FindAll<Slider>().Select(volume => MathF.Round(volume.Value, 2)));
        game.Press("backButton", "PlayButton");
        Assert.True(game.Shows("Pack13"));
        game.Press("TabClassic");
        Assert.Contains("2 / 50", Texts());
        game.Press("Pack9");
        // Page 3 holds levels 21 to 30, and 23 is in its middle column, so its centre lies at half
        // the width only if that page was restored.
        Assert.Equal(game.World.Screen.Width / 2f, Frame("Level23").Centre.X, 1.0);
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenIsLoggedOnceAndTheGameGoesOn()
    {
        // Only writes of the analytics file fail. Preferences go through the same files and can
        // still be saved.
        files.Fails = (operation, path) => operation == nameof(IFiles.Write) && path == Analytics.FileName;
        Start(Scenes.Title);
        game.Run(1);
        game.Press("PlayButton", "Pack9", "Level1");
        game.Run(1);

        Assert.Equal(Basic.Scene, game.World.SceneName);
        string line = Assert.Single(game.Warnings, line => line.Contains("analytics", StringComparison.OrdinalIgnoreCase));
        Assert.StartsWith("Could not resolve all of the analytics service's dependencies", line, StringComparison.Ordinal);
        Assert.Contains("Write of 'analytics.log'", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTitlesFountainsFillInSilenceAndLeaveNothingToTheNextBoard()
    {
        Start(Scenes.Title);
        // Both fields are static and are set before the fountains fill, so the title must keep
        // silent even with them on.
        ControladorJuego.chequearFuentes = true;
        UIManagerScript.sonidoFuen = 1;
        game.Run(15);
        Assert.Equal(2, ControladorJuego.numFuentes);
        Assert.All(game.World.Objects.FindAll<SoundSource>(), source => Assert.NotSame(Sounds.SonidoFuente, source.Clip));
        game.Open(Basic, 1);
        // The counters are static too, so the 2 reached on the title would carry over into the
        // board if opening it did not clear them.
        Assert.Equal((0, 0), (ControladorJuego.numFuentes, ControladorJuego.numFuentesSon));
    }

    /// <summary>
    /// Both -7 and 6 lie below the pack's Base and so count as no progress, which leaves only level
    /// 1 open; the largest integer is held to the last level, 50.
    /// </summary>
    [Theory]
    [InlineData(-7, 1)]
    [InlineData(6, 1)]
    [InlineData(int.MaxValue, 50)]
    public void StoredValuesOutOfRangeLeaveEveryScreenUsable(int value, int lastOpenLevel)
    {
        Start(Scenes.Title);
        foreach (string key in (string[])["OptionSelLev", "panelP9", Basic.ProgressKey, "Conf_music", "Conf_sound"])
            Stored.SetInt(key, value);
        game.Press("SettingsButton");
        Assert.All(game.World.Objects.FindAll<Slider>(), slider => Assert.InRange(slider.Value, 0, 1));
        game.Press("backButton", "PlayButton", "Pack9");
        Assert.Equal(1, UIManagerSelScript.ventana);
        // Each page has ten levels. Level 1 needs no turn, while level 50 needs four, as the loop
        // stops at page 5, where 5 * 10 is no longer below 50.
        for (int page = 1; page * 10 < lastOpenLevel; page++)
            game.Press("NextPage");
        game.Press($"Level{lastOpenLevel}");
        Assert.Equal((Basic.Scene, Basic.Base + lastOpenLevel), (game.World.SceneName, ControladorJuego.nivelActual));
    }

    [Fact]
    public void TabsLockForTwoSecondsKeepOneGardenAndAlternateTheJetsView()
    {
        Start(Scenes.Packs);
        // The second tab is pressed while the first still locks the row, so the garden of the
        // jets, number 5, must stay.
        game.Press("TabJets", "TabPools");
        Assert.Equal(["Grupo5(Clone)"], Gardens());
        (string, int, int)[] taps = [("TabJets", 6, 1), ("TabSprings", 3, 1), ("TabMechanisms", 4, 0), ("TabJets", 5, 0)];
        foreach (var (tab, garden, night) in taps)
        {
            game.Run(2);
            game.Press(tab);
            Assert.Equal([$"Grupo{garden}(Clone)"], Gardens());
            Assert.Equal(night, UIManagerSelScript0.subparte);
            // Garden 6 is the night view of the jets, the only one here without the sun.
            Assert.Equal(garden != 6, game.Shows("Sun"));
            // A point of the garden must have the same coordinates in the world, so the garden may
            // not be left shifted, turned or scaled by the change of tab.
            Assert.InRange(Vector3.Distance(game.World.Objects.FindNamed(Gardens()[0])!.ToWorld(new(40)), new(40)), 0, 0.01);
        }

        List<string> Gardens() => game.World.Objects.Where(entity => entity.NameHas("Grupo")).ConvertAll(entity => entity.Name);
    }

    [Fact]
    public void BadgesMarkFinishedPacksAndFamiliesUntilTheProgressIsReset()
    {
        // Pack 17 is left one level short, so it alone lacks its badge, and so does the one family
        // it belongs to, the pools.
        Start(Scenes.Title);
        foreach (var pack in Pack.All)
            Stored.SetInt(pack.ProgressKey, pack.Base + (pack.Number == 17 ? 49 : 50));
        // Credits are given a value of their own to show at the end that a reset of progress does
        // not touch them.
        Stored.SetInt(Credits.Key, 2);
        game.Press("PlayButton");
        Assert.Equal([17], Packs().fin.Where(badge => !badge.Value.Active).Select(badge => badge.Key.Number));
        Assert.Equal([PackFamily.Pools], Packs().finFamily.Where(badge => !badge.Value.IsRunning).Select(badge => badge.Key));

        game.Press("MenuButton", "SettingsButton", "resetButton", "CancelReset");
        Assert.True(Basic.IsFinished());
        game.Press("resetButton", "ConfirmReset", "CloseProgress", "backButton", "PlayButton");
        Assert.DoesNotContain(Packs().fin.Values, badge => badge.Active);
        Assert.Equal(2, Credits.Stored);

        UIManagerSelScript0 Packs() => game.The<UIManagerSelScript0>();
    }

    [Fact]
    public void TheHiddenSwitchesAnswerOnlyToTheirSequences()
    {
        Start(Scenes.Packs);
        game.Press("Design1", "Design2", "Design3", "Design0");
        Assert.False(game.Shows("panelDesign"));
        game.Press("Design1", "Design2", "Design3", "Design0", "Pack9", "Test0", "Test1");
        Assert.False(game.Shows("test1"));
        game.Press("Test0", "Test0", "Test1", "Test1", "Test0", "Test1");
        Assert.True(game.Shows("test1"));
        // No progress is stored, so level 7 opens only because the right sequence was entered.
        // Going back to the packs ends that, and the same press then stays in the grid.
        game.Press("Level7");
        Assert.Equal((Basic.Scene, 407), (game.World.SceneName, ControladorJuego.nivelActual));

        game.Press("MenuButton", "MenuButton", "Pack9", "Level7");
        Assert.Equal(Scenes.Grid, game.World.SceneName);
    }

    /// <summary>
    /// A negative travel goes to the next page and a positive one to the page before. A short, slow
    /// swipe returns to its page, as does one past the last page. When the pointer rests before it
    /// is let go, the strip stays where it was dragged.
    /// </summary>
    [Theory]
    [InlineData(1, -300, 10, 2)]
    [InlineData(3, 300, 10, 2)]
    [InlineData(3, -100, 60, 3)]
    [InlineData(5, -300, 10, 5)]
    [InlineData(3, -200, 10, 3, true)]
    [InlineData(3, -500, 10, 3, true)]
    [InlineData(1, 500, 10, 1, true)]
    public void AFlickOrASwipeEndsOnAPageAndADragLetGoAtRestStaysWhereItIsAndNoTileIsPressed(
        int from, float travel, int steps, int to, bool rests = false)
    {
        Start(Scenes.Packs);
        // Every level is open, so a drag that was taken for a press on a tile would start a board
        // and fail the scene check.
        Stored.SetInt(Basic.ProgressKey, Basic.Base + 50);
        Basic.StorePage(from);
        game.Press("Pack9");
        // This is the third level of the page, 3 on page 1 and 23 on page 3, which stands in the
        // middle column.
        var start = Frame($"Level{from * 10 - 7}").Centre;
        game.Sweep(PointerButton.Primary, steps, start, start + new Vector2(travel, 0));
        game.Run(rests ? 0.5f : 0);
        float held = Frame($"Level{from * 10 - 7}").Centre.X;
        game.LetGo();
        game.Run(2);
        Assert.Equal((to, Scenes.Grid), (UIManagerSelScript.ventana, game.World.SceneName));
        // After a swipe, the matching tile of the page reached must stand where this page's tile
        // began. After a rest, the tile must not have moved since just before the release.
        Assert.Equal(rests ? held : start.X, Frame($"Level{to * 10 - 7}").Centre.X, 1.0);
        if (rests)
            Assert.NotEqual(start.X, held, 10.0);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    [InlineData(800, 990)]
    [InlineData(800, 1010)]
    [InlineData(700, 1100)]
    public void NoControlOverlapsAnotherOrLeavesTheWindow(int width, int height)
    {
        Start(Scenes.Title);
        game.World.Screen.Resize(width, height);
        foreach (string scene in (string[])[Scenes.Title, Scenes.Options, Scenes.Packs, Scenes.Grid, Basic.Scene])
        {
            UIManagerSelScript0.var_design = 1;
            game.Open(scene).Run(0.5f);
            var controls = game.World.Widgets.Layout().OfType<Control>().ToList();
            Assert.All(controls, control =>
            {
                var (frame, path) = (control.Frame, control.Entity.Path);
                Assert.True(frame.Min is { X: >= -1, Y: >= -1 } && frame.Max.X <= width + 1 && frame.Max.Y <= height + 1, path);
                // A control of any size overlaps itself, so the list must hold its own path and no
                // other.
                Assert.Equal([path], controls.Where(other => Overlap(frame, other.Frame)).Select(other => other.Entity.Path));
            });
        }

        // Frames overlap when their centres are closer than half their summed sizes on both axes.
        // The comparison is strict, so two frames 100 wide with centres 100 apart only touch and
        // do not count.
        static bool Overlap(WidgetFrame a, WidgetFrame b) =>
            Vector2.LessThanAll(Vector2.Abs(a.Centre - b.Centre), (a.Size + b.Size) / 2);
    }

    /// <summary>
    /// The shared files are put in before the change is applied, so a change made with "with" keeps
    /// them unless it replaces them itself.
    /// </summary>
    private void Start(string scene, Func<Host, Host>? change = null)
    {
        var host = GameContent.Host with { Files = files };
        game = new HeadlessGame(change?.Invoke(host) ?? host).Open(scene);
    }

    /// <summary>
    /// Single throws unless exactly one widget has the name. The frame is that of the moment, so it
    /// must be asked for again once something has moved.
    /// </summary>
    private WidgetFrame Frame(string name) => game.World.Widgets.Layout().Single(widget => widget.Entity.Name == name).Frame;

    private IEnumerable<string> Texts() => game.World.Objects.FindAll<Label>().Select(label => label.Text);

    // The topmost of the looks that a tile shows.
    private string StateOf(int level) =>
        game.World.Objects.FindNamed($"Level{level}")!.Find("Body/Face")!.Children.Last(look => look.Active).Name;
}
