namespace Acequia.Game;

/// <summary>
/// The inlet of a basin. It takes only the basin's own water, raises the fountain and counts the goal as filled.
/// </summary>
public class FuenteCubetaB : FaceInlet
{
    /// <summary>The values of <see cref="tipoFuente"/> that differ from the usual fountain.</summary>
    public const int LowFountain = 2, NoFountain = 3;

    public WaterColour colorCubeta;
    public int tipoFuente = 1;
    public required ByColour<Template> prefabAgua, prefabFuente;

    /// <summary>Shows, in its colour, water that has been turned away at this face.</summary>
    public MeshRenderer? planoNoEntra;

    public required ByColour<Material> materialColor;

    // The water and the fountain of a basin that fills and empties again, kept between fillings.
    private readonly Spares spares = new();
    private Entity? Agua1, Agua2;
    private Entity? refused;

    // The colour of the last sphere whose tag could be read.
    private WaterColour colorCubeta1;

    protected virtual WaterColour LastKnownColour => WaterColour.Ro;

    protected virtual bool HasFountain => tipoFuente != NoFountain;

    /// <summary>Builds ahead the falls, and the water and the fountain that the basin's own water shows, for the first filling.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!activarFuente)
            return;
        BuildFallsAhead();
        if (colorCubeta is < WaterColour.Azul or > WaterColour.Ro)
            return;
        spares.BuildAhead(prefabAgua[colorCubeta], Entity);
        if (HasFountain)
            spares.BuildAhead(prefabFuente[colorCubeta], Entity);
    }

    public override void OnTriggerLeave(Collider other)
    {
        if (Accepts(other.Entity.CarriedColour()))
            base.OnTriggerLeave(other);
        else
            HideRefusal();
    }

    public override void OnFrame()
    {
        if (refused is { IsLive: false })
            HideRefusal();
        base.OnFrame();
    }

    protected override bool Accepts(WaterColour colour)
    {
        if (colour != WaterColour.None && colour <= LastKnownColour)
            colorCubeta1 = colour;
        return colorCubeta1 == colorCubeta;
    }

    protected override bool WouldAccept(WaterColour colour) =>
        (colour != WaterColour.None && colour <= LastKnownColour ? colour : colorCubeta1) == colorCubeta;

    protected override void OnRefused(Entity sphere)
    {
        if (planoNoEntra is null || !sphere.IsWater())
            return;
        refused = sphere;
        if (colorCubeta1 != WaterColour.None)
            planoNoEntra.Material = materialColor[colorCubeta1];
        planoNoEntra.Entity.Active = true;
    }

    protected override void OnClaimed()
    {
        if (!activarFuente)
            return;
        color = colorCubeta1;
        doInstanciarAgua();
    }

    protected override void PassWaterOn()
    {
        foreach (var side in Sides.Lateral)
        {
            if (!esf[side])
                continue;
            outlets.Light(side, color);
            if (activar)
                outlets.Pour(side, color);
        }
    }

    protected override void OnReleased(bool heldClaim)
    {
        if (!heldClaim || !activarFuente)
            return;
        spares.PutAway(Agua1);
        spares.PutAway(Agua2);
        (Agua1, Agua2) = (null, null);
        if (HasFountain)
            FountainCount.Subtract();
        FountainCount.StopSoundIfLast();
    }

    // The basin's search starts by itself, in its next frame.
    protected override void StartSearch()
    {
        if (agscr is AguasControlB search && colorCubeta <= LastKnownColour)
            search.colorCubeta = colorCubeta;
    }

    private void doInstanciarAgua()
    {
        var (position, yaw, scale) = origen.IsLateral()
            ? (origen.Direction() * 14.32f - Vector3.UnitY * 3.9f, origen.OutwardYaw(), new Vector3(2.9f, 4, 2.7f))
            : (new Vector3(0, -1.5f, 11.6f), 180, new Vector3(2.9f, 2, 2));
        Agua1 = spares.CreateChild(prefabAgua[color], Entity, position, new Vector3(0, yaw, 0), scale);
        if (!HasFountain)
            return;
        Agua2 = spares.CreateChild(prefabFuente[color], Entity, new Vector3(0.11f, tipoFuente == LowFountain ? 15.5f : 23.12f, -0.16f));
        FountainCount.StartSound();
        FountainCount.Add();
    }

    private void HideRefusal()
    {
        refused = null;
        planoNoEntra?.Entity.Active = false;
    }
}
