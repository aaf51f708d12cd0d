namespace Acequia.Game;

/// <summary>
/// The inlet of a channel piece. Besides carrying the water on, it drives the mechanism and the door link of its face,
/// lets go when the piece is lifted, and answers the doors of its own piece.
/// </summary>
public sealed class FuenteTest1 : MixingInlet
{
    /// <summary>In the name of a covered trough's water-control child.</summary>
    public const string CoveredName = "AguaControl5B";

    private const float LiftTolerance = 0.01f;
    private const float StubReach = 10.5f;

    /// <summary>The faces that a door closes.</summary>
    public readonly BySide<bool> cerrada = new(false);

    /// <summary>The mechanism of this face: "1".."5" hold that link while wet; "A" and "B" toggle links 1 and 2.</summary>
    public string conOri = "";

    /// <summary>The doors that this face holds open while wet: "1".."4", or "6" for the fifth.</summary>
    public string conHole = "";

    /// <summary>The link of the door across this face.</summary>
    public string conDoor = "";

    /// <summary>A door closes this node's own face.</summary>
    public bool barrera;

    /// <summary>That door has just opened.</summary>
    public bool barreraOpen;

    /// <summary>How this node's water crosses the centre, as a <see cref="ChannelPlanes"/> code.</summary>
    public int dirPlanoCentro;

    /// <summary>Seconds that water takes to spread over the piece: from a side, and from above or below.</summary>
    public float espera1, espera2;

    public required ChannelPlanes planes;

    /// <summary>The marker of a toggle face that is pressed.</summary>
    public required Template CylindOrange;

    // The froth against each closed door.
    private readonly BySide<Entity?> AguaB = new(null);
    private Entity? Agua1, Cylind;
    // Made with the inlet, so that spreading the water makes nothing.
    private readonly Action spread;

    public FuenteTest1() => spread = doTratarDirecciones;
    private float transformOld;
    private bool activarUnion;
    private bool isCovered;

    // The face has been wet since the claim that last turned it over: a claim that finds it so is the same water taking
    // another way or changing colour, not water arriving, and leaves a toggle as it stands.
    private bool wetSinceTurned;

    // On a board built afresh where another came to rest, the links are set by hand as that board's rested: the water there
    // has had its say on them, and this face leaves them so, a toggle's ring too, however the water reaches it here.
    private bool leavesLinkAsSet;

    public bool IsToggle => conOri is "A" or "B";

    /// <summary>A toggle face stands pressed, its ring shown.</summary>
    public bool IsToggledOn => Cylind.Exists();

    private int Link => Blackboard.LinkOfFace(conOri);

    /// <summary>The door link that this face holds open while it feeds its piece, or 0.</summary>
    public int HoleLink => Blackboard.DoorOfHole(conHole);

    public override void OnFrame()
    {
        if (!triggered)
        {
            wetSinceTurned = false;

            // Water that waited behind a door that has just opened comes in now, as it would have on a board built with the
            // door open: on a claimed piece, water of a lower colour than the claim's takes it over.
            if (barreraOpen && !agscr.IsClaimed)
                agscr.doBuscarOrigen();
            else if (barreraOpen && agscr.WaterAt(origen) is { } waiting)
                Arrive(waiting);
            barreraOpen = false;
            return;
        }

        float height = Entity.Position.Y;
        bool hasRisen = height > transformOld + LiftTolerance && !isCovered;
        if (hasRisen ? MoveBloque.MoviendoBloque : barrera)
            RunDry();
        else if (hasRisen)
            transformOld = height;
        base.OnFrame();
    }

    /// <summary>A door has closed a face of the piece.</summary>
    public void doBloquearEsferas(Side face)
    {
        outlets.PutOut(face);
        if (face.IsLateral())
            planes.plano[face].Entity.Active = face == Side.West && agscr.IsClaimed;
        doProcessUnionAguasBarrera(face);
    }

    /// <summary>A door has opened a face of the piece.</summary>
    public void doDesbloquearEsferas(Side face)
    {
        outlets.Light(face, color);
        outlets.Pour(face, color);
        union.Remove(AguaB[face]);
        AguaB[face] = null;
        if (face.IsLateral())
            planes.plano[face].Entity.Active = true;
    }

    /// <summary>The plain way of setting up the planes, for a template's animation to call.</summary>
    public void doTratarDirecciones1() => planes.ShowFirstThreeSides(this);

    /// <summary>Closes the water off at this node's face, for a template's animation to call. A union takes it away.</summary>
    public void doProcessPlanosFin()
    {
        Agua3?.Destroy();
        Agua3 = planes.CreateEnd(this, tagcolor);
    }

