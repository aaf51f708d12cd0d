/*
 * Notes place and time when a touch begins and works out the results when it ends; until then the
 * previous stroke's figures stand.
 */
namespace Acequia.Game;

/// <summary>Measures how far and how long each stroke was.</summary>
public sealed class SwipeTest : Component, IPerFrame
{
    private Vector2 startPos;
    private double startTime;

    public float swipeDistance { get; private set; }
    public float swipeTime { get; private set; }

    /// <summary>
    /// Distance is a straight line: ending 30 across and 40 up gives 50.
    /// </summary>
    public void OnFrame()
    {
        if (Input.Touch == TouchPhase.Began)
            (startTime, startPos) = (World.Time, Input.Pointer);
        else if (Input.Touch == TouchPhase.Ended)
            (swipeTime, swipeDistance) = ((float)(World.Time - startTime), Vector2.Distance(startPos, Input.Pointer));
    }

    public void Swipe() { }
}
