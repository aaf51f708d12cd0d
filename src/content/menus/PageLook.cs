namespace Acequia.Content;

/// <summary>Fades a carousel's pages as they slide away from the middle, and lights the dot of the one that is there.</summary>
public sealed class PageLook(Entity strip, float spacing, Image[] dots) : Component, IPerFrame
{
    public void OnFrame()
    {
        // A strip dragged past its end still shows its last page.
        float middle = Math.Clamp(-strip.LocalPosition.X / spacing, 0, dots.Length - 1);
        for (int i = 0; i < dots.Length; i++)
        {
            float nearness = Math.Clamp(1 - MathF.Abs(middle - i), 0, 1);
            var page = strip.Children[i];
            page.Require<Widget>().Opacity = Ease.InOut(nearness * 1.8f);
            page.Active = nearness > 0.05f;
            dots[i].Opacity = float.Lerp(0.4f, 1, nearness);
            dots[i].Entity.LocalScale = new Vector3(float.Lerp(0.65f, 1, nearness));
        }
    }
}
