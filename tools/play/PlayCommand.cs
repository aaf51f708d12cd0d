/*
 * Builds the `play` command, which opens a level in a headless game, has a PointerBot make the
 * given moves in order, runs on, and then prints the warnings and the fountain count. The counts
 * come from static fields of the board's controller, so they are read after the last step.
 */
using System.CommandLine;

namespace Acequia.Tools;

/// <summary>`play`: runs a board without a window and makes moves on it by pointer.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var level = new LevelOptions();
        var moves = new Option<Move[]>("--move")
        {
            Description = "A move to make, from cell to cell, as X,Y,Z:X,Y,Z.",
            CustomParser = result =>
            {
                try
                {
                    // Move.Parse throws OverflowException for a number beyond an int, such as
                    // 3000000000, and FormatException for other bad text; both become a parse
                    // error here.
                    return [.. result.Tokens.Select(token => Move.Parse(token.Value))];
                }
                catch (Exception error) when (error is FormatException or OverflowException)
                {
                    result.AddError("Write a move as X,Y,Z:X,Y,Z.");
                    return [];
                }
            },
        };
        var seconds = new Option<float>("--seconds")
        {
            Description = "How long the game runs on after the moves.",
            DefaultValueFactory = _ => 30,
        };
        var command = new Command("play", "Plays a board without a window.") { moves, seconds };
        level.AddTo(command);
        command.SetAction(result =>
        {
            var game = new HeadlessGame(level.Host(result)).WithoutPrompts();
            level.Open(game, result);
            var bot = new PointerBot(game);
            // All stops at the first move that fails, so later ones are neither tried nor printed;
            // with no moves it is true.
            bool allMade = (result.GetValue(moves) ?? []).All(move =>
            {
                bool made = bot.Play(move);
                Console.WriteLine($"move {move} {(made ? "made" : "could not be made")}");
                return made;
            });
            game.Run(result.GetValue(seconds));
            game.Warnings.ForEach(Console.Error.WriteLine);
            string complete = ControladorJuego.misionComplete ? "yes" : "no";
            Console.WriteLine($"fountains {ControladorJuego.numFuentes}/{ControladorJuego.requiredFuentes} complete {complete}");
            // The exit code tells only whether the moves were made; a board left incomplete still
            // gives 0.
            return allMade ? 0 : 1;
        });
        return command;
    }
}
