/*
 * Checks how a board's view turns under a sweep of the pointer or a turn button, and that the
 * board stays on screen from every quarter. Each test opens a board of its own and steps it, then
 * reads the yaw from the static OverhangRoute or projects points through the stage's camera.
 */
namespace Acequia.Tests;

public class ViewTests
{
    private static TestBoard Board => new TestBoard().Fixed("CubaFuente_15_Azul", 3, 1, 7);

    [Theory]
    [InlineData(200, 6, 0, 90)]
    [InlineData(-200, 6, 0, 270)]
    [InlineData(120, 60, 0, 0)]
    [InlineData(60, 6, 0, 0)]
    [InlineData(200, 6, 30, null)]
    public void AFlickTurnsAQuarterASlowDragEasesBackAndAPausedOneStaysPut(int pixels, int frames, int pause, int? yaw)
    {
        var game = Board.Open();
        game.Sweep(PointerButton.Primary, frames, new(210, 520), new(210 + pixels, 520));
        game.Step(pause);
        float left = OverhangRoute.ViewYaw;
        game.LetGo();
        game.Run(3);

        // Yaw is null for the sweep that pauses before release: the view must then keep the angle
        // it had while held, which the next check shows is no whole quarter.
        Assert.Equal(yaw ?? left, OverhangRoute.ViewYaw, 0.01);
        Assert.NotEqual(0, left % 90, 0.01);
        Assert.Equal(yaw is > 0, SwipeHandler2.girado);
    }

    [Fact]
    public void APressOfATurnButtonDuringItsTurnIsLost()
    {
        var game = Board.Open();
        // The second press comes 0.1 seconds into the first turn and is lost, so three presses
        // give 180 and not 270.
        foreach (float wait in new[] { 0.1f, 2, 2 })
        {
            UIManagerScript.giroDerecha = true;
            game.Run(wait);
        }

        Assert.Equal(180, OverhangRoute.ViewYaw);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(600, 1100)]
    [InlineData(3000, 600)]
    public void TheWholeBoardAndItsTallestStackAreInViewFromEverySide(int width, int height)
    {
        var board = Board;
        for (int y = 1; y <= 7; y++)
            board.Fixed("BloqueFijo", 3, y, 3);
        var game = board.Open(world => world.Screen.Resize(width, height));
        Vector3[] extremes = [new(-10, 0, -10), new(90, 0, -10), new(-10, 0, 90), new(90, 0, 90), new(-10, 7 * Cell.Storey, -10)];

        for (int view = 0; view < 4; view++)
        {
            UIManagerScript.giroDerecha = true;
            game.Run(2);
            Assert.All(extremes.Select(game.World.Stage.Camera!.WorldToScreen), seen =>
            {
                Assert.InRange(seen.X, 0, width);
                Assert.InRange(seen.Y, 0, height);
            });
        }
    }
}
