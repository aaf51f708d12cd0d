namespace Acequia.Game;

/// <summary>
/// The inlet of a fountain block. It takes only the block's own water and counts the goal as filled; its collaborators
/// show the pool, raise the fountains and throw the jets.
/// </summary>
public class FuenteTest3 : MixingInlet
{
    private const float CrossAxisDelay = 0.1f;

    /// <summary>One of <see cref="FountainKind"/>.</summary>
    public int tipoPieza;

    /// <summary>The one water that the block takes; none for any.</summary>
    public WaterColour colorCubeta;

    public string confColor = "";

    /// <summary>The sides that spill over a lip, and those that have a wall.</summary>
    public readonly BySide<bool> rebose = new(false), wall = new(false);

    /// <summary>
    /// The way water runs at each side, and over the centre, as <see cref="ChannelPlanes"/> codes; 0 is open pool.
    /// </summary>
    public readonly BySide<int> dirPlano = new(0);
    public int dirPlanoCentro;

    /// <summary>The corner, low and centre fountain. Like all the codes they are read afresh at each claim.</summary>
    public int configFuente, configFuenteB, configFuenteCentro;

    /// <summary>Up to four spout or jet codes, and the spring links of the jets.</summary>
    public readonly string[] configPit = ["", "", "", ""], configRes = ["", "", "", ""];

    public string configAnim = "", configLi = "";

    /// <summary>Seconds until the pool starts to rise: fed from a side, and from above or below.</summary>
    public float espera1, espera2;

    public required FountainTemplates templates;

    /// <summary>Only a template that shows its water as a channel does has these.</summary>
    public ChannelPlanes? planes;

    private readonly PoolInflow inflow;
    private readonly FountainDecoration decoration;
    private readonly FountainJets jets;
    private Action? crossAxis;

    public FuenteTest3() => (inflow, decoration, jets) = (new(this), new(this), new(this));

    /// <summary>The lamps are lit.</summary>
    public bool night { get; private set; }

    /// <summary>Seconds from the claim until the lamp under the low fountains comes on.</summary>
    protected internal virtual float CornerLampDelay => 4.9f;

    protected virtual bool IsNight => Pack.Current is { IsNight: true } || UIManagerSelScript0.ShowsNight;

    private bool IsGoal => tipoPieza is > FountainKind.Plain and not FountainKind.JetRelay;
    private bool Sounds => tipoPieza != FountainKind.Pool || decoration.pieza2confuentes;
    private bool HasJets => FountainKind.IsJetBlock(tipoPieza) || configFuenteB == FountainCodes.JetsOnly;

    /// <summary>The water runs in along z; a centre or bottom node counts as running along x.</summary>
    private bool RunsAlongZ => origen is Side.North or Side.South;

    // Refused water never touched the node, as far as its own feeder is concerned.
    public override void OnTriggerLeave(Collider other)
    {
        if (Accepts(other.Entity.CarriedColour()))
            base.OnTriggerLeave(other);
    }

    /// <summary>Turns and shows the planes, for a template's animation to call.</summary>
    public void doTratarDirecciones()
    {
        if (!triggered)
            return;
        planes?.Show(this, dirPlano, dirPlanoCentro, rotay);
        if (origen.IsLateral())
            inflow.RemoveFirstWater();
    }

    /// <summary>Gives the planes the water's colour, for a template's animation to call.</summary>
    public void doTratarColores() => planes?.Paint(this, dirPlanoCentro, underOverflow: false);

    /// <summary>Closes the water off at this node's face, for a template's animation to call. A union takes it away.</summary>
    public void doProcessPlanosFin()
    {
        Agua3?.Destroy();
        Agua3 = planes?.CreateEnd(this, tagcolor);
    }

    /// <summary>Creates the switchable jet of a spout, counted from 0, to be kept by some spares when it is put away.</summary>
    protected internal virtual CascadaTestE CreateSwitchableJet(Spares spares, int spout, Vector3 position)
    {
        var jet = spares.CreateChild(templates.prefabFont3new1, Entity, position).Require<CascadaTestE>();
        jet.color = color;
        return jet;
    }

    /// <summary>What <see cref="CreateSwitchableJet"/> makes the jet of a spout from.</summary>
    protected internal virtual Template SwitchableJetTemplate(int spout) => templates.prefabFont3new1;

    /// <summary>Builds ahead the water, the jets and the lamps that the block's codes ask for, for the first claim.</summary>
    protected override void OnFirstFrame()
    {
        night = IsNight;
        if (!activarFuente)
            return;
        inflow.BuildAhead(Accepts);
        if (HasJets)
            jets.BuildAhead();
        if (night)
            decoration.BuildLampsAhead(IsGoal && configFuenteB != FountainCodes.JetsOnly, HasJets);
    }

    protected override bool TakesRefusedWater => true;

    protected override bool Accepts(WaterColour colour) =>
        tipoPieza <= FountainKind.Plain || colorCubeta == WaterColour.None || colour == colorCubeta;

    protected override void OnClaimed()
    {
        if (origen != Side.Centre)
            union.Remove();
        if (!activarFuente)
            return;
        inflow.doInstanciarAgua();
        if (!IsGoal)
            return;
        if (configFuenteB != FountainCodes.JetsOnly)
        {
            decoration.doInstanciarFuente();
            if (night && Entity.Parent?.Parent?.Parent?.NameHas("FuenteEB6") != true)
                decoration.doLights();
        }

        FountainCount.Add(Sounds);
    }

    protected override void PassWaterOn()
    {
        OpenOwnSideUnderCascade();
        LightAxis(RunsAlongZ);
        if (esf[Side.Bottom])
            outlets.Light(Side.Bottom, color);
        After(CrossAxisDelay, crossAxis ??= doActivarEsfera0);
        if (activar)
            doActivarCascada();
        if (HasJets)
            jets.doActivarChorro(decoration);
    }

    protected override void OnReleased(bool heldClaim)
    {
        if (!activarFuente)
            return;
        union.Remove();
        if (!heldClaim)
            return;
        CancelDelayedCalls();
        inflow.Clear();
        decoration.Clear();
        jets.SwitchOff();
        planes?.Hide();
        if (IsGoal)
            FountainCount.Subtract(Sounds);
        FountainCount.StopSoundIfLast();
    }

    private void doActivarEsfera0()
    {
        if (triggered && HoldsClaim)
            contador += LightAxis(!RunsAlongZ);
    }

    /// <summary>Lights the outlets of two opposite sides, and says how many there were.</summary>
    private int LightAxis(bool alongZ)
    {
        int lit = 0;
        for (var side = alongZ ? Side.North : Side.West; side.IsLateral(); side += 2)
        {
            if (!esf[side])
                continue;
            outlets.Light(side, color);
            lit++;
        }

        return lit;
    }

    private void doActivarCascada()
    {
        foreach (var side in Sides.Lateral)
        {
            if (!esf[side] || outlets.Pour(side, color) is not { } cascade)
                continue;
            (cascade.confColor, cascade.rebose) = (confColor, rebose[side]);
            cascade.wall.CopyFrom(wall);
        }
    }
}
