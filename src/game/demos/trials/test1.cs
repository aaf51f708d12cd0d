namespace Acequia.Game;

/// <summary>While held, its object hangs on the pointer's ray, as far from the camera as the point just above it was.</summary>
public sealed class test1 : Component, IPointerListener, IPerFrame
{
    private const float Lift = 1;

    public bool dragging { get; private set; }

    public void OnPointerPress() => dragging = true;

    public void OnPointerRelease() => dragging = false;

    public void OnFrame()
    {
        if (!dragging)
            return;
        var camera = World.Stage.Camera!;
        float distance = Vector3.Distance(camera.Entity.Position, Entity.Position.Raised(Lift));

        // From the camera itself: measured from the ray's start on the near plane, the object would run away.
        Entity.Position = camera.Entity.Position + camera.RayThrough(Input.Pointer).Direction * distance;
    }
}
