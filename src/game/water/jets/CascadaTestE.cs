namespace Acequia.Game;

/// <summary>The switchable jet: long or short, and aimed elsewhere while its spring is pressed.</summary>
public class CascadaTestE : WaterJet
{
    /// <summary>A spring's link, then the jet's kind and direction while it is pressed. The second is not read.</summary>
    public string conResorte1 = "", conResorte2 = "";

    private JetAim primary;
    private JetLink? link;

    protected override float MouthHeight => 3.8f;
    protected override JetArc[] StraightArcs => Aim.IsLong ? JetArc.LongStraight : JetArc.ShortStraight;
    protected override float SeepDelay => 1;

    protected override void OnFirstFrame() =>
        (primary, link) = (JetAim.Read(pitValor[0], pitValor[1]), JetLink.Read(conResorte1));

    protected override JetAim doCheckConfig() => link is { } spring && getEstadoChorro(spring) ? spring.Aim : primary;

    protected virtual bool getEstadoChorro(JetLink spring) => spring.IsPressed;

    // Whatever stands two storeys up in the middle cell stops a long jet, unless it carries a piece: then it counts as an arch.
    protected override bool IsWayClear(Vector3 offset) =>
        !Aim.IsLong || CheckCollision(offset / 2, 3) || !CheckCollision(offset / 2, 2);

    protected override bool StaysOnBoard(Vector3 offset) => doControlBordes(Entity.Position + offset);

    /// <summary>In the jet packs no jet is thrown off the board.</summary>
    private static bool doControlBordes(Vector3 landing)
    {
        const float Rounding = 0.01f;
        if (Pack.Current is not { Family: PackFamily.Jets } pack)
            return true;
        float least = new Cell(Cell.First(pack.BoardSize), 1, 1).Centre.X, most = new Cell(Cell.Last, 1, 1).Centre.X;
        return MathF.Min(landing.X, landing.Z) > least - Rounding && MathF.Max(landing.X, landing.Z) < most + Rounding;
    }
}
