using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Acequia.Tools;

/// <summary>
/// `window`: plays the real program from its title through a win to Next, with the X pointer. A game without a window
/// takes the same steps beside it, only to tell where things are.
/// </summary>
public sealed class WindowCommand(Process program, DiskFiles data, HeadlessGame? twinGame = null)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // A turn by button eases by a tenth of what is left in each step: after this long less than a hundredth of a degree is.
    private const float TurnSeconds = 1.5f;

    /// <summary>
    /// How long the pointer rests with a piece in hand after its first nudge: longer than a window on a busy machine takes
    /// over a picture, or it takes the nudge and the drag in one step.
    /// </summary>
    public const float RestSeconds = 1;

    private readonly HeadlessGame twin = twinGame ?? new HeadlessGame().Open(Scenes.Title);
    private string window = "";

    public static Command Create()
    {
        var pack = new Option<int?>("--pack") { Description = "Win this pack's level with its stored moves, not the first level." };
        pack.AcceptOnlyFromAmong([.. Pack.All.Select(each => $"{each.Number}")]);
        var level = new Option<int>("--level") { Description = "The level within the pack.", DefaultValueFactory = _ => 1 };
        var pictures = new Option<string?>("--out") { Description = "A folder for pictures of the window before and after the win." };
        var command = new Command("window", "Wins the first level in the real window. Needs an X display and xdotool.")
        {
            pack, level, pictures,
        };
        command.SetAction(line =>
        {
            var folder = Directory.CreateTempSubdirectory();
            var data = new DiskFiles(folder.FullName);
            Pack? chosen = line.GetValue(pack) is { } number ? Pack.Find(number) : null;
            var twinFiles = new MemoryFiles();
            if (chosen is not null)
                Unlock(chosen, line.GetValue(level), [data, twinFiles]);
            using var program = Process.Start(Path.Combine(AppContext.BaseDirectory, "Acequia"), ["--data-dir", folder.FullName]);
            try
            {
                if (chosen is null)
                {
                    new WindowCommand(program, data).Play(Pack.All[0]);
                }
                else
                {
                    var twin = new HeadlessGame(GameContent.Host with { Files = twinFiles }).Open(Scenes.Title);
                    new WindowCommand(program, data, twin).Win(chosen, line.GetValue(level), line.GetValue(pictures));
                }

                return 0;
            }
            catch (TimeoutException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
            finally
            {
                program.Kill();
                program.WaitForExit();
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    /// <summary>
    /// From the title, opens a level that the stored progress has unlocked, and shows its solution, with the stored
    /// preferences letting nothing come up over the board.
    /// </summary>
    public void ShowSolution(Pack pack, int level)
    {
        OpenLevel(pack, level);
        twin.Run(2);
        Click("solutionButton");
        Click("okSolution");
    }

    /// <summary>
    /// From the title, opens a level that the stored progress has unlocked and wins it with its stored moves, turning the
    /// view where the twin must, and pictures the window as the level opens and once it is won.
    /// </summary>
    public void Win(Pack pack, int level, string? pictures)
    {
        OpenLevel(pack, level);
        var bot = new PointerBot(twin) { Rest = RestSeconds };
        bot.Settle();

        // The window shows the board a little after the level has started, and its water takes as long again to run.
        Thread.Sleep(TimeSpan.FromSeconds(6));
        Picture(pictures, $"{pack.Number}-{level}-start");
        try
        {
            PlayMoves(bot, MoveBook.Read(pack)[level]);
            AwaitEvent("level_complete", pack.AnalyticsLabel, level);
        }
        catch (TimeoutException)
        {
            Picture(pictures, $"{pack.Number}-{level}-lost");
            throw;
        }

        Thread.Sleep(TimeSpan.FromSeconds(3));
        Picture(pictures, $"{pack.Number}-{level}-won");
    }

    /// <summary>
    /// Makes the moves in the twin, and in the window the same pointer events at the same moments of its own: whatever
    /// the twin waits for, a piece landing, the water coming to rest or the view turning, the window is given as long.
    /// </summary>
    private void PlayMoves(PointerBot bot, IEnumerable<Move> moves)
    {
        twin.Mirror = new WindowMirror(this);
        int turned = 0;
        try
        {
            foreach (var move in moves)
            {
                bot.Settle();
                for (int turns = 0; turns < 3 && (bot.PixelToPick(move.From) is null || bot.PixelToDrop(move.To, null) is null); turns++, turned++)
                    TurnView();
                if (!bot.Drag(move.From, move.To))
                    throw new TimeoutException($"The twin could not make the move {move}.");
            }
        }
        finally
        {
            twin.Mirror = null;
        }

        Console.WriteLine($"turns of the view: {turned}");
    }

    /// <summary>
    /// Turns the view a quarter with the board's own turn button and lets the turn come to rest. A button is pressed and
    /// let go in one place, so that, unlike a flick, how fast the window takes up the events cannot change what it does.
    /// </summary>
    private void TurnView()
    {
        twin.Click("TurnRight");
        twin.Run(TurnSeconds);
    }

    /// <summary>From the title, opens a level that the stored progress has unlocked, as a player would.</summary>
    private void OpenLevel(Pack pack, int level)
    {
        Await("the window", () => (window = Xdotool($"search --onlyvisible --pid {program.Id}")) != "");
        Click("PlayButton");
        Click($"Tab{pack.Family}");
        Click($"Pack{pack.Number}");
        for (int page = 0; page < (level - 1) / 10; page++)
            Click("NextPage");
        Click($"Level{level}");
        AwaitEvent("level_start", pack.StartLabel, level);
    }

    /// <summary>Stores progress up to the level before this one, and the preferences that let nothing come up over a board.</summary>
    internal static void Unlock(Pack pack, int level, IFiles[] stores)
    {
        foreach (var files in stores)
        {
            var preferences = new Preferences(files);
            preferences.SetInt(pack.ProgressKey, pack.Base + level - 1);
            preferences.SetInt(Credits.Key, 3);
            preferences.SetInt("RateDone", 1);
            preferences.SetInt("helpRotation", 1);
            preferences.Flush();
        }
    }

    private void Picture(string? folder, string name)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        using var import = Process.Start("import", ["-window", window, Path.Combine(folder, name + ".png")]);
        import.WaitForExit();
    }

    /// <summary>Runs a chain of xdotool commands and returns what they print.</summary>
    private static string Xdotool(string commands)
    {
        using var run = Process.Start(new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true })!;
        return run.StandardOutput.ReadToEnd().Trim();
    }

    private void Play(Pack pack)
    {
        Await("the window", () => (window = Xdotool($"search --onlyvisible --pid {program.Id}")) != "");
        Await("the title", () => data.Exists(Preferences.FileName));
        Click("PlayButton");
        Click($"Pack{pack.Number}");
        Click("Level1");
        AwaitEvent("level_start", pack.StartLabel, 1);

        var bot = new PointerBot(twin) { Rest = RestSeconds };
        bot.Settle();
        Thread.Sleep(TimeSpan.FromSeconds(6));
        PlayMoves(bot, MoveBook.Read(pack)[1]);
        AwaitEvent("level_complete", pack.AnalyticsLabel, 1);
        Await("the stored progress", () => new Preferences(data).GetInt(pack.ProgressKey) == pack.Base + 1);
        twin.RunUntil(() => twin.World.Objects.FindNamed("next1Button") is not null, seconds: 30);
        Click("next1Button");
        AwaitEvent("level_start", pack.StartLabel, 2);
    }

    private string MoveTo(Vector2 pixel) => $"{PointAt(pixel)} sleep 0.3";

    private string PointAt(Vector2 pixel) => string.Create(
        CultureInfo.InvariantCulture,
        $"mousemove --window {window} {pixel.X:0} {twin.World.Screen.Height - pixel.Y:0}");

    private void Click(string name)
    {
        twin.Run(1);
        twin.Click(name);
        Xdotool($"sleep 1 {MoveTo(twin.World.Input.Pointer)} click 1");
    }

    private void AwaitEvent(string name, string label, int level) => Await($"{name} {level}", () =>
        data.Exists(Analytics.FileName) && Encoding.UTF8.GetString(data.Read(Analytics.FileName)).Split('\n')
            .Contains($"{name}\tlevel_name={label}\tlevel_index={level}"));

    private void Await(string what, Func<bool> happened)
    {
        for (var clock = Stopwatch.StartNew(); !happened(); Thread.Sleep(200))
        {
            if (program.HasExited || clock.Elapsed > Patience)
                throw new TimeoutException($"Never saw {what}.");
        }

        Console.WriteLine($"saw {what}");
    }

    /// <summary>
    /// Sends the window, by the X pointer, what the twin is told, each batch as the twin takes it up, as long after the one
    /// before in the wall clock as in the twin's own time. The window steps sixty times a second as the twin does.
    /// </summary>
    private sealed class WindowMirror(WindowCommand owner) : IPointerMirror
    {
        private readonly StringBuilder pending = new();
        private readonly Stopwatch sinceSent = Stopwatch.StartNew();
        private double sentAt = owner.twin.World.Time;

        public void Move(Vector2 pixel) => pending.Append(owner.PointAt(pixel)).Append(' ');

        public void Button(bool isDown) => pending.Append(isDown ? "mousedown 1 " : "mouseup 1 ");

        public void Stepping(double time)
        {
            if (pending.Length == 0)
                return;
            // A window falls a little behind the wall clock while it draws a turning view, so it is given more time to
            // catch up after a long wait; the short gaps of a drag it keeps.
            double gap = time - sentAt;
            var due = TimeSpan.FromSeconds(gap > 1 ? gap * 1.2 : gap) - sinceSent.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
            sinceSent.Restart();
            sentAt = time;
            Xdotool(pending.ToString());
            pending.Clear();
        }
    }
}
