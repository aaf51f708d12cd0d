namespace Acequia.Game;

/// <summary>
/// The cascade of a channel, a basin or a pool, out of a side or through the bottom. While its inlet keeps it on it
/// measures the drop again and again, and rebuilds itself when a piece comes or goes below.
/// </summary>
public sealed class CascadaTest : Cascade, IPerFrame
{
    /// <summary>The x scale of an overflow that runs over the whole rim.</summary>
    public const float FullOverflowScale = 0.01f;

    private const int ProbeFrames = 11;
    private const int NotBuilt = -2;
    private const float ArchWallReach = 14, NeighbourNodeReach = 12;

    // By drop height, from 1.
    private static readonly float[] Depths = [7.92f, 16, 24, 32, 38];
    private static readonly float[] FallSeconds = [1, 1, 1, 1.1f, 1.2f], OverflowSeconds = [1, 1.2f, 1.4f, 1.5f, 1.6f];
    private static readonly float[] SeepReach = [2, 2, 1.9f, 1.972f, 2.063f], CapsuleReach = [1.3f, 1.45f, 1.55f, 1.6f, 1.65f];
    private static readonly (float Back, float Y)[] SplashPlaces =
        [(0.2f, -0.63f), (0.07f, -1.38f), (0.01f, -2.1f), (0.07f, -2.85f), (0.07f, -2.85f)];

    /// <summary>Falling water: for drops of 1 to 3, for 4 and 5, through the bottom, and over a rim.</summary>
    public required ByColour<Template> prefabCas_1, prefabCas_2, prefabCas_6, prefabFall1;

    public required ByColour<Template> prefabUnion;
    public required Template prefabSplash_1;
    public required ByColour<Material> materialColor;

    /// <summary>An overflow's seep marker.</summary>
    public Entity? capsulaFiltrante;

    /// <summary>The flat water at the face while nothing falls, and the end of water with nothing below it.</summary>
    public MeshRenderer? plano, planoFin;

    /// <summary>The lip that the water falls over.</summary>
    public Entity? planoCurvo;

    public LayerMask mascaraArco = LayerMask.Of(Layers.ArchWalls);
    public LayerMask mascaraDefault = LayerMask.Of(Layers.Nodes);

    /// <summary>A thinner stream.</summary>
    public bool tipoChorro;

    /// <summary>The colour preset of the pool that it leaves.</summary>
    public string confColor = "";

    /// <summary>The water runs over a pool's rim. It is read once, before the first frame.</summary>
    public bool rebose;

    /// <summary>The pool's walls, which narrow an overflow beside them.</summary>
    public readonly BySide<bool> wall = new(false);

    // Made once, since a cascade starts and stops again and again.
    private readonly Action landingCall, endCall;

    private Entity? splash, Agua2;
    private int altura_old, contUpdates;
    private WaterColour color_old;
    private bool checkPNormal, desactivar;

    public CascadaTest() => (landingCall, endCall) = (doActivarEsferaSalida, doDesactivarPlanoFin);

    public bool swhayrebose { get; private set; }

    private bool fallBuiltAhead;

    /// <summary>Seconds from the start of the fall until it feeds the piece below.</summary>
    public float esperaEsfera => (swhayrebose ? OverflowSeconds : FallSeconds)[altura - 1];

    public override Vector3 SeepPoint => Outward((swhayrebose ? CapsuleReach : SeepReach)[altura - 1], SeepHeight);

    private ByColour<Template> FallingWater => altura <= 3 ? prefabCas_1 : prefabCas_2;

    public void OnFrame()
    {
        if (color == WaterColour.None || ++contUpdates < ProbeFrames)
            return;
        contUpdates = 0;
        altura = doControlAltura();
        if (altura == altura_old && color == color_old)
            return;
        doProcess();
        (altura_old, color_old) = (altura, color);
    }

    protected override void OnEnable()
    {
        contUpdates = ProbeFrames - 1;
        altura_old = NotBuilt;
        plano?.Entity.Active = false;
        planoFin?.Entity.Active = false;
        ClearFall();
    }

    protected override void OnFirstFrame() => swhayrebose = rebose && side.IsLateral();

    /// <summary>
    /// Builds ahead, once, the usual fall of this face: over a rim, or down at most three storeys; and at a side with no
    /// rim, the froth that stands where the water is stopped. A cascade is first switched on only when it pours, so the
    /// piece's inlets ask for this as the board is set up.
    /// </summary>
    public void BuildFallAhead()
    {
        if (fallBuiltAhead)
            return;
        fallBuiltAhead = true;
        bool overflows = rebose && side.IsLateral();
        BuildFallsAhead(overflows ? prefabFall1 : prefabCas_1);
        if (side.IsLateral() && !overflows)
            BuildFallsAhead(prefabUnion);
    }

    private int doControlAltura()
    {
        var axis = Axis;
        checkPNormal = false;
        if (side.IsLateral() && IsBlocked(axis))
            return Blocked;
        int hit = FirstHit(axis, Depths);
        if (hit < 0)
            return Bottomless;
        checkPNormal = CheckCollisionPNormal();
        return hit + 1;
    }