    protected override void OnFirstFrame()
    {
        transformOld = Entity.Position.Y;
        isCovered = agscr.Entity.Parent?.NameHas(CoveredName) ?? false;
        if (!activarFuente)
            return;
        planes.BuildInflowsAhead(this);
        BuildFallsAhead();
        union.BuildAhead(this, esf, cerrada);
    }

    protected override bool Accepts(WaterColour colour) => !barrera;

    // An overflow lands on a covered trough's lid.
    protected override bool MayBeClaimedBy(Entity sphere) => !(isCovered && sphere.NameHas(WaterSpheres.Overflow));

    protected override void OnSecondColour()
    {
        activarUnion = true;
        base.OnSecondColour();
    }

    protected override void OnCentreFeedersCounted()
    {
        // Two waters of one colour make no union on a channel.
        if (numOrigen5 < 2 || activarUnion)
            base.OnCentreFeedersCounted();
    }

    protected override void OnClaimed()
    {
        transformOld = Entity.Position.Y;
        if (origen != Side.Centre)
            union.Remove();
        if (activarFuente)
            doInstanciarAgua();
        if (!leavesLinkAsSet && !IsToggle)
            doActivarMech();
        else if (!leavesLinkAsSet && !wetSinceTurned)
            doTratarCylind();
        wetSinceTurned = IsToggle;
        doActivarDoor();
    }

    protected override void PassWaterOn()
    {
        OpenOwnSideUnderCascade();
        foreach (var face in Sides.Outlets)
        {
            if (!esf[face])
                continue;
            if (!cerrada[face])
            {
                outlets.Light(face, color);
                if (activar)
                    outlets.Pour(face, color);
            }
            else if (face.IsLateral())
            {
                doProcessUnionAguasBarrera(face);
                planes.plano[face].Entity.Active = false;
            }
        }
    }

    protected override void OnReleased(bool heldClaim)
    {
        union.Remove();
        foreach (var face in Sides.Lateral)
        {
            union.Remove(AguaB[face]);
            AguaB[face] = null;
        }

        if (!heldClaim)
        {
            activarUnion = false;
            return;
        }

        planes.PutAway(Agua1);
        Agua1 = null;
        planes.Hide();
        if (!IsToggle && !leavesLinkAsSet)
            doDesactivarMech();

        // Before the search, which may hand the claim straight back and open the doors again.
        doDesactivarDoor();
    }

    private void doActivarMech() => Blackboard.Press(Link);

    private void doDesactivarMech() => Blackboard.Release(Link);

    private void doActivarDoor() => Blackboard.SetDoor(HoleLink, DoorState.Open);

    private void doDesactivarDoor() => Blackboard.SetDoor(HoleLink, DoorState.Closed);

    private void doInstanciarAgua()
    {
        Agua1 = planes.CreateInflow(this, rotay);
        planes.doTratarColores(this);
        After(origen.IsLateral() ? espera1 : espera2, spread);
    }

    private void doTratarDirecciones()
    {
        if (!triggered || !HoldsClaim)
            return;
        planes.Show(this, rotay);
        if (origen.IsLateral())
        {
            planes.PutAway(Agua1);
            Agua1 = null;
        }
    }

    private void doProcessUnionAguasBarrera(Side face)
    {
        if (!triggered || !HoldsClaim || !face.IsLateral())
            return;
        union.Remove(AguaB[face]);
        AguaB[face] = union.CreateAt(this, face, StubReach);
    }

    /// <summary>A toggle face presses its link at one claim and releases it at the next.</summary>
    private void doTratarCylind()
    {
        bool on = !Cylind.Exists();
        SetToggle(on);
        if (on)
            doActivarMech();
        else
            doDesactivarMech();
    }

    /// <summary>
    /// Has this face leave its link alone, a toggle's ring too: on a board built afresh where another came to rest, its links
    /// being set by hand as that board's rested.
    /// </summary>
    public void LeaveLinkAsSet() => leavesLinkAsSet = true;

    /// <summary>
    /// Shows or takes away a toggle face's ring and leaves its link alone: what the face will do at its next claim. A board
    /// built afresh where another came to rest is set so, its links being set by hand.
    /// </summary>
    public void SetToggle(bool on)
    {
        if (!on)
        {
            if (Cylind.Exists())
                Cylind.Destroy();
            Cylind = null;
            return;
        }

        if (Cylind.Exists())
            return;
        var face = origen switch
        {
            Side.Centre => Sides.Lateral.LastOrDefault(side => esf[side], Side.West),
            Side.Bottom => Side.West,
            _ => origen,
        };
        Cylind = CylindOrange.CreateChild(Entity, localEuler: new Vector3(0, ChannelPlanes.InflowYaw(face), 0));
    }
}
