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

    private readonly HeadlessGame twin = twinGame ?? new HeadlessGame().Open(Scenes.Title);
    private string window = "";

    public static Command Create()
    {
        var command = new Command("window", "Wins the first level in the real window. Needs an X display and xdotool.");
        command.SetAction(_ =>
        {
            var folder = Directory.CreateTempSubdirectory();
            using var program = Process.Start(Path.Combine(AppContext.BaseDirectory, "Acequia"), ["--data-dir", folder.FullName]);
            try
            {
                new WindowCommand(program, new DiskFiles(folder.FullName)).Play(Pack.All[0]);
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
        Await("the window", () => (window = Xdotool($"search --onlyvisible --pid {program.Id}")) != "");
        Click("PlayButton");
        Click($"Tab{pack.Family}");
        Click($"Pack{pack.Number}");
        for (int page = 0; page < (level - 1) / 10; page++)
            Click("NextPage");
        Click($"Level{level}");
        AwaitEvent("level_start", pack.StartLabel, level);
        twin.Run(2);
        Click("solutionButton");
        Click("okSolution");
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

        var bot = new PointerBot(twin);
        foreach (var move in MoveBook.Read(pack)[1])
        {
            bot.Settle();
            var (from, to) = (bot.PixelToPick(move.From)!.Value, bot.PixelToDrop(move.To, null)!.Value);
            Xdotool($"sleep 2 {MoveTo(from)} mousedown 1 sleep 0.5");
            Xdotool($"{MoveTo(from + new Vector2(12))} {MoveTo(to)} sleep 1 mouseup 1");
            bot.Play(move);
        }

        AwaitEvent("level_complete", pack.AnalyticsLabel, 1);
        Await("the stored progress", () => new Preferences(data).GetInt(pack.ProgressKey) == pack.Base + 1);
        twin.RunUntil(() => twin.World.Objects.FindNamed("next1Button") is not null, seconds: 30);
        Click("next1Button");
        AwaitEvent("level_start", pack.StartLabel, 2);
    }

    private string MoveTo(Vector2 pixel) => string.Create(
        CultureInfo.InvariantCulture,
        $"mousemove --window {window} {pixel.X:0} {twin.World.Screen.Height - pixel.Y:0} sleep 0.3");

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
}
