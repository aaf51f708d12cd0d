namespace Acequia.Game;

/// <summary>
/// The inlet of a channel, a basin or a fountain block. The first node that water reaches claims the piece and, after a
/// while, passes the water on; when it runs dry it undoes that and the inlet search looks for another wet node.
/// </summary>
public abstract class FaceInlet : WaterInlet
{
    // While two waters land on the centre, one frame in this many looks whether both still do.
    private const int RecheckFrames = 102;

    // Made once, since water comes and goes again and again.
    // Made with the inlet, so that passing the water on makes nothing.
    private readonly Action passOn;

    protected FaceInlet() => passOn = doActivarEsfera;

    /// <summary>The faces by which water claimed at this node leaves.</summary>
    public readonly BySide<bool> esf = new(false);

    public Outlets outlets = null!;

    /// <summary>Frames since the centre's feeders were last counted.</summary>
    protected int contador;

    /// <summary>The feeders that the centre node knows of: 0, 1 or 2.</summary>
    public int numOrigen5 { get; private set; }

    /// <summary>The last thing that happened at the node was an arrival; only then do cascades start.</summary>
    protected bool activar { get; private set; } = true;

    /// <summary>The name of the last sphere that came or went.</summary>
    protected string nombreObjeto { get; private set; } = "";

    /// <summary>The water of the last sphere that came or was handed over; none before the first.</summary>
    protected WaterColour tagcolor { get; private set; }

    /// <summary>The quarter that the piece is turned to, in degrees, read from where its first side's sphere lies.</summary>
    protected float rotay => (outlets.esfera[Side.West]!.Position - Entity.Position) switch
    {
        { X: <= -0.1f } => 0,
        { X: > 0.1f } => 180,
        { Z: < 0.1f } => -90,
        _ => 90,
    };

    public override void OnTriggerEnter(Collider other) => Arrive(other.Entity);

    /// <summary>Water has come to the node, or was there already when the door across its face opened.</summary>
    protected void Arrive(Entity sphere)
    {
        var colour = sphere.CarriedColour();
        if (!Accepts(colour))
        {
            if (TakesRefusedWater)
                tagcolor = colour;
            OnRefused(sphere);

            // The water that fed the node has turned to a colour that it turns away, which is as good as gone.
            if (triggered && sphere == otherObject)
                RunDry();
            return;
        }

        activar = true;
        if (!sphere.IsWater())
            return;
        tagcolor = colour;
        triggered = true;
        Track(sphere);
        if (!agscr.IsClaimed)
        {
            agscr.llenadoTerminado = false;
            if (MayBeClaimedBy(sphere))
                doProcessEnter(colour);
        }
        else if (!TakeOver(sphere, colour) && colour != agscr.hayColor)
        {
            OnSecondColour();
        }
    }

    public override void OnTriggerLeave(Collider other)
    {
        activar = false;
        if (!other.Entity.IsWater())
            return;
        nombreObjeto = other.Entity.Name;
        if (origen != Side.Centre || other.Entity == otherObject)
            RunDry();
    }

    public override void OnFrame()
    {
        if (!triggered)
            return;
        if (FeederHasGone)
            RunDry();
        // Water that a search could not hand over, such as one made while the piece was in hand, is taken up as soon as it
        // can be, as it would have been on arriving at a fresh build.
        else if (!agscr.IsClaimed)
            agscr.doBuscarOrigen();
        // The water here may have come to be the nearer since it arrived, as the way to the claim's grew longer, or this
        // node's shorter, or a door let it in.
        else if (!HoldsClaim && otherObject is { } feeder)
            TakeOver(feeder, feeder.CarriedColour());
        if (numOrigen5 != 2 || !HoldsClaim || ++contador < RecheckFrames)
            return;
        contador = 0;
        if (!agscr.doCheckCollision5())
            CountCentreFeeders(1);
    }

    /// <summary>The inlet search has found water at this node.</summary>
    public virtual void doReceivefromAguas(WaterColour tagReceived, Entity? feeder)
    {
        if (!Accepts(tagReceived))
        {
            if (TakesRefusedWater)
                tagcolor = tagReceived;
            otherObject = null;
            return;
        }

        // The search found water here that the node takes, just as if it had arrived now: on a board built afresh it
        // would have, and so its cascades pour even when another sphere last left the node.
        activar = true;
        tagcolor = tagReceived;
        otherObject = feeder;
        if (origen == Side.Centre)
            CountCentreFeeders(agscr.doCheckCollision5() ? 2 : 1);
        doProcessEnter(tagReceived);
    }

    /// <summary>Whether the node would claim for a sphere that arrived now, changing nothing: what the search asks.</summary>
    public bool WouldTake(Entity sphere, WaterColour colour) => WouldAccept(colour) && MayBeClaimedBy(sphere);

    /// <summary>Whether the node takes water of a colour, arriving or handed over.</summary>
    protected abstract bool Accepts(WaterColour colour);

    /// <summary>What <see cref="Accepts"/> would answer, without its taking note of the colour.</summary>
    protected virtual bool WouldAccept(WaterColour colour) => Accepts(colour);

    protected virtual void OnRefused(Entity sphere) { }

