namespace Acequia.Game;

/// <summary>The simple editor's piece mover: no easing, no routes and no recording, on a 5x5 board.</summary>
public sealed class MoveBloqueDesign : DesignMover, IPerFrame
{
    private static readonly Vector2 LeastPoint = new(-40), LeastSurface = new(-20);

    public void OnFrame()
    {
        Pick();
        if (Piece is not { } piece)
            return;
        if (!Input.Primary.Held)
        {
            Settle(piece);
            return;
        }

        Follow(LeastPoint, LeastSurface);
        piece.Root.Position = CarryPoint;
    }
}
