namespace Acequia.Game;

/// <summary>Swings its object from one point to another, on an arc about the world's origin.</summary>
public sealed class TestSlerp : Component, IPerFrame
{
    public Vector3 startPos = new(60, 60, 40), endPos = new(20, 0, 40);
    public float translationTime = 30;

    private int frames;

    public void OnFrame()
    {
        float timer = (float)frames++ / World.StepsPerSecond;
        Entity.Position = timer < translationTime ? Motion.Slerp(startPos, endPos, timer / translationTime) : endPos;
    }

    protected override void OnFirstFrame() => Entity.Position = startPos;
}
