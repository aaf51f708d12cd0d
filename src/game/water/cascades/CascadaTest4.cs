namespace Acequia.Game;

/// <summary>
/// A cascade of one colour that measures the drop towards -z, whichever side it pours from, and shows its probe.
/// </summary>
public sealed class CascadaTest4 : Cascade, IPerFrame
{
    private static readonly float[] Depths = [0, 7.92f, 16, 24, 30];

    public required Template prefabCascada;

    /// <summary>Follows the probe.</summary>
    public required Entity esferita;

    public void OnFrame()
    {
        int height = Math.Max(Blocked, FirstHit(Side.South.Direction(), Depths));
        esferita.Position = vector2;
        if (height == altura)
            return;
        altura = height;
        PutAwayFall();
        if (altura == Blocked)
            return;
        CreateFall(prefabCascada, FallPlacement.OfPlain(altura));
        PlaceLandingSphere();
        esferaSalida.Active = true;
    }
}
