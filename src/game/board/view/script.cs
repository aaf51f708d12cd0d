namespace Acequia.Game;

/// <summary>Slides its object along x for ever.</summary>
public class script : Component, IPerFrame
{
    public float speed;

    public virtual void OnFrame() => Entity.Position += Vector3.UnitX * speed * World.FrameTime;
}
