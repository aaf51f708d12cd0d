/*
 * Follows one touch through its phases: the start records place and time, movement can disqualify
 * it, and the end judges it. The result stays in lastSwipe and lastSwipeTime until another touch
 * begins.
 */
namespace Acequia.Game;

/// <summary>Recognises a quick stroke straight up or down. Distances are in pixels.</summary>
public sealed class SwipeDetector : Component, IPerFrame
{
    /// <summary>How far a swipe may stray sideways.</summary>
    public float comfortZone = 70;
    public float minSwipeDist = 14, maxSwipeTime = 0.5f;

    private bool couldBeSwipe;
    private Vector2 startPos;
    private double startTime;

    public enum SwipeDirection
    {
        None = 0,
        Up = 1,
        Down = 2,
    }

    public SwipeDirection lastSwipe { get; private set; }
    public double lastSwipeTime { get; private set; }

    public void OnFrame()
    {
        var travel = Input.Pointer - startPos;
        switch (Input.Touch)
        {
            case TouchPhase.Began:
                (lastSwipe, lastSwipeTime, couldBeSwipe) = (SwipeDirection.None, 0, true);
                (startPos, startTime) = (Input.Pointer, World.Time);
                break;
            // Straying cancels the rest of the touch, even if the pointer comes back.
            case TouchPhase.Moved when MathF.Abs(travel.X) > comfortZone:
                couldBeSwipe = false;
                break;
            // Both limits are strict: with the defaults, 20 pixels up in 0.3 seconds counts, but
            // exactly 14 pixels does not.
            case TouchPhase.Ended when couldBeSwipe && World.Time - startTime < maxSwipeTime
                && MathF.Abs(travel.Y) > minSwipeDist:
                (lastSwipe, lastSwipeTime) = (travel.Y >= 0 ? SwipeDirection.Up : SwipeDirection.Down, World.Time);
                break;
        }
    }
}
