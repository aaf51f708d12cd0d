namespace Acequia.Game;

/// <summary>Orbits its object round another, once, by a set angle.</summary>
public sealed class RotateCamera1 : Component, IPerFrame
{
    private const float DegreesPerFrame = 1.5f;

    public required Entity targetObject;
    public float targetAngle = 90;

    public void OnFrame()
    {
        float step = Motion.Towards(targetAngle, 0, DegreesPerFrame) - targetAngle;
        if (step != 0)
            Entity.TurnAround(targetObject.Position, Vector3.UnitY, step);
        targetAngle += step;
    }
}
