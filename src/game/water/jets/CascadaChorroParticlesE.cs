namespace Acequia.Game;

/// <summary>
/// On the drops of a switchable jet: colours them, and lights a second landing sphere once they keep hitting the landing.
/// </summary>
public sealed class CascadaChorroParticlesE : JetGradient, IParticleListener
{
    // Hits are one run while the things hit are less than this apart in height.
    private const float Near = 2;

    public required Entity esferaSalida;

    /// <summary>The hits after the first of a run that pass before the sphere is placed.</summary>
    public int contControl = 2;

    private float object_y_old = float.NaN;
    private int cont9;

    protected override void OnEnable()
    {
        base.OnEnable();
        (object_y_old, cont9) = (float.NaN, 0);
    }

    public void OnParticleHit(Entity hit)
    {
        if (!Entity.Parent!.Require<WaterJet>().LandsOn(hit))
            return;
        if (!(MathF.Abs(hit.Position.Y - object_y_old) < Near))
        {
            (object_y_old, cont9) = (hit.Position.Y, 0);
        }
        else if (++cont9 > contControl)
        {
            cont9 = 0;
            esferaSalida.Position = hit.Position;
            esferaSalida.Light(color);
        }
    }

    protected override Gradient Choose()
    {
        var (first, second) = doColor1();
        var between = IsNightPack ? Colour.Bytes(140, 140, 140) : Colour.White;
        return Shades(first, between, second);
    }

    private static (Colour, Colour) Twice(Colour colour) => (colour, colour);

    private (Colour, Colour) doColor1() => (color, confColor) switch
    {
        (WaterColour.Azul, _) => Twice(Colour.Bytes(116, 211, 219)),
        (WaterColour.Verde, _) => Twice(Colour.Bytes(60, 156, 88)),
        (_, 1 or 6 or 15) => JetPalettes.DayU(confColor)!.Value,
        (_, 19) => (Colour.Bytes(86, 204, 255), color == WaterColour.Z ? Colour.Bytes(195, 113, 248) : Colour.Bytes(98, 191, 99)),
        _ => Twice(JetPalettes.Day(confColor)
            ?? (color == WaterColour.Z ? Colour.Bytes(86, 204, 255) : Colour.Bytes(152, 245, 117))),
    };
}
