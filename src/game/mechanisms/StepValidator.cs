namespace Acequia.Game;

/// <summary>
/// Decides whether a driven piece may take a step. While it does, this keeps the piece, its riders and the ground that it
/// crosses out of the player's reach.
/// </summary>
internal class StepValidator(ObservadorResorte observer, Entity piece)
{
    private const float SphereRadius = 1;
    private const int MostRiders = 2;

    protected readonly List<Entity> riders = [], supports = [];

    // The riders of the step in hand while the next one is judged: a step refused in mid-step leaves them riding.
    private readonly List<Entity> riding = [];

    private readonly StepProbes probes = observer.probes;
    private readonly List<Collider> found = [];
    private Entity? objeto3;

    /// <summary>Slides need a free destination, and turns free cells all round.</summary>
    public virtual bool ChecksTheWay => observer.valMove is "1" or "2";

    protected virtual bool ChecksBelow => observer.valDebajo == "1";

    /// <summary>Even a slide that is not checked stops short of the player's pieces.</summary>
    protected virtual bool SparesMovables => true;

    /// <summary>For how many storeys on top it looks for the landing guide of a carried piece.</summary>
    protected virtual int GuideStoreys => MoveBloque.conRes3 ? 0 : MostRiders + 1;

    private bool ChecksTheTop => observer.valEncima is "1" or "2";

    private static Physics Physics => World.Current.Physics;

    public bool doValidarPosActual(MoveCode code, bool forward, Vector3 from, Vector3 target, int link)
    {
        riding.Clear();
        riding.AddRange(riders);
        if (Allows(code, forward, from, target, link))
            return true;

        // Reversed in mid-step and refused, the piece snaps back with what it was carrying, whatever is on top now.
        riders.Clear();
        riders.AddRange(riding);
        return false;
    }

    private bool Allows(MoveCode code, bool forward, Vector3 from, Vector3 target, int link)
    {
        if (ChecksTheTop && !TopAllows(code, forward))
            return false;
        if (ChecksBelow && target.Y < from.Y && (!IsFreeBelow(target) || HoldsGuide(target)))
            return false;
        if (ChecksTheWay && code.IsTurn() && !HasRoomToTurn(target))
            return false;
        if (code.IsSlide() && (ChecksTheWay || SparesMovables))
        {
            // Unchecked, a piece may slide into fixed stone, but never into one of the player's.
            if ((observer.valMove == "2" && Blackboard.OtherIsRunning(link))
                || (ChecksTheWay ? IsOccupied(target) : HoldsMovable(target)) || HoldsGuide(target))
            {
                return false;
            }

            HoldWay(from, target);
        }

        if (ChecksTheTop)
            TakeOutOfReach(target - from);
        return true;
    }

    /// <summary>Gives the held supports back.</summary>
    public virtual void doActivarSuelo()
    {
        foreach (var support in supports)
            support.Layer = support.NameHas("Base") ? Layers.Suelo : Layers.Default;
        supports.Clear();
    }

    /// <summary>Gives the piece and its riders back.</summary>
    public virtual void doActivarPieza()
    {
        // In the editor a driven piece must stay on the layer that the designer picks from.
        objeto3?.Layer = UIManagerSelScript.var_design == 0 ? Layers.Default : Layers.Bloque;
        objeto3 = null;
        foreach (var rider in riders)
        {
            if (rider.Layer == Layers.Suelo1)
                rider.Layer = Layers.Bloque;
        }
    }

    public virtual void ForgetRiders() => riders.Clear();

    public bool Rides(Entity body) => riders.Contains(body);

    public virtual void SnapRiders(Vector3 point) => CarryRiders(point, float.PositiveInfinity);

    /// <summary>Moves the riders towards their places above a point.</summary>
    public virtual void CarryRiders(Vector3 point, float reach)
    {
        for (int i = 0; i < riders.Count; i++)
        {
            var rider = riders[i].Parent!;
            rider.Position = Motion.Towards(rider.Position, point.Raised((i + 1) * Cell.Storey), reach);
        }
    }

    /// <summary>The builder that a piece's name suggests, if it carries one; null for any other piece.</summary>
    protected virtual PieceBuilder? BuilderOf(Entity root)
    {
        if (root.NameHas("BloqueFijo") || root.NameHas("BloquePilar"))
            return root.Get<ControlFijo>();
        if (root.NameHas("BloqueChorro") || root.NameHas("CuFuente"))
            return root.Get<ControlPiezaC>();
        if (root.NameHas("Bloque") || root.NameHas("Rec") || root.NameHas("Curva"))
            return root.Get<ControlPieza>();
        return root.NameHas("PiedraFuente5") ? root.Get<ControlPiezaPfuente>() : null;
    }

    protected virtual bool CountsOnTop(Entity root) =>
        root.NameHas("Bloque") || root.NameHas("Rec") || root.NameHas("Curva") || root.NameHas("CuFuente")
            || root.NameHas("PiedraFuente5");

    protected virtual bool IsStoppedByFixedTop(MoveCode code, bool forward) =>
        code == MoveCode.Up || (code == MoveCode.Down && !forward);

