namespace Acequia.Game;

/// <summary>Keeps an object at the screen's centre, in a space whose units are pixels, on the camera's near plane.</summary>
public sealed class GrupoLev0_1 : GrupoLev0, IPerFrame
{
    public required Entity esferaControl;

    public void OnFrame() => Measure();

    protected override void Measure()
    {
        base.Measure();
        esferaControl.Position = new Vector3(halfWidth, halfHeight, World.Stage.Camera?.NearClip ?? 0);
    }
}
