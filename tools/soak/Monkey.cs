namespace Acequia.Tools;

/// <summary>
/// A careless player. Each trip leaves the title for a pack, an editor or the menus, plays there at random, and must
/// then find its way home. A broken rule is thrown as an <see cref="InvalidOperationException"/>.
/// </summary>
public sealed class Monkey
{
    private const float TripSeconds = 100;

    // A trip ends after this many acts even if they take no time, as they may when some are left out.
    private const int MostActsPerTrip = 5000;

    // A screen on which nothing can be pressed for this long has trapped the player.
    private const double LongestTrap = 30;

    // The editors' own way back is among a hundred controls, which a click at random may miss two hundred times.
    private static readonly string[] WaysHome =
        ["CancelExit", "homeButton", "home1Button", "MenuButton", "backButton", "backButton1", "botonMenuDown"];
    private static readonly string[] DesignSwitch = ["Design1", "Design2", "Design3", "Design1", "Design2", "Design3", "Design0"];
    private static readonly string[] Editors = ["DesignPlain", "DesignRoutes", "DesignCoded"];
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (700, 1100), (2560, 1440)];

    private readonly int seed;
    private readonly MemoryFiles files = new();
    private Random random = null!;
    private HeadlessGame game = null!;
    private PointerBot bot = null!;
    private Watchdog watchdog = null!;
    private int? objectsOnTitle;
    private readonly HashSet<string> pressedThisTrip = [];

    // One board at rest of each trip, to be judged against a fresh build of its own snapshot once the trip is over.
    private (BoardOracle.Reading Reading, Level Level, string Where)? reading;
    private int nextTrip, trips, moves, clicks, earlierWins;
    private double earlierSeconds, trappedSince = double.NaN;
    private string doing = "";

    public Monkey(int seed)
    {
        this.seed = seed;
        Launch();
    }

    /// <summary>Acts of one trip that are left out, so that a failure can be cut down to what it needs.</summary>
    public (int Trip, IReadOnlySet<int> Acts) Skipped { get; init; } = (-1, new HashSet<int>());

    /// <summary>The trip under way, or the last one.</summary>
    public int Trip { get; private set; }

    /// <summary>The act under way in the trip, or -1 on the way out and home.</summary>
    public int Act { get; private set; } = -1;

    /// <summary>The acts of the last trip, up to and with the one that failed, if one did.</summary>
    public int ActsPlayed { get; private set; }

    /// <summary>A digest of everything that has been seen on the way.</summary>
    public int Trace { get; private set; }

    public string Tally => $"{trips} trips, {moves} pieces moved, {clicks} clicks, {earlierWins + watchdog.Wins} wins";

    public string Whereabouts =>
        $"In {World.SceneName}, level {ControladorJuego.nivelActual}, at {Seconds:0} s, trip {Trip}, act {Act}, during {doing}";

    private World World => game.World;
    private double Seconds => earlierSeconds + World.Time;

    public void PlayUntil(double seconds)
    {
        while (Seconds < seconds)
            TakeTrip();
    }

    /// <summary>
    /// Plays some trips in order, from a fresh start. Each trip makes the same choices as in a whole run, so it plays the
    /// same there as long as the trips before it have left the game and its saved files as they were.
    /// </summary>
    public void PlayTrips(IEnumerable<int> chosen)
    {
        foreach (int trip in chosen.Order())
        {
            nextTrip = trip;
            TakeTrip();
        }
    }

    /// <summary>The seed of one act of one trip, the same on every machine and in every run.</summary>
    private static int SeedOf(int seed, int trip, int act)
    {
        ulong mixed = ((ulong)(uint)seed << 32 | (uint)trip) * 0x9E3779B97F4A7C15UL + (ulong)(uint)act * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ (mixed >> 31)) * 0x94D049BB133111EBUL;
        return (int)(mixed ^ (mixed >> 29));
    }

    private void TakeTrip()
    {
        Trip = nextTrip++;
        trips++;
        Act = -1;
        ActsPlayed = 0;
        random = new Random(SeedOf(seed, Trip, -1));
        SetOut(Trip % (Pack.All.Count + Editors.Length + 1));

        // On one trip in six the disk is failing.
        double failures = random.Next(6) == 0 ? 0.3 : 0;
        var disk = new Random(SeedOf(seed, Trip, -2));
        files.Fails = (_, _) => disk.NextDouble() < failures;
        string destination = World.SceneName;
        pressedThisTrip.Clear();
        var skipped = Skipped.Trip == Trip ? Skipped.Acts : new HashSet<int>();
        for (double end = Seconds + TripSeconds; Seconds < end && !World.QuitRequested && Act < MostActsPerTrip;)
        {
            random = new Random(SeedOf(seed, Trip, ++Act));
            ActsPlayed = Act + 1;
            if (skipped.Contains(Act))
                continue;
            PlayOne();

            // A trip to the menus may wander; any other is over soon after its scene has been left.
            if (World.SceneName != destination && destination != Scenes.Title)
                end = Math.Min(end, Seconds + 3);
        }

        (ActsPlayed, Act) = (Act + 1, -1);
        random = new Random(SeedOf(seed, Trip, -3));
        files.Fails = (_, _) => false;
        GoHome();
        JudgeWater();
    }

    /// <summary>The water of the board read on this trip must be what a fresh build of the same layout shows.</summary>
    private void JudgeWater()
    {
        if (reading is not var (played, level, where))
            return;
        reading = null;
        doing = "judging the water";
        HeadlessGame Open(byte[] snapshot) =>
            new HeadlessGame((level with { Start = snapshot }).Host()).WithoutPrompts().Open(level.Pack, level.Number);

        // A board that never came to rest is judged by the oracle's own rule: one that keeps itself going must not come to
        // rest afresh either, unless its driven pieces were on the move, for then its snapshot holds one in mid-step.
        if (BoardOracle.Judge(played, Open) is { } fault)
            throw new InvalidOperationException($"{where}, the water differs from a fresh build of the board: {fault}");

        // The fresh build has taken the game's place.
        Launch();
        GoHome();
    }

    private void Launch()
    {
        if (game is not null)
            (earlierSeconds, earlierWins) = (Seconds, earlierWins + watchdog.Wins);
        game = new HeadlessGame(GameContent.Host with { Files = files }).Open(Scenes.Title);
        bot = new PointerBot(game);
        watchdog = new Entity("Watchdog") { SurvivesSceneLoads = true }.Add(new Watchdog());
    }

    private void SetOut(int destination)
    {
        doing = "setting out";
        if (destination == Pack.All.Count + Editors.Length)
            return;
        var pack = destination < Pack.All.Count ? Pack.All[destination] : random.Pick(Pack.All);
        World.Preferences.SetInt(pack.ProgressKey, pack.Base + Pack.LevelCount);
        Press("PlayButton", $"Tab{pack.Family}");
        if (Reachable($"Pack{pack.Number}") is null)
            Press($"Tab{pack.Family}");
        Press(destination < Pack.All.Count
            ? [$"Pack{pack.Number}"]
            : [.. DesignSwitch, $"Pack{pack.Number}", Editors[destination - Pack.All.Count]]);
        for (int turns = random.Next(4); turns > 0; turns--)
            Press(random.Next(2) == 0 ? "NextPage" : "PreviousPage");
        game.Run(1);
        var tiles = Controls().FindAll(control => control.Entity.Name.StartsWith("Level", StringComparison.Ordinal));
        Press(random.Pick(tiles).Entity.Name);
    }

    private void GoHome()
    {
        doing = "the way home";
        bool IsHome() => World.SceneName == Scenes.Title && Reachable("SettingsButton") is not null;
        for (int tries = 0; !World.QuitRequested && !IsHome(); tries++)
        {
            if (tries == 200)
                throw new InvalidOperationException("No control leads back to the title.");
            if (WaysHome.Select(Reachable).FirstOrDefault(control => control is not null) is { } way)
                Click(way.Frame.Centre);
            else
                ClickAnyControl();
            game.Run(0.7f);
        }

        if (World.QuitRequested)
            Launch();

        // The title is visited afresh and left to fill, so that every count is of the same scene in the same state.
        game.Run(1);
        Press("SettingsButton", "backButton");
        bot.Settle();
        game.Warnings.Clear();
        if (AudioManager.Current?.sounds.FirstOrDefault(sound => sound.source2 is { IsPlaying: true }) is { } heard)
            throw new InvalidOperationException($"The title still plays the board's {heard.name2}.");
        if (World.Objects.Count != (objectsOnTitle ??= World.Objects.Count))
            throw new InvalidOperationException($"The title has {World.Objects.Count} objects; it had {objectsOnTitle}.");
    }

    private void PlayOne()
    {
        bool onBoard = ControladorJuego.piezasMovibles && World.Stage.Camera is not null && Survey.Pieces().Count > 0;
        Action act = random.Next(100) switch
        {
            < 35 when UIManagerSelScript.var_design != 0 => ClickNewControl,
            < 46 when onBoard => MovePiece,
            < 47 when onBoard => Win,
            < 49 when onBoard => RestartInMidMove,
            < 52 when onBoard => DragInTrouble,
            < 55 when onBoard => HurryDuring,
            < 55 => ClickAnyControl,
            < 56 => QuitInMidSave,
            < 78 => Scribble,
            < 80 => ClickAnyControl,
            < 85 => ClickAnywhere,
            < 86 => Resize,
            _ => Wait,
        };
        doing = act.Method.Name;
        act();
        watchdog.CheckPlaces();
        CheckWayOut();
        Trace = Survey.Pieces().Aggregate(
            HashCode.Combine(Trace, World.Frame, World.SceneName, ControladorJuego.numFuentes),
            (hash, piece) => HashCode.Combine(hash, piece.Name, piece.Position));
        Trace = World.Objects.FindAll<Label>().Aggregate(Trace, (hash, label) => HashCode.Combine(hash, label.Text));
    }

    private void MovePiece()
    {
        if (MovableCell() is not { } from)
            return;
        int first = Cell.First(Pack.Current?.BoardSize ?? 7);
        var to = new Cell(random.Next(first, Cell.Last + 1), -3, random.Next(first, Cell.Last + 1));
        while (to.Y < 8 && bot.PixelToDrop(to, null) is null)
            to = to.Next(Side.Centre);
        while (bot.PieceAt(to) is not null)
            to = to.Next(Side.Centre);
        if (bot.Grab(from))
        {
            moves += bot.Hover(to) ? 1 : 0;
            bot.Drop();
        }
    }

    private void Win()
    {
        if (Pack.Current is not { } pack || Reachable("RestartButton") is null)
            return;
        Press("RestartButton");
        _ = MoveBook.Read(pack).GetValueOrDefault(ControladorJuego.nivelActual - pack.Base, []).All(bot.Play);
        game.Run(random.Next(20));
    }

    private void RestartInMidMove()
    {
        Scribble();
        if (Reachable(random.Next(2) == 0 ? "RestartButton" : "solutionButton") is { } button)
            Click(button.Frame.Centre);
    }

    /// <summary>
    /// A hasty drag, from a piece if there is one, to anywhere in or outside the window. It does not wait for the landing.
    /// </summary>
    private void Scribble()
    {
        var start = (World.Stage.Camera is not null && MovableCell() is { } cell ? bot.PixelToPick(cell) : null) ?? AnyPixel();
        World.Input.PostMove(start);
        World.Input.PostButton(PointerButton.Primary, true);
        for (int strokes = random.Next(4); strokes >= 0; strokes--)
        {
            game.Step(random.Next(25));
            World.Input.PostMove(Vector2.Lerp(start, AnyPixel() * 1.4f - World.Screen.Size * 0.2f, random.NextSingle()));
        }

        World.Input.PostButton(PointerButton.Primary, false);
        game.Step(3 + random.Next(20));
    }

    /// <summary>A screen must always offer the player something to press, soon if not at once.</summary>
    private void CheckWayOut()
    {
        if (Controls().Count > 0)
            trappedSince = double.NaN;
        else if (double.IsNaN(trappedSince))
            trappedSince = Seconds;
        else if (Seconds - trappedSince > LongestTrap)
            throw new InvalidOperationException($"Nothing on {World.SceneName} can be pressed, for {LongestTrap} s.");
    }

    /// <summary>
    /// Takes a piece up and, before letting it go, makes trouble: a resize, the window losing focus, a release over a
    /// control or far outside the window.
    /// </summary>
    private void DragInTrouble()
    {
        if (MovableCell() is not { } cell || bot.PixelToPick(cell) is not { } start)
            return;
        World.Input.PostMove(start);
        World.Input.PostButton(PointerButton.Primary, true);
        game.Step(1 + random.Next(10));
        World.Input.PostMove(Vector2.Lerp(start, AnyPixel(), random.NextSingle()));
        game.Step(1 + random.Next(10));
        switch (random.Next(4))
        {
            case 0:
                Resize();
                break;
            case 1:
                // As the window does when it loses focus: both buttons are let go where the pointer is.
                World.Input.PostButton(PointerButton.Primary, false);
                World.Input.PostButton(PointerButton.Secondary, false);
                break;
            case 2 when Controls() is { Count: > 0 } controls:
                World.Input.PostMove(random.Pick(controls).Frame.Centre);
                break;
            default:
                World.Input.PostMove(World.Screen.Size * new Vector2(random.NextSingle() * 3 - 1, random.Next(2) * 3 - 1));
                break;
        }

        game.Step(random.Next(10));
        World.Input.PostButton(PointerButton.Primary, false);
        game.Step(1 + random.Next(20));
    }

    /// <summary>Starts something that takes a while, and drags at once: during a win, a solution, a mechanism or a turn.</summary>
    private void HurryDuring()
    {
        switch (random.Next(4))
        {
            case 0 when Pack.Current is { } pack && Reachable("RestartButton") is not null:
                Press("RestartButton");
                _ = MoveBook.Read(pack).GetValueOrDefault(ControladorJuego.nivelActual - pack.Base, []).All(bot.Play);
                break;
            case 1 when Reachable("solutionButton") is { } button:
                Click(button.Frame.Centre);
                game.Run(0.6f);
                if (Reachable("okSolution") is { } ok)
                    Click(ok.Frame.Centre);
                game.Step(random.Next(60));
                break;
            case 2:
                MovePiece();
                break;
            default:
                bot.FlickView();
                game.Step(random.Next(30));
                break;
        }

        Scribble();
    }

    /// <summary>The game is quit while it saves, and started again on what the disk holds.</summary>
    private void QuitInMidSave()
    {
        files.Fails = (operation, _) => operation == nameof(IFiles.Write) && random.Next(2) == 0;
        World.Preferences.SetInt("Soundlevel", random.Next(2));
        game.Step();
        files.Fails = (_, _) => false;
        Launch();
        game.Run(1);
    }

    /// <summary>In an editor, each control is pressed once before any is pressed again.</summary>
    private void ClickNewControl()
    {
        var controls = Controls();
        var fresh = controls.FindAll(control => !pressedThisTrip.Contains(control.Entity.Name));
        if ((fresh.Count > 0 ? fresh : controls) is not { Count: > 0 } choice)
            return;
        var chosen = random.Pick(choice);
        pressedThisTrip.Add(chosen.Entity.Name);
        Click(chosen.Frame.Centre);
    }

    private void ClickAnyControl()
    {
        if (Controls() is { Count: > 0 } controls)
            Click(random.Pick(controls).Frame.Centre);
    }

    private void ClickAnywhere() => Click(AnyPixel());

    private void Resize()
    {
        var (width, height) = random.Pick(Sizes);
        World.Screen.Resize(width, height);
        game.Step();
    }

    private void Wait()
    {
        if (random.Next(2) == 0)
        {
            game.Step(random.Next(1, 300));
            return;
        }

        bot.Settle();
        watchdog.CheckSettled();
        if (reading is null && Watchdog.InPlay && Pack.Current is { } pack && ControladorJuego.chequearFuentes
            && !MoveBloque.MoviendoBloque)
        {
            int number = ControladorJuego.nivelActual - pack.Base;
            var level = new Level(pack, number, [], Level.ReadRecord(LevelRecords.SolutionResource(pack.Base + number), null) ?? [], []);
            reading = (BoardOracle.Take(game), level, Whereabouts);
        }
    }

    private void Press(params string[] names)
    {
        foreach (string name in names)
        {
            game.Click(name);
            game.Run(0.6f);
        }
    }

    private void Click(Vector2 pixel)
    {
        clicks++;
        game.Click(pixel);
    }

    private Cell? MovableCell() =>
        Survey.Pieces().FindAll(piece => piece.Children.Any(body => body is { Layer: Layers.Bloque, Collider: not null }))
            is { Count: > 0 } movable
            ? Cell.Nearest(random.Pick(movable).Position)
            : null;

    private Control? Reachable(string name) => Controls().Find(control => control.Entity.Name == name);

    /// <summary>The controls that a click could work now.</summary>
    private List<Control> Controls() => [.. World.Widgets.Layout().OfType<Control>().ToList().Where(control =>
        control is { Interactable: true, Frame.Centre: var centre }
        && Vector2.Clamp(centre, Vector2.Zero, World.Screen.Size) == centre && World.Widgets.At(centre) == control)];

    private Vector2 AnyPixel() => new Vector2(random.NextSingle(), random.NextSingle()) * World.Screen.Size;
}
