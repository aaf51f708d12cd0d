/*
 * Halves the screen's width and height once, on the first frame; a subclass may override Measure
 * and call it again.
 */
namespace Acequia.Game;

/// <summary>Notes half the screen's size, in pixels.</summary>
public class GrupoLev0 : Component
{
    public float halfWidth { get; private set; }
    public float halfHeight { get; private set; }

    protected override void OnFirstFrame() => Measure();

    protected virtual void Measure() => (halfWidth, halfHeight) = (World.Screen.Width * 0.5f, World.Screen.Height * 0.5f);
}