    /// <summary>Anything in the next cell stops the water, except an arch that no wall closes.</summary>
    private bool IsBlocked(Vector3 axis)
    {
        var beside = Entity.Position + axis * Cell.Width;
        return Physics.Check(beside, sphereRadius, mascaraSuelo) && (!CheckCollisionArco(beside) || CheckCollisionPared(axis));
    }

    private bool CheckCollisionArco(Vector3 cell) => AnyNamed(cell, mascaraSuelo, "esferacentroArco");

    private bool CheckCollisionPared(Vector3 axis) =>
        Physics.Check(Entity.Position + axis * ArchWallReach, sphereRadius, mascaraArco);

    /// <summary>Whether the water lands on a channel.</summary>
    private bool CheckCollisionPNormal() => AnyNamed(vector2, mascaraSuelo, "esferacentroN");

    private bool AnyNamed(Vector3 point, LayerMask mask, string part)
    {
        foreach (var found in Touching(point, mask))
        {
            if (found.Entity.NameHas(part))
                return true;
        }

        return false;
    }

    private void doProcess()
    {
        if (cascada.Exists())
            doDestroyCascada();
        spares.PutAway(Agua2);
        Agua2 = null;
        if (!side.IsLateral())
        {
            // A piece right underneath is fed by the bottom sphere itself.
            if (altura > 1)
                doControlCascada6();
        }
        else if (altura > 0)
        {
            doControlCascada();
        }
        else if (!swhayrebose)
        {
            doCaminoBloqueado();
        }
    }

    private void ClearFall()
    {
        PutAwayFall();
        spares.PutAway(splash);
        splash = null;
        esferaSalida.Active = false;
        esferaFiltrante?.Active = false;
        capsulaFiltrante?.Active = false;
    }

    private void doDestroyCascada()
    {
        ClearFall();
        if (!side.IsLateral())
            return;
        ShowInColour(plano);
        planoCurvo?.Active = false;
        ShowInColour(planoFin);
        desactivar = true;
        After(0.01f, endCall);
    }

    private void doDesactivarPlanoFin()
    {
        if (desactivar)
            planoFin?.Entity.Active = false;
    }

    private void ShowInColour(MeshRenderer? plane)
    {
        plane?.Material = materialColor[color];
        plane?.Entity.Active = true;
    }

    private void doControlCascada()
    {
        planoFin?.Entity.Active = false;
        plano?.Entity.Active = false;
        planoCurvo?.Active = true;
        if (swhayrebose)
            doAsignarValoresFall();
        else
            CreateFall(FallingWater[color], FallPlacement.doAsignarValores(altura, checkPNormal, tipoChorro));
        After(esperaEsfera, landingCall);
    }

    /// <summary>Each wall beside the rim narrows the sheet and pushes it away from itself.</summary>
    private void doAsignarValoresFall()
    {
        var (position, width) = (Vector3.Zero, FullOverflowScale);
        foreach (var flank in (ReadOnlySpan<Side>)[side.Turned(1), side.Turned(-1)])
        {
            if (wall[flank])
                (position, width) = (position - flank.Direction() * 0.23f, width - 0.002f);
        }

        CreateFall(prefabFall1[color], position, new Vector3(width, FullOverflowScale, FullOverflowScale));
        esferaSalida.Name = WaterSpheres.Overflow;
    }

    private void doControlCascada6()
    {
        CreateFall(prefabCas_6[color], FallPlacement.doAsignarValores6(altura));
        After(esperaEsfera, landingCall);
    }

    private void doActivarEsferaSalida()
    {
        // The call may be left over from a fall that has since been cut off.
        if (!cascada.Exists() || !IsRunning)
            return;
        if (!ShowIfSeeping(swhayrebose ? capsulaFiltrante : esferaFiltrante) && swhayrebose)
            doInstanciarSplash();
        PlaceLandingSphere(swhayrebose ? 1.2f : 2);
        esferaSalida.Light(color);
    }

    private void doInstanciarSplash()
    {
        spares.PutAway(splash);
        splash = null;
        var (back, y) = SplashPlaces[altura - 1];
        var euler = new Vector3(0, side.OutwardYaw() - 90, 0);
        splash = spares.CreateChild(prefabSplash_1, Entity, Outward(-back, y), euler, new Vector3(0.0072f, 0.0001f, 0.003f));
    }

    /// <summary>The water ends at the face, in froth unless a node of the next piece takes it on.</summary>
    private void doCaminoBloqueado()
    {
        desactivar = altura == Blocked;
        if (altura == Bottomless)
            ShowInColour(planoFin);
        else
            doDesactivarPlanoFin();
        if (AnyNamed(Entity.Position + Axis * NeighbourNodeReach + Vector3.UnitY, mascaraDefault, "Origen"))
            return;
        var place = Outward(ColourUnion.Reach, -ColourUnion.Depth) / Entity.Scale;
        Agua2 = spares.CreateAttached(prefabUnion[color], Entity, place, new Vector3(0, Entity.Euler.Y + side.InwardYaw(), 0));
    }
}
