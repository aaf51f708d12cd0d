/*
 * A press picks the target and records its screen depth and its offset from the pointer; until
 * release, each frame adds that offset to the pointer's point at the same depth.
 */
namespace Acequia.Game;

/// <summary>Lets the pointer drag any solid object but the ground across the screen.</summary>
public sealed class testDrag : Component, IPerFrame
{
    private Entity? getTarget;
    private Vector3 positionOfScreen, offsetValue;

    public bool isMouseDragging { get; private set; }

    private Vector3 PointerInWorld => World.Stage.Camera!.ScreenToWorld(Input.Pointer, positionOfScreen.Z);

    public void OnFrame()
    {
        if (Input.Primary.Pressed && (getTarget = ReturnClickedObject()) is not null)
        {
            isMouseDragging = true;
            // Must precede the offset, since PointerInWorld reads the depth stored here.
            positionOfScreen = World.Stage.Camera!.WorldToScreen(getTarget.Position);
            offsetValue = getTarget.Position - PointerInWorld;
        }

        if (Input.Primary.Released)
            isMouseDragging = false;
        else if (isMouseDragging)
            getTarget?.Position = PointerInWorld + offsetValue;
    }

    /// <summary>
    /// Null when the pointer hits nothing or the map, so no drag starts.
    /// </summary>
    private static Entity? ReturnClickedObject() => World.CastPointer()?.Entity is { Tag: not Tags.Map } hit ? hit : null;
}
