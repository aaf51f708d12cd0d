namespace Acequia.Game;

/// <summary>Creeps along x, and counts the seconds that it has been at it.</summary>
public sealed class scrollTest : @script
{
    public scrollTest() => speed = 0.03f;

    public float tiempo { get; private set; }

    public override void OnFrame()
    {
        tiempo += World.FrameTime;
        base.OnFrame();
    }
}
