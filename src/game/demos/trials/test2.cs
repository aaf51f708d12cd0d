namespace Acequia.Game;

/// <summary>Jumps to wherever the pointer is pressed.</summary>
public sealed class test2 : Component, IPerFrame
{
    public Vector3 hitPosition { get; private set; }

    public void OnFrame()
    {
        if (Input.Primary.Pressed && World.CastPointer() is { } hit)
            Entity.Position = hitPosition = hit.Point;
    }
}
