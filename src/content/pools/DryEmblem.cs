namespace Acequia.Content;

/// <summary>Shrinks a pool's emblem away while the pool has water, and brings it back when it runs dry.</summary>
internal sealed class DryEmblem(InletSearch claim, float size) : Component, IPerFrame
{
    private const float Seconds = 0.5f;

    private float shown = 1;

    public void OnFrame()
    {
        float next = Motion.Towards(shown, claim.IsClaimed ? 0 : 1, World.FrameTime / Seconds);
        if (next == shown)
            return;
        shown = next;
        Entity.Require<MeshRenderer>().Enabled = shown > 0;
        Entity.LocalScale = new Vector3(size * MathF.Max(Ease.InOut(shown), 0.01f));
    }
}
