namespace Acequia.Game;

/// <summary>Reads a press and a release far enough apart as a swipe, for the one frame of the release.</summary>
public sealed class SwipeManager : Component, IPerFrame
{
    public float swipeResistanceX = 50, swipeResistanceY = 100;

    /// <summary>A sideways swipe must end below this height on the screen.</summary>
    public float alturaMinima;

    private Vector2 pressedAt;

    [Flags]
    public enum SwipeDirection
    {
        None = 0,
        Left = 1,
        Right = 2,
        Up = 4,
        Down = 8,
    }

    public SwipeDirection Direction { get; private set; }

    public bool IsSwiping(SwipeDirection dir) => (Direction & dir) == dir;

    public void OnFrame()
    {
        Direction = SwipeDirection.None;
        if (Input.Primary.Pressed)
            pressedAt = Input.Pointer;
        if (!Input.Primary.Released)
            return;
        var travel = Input.Pointer - pressedAt;
        if (MathF.Abs(travel.X) > swipeResistanceX && Input.Pointer.Y < alturaMinima)
            Direction |= travel.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        if (MathF.Abs(travel.Y) > swipeResistanceY)
            Direction |= travel.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }
}
