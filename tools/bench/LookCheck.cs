using Acequia.Desktop;
using SkiaSharp;

namespace Acequia.Tools;

/// <summary>
/// Pictures of a board taken from the renderer as the game draws frame after frame, with the still layer kept and
/// mended: at rest, after a turn of the view, and after a piece has been carried and put back, the last two also drawn
/// from nothing. Steps are counted, not timed, so that two builds draw the same moments and their pictures can be
/// compared pixel by pixel.
/// </summary>
public static class LookCheck
{
    public static void Save(Renderer renderer, Func<HeadlessGame> solved, Func<(HeadlessGame Game, Cell Wet)> unsolved, string folder)
    {
        var game = solved();
        game.World.Screen.Resize(1280, 720);
        renderer.Forget();
        Frames(renderer, game, 40);
        Save(renderer, game, Path.Combine(folder, "rest.png"));

        var bot = new PointerBot(game);
        bot.FlickView();
        Frames(renderer, game, 80);
        Save(renderer, game, Path.Combine(folder, "turned.png"));

        var (board, wet) = unsolved();
        board.World.Screen.Resize(1280, 720);
        renderer.Forget();
        Frames(renderer, board, 40);
        var pieces = new PointerBot(board);
        var pixel = pieces.PixelToPick(wet) ?? throw new InvalidOperationException("The wet piece cannot be reached.");
        board.World.Input.PostMove(pixel);
        board.World.Input.PostButton(PointerButton.Primary, true);
        Frames(renderer, board, 30);
        board.World.Input.PostMove(pixel + new Vector2(12));
        Frames(renderer, board, 1);
        board.World.Input.PostMove(new Vector2(640, 360));
        Frames(renderer, board, 30);
        Save(renderer, board, Path.Combine(folder, "carried.png"));

        // The same moment drawn from nothing: what the kept layers, mended, should have shown.
        renderer.Forget();
        renderer.Draw(board.World);
        Save(renderer, board, Path.Combine(folder, "carried-afresh.png"));
        board.World.Input.PostMove(pixel);
        Frames(renderer, board, 30);
        board.World.Input.PostButton(PointerButton.Primary, false);
        Frames(renderer, board, 120);
        Save(renderer, board, Path.Combine(folder, "put-back.png"));
        renderer.Forget();
        renderer.Draw(board.World);
        Save(renderer, board, Path.Combine(folder, "put-back-afresh.png"));
    }

    private static void Frames(Renderer renderer, HeadlessGame game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Step();
            renderer.Draw(game.World);
        }
    }

    private static void Save(Renderer renderer, HeadlessGame game, string path)
    {
        byte[] pixels = renderer.ReadPixels();
        var (width, height) = (game.World.Screen.Width, game.World.Screen.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
            pixels.AsSpan(row * bitmap.RowBytes, bitmap.RowBytes).CopyTo(bitmap.GetPixelSpan(0, height - 1 - row));
        Photographer.Save(bitmap, path);
    }
}
