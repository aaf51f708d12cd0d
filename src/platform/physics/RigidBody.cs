namespace Acequia.Platform;

/// <summary>Moves its object as a free unit mass under the forces given to it.</summary>
public sealed class RigidBody : Component, IPerFrame
{
    private Vector3 force;

    public Vector3 Velocity { get; set; }

    /// <summary>Pushes the body for the length of one step.</summary>
    public void AddForce(Vector3 push) => force += push;

    public void OnFrame()
    {
        Velocity += force * World.FrameTime;
        force = Vector3.Zero;
        Entity.Position += Velocity * World.FrameTime;
    }
}
