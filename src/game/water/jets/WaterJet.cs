namespace Acequia.Game;

/// <summary>
/// An arc of water that a jet block throws into another cell. Every frame it probes for where it comes down, and it feeds
/// what it finds there and nothing else. Its inlet fills it in, and switches it on and off.
/// </summary>
public abstract class WaterJet : Component, IPerFrame
{
    /// <summary>Landing heights that are no landing: something is in the way; nothing is within reach below.</summary>
    public const int Blocked = 2, Bottomless = -5;

    private const float sphereRadius = 2;

    public WaterColour color = WaterColour.Azul;

    /// <summary>The direction digit; for a switchable jet, the spout's whole code.</summary>
    public string pitValor = "";

    /// <summary>The particle jet of each water: an emitter with a listener, whose landing sphere is its first child.</summary>
    public required ByColour<Template> prefabChorro;

    public required Template prefabSplash2;

    /// <summary>The landing sphere, and the marker of water that seeps away on a closed centre.</summary>
    public required Entity esferaSalida, esferaFiltrante;

    public LayerMask mascaraSuelo = LayerMask.Of(Layers.Suelo);

    /// <summary>What must be at the landing point for the water to splash, seep or be passed on.</summary>
    public LayerMask mascaraWater = LayerMask.Of(Layers.Nodes, Layers.Suelo);

    private readonly List<Collider> surfaces = [];

    // The particle jet of each water and the splash, kept switched off while the jet is dark or throws another water.
    private readonly Spares spares = new();
    private Entity? splash;
    private Action? seep;
    private WaterColour color_old;
    private Outcome? built;

    // The landing height of the last rebuild, which a forced rebuild keeps.
    private int? altura_old;

    public JetAim Aim { get; private set; }

    /// <summary>The landing height, in storeys above the jet's own block.</summary>
    public int altura { get; private set; }

    /// <summary>What stops the water, while the landing height is <see cref="Blocked"/>.</summary>
    public JetStop Stop { get; private set; }

    /// <summary>The particle jet.</summary>
    public Entity? Chorro { get; private set; }

    /// <summary>The marker or tile that the water comes down on.</summary>
    public Entity? Surface => surfaces.Count > 0 ? surfaces[0].Entity : null;

    /// <summary>The water comes down on a closed centre.</summary>
    public bool Seeps => surfaces.Exists(static found => found.Entity.Tag == Tags.Map1);

    /// <summary>The height of the nozzle's mouth over the jet's origin.</summary>
    protected abstract float MouthHeight { get; }

    protected abstract JetArc[] StraightArcs { get; }

    /// <summary>Seconds from a landing on a closed centre until the water is seen to seep.</summary>
    protected virtual float SeepDelay => 0;

    /// <summary>The landing height when the probes find nothing.</summary>
    protected virtual int HeightOfNothing => Bottomless;

    /// <summary>Whether an object is where the jet's own probes found its landing. Stray drops hit others too.</summary>
    public bool LandsOn(Entity hit)
    {
        foreach (var surface in surfaces)
        {
            if (surface.Entity == hit)
                return built is { Feeds: true };
        }

        return false;
    }

    /// <summary>
    /// Builds ahead, on a jet that is built ahead itself, its drops in each of these waters and its splash, for the
    /// first time that it throws them.
    /// </summary>
    public void BuildDropsAhead(IEnumerable<WaterColour> waters)
    {
        foreach (var colour in waters)
            spares.BuildAhead(prefabChorro[colour], Entity);
        spares.BuildAhead(prefabSplash2, Entity);
    }

    public virtual void OnFrame()
    {
        // An inlet only sees that its feeder has gone if it stays out for a frame, so another water waits for the next.
        if (color != color_old && esferaSalida.Active)
        {
            doDesactivarSalidas();
            return;
        }

        Aim = doCheckConfig();
        altura = doControlAltura();
        bool feeds = altura != Blocked && PassesWaterOn();
        var outcome = new Outcome(Aim, altura, feeds, Seeps);
        if (outcome == built && color == color_old)
            return;
        built = outcome;
        doProcess(feeds && MayLight, altura_old);
        altura_old = altura;
    }

    /// <summary>Whether a rebuild may light the landing, besides the way being clear and the water passing on.</summary>
    protected virtual bool MayLight => true;

    /// <summary>The particle jet's own scale. Its drops fly in world units whatever it is.</summary>
    protected virtual Vector3 DropsScale => Vector3.One;

    /// <summary>Whether a rebuild from a landing height to another leaves the landing dark and throws the drops afresh.</summary>
    protected virtual bool Reopens(int? before) => false;

    /// <summary>Makes the next frame rebuild, whatever it finds.</summary>
    protected void ForgetBuild() => built = null;

    /// <summary>The aim for this frame.</summary>
    protected abstract JetAim doCheckConfig();

    /// <summary>Whether the water gets past the cells between the jet and its landing cell, which lies at an offset in
    /// the world.</summary>
    protected abstract bool IsWayClear(Vector3 offset);

