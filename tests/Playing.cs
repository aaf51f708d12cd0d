namespace Acequia.Tests;

/// <summary>How the tests work a running game by pointer, and what they ask of any scene.</summary>
internal static class Playing
{
    // Long enough for a box to open or a page to slide in.
    private const float AfterPress = 0.6f;

    public static T The<T>(this HeadlessGame game) where T : class => game.World.Objects.Find<T>()!;

    /// <summary>Whether an object of this name is switched on.</summary>
    public static bool Shows(this HeadlessGame game, string name) => game.World.Objects.FindNamed(name) is not null;

    public static Vector2 PixelOf(this HeadlessGame game, Vector3 point) =>
        game.World.Stage.Camera!.WorldToScreen(point).AsVector2();

    /// <summary>Clicks each control in turn, and waits for what it sets going.</summary>
    public static void Press(this HeadlessGame game, params string[] controls)
    {
        foreach (string name in controls)
        {
            game.Click(name);
            game.Run(AfterPress);
        }
    }

    /// <summary>Presses at the first pixel and takes some steps to each of the others, without letting go.</summary>
    public static void Sweep(this HeadlessGame game, PointerButton button, int steps, params Vector2[] path)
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
    }

    public static void LetGo(this HeadlessGame game, PointerButton button = PointerButton.Primary)
    {
        game.World.Input.PostButton(button, false);
        game.Step();
    }

    public static void Stroke(this HeadlessGame game, PointerButton button, int steps, params Vector2[] path)
    {
        game.Sweep(button, steps, path);
        game.LetGo(button);
    }

    /// <summary>Drags a piece, which must land where it is meant to.</summary>
    public static void Drag(this HeadlessGame game, Cell from, Cell to) =>
        Assert.True(new PointerBot(game).Drag(from, to), $"{from} to {to}");

    public static void Settle(this HeadlessGame game) =>
        Assert.True(new PointerBot(game).Settle(), "The board never came to rest.");

    /// <summary>Drags a piece, and runs until the water and the mechanisms are at rest again.</summary>
    public static void Play(this HeadlessGame game, Cell from, Cell to)
    {
        game.Drag(from, to);
        game.Settle();
    }

    public static void AssertAllocatesNothing(this HeadlessGame game, float seconds = 10) =>
        AssertAllocatesNothing(() => game.Run(seconds));

    /// <summary>Whatever the game does in these steps, it makes no garbage.</summary>
    public static void AssertAllocatesNothing(Action steps)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        steps();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
