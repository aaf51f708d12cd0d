/*
 * Narrows the inherited checks and changes how supports and riders are handled. An allowed slide
 * that checks its way goes through HoldWay, which paints the supports it holds. If the top is
 * checked, TakeOutOfReach then fixes a destination for each rider, and CarryRiders moves them
 * there. doActivarSuelo and doActivarPieza later give back layers and materials.
 */
namespace Acequia.Game;

/// <summary>
/// The demo observer's checks: fewer kinds of piece, nothing below, and one support that is painted while held.
/// </summary>
internal sealed class DemoStepValidator(ObservadorResorte2 demo, Entity piece) : StepValidator(demo, piece)
{
    private readonly ObservadorResorte2 observer = demo;
    private readonly List<Vector3> riderTargets = [];

    public override bool ChecksTheWay => observer.valMove == "1";

    protected override bool ChecksBelow => false;

    /// <summary>
    /// With valMove other than "1", a slide skips the whole test of its way, HoldWay included, so
    /// it holds and paints no support.
    /// </summary>
    protected override bool SparesMovables => false;

    protected override int GuideStoreys => 1;

    public override void doActivarSuelo()
    {
        // Painted first, because the base call empties the list.
        foreach (var support in supports)
            Paint(support, support.NameHas("Base") ? observer.materialTexturaSuelo : observer.materialTexturaPieza);
        base.doActivarSuelo();
    }

    /// <summary>
    /// Also runs at the start of each look at the top, before the riders are counted again.
    /// </summary>
    public override void doActivarPieza()
    {
        observer.objeto4?.Layer = Layers.Default;
        Paint(observer.objeto4, observer.materialTexturaPieza);
        base.doActivarPieza();
    }

    public override void ForgetRiders() { }

    public override void SnapRiders(Vector3 point) { }

    public override void CarryRiders(Vector3 point, float reach)
    {
        for (int i = 0; i < Math.Min(riders.Count, riderTargets.Count); i++)
            riders[i].Parent!.Position = Motion.Towards(riders[i].Parent!.Position, riderTargets[i], reach);
    }

    protected override void TakeOutOfReach(Vector3 displacement)
    {
        // Entry i belongs to riders[i]. A refused step gets its old riders back without coming
        // here, so the old targets still match them.
        riderTargets.Clear();
        foreach (var rider in riders)
        {
            rider.Layer = Layers.Suelo1;
            riderTargets.Add(rider.Parent!.Position + displacement);
        }
    }

    /// <summary>
    /// "BloqueFijo" is tested first, since such a name also passes the "Bloque" test in
    /// CountsOnTop.
    /// </summary>
    protected override PieceBuilder? BuilderOf(Entity root) =>
        root.NameHas("BloqueFijo") ? root.Get<ControlFijo>()
        : CountsOnTop(root) ? root.Get<ControlPieza>()
        : root.NameHas("CuFuenteE") ? root.Get<ControlPiezaC>()
        : root.NameHas("PiedraFuente5") ? root.Get<ControlPiezaPfuente>()
        : null;

    protected override bool CountsOnTop(Entity root) => root.NameHas("Bloque") || root.NameHas("Rec") || root.NameHas("Curva");

    protected override bool IsStoppedByFixedTop(MoveCode code, bool forward) => code == MoveCode.Up;

    protected override void HoldWay(Vector3 from, Vector3 target)
    {
        HoldSupports(target);
        foreach (var support in supports)
            Paint(support, observer.materialTextura1);
    }

    protected override bool CanBeHeld(Entity root) => root.NameHas("Bloque");

    private static void Paint(Entity? entity, Material material) => entity?.Get<MeshRenderer>()?.Material = material;
}
