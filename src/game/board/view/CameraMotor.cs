namespace Acequia.Game;

/// <summary>A camera that chases a point beside its target; swipes and two arrow keys swing that point by quarters.</summary>
public sealed class CameraMotor : Component, IPerFrame
{
    public required SwipeManager swipes;
    public required Entity lookAt;

    /// <summary>Marks the chased point.</summary>
    public required Entity objeto;

    public float smoothSpeed = 7.5f, distance = 5, xOffset, yOffset;

    private Vector3 offset;

    /// <summary>The camera's own z, which dies away within a few frames.</summary>
    private float dist = 300;

    public void OnFrame()
    {
        Swing(swipes.IsSwiping(SwipeManager.SwipeDirection.Right), new Vector3(0, 90, 0));
        Swing(swipes.IsSwiping(SwipeManager.SwipeDirection.Left), new Vector3(0, -90, 0));
        Swing(Input.WasPressed(Key.Up), new Vector3(0, 0, -90));
        Swing(Input.WasPressed(Key.Down), new Vector3(0, 0, 90));
        objeto.Position = lookAt.Position + offset;
        dist *= World.FrameTime;
        Entity.GlideTo(objeto.Position with { Z = dist }, smoothSpeed);
        Entity.LookAt(lookAt.Position);
    }

    protected override void OnFirstFrame() => offset = new Vector3(xOffset, yOffset, -10 * distance);

    private void Swing(bool asked, Vector3 euler)
    {
        if (asked)
            offset = Vector3.Transform(offset, Rotations.FromEuler(euler));
    }
}
