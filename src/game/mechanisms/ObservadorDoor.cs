namespace Acequia.Game;

/// <summary>A door across one face of a channel, held open by water running through a hole elsewhere on the board.</summary>
public sealed class ObservadorDoor : Component, IPerFrame
{
    /// <summary>The animator flag that is set while the door is open.</summary>
    public const string OpenFlag = "openDoor";

    // The water follows the leaves after these many seconds.
    private const float OpeningDelay = 0.4f, ClosingDelay = 0.5f;

    private static readonly string[] WaterControls = ["AguaControl5(Clone)", "AguaControl6(Clone)", "AguaControl5B(Clone)"];
    private static readonly string[] NodeNames = ["Origen1", "Origen2", "Origen3", "Origen4", "OrigenCentro", "Origen6"];

    /// <summary>The open nodes of the piece.</summary>
    public readonly BySide<bool> ori = new(false);

    public Side numDoor;
    public string conDoor = "";
    public required Animator anim_door;

    private readonly BySide<FuenteTest1?> origenFuente = new(null);
    private AguasControl aguasC = null!;
    private FuenteTest1 doorFace = null!;
    private int link;
    private DoorState estado_old = DoorState.Closed;

    // The changes asked of the water so far, and the last of them that has been made.
    private int asked, made;

    // The changes on their way, in the order asked: openings and closings each take a time of their own. A board whose
    // door shuts off its own hole's water asks one in every frame, so the calls that make them are made once.
    private readonly Queue<int> openings = [], closings = [];
    private Action? open, close;

    /// <summary>
    /// The links of the doors that stand open by their own water: the water that wets a hole and holds the door open comes
    /// there through the door's piece. A board is built with its doors shut, and built again so such a door would keep out
    /// the very water that opens it.
    /// </summary>
    public static List<int> HeldOpenByOwnWater(World world)
    {
        List<int> held = [];
        var holes = world.Objects.FindAll<FuenteTest1>();
        foreach (var door in world.Objects.FindAll<ObservadorDoor>())
        {
            // A door that could not be set up has no link.
            if (door.link == 0 || held.Contains(door.link) || UIManagerScript.conDoor[door.link] != DoorState.Open)
                continue;
            if (holes.Exists(hole => hole.HoleLink == door.link && hole.HoldsClaim && door.LiesOnTheWayTo(hole.agscr)))
                held.Add(door.link);
        }

        return held;
    }

    public void OnFrame()
    {
        var estadoDoor = UIManagerScript.conDoor[link];
        if (estadoDoor == DoorState.NotSet || estadoDoor == estado_old)
            return;
        estado_old = estadoDoor;
        anim_door.SetBool(OpenFlag, estadoDoor == DoorState.Open);

        // The leaves hang on the same springs as the plates.
        SpringPlate.PlaySound();

        // The water closes more slowly than it opens: a door that opens again at once would have its opening undone
        // by the closing before it, and stand open with its water shut in. A change that comes after a later one is
        // left out.
        if (estadoDoor == DoorState.Open)
        {
            openings.Enqueue(++asked);
            After(OpeningDelay, open ??= MakeOpening);
        }
        else
        {
            closings.Enqueue(++asked);
            After(ClosingDelay, close ??= MakeClosing);
        }
    }

    protected override void OnFirstFrame()
    {
        var aguas = WaterControls.Select(name => Entity.Parent?.Find(name))
            .FirstOrDefault(child => child is not null)?.Find("Aguas");
        foreach (var node in Sides.All.Where(node => ori[node]))
            origenFuente[node] = aguas?.Find(NodeNames[(int)node - 1])?.Get<FuenteTest1>();
        if (aguas?.Get<AguasControl>() is not { } search || origenFuente[numDoor] is not { } inlet)
        {
            Enabled = false;
            return;
        }

        (aguasC, doorFace) = (search, inlet);
        link = Blackboard.LinkOf(conDoor, Blackboard.Doors);
        Blackboard.SetDoor(link, DoorState.Closed);
        doorFace.barrera = true;
        MarkFace(closed: true, forBottomToo: true);
    }

    private void MakeOpening()
    {
        if (IsLatest(openings.Dequeue()))
            doEstadoAbierto();
    }

    private void MakeClosing()
    {
        if (IsLatest(closings.Dequeue()))
            doEstadoCerrado();
    }

    /// <summary>Whether a change is to be made: none that was asked later has been made already.</summary>
    private bool IsLatest(int change)
    {
        if (change < made)
            return false;
        made = change;
        return true;
    }

    private void doEstadoAbierto()
    {
        (doorFace.barrera, doorFace.barreraOpen) = (false, true);

        // Water that wells up from below is only ever let out through an east door.
        bool forBottomToo = numDoor == Side.East;
        MarkFace(closed: false, forBottomToo);
        if (Feeder(forBottomToo) is { } feeder && feeder != doorFace)
            feeder.doDesbloquearEsferas(numDoor);
    }

    private void doEstadoCerrado()
    {
        // An east door shuts in the water from below again, as it stands on a board built with the door closed: else
        // water welling up would go on running out through it once it had opened.
        bool forBottomToo = numDoor == Side.East;
        MarkFace(closed: true, forBottomToo);
        doorFace.barrera = true;

        // A north door also puts out the water that comes in through it, which then lets go of the piece.
        if (Feeder(forBottomToo) is { } feeder && (feeder != doorFace || numDoor == Side.North))
            feeder.doBloquearEsferas(numDoor);
    }

    /// <summary>
    /// Whether the water of a hole's piece, traced back along the claims, comes through this door's piece: in through the
    /// door where the hole is on the same piece, and any way through it further up.
    /// </summary>
    private bool LiesOnTheWayTo(InletSearch hole)
    {
        int steps = 0;
        for (var piece = hole; piece is not null && steps++ < InletSearch.LongestRun; piece = piece.Upstream)
        {
            if (piece == aguasC && (piece != hole || piece.hayOrigen == numDoor))
                return true;
        }

        return false;
    }

    private FuenteTest1? Feeder(bool bottomToo) =>
        aguasC.hayOrigen is >= Side.West and <= Side.Centre || (bottomToo && aguasC.hayOrigen == Side.Bottom)
            ? origenFuente[aguasC.hayOrigen]
            : null;

    private void MarkFace(bool closed, bool forBottomToo)
    {
        foreach (var node in Sides.All)
        {
            if (node != Side.Bottom || forBottomToo)
                origenFuente[node]?.cerrada[numDoor] = closed;
        }
    }
}
