namespace Acequia.Game;

/// <summary>Swings its object along an upright circle round its parent until it reaches an angle.</summary>
public sealed class CameraController : Component, IPerFrame
{
    public bool rotate = true;
    public float stopAtAngle = 90, rotationSpeed = 90, distanceFromCenter = 10, currentAngle;

    public void OnFrame()
    {
        if (!rotate)
            return;
        float step = rotationSpeed * World.FrameTime, left = stopAtAngle - currentAngle;
        if (left > 360)
            left -= 360;
        rotate = step < left;
        currentAngle += MathF.Min(step, left);
        Entity.LocalPosition = new Vector3(Polygons.Direction(currentAngle) * distanceFromCenter, 0);
    }
}