    /// <summary>Whether the node notes the water of a sphere that it refuses, as a fountain's colour filter does.</summary>
    protected virtual bool TakesRefusedWater => false;

    protected virtual bool MayBeClaimedBy(Entity sphere) => true;

    /// <summary>Water of another colour than the claim's has reached this node.</summary>
    protected virtual void OnSecondColour() { }

    /// <summary>The centre's feeders have been counted afresh into <see cref="numOrigen5"/>.</summary>
    protected virtual void OnCentreFeedersCounted() { }

    /// <summary>This node has claimed the piece for water of <see cref="WaterInlet.color"/>.</summary>
    protected abstract void OnClaimed();

    /// <summary>Has the piece's falls built ahead, for the first time that water leaves by each face.</summary>
    protected void BuildFallsAhead()
    {
        foreach (var face in Sides.Outlets)
            outlets.Cascada[face]?.BuildFallAhead();
    }

    /// <summary>The piece is full: lights the outlets and starts the cascades.</summary>
    protected abstract void PassWaterOn();

    /// <summary>Undoes what the node showed. If it held the claim, the outlets go out and the search follows.</summary>
    protected abstract void OnReleased(bool heldClaim);

    protected virtual void StartSearch() => agscr.doBuscarOrigen();

    /// <summary>Water that has fallen onto a side runs out by that side too, from then on.</summary>
    protected void OpenOwnSideUnderCascade()
    {
        if (origen.IsLateral() && nombreObjeto.Contains(WaterSpheres.Landing, StringComparison.Ordinal))
            esf[origen] = true;
    }

    /// <summary>Forgets the feeder first: the release may end with the search handing this same node a new one.</summary>
    protected void RunDry()
    {
        triggered = false;
        otherObject = null;
        doExit();
    }

    /// <summary>
    /// Water of a lower colour than the claim's takes the piece over, so that where waters meet the piece carries the
    /// same one whichever came first; and so does water of the claim's colour that has come a shorter way from its source,
    /// or as short a way to a node before the claiming one in the search's order. So which face feeds a piece, and so which
    /// way water runs round a loop of channels, which faces work their links and which doors stand open, hangs on the
    /// board alone, not on which water came first. The claiming node lets go, the search hands this node the claim, and
    /// water of another colour that claimed before meets it in a union.
    /// </summary>
    private bool TakeOver(Entity sphere, WaterColour colour)
    {
        if (colour == WaterColour.None || colour > agscr.hayColor || agscr.Claimant is not FaceInlet { triggered: true } claiming
            || !WouldTake(sphere, colour))
            return false;
        if (colour == agscr.hayColor)
        {
            // Where the search could not hand this node the claim, the piece would run dry.
            if (claiming == this || !agscr.OnBoard || !agscr.MayTakeOver(origen))
                return false;
            int reach = sphere == otherObject ? InletSearch.ReachFrom(FeederPiece) : InletSearch.ReachOf(sphere);
            int claimed = InletSearch.ReachFrom(claiming.FeederPiece);
            // Water that cannot be traced back to a source, as a ring's or a preview's own, neither takes nor yields the claim.
            if (reach == InletSearch.Unreachable || claimed == InletSearch.Unreachable || reach > claimed
                || (reach == claimed && origen > claiming.origen))
                return false;
        }

        // A full piece stays full: the water that takes it over is passed on at once, so that what lies beyond changes
        // colour without running dry on the way, as it would not on a board where the lower colour came first.
        bool otherWater = colour != agscr.hayColor;
        agscr.passesOnAtOnce = agscr.llenadoTerminado;
        claiming.doExit();
        agscr.passesOnAtOnce = false;
        if (otherWater && claiming.triggered && !claiming.HoldsClaim)
            claiming.OnSecondColour();
        return true;
    }

    private void Track(Entity sphere)
    {
        bool isSecond = origen == Side.Centre && otherObject.Exists();
        if (origen == Side.Centre)
            numOrigen5 = isSecond ? 2 : 1;
        if (!isSecond)
            (otherObject, nombreObjeto) = (sphere, sphere.Name);
    }

    private void CountCentreFeeders(int feeders)
    {
        numOrigen5 = feeders;
        OnCentreFeedersCounted();
    }

    private void doProcessEnter(WaterColour colour)
    {
        (agscr.hayOrigen, agscr.hayColor) = (origen, colour);
        triggered = true;
        if (colour != WaterColour.None)
            color = colour;
        OnClaimed();
        if (agscr.passesOnAtOnce)
            doActivarEsfera();
        else
            After(espera, passOn);
    }

    private void doActivarEsfera()
    {
        // A node that has lost the claim meanwhile would light a face that nobody puts out again.
        if (!triggered || !HoldsClaim)
            return;
        agscr.llenadoTerminado = true;
        PassWaterOn();
    }

    private void doExit()
    {
        agscr.llenadoTerminado = false;
        bool heldClaim = HoldsClaim;
        OnReleased(heldClaim);
        if (!heldClaim)
            return;
        foreach (var face in Sides.Outlets)
        {
            if (esf[face])
                outlets.PutOut(face);
        }

        agscr.hayOrigen = InletSearch.SearchAsked;
        StartSearch();
    }
}
