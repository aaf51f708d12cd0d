namespace Acequia.Game;

/// <summary>Lets its object be dragged across the screen, at its own depth and by the point where it was gripped.</summary>
public sealed class @drag : Component, IPointerListener
{
    private Vector3 dist;
    private Vector2 grip;

    /// <summary>1 once it has been pressed.</summary>
    public int test1 { get; private set; }

    /// <summary>1 once it has been dragged.</summary>
    public int test2 { get; private set; }

    public void OnPointerPress()
    {
        dist = World.Stage.Camera!.WorldToScreen(Entity.Position);
        grip = Input.Pointer - new Vector2(dist.X, dist.Y);
        test1 = 1;
    }

    public void OnPointerDrag()
    {
        test2 = 1;
        Entity.Position = World.Stage.Camera!.ScreenToWorld(Input.Pointer - grip, dist.Z);
    }
}
