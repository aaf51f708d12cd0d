using Acequia.Desktop;
using SkiaSharp;

namespace Acequia.Tools;

/// <summary>
/// Pictures of a board taken from the renderer as the game draws frame after frame, with the still layer kept and
/// mended: at rest, in and after each quarter turn of the view round the board, and after a piece has been carried and
/// put back, the last two also drawn from nothing. Steps are counted, not timed, so that two builds draw the same moments
/// and their pictures can be compared pixel by pixel.
/// </summary>
public static class LookCheck
{
    // Frames into a turn, while the view still moves.
    private static readonly int[] TurningFrames = [2, 5, 9, 14];

    public static void Save(Renderer renderer, Func<HeadlessGame> solved, Func<(HeadlessGame Game, Cell Wet)> unsolved, string folder)
    {
        var game = solved();
        game.World.Screen.Resize(1280, 720);
        renderer.Forget();
        Frames(renderer, game, 40);
        Save(renderer, game, Path.Combine(folder, "rest.png"));

        // Round every view, and some frames while the view turns, which are drawn without the still layer kept.
        var bot = new PointerBot(game);
        for (int view = 1; view <= 4; view++)
        {
            bot.FlickView();
            int drawn = 0;
            foreach (int frame in TurningFrames)
            {
                Frames(renderer, game, frame - drawn);
                drawn = frame;
                Save(renderer, game, Path.Combine(folder, $"turning-{view}-{frame}.png"));
            }

            Frames(renderer, game, 80 - drawn);
            Save(renderer, game, Path.Combine(folder, view == 1 ? "turned.png" : $"turned-{view}.png"));
        }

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
