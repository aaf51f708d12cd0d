namespace Acequia.Tests;

/// <summary>How the tests play with a demo scene.</summary>
internal static class DemoPlay
{
    public static T The<T>(this HeadlessGame game) where T : class => game.World.Objects.Find<T>()!;

    public static Vector2 PixelOf(this HeadlessGame game, Vector3 point) =>
        game.World.Stage.Camera!.WorldToScreen(point).AsVector2();

    /// <summary>Presses at the first pixel, takes some steps to each of the others, and lets go.</summary>
    public static void Stroke(this HeadlessGame game, PointerButton button, int steps, params Vector2[] path)
    {
        var input = game.World.Input;
        input.PostMove(path[0]);
        game.Step();
        input.PostButton(button, true);
        game.Step();
        for (int i = steps; i < steps * path.Length; i++)
        {
            input.PostMove(Vector2.Lerp(path[i / steps - 1], path[i / steps], (i % steps + 1f) / steps));
            game.Step();
        }

        input.PostButton(button, false);
        game.Step();
    }
}
