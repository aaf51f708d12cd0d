/*
 * Each level is staged in a headless game, photographed, and painted into its cell of one bitmap,
 * which is saved once all cells are filled. The list must not be empty, since its first level
 * gives the progress title.
 */
using Acequia.Desktop;
using SkiaSharp;

namespace Acequia.Tools;

/// <summary>"levels sheet": the levels of a pack side by side in one picture, as the game draws them.</summary>
public static class ContactSheet
{
    private const int Width = 480, Height = 360;

    public static void Draw(IReadOnlyList<Level> levels, bool solved, string path)
    {
        // A whole pack goes ten to a row, and any other number is made nearly square: 5 levels
        // stand 3 across in 2 rows, the last cell staying white.
        int across = levels.Count == Pack.LevelCount ? 10 : (int)Math.Ceiling(Math.Sqrt(levels.Count));
        using var sheet = new SKBitmap(across * Width, (levels.Count + across - 1) / across * Height);
        using var canvas = new SKCanvas(sheet);
        using var photographer = new Photographer();
        canvas.Clear(SKColors.White);
        // One job keeps the work on the calling thread, as the photographer's drawing context
        // needs, and the canvas is shared too.
        Batch.Run(levels[0].Pack.Label, [.. levels.Index()], jobs: 1, place =>
        {
            using SKBitmap picture = photographer.Take(Stage(place.Item, solved));
            canvas.DrawBitmap(picture, place.Index % across * Width, place.Index / across * Height);
            return place;
        });
        Photographer.Save(sheet, path);
        Console.WriteLine(path);
    }

    private static World Stage(Level level, bool solved)
    {
        var game = new HeadlessGame(level.Host()).WithoutPrompts();
        game.World.Screen.Resize(Width, Height);
        // Set before the level opens. A pack with steps stores moves rather than a solved layout,
        // so its solution is shown after opening instead.
        UIManagerSelScript.var_solucion = solved && !level.Pack.HasSteps ? 1 : 0;
        game.Open(level.Pack, level.Number);
        game.World.Objects.Find<ControladorJuego>()?.helpRotate?.Active = false;
        ControladorJuego.chequearFuentes = false;
        if (solved && level.Pack.HasSteps)
            game.ShowSolution();
        new PointerBot(game).Settle();
        return game.World;
    }
}