    /// <summary>Whether the landing cell, at an offset in the world, is one that the jet may throw to at all.</summary>
    protected virtual bool StaysOnBoard(Vector3 offset) => true;

    protected virtual bool PassesWaterOn() => Physics.Check(Entity.ToWorld(LandingPoint(0)), sphereRadius, mascaraWater);

    /// <summary>Whether the cell at an offset in the world has a surface some storeys above the jet.</summary>
    protected bool CheckCollision(Vector3 offset, int storeys) =>
        Physics.Check(ProbePoint(offset, storeys), sphereRadius, mascaraSuelo);

    // Every switch-on starts from nothing, so that what the jet feeds never depends on what it fed before. The particle
    // jet is put away, to be thrown afresh from its first drop.
    protected override void OnEnable()
    {
        doDesactivarSalidas();
        PutAwayChorro();
        (built, altura_old, color_old) = (null, null, WaterColour.None);
    }

    private Vector3 ProbePoint(Vector3 offset, int storeys) => Entity.Position + offset.WithY(storeys * Cell.Storey);

    private Vector3 LandingPoint(float above) => Aim.Offset.WithY(altura * Cell.Storey + above);

    private int doControlAltura()
    {
        var offset = Entity.ToWorld(Aim.Offset) - Entity.Position;
        surfaces.Clear();
        Stop = !StaysOnBoard(offset) ? JetStop.OffBoard
            : !IsWayClear(offset) ? JetStop.Midway
            : CheckCollision(offset, Blocked) ? JetStop.Landing
            : JetStop.None;
        if (Stop != JetStop.None)
            return Blocked;
        for (int height = Blocked - 1; height > Bottomless; height--)
        {
            if (Physics.Overlap(ProbePoint(offset, height), sphereRadius, mascaraSuelo, surfaces).Count > 0)
                return height;
        }

        return HeightOfNothing;
    }

    private void doProcess(bool feeds, int? before)
    {
        doControlChorro();
        if (Reopens(before))
        {
            doDesactivarSalidas();
            doCrearChorro();
        }
        else if (feeds)
            doActivarEsferaSalida();
        else
            doDesactivarSalidas();
    }

    private void doActivarEsferaSalida()
    {
        ClearLanding();
        if (!Seeps)
            splash = spares.CreateAttached(prefabSplash2, Entity, LandingPoint(2.1f), localScale: new Vector3(0.09f, 0.0001f, 0.02f));
        else if (SeepDelay > 0)
            After(SeepDelay, seep ??= doActivarEsferaFiltrante);
        else
            doActivarEsferaFiltrante();

        // A sphere that is lit already is moved and not put out, so that the piece it leaves is told.
        esferaSalida.LocalPosition = LandingPoint(0);
        esferaSalida.Light(color);
    }

    private void doControlChorro()
    {
        if (color != color_old)
            doCrearChorro();
        Chorro!.LocalRotation = Rotations.FromYaw(Aim.Yaw);
        var arcs = !Aim.IsDiagonal ? StraightArcs : Aim.IsLong ? JetArc.LongDiagonal : JetArc.ShortDiagonal;
        var drops = Chorro.Require<ParticleEmitter>();
        arcs[Blocked - altura].ApplyTo(drops);
        if (pitValor is [_, _, _, not '0' and var order, ..])
            drops.SortingOrder = order is >= '1' and <= '9' ? order - '0' : 0;
    }

    private void doCrearChorro()
    {
        PutAwayChorro();
        Chorro = spares.CreateChild(prefabChorro[color], Entity, Vector3.UnitY * MouthHeight, localScale: DropsScale);
        Chorro.LocalRotation = Rotations.FromYaw(Aim.Yaw);
        color_old = color;
    }

    // Dark, so that its landing sphere is not lit again for a frame where it last was when the copy comes back.
    private void PutAwayChorro()
    {
        if (Chorro.Exists())
            Chorro.Children[0].Active = false;
        spares.PutAway(Chorro);
        Chorro = null;
    }

    private void doActivarEsferaFiltrante()
    {
        esferaFiltrante.LocalPosition = LandingPoint(7.7f);
        esferaFiltrante.Active = true;
    }

    // A seep that is still due comes all the same: the puddle is only a look, and follows where the jet lands by then.
    private void ClearLanding()
    {
        spares.PutAway(splash);
        splash = null;
        esferaFiltrante.Active = false;
        if (Chorro.Exists())
            Chorro.Children[0].Active = false;
    }

    protected void doDesactivarSalidas()
    {
        ClearLanding();
        esferaSalida.Active = false;
    }

    /// <summary>What the jet was last rebuilt for.</summary>
    private readonly record struct Outcome(JetAim Aim, int Height, bool Feeds, bool Seeps);
}

/// <summary>What stops a jet's water: nothing, the cell before the landing, the landing cell itself, or the board's edge.</summary>
public enum JetStop
{
    None,
    Midway,
    Landing,
    OffBoard,
}
