/*
 * Builds the `shot` command, which either draws the catalogue pages or takes one picture of a
 * headless game. For a picture it opens the chosen level or scene, shows the solution if asked,
 * runs the game, turns the view, makes the clicks and only then renders, so each stage acts on the
 * state that the one before it left. LevelOptions supplies the pack, the level and the source of
 * the records.
 */
using System.CommandLine;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>`shot`: the real renderer's picture of a scene or a level.</summary>
public static class ShotCommand
{
    public static Command Create()
    {
        var scene = new Option<string>("--scene") { Description = "The scene to open, in place of a level." };
        scene.AcceptOnlyFromAmong([.. GameContent.AllScenes.Keys]);
        var level = new LevelOptions();
        var solved = new Option<bool>("--solved") { Description = "Show the level's solution." };
        var seconds = new Option<float>("--seconds")
        {
            Description = "How long the game runs first.",
            DefaultValueFactory = _ => 8,
        };
        var turn = new Option<int>("--turn") { Description = "Quarter turns of the view to make then." };
        var click = new Option<string[]>("--click") { Description = "A control to click after that, by its object's name." };
        var afterClick = new Option<float>("--after-click")
        {
            Description = "How long the game runs after each click.",

            // Long enough for a box to open or a screen to fade in.
            DefaultValueFactory = _ => 1,
        };
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = "In pixels, as WxH.",
            Arity = ArgumentArity.ExactlyOne,
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = result =>
            {
                // Exactly two parts around a lower-case x, both whole numbers above zero: 1280x720
                // gives (1280, 720), while 1280x, 0x720 and 1x2x3 fall through to the error.
                if (result.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out int width)
                    && int.TryParse(h, out int height) && Math.Min(width, height) > 0)
                {
                    return (width, height);
                }

                result.AddError("Write the size as WxH, such as 1280x720.");
                return default;
            },
        };
        var catalogue = new Option<bool>("--catalogue")
        {
            Description = "Draw every kind of piece from the four views by day and at night, into the folder given by --out.",
        };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var command = new Command("shot", "Takes a picture with the real renderer.")
        {
            scene, solved, seconds, turn, click, afterClick, size, catalogue, output,
        };
        level.AddTo(command);
        command.SetAction(result =>
        {
            // The catalogue builds boards of its own, so this branch returns before a game is
            // opened and the level, scene, timing and click options have no effect on it.
            if (result.GetValue(catalogue))
            {
                PieceSheet.Draw(result.GetRequiredValue(output));
                return;
            }

            var game = new HeadlessGame(level.Host(result));
            // The size is set before the scene opens, so that its first step already runs at the
            // size from which turns and clicks work out their pixels.
            game.World.Screen.Resize(result.GetValue(size).Width, result.GetValue(size).Height);
            // WithoutPrompts writes its preferences before the scene loads, and only for a solved
            // board; otherwise the picture can include the prompts.
            level.Open(result.GetValue(solved) ? game.WithoutPrompts() : game, result, result.GetValue(scene));
            if (result.GetValue(solved))
                game.ShowSolution();
            game.Run(result.GetValue(seconds));
            // The mask keeps the count within 0 to 3, since four quarters bring the view back: 5
            // makes one turn and -1 makes three. Each turn also runs the game for over a second.
            for (int i = 0; i < (result.GetValue(turn) & 3); i++)
                new PointerBot(game).TurnView();
            foreach (string name in result.GetValue(click) ?? [])
            {
                // A click throws if no control of that name is shown at that moment, so the order
                // and the wait matter: a later name may belong to a box that an earlier click
                // opened.
                game.Click(name);
                game.Run(result.GetValue(afterClick));
            }

            using var photographer = new Photographer();
            photographer.Save(game.World, result.GetRequiredValue(output));
            game.Warnings.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"{result.GetValue(output)}: {photographer.Renderer.DrawCalls} draw calls");
        });
        return command;
    }
}
