namespace Acequia.Content;

/// <summary>Carries its piece to another cell and back, in an arc, as a player would.</summary>
/// <param name="belongsAway">Whether the piece should be in the other cell now.</param>
internal sealed class Porter(Vector3 away, Func<bool> belongsAway) : Component, IPerFrame
{
    public const float Seconds = 1.4f;

    private const float Lift = 9;

    private Vector3 home;
    private float progress;

    public void OnFrame()
    {
        float next = Motion.Towards(progress, belongsAway() ? 1 : 0, World.FrameTime / Seconds);
        if (next == progress)
            return;
        progress = next;

        // It clears its neighbours before it starts across.
        float across = Ease.InOut(Math.Clamp((progress - 0.2f) / 0.6f, 0, 1));
        float up = Ease.InOut(MathF.Min(1, MathF.Min(progress, 1 - progress) / 0.3f));
        Entity.LocalPosition = Vector3.Lerp(home, away, across).Raised(Lift * up);
    }

    protected override void OnFirstFrame() => home = Entity.LocalPosition;
}