    protected virtual bool CanBeHeld(Entity root) => root.NameHas("Bloque") || root.NameHas("PiedraFuente5");

    protected virtual void HoldWay(Vector3 from, Vector3 target)
    {
        HoldSupports(target);
        HoldSupports(from);
    }

    private bool TopAllows(MoveCode code, bool forward)
    {
        int stacked = FindRiders(out bool underFixed);
        if (code.IsTurn() || observer.valEncima == "2")
            return stacked == 0;
        return stacked <= MostRiders && !(underFixed && IsStoppedByFixedTop(code, forward));
    }

    /// <summary>Counts the movable pieces on top. One that the player is about to drop there counts as too many.</summary>
    private int FindRiders(out bool underFixed)
    {
        doActivarPieza();
        riders.Clear();
        underFixed = false;
        for (int storey = 0; storey < GuideStoreys; storey++)
        {
            if (Physics.Check(piece.Position.Raised(Cell.TopHeight + storey * Cell.Storey), SphereRadius, probes.mascaraPlano))
                return MostRiders + 1;
        }

        // A piece that the player has let go of may pass by the cells on top on its way down elsewhere: it stands on
        // nothing there, and taking it along would leave the one that does stand there behind, inside this piece.
        var mover = World.Current.Objects.Find<MoveBloque>();
        for (int storey = 1; storey <= MostRiders + 1; storey++)
        {
            Entity? movable = null;
            var above = piece.Position.Raised(storey * Cell.Storey);
            foreach (var collider in Probe(above, probes.mascaraBloque2))
            {
                if (collider.Entity.Parent is not { } root || !CountsOnTop(root)
                    || mover?.IsComingDownElsewhere(root, Cell.Nearest(above)) == true)
                {
                    continue;
                }

                if (BuilderOf(root) is { esPiezaFija: false })
                    movable = collider.Entity;
                else
                    underFixed = true;
            }

            if (movable is null)
                return riders.Count;
            riders.Add(movable);
        }

        riders.Clear();
        return MostRiders + 1;
    }

    private bool IsFreeBelow(Vector3 target)
    {
        foreach (var collider in Probe(target, probes.mascaraBloque3))
        {
            // Reversing in mid-step, the piece or a rider may still be in the cell that it is going back to.
            if (collider.Entity.Parent != piece && !riders.Contains(collider.Entity))
                return false;
        }

        return true;
    }

    private bool HasRoomToTurn(Vector3 centre)
    {
        foreach (var side in Sides.Lateral)
        {
            if (IsOccupied(centre + side.Direction() * Cell.Width))
                return false;
        }

        return true;
    }

    /// <summary>A piece of the same link and path is not in the way, since it moves along. The last one found decides.</summary>
    private bool IsOccupied(Vector3 point)
    {
        bool occupied = false;
        foreach (var collider in Probe(point, probes.mascaraBloque))
        {
            var root = collider.Entity.Parent;
            if (root == piece || root?.NameHas("Aguas") == true)
                continue;
            var builder = root is not null && CanMoveAlong(root) ? BuilderOf(root) : null;
            occupied = builder?.conResorte != observer.conResorte || builder.tipoResorte != observer.tipoResorte;
        }

        return occupied;

        static bool CanMoveAlong(Entity root) =>
            root.NameHas("Bloque") || root.NameHas("CuFuenteE") || root.NameHas("PiedraFuente5");
    }

    protected void HoldSupports(Vector3 point)
    {
        foreach (var collider in Probe(point.Raised(-Cell.Storey), probes.mascaraSuelo))
        {
            if (collider.Entity.Parent is not { } parent)
                continue;
            if (parent.NameHas("Base"))
                supports.Add(parent);
            else if (CanBeHeld(parent))
                supports.Add(collider.Entity);
        }

        foreach (var support in supports)
            support.Layer = Layers.Suelo1;
    }

    protected virtual void TakeOutOfReach(Vector3 displacement)
    {
        bool canBeStackedOn = (piece.NameHas("Bloque") && !piece.NameHas("BloqueChorro"))
            || piece.NameHas("PiedraFuente5") || piece.NameHas("CuFuenteED");
        objeto3 = canBeStackedOn ? piece.Get<PieceBuilder>()?.objeto : null;
        objeto3?.Layer = Layers.Suelo1;
        foreach (var rider in riders)
            rider.Layer = Layers.Suelo1;
    }

    /// <summary>The player is about to put a piece there.</summary>
    private bool HoldsGuide(Vector3 point) => Physics.Check(point.Raised(-Cell.FootDepth), SphereRadius, probes.mascaraPlano);

    private bool HoldsMovable(Vector3 point) => Probe(point, probes.mascaraBloque)
        .Exists(collider => collider.Entity.Parent != piece
            && collider.Entity.Parent?.Get<PieceBuilder>() is { esPiezaFija: false });

    private List<Collider> Probe(Vector3 point, LayerMask mask) => Physics.Overlap(point, SphereRadius, mask, found);
}
