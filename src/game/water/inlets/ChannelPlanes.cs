namespace Acequia.Game;

/// <summary>
/// The water that a channel piece shows: first an inflow that spreads from the feeding node, then scrolling planes
/// turned the way the water runs. Direction codes 1, 3, 5 and 7 run straight on from sides 1 to 4; the even codes
/// between them are the bends that join those sides.
/// </summary>
public sealed class ChannelPlanes
{
    /// <summary>Texture widths a second.</summary>
    public const float vScroll = 0.8f;

    private const float WaterLevel = -0.75f;

    public readonly BySide<scrollTest1> plano = new(null!);

    private readonly Spares inflows = new();

    /// <summary>The straight and the turning centre plane.</summary>
    public required scrollTest1 planoCentro, planoCentro1;

    public required ByColour<Template> prefabAgua;
    public required Template prefabFin;

    /// <summary>For the side planes, for the centre plane, and for the centre plane under an overflow.</summary>
    public required ByColour<Material> materialColor_1, materialColor_C, materialColor_chorro3;

    /// <summary>The code of water that runs straight on from a side.</summary>
    public static int StraightFrom(Side side) => 2 * (int)side - 1;

    /// <summary>The yaw that points +x the way water runs in from a side.</summary>
    public static float InflowYaw(Side side) => side.OutwardYaw() + 90;

    /// <summary>The water that spreads over the piece from a node that has just claimed it.</summary>
    public Entity CreateInflow(FuenteTest1 inlet, float rotay)
    {
        var template = prefabAgua[inlet.color];
        if (inlet.origen.IsLateral())
            return inflows.CreateAttached(template, inlet.Entity, new Vector3(0, 1.25f, 0), Yaw(rotay + InflowYaw(inlet.origen)));
        float yaw = inlet.origen == Side.Centre ? rotay - 90 : -90;
        return inflows.CreateAttached(template, inlet.Entity, new Vector3(8.64f, -1.35f, 0), Yaw(yaw), new Vector3(2.31f, 2.1f, 1.5f));
    }

    /// <summary>
    /// Builds ahead an inflow of each water that the board's sources give for a node, so that the first claim there
    /// builds nothing as the water runs.
    /// </summary>
    public void BuildInflowsAhead(FuenteTest1 inlet)
    {
        foreach (var colour in SourceWaters.OnBoard())
            inflows.BuildAhead(prefabAgua[colour], inlet.Entity);
    }

    /// <summary>Takes away an inflow, which is kept to spread again at the next claim.</summary>
    public void PutAway(Entity? inflow) => inflows.PutAway(inflow);

    public void doTratarColores(FuenteTest1 inlet) =>
        Paint(inlet, inlet.dirPlanoCentro, inlet.color >= WaterColour.Z && inlet.otherObject?.Name == WaterSpheres.Overflow);

    public void Paint(FaceInlet inlet, int centreCode, bool underOverflow)
    {
        foreach (var side in Sides.Lateral)
            plano[side].rend.Material = materialColor_1[inlet.color];
        if (inlet.origen.IsLateral())
            CentreFor(centreCode).rend.Material = (underOverflow ? materialColor_chorro3 : materialColor_C)[inlet.color];
    }

    public void Show(FuenteTest1 inlet, float rotay)
    {
        foreach (var side in Sides.Lateral)
        {
            if (Orient(inlet, side, rotay) && !IsPouring(inlet, side) && !(side == Side.East && inlet.cerrada[side]))
                plano[side].Entity.Active = true;
        }

        ShowCentre(inlet.dirPlanoCentro, inlet.origen, rotay);
    }

    /// <summary>For a fountain block, where a code says which way the water runs at each side.</summary>
    public void Show(FaceInlet inlet, BySide<int> sideCodes, int centreCode, float rotay)
    {
        foreach (var side in Sides.Lateral.Where(side => side == inlet.origen || inlet.esf[side]))
        {
            (plano[side].scrollSpeed_X, plano[side].scrollSpeed_Y) = (vScroll, 0);
            if (sideCodes[side] == StraightFrom(side) || sideCodes[side] == StraightFrom(side.Opposite()))
                Turn(side, sideCodes[side] == StraightFrom(side), rotay);
            plano[side].Entity.Active |= !IsPouring(inlet, side);
        }

        ShowCentre(centreCode, inlet.origen, rotay);
    }

    /// <summary>Sides 1 to 3 alone, as if the piece had never been turned.</summary>
    public void ShowFirstThreeSides(FuenteTest1 inlet)
    {
        for (var side = Side.West; side <= Side.East; side++)
        {
            if (Orient(inlet, side, rotay: 0) && (side == Side.West || !IsPouring(inlet, side)))
                plano[side].Entity.Active = true;
        }
    }

    public void Hide()
    {
        foreach (var side in Sides.Lateral)
            plano[side].Entity.Active = false;
        planoCentro.Entity.Active = planoCentro1.Entity.Active = false;
    }

    /// <summary>
    /// An upright plane that closes the water off at a side node's face, in the water that reached the node last: any
    /// but the first three is taken for the fourth.
    /// </summary>
    public Entity? CreateEnd(FaceInlet inlet, WaterColour last)
    {
        var side = inlet.origen;
        if (!side.IsLateral())
            return null;
        var euler = new Vector3(0, -InflowYaw(side), side == Side.South ? 0 : -90);
        var end = prefabFin.CreateAttached(inlet.Entity, side.Direction() * (Cell.Width / 2) + Vector3.UnitY * WaterLevel, euler);
        var water = last is >= WaterColour.Azul and <= WaterColour.Z ? last : WaterColour.Ro;
        end.Require<MeshRenderer>().Material = materialColor_1[water];
        return end;
    }

    private static Vector3 Yaw(float degrees) => new(0, degrees, 0);

    private static bool IsPouring(FaceInlet inlet, Side side) => inlet.outlets.Cascada[side]?.planoCurvo?.Active ?? false;

    private scrollTest1 CentreFor(int code) => code is 1 or 3 or 5 or 7 ? planoCentro : planoCentro1;

    /// <summary>Runs a side's plane inwards at the feeding node and outwards at an outlet; false for a dry side.</summary>
    private bool Orient(FuenteTest1 inlet, Side side, float rotay)
    {
        bool isInflow = side == inlet.origen;
        if (!isInflow && !inlet.esf[side])
            return false;
        (plano[side].scrollSpeed_X, plano[side].scrollSpeed_Y) = (vScroll, 0);
        Turn(side, isInflow, rotay);
        return true;
    }

    private void Turn(Side side, bool isInflow, float rotay)
    {
        plano[side].offsetInicialX = isInflow ? 0 : 0.5f;
        plano[side].Entity.Euler = Yaw(rotay + InflowYaw(isInflow ? side : side.Opposite()));
    }

    private void ShowCentre(int code, Side node, float rotay)
    {
        if (!node.IsLateral() || code is < 1 or > 8)
            return;
        var plane = CentreFor(code);
        var first = (Side)((code + 1) / 2);
        if (plane == planoCentro)
        {
            plane.scrollSpeed_X = vScroll;
            plane.Entity.Euler = Yaw(rotay + InflowYaw(first));
        }
        else
        {
            // Water that takes a bend from its other end scrolls backwards over the plane turned half round.
            bool isReversed = code == 8 ? node == Side.West : node != first;
            plane.scrollSpeed_X = isReversed ? -vScroll : vScroll;
            plane.Entity.Euler = new Vector3(-90, rotay + (isReversed ? 180 : 0), InflowYaw(first));
        }

        plane.scrollSpeed_Y = 0;
        plane.Entity.Active = true;
    }
}
