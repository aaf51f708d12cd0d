namespace Acequia.Tools;

/// <summary>
/// What a board's snapshot cannot hold of its mechanisms once they rest: the command and step of every link, how each
/// driven piece is turned, which toggle faces stand pressed, which doors stand open, and which of them their own water holds
/// open. A driven piece's record
/// gives the cell it came to rest in, and the rest is carried over to the fresh build by hand, so that its mechanisms start
/// where the played board's stopped instead of running their paths again.
/// </summary>
public sealed class RestingMechanisms
{
    private readonly LinkCommand[] commands;
    private readonly int[] steps;
    private readonly (Cell Cell, Quaternion Turn)[] turns;
    private readonly (Cell Cell, Side Node, bool On)[] toggles;
    private readonly DoorState[] doors;
    private readonly int[] heldOpen;

    private RestingMechanisms(LinkCommand[] commands, int[] steps, (Cell, Quaternion)[] turns, (Cell, Side, bool)[] toggles,
        DoorState[] doors, int[] heldOpen, bool areMoving) =>
        (this.commands, this.steps, this.turns, this.toggles, this.doors, this.heldOpen, AreMoving)
            = (commands, steps, turns, toggles, doors, heldOpen, areMoving);

    /// <summary>Whether any link has been pressed or released since the board was built.</summary>
    public bool HaveWorked => commands.Any(command => command != LinkCommand.Idle);

    /// <summary>A driven piece was on its way when the board was read, or just before: these are not where it rests.</summary>
    public bool AreMoving { get; }

    /// <param name="moving">A driven piece has been seen on its way a moment before.</param>
    public static RestingMechanisms Read(World world, bool moving = false) => new(
        [.. UIManagerScript.conResorte], [.. UIManagerScript.positionRes],
        [.. DrivenPieces(world).Select(piece => (Cell.Nearest(piece.Position), piece.Rotation))],
        [.. MechanismFaces(world).Where(face => face.IsToggle).Select(face => (Cell.Nearest(face.Entity.Position), face.origen, face.IsToggledOn))],
        DoorsFollowed(world), [.. ObservadorDoor.HeldOpenByOwnWater(world)], moving || Blackboard.AnyRunning);

    // The doors keep their registers from one board to the next, so a link that no door on this board follows may still
    // read open from a level played before; no door answers it here.
    private static DoorState[] DoorsFollowed(World world)
    {
        HashSet<int> links = [.. world.Objects.FindAll<ObservadorDoor>().Select(door => door.Link)];
        return [.. UIManagerScript.conDoor.Select((state, door) => links.Contains(door) ? state : DoorState.NotSet)];
    }

    /// <summary>
    /// Sets the links of a board just built where these came to rest, turns its driven pieces as these were, and has its
    /// plates take their loads as felt already: a plate's press or release was answered on the played board, and answered
    /// again it would drive a piece a second time, or set going one that a refused step had stopped. A plate that has felt
    /// its load in the first frame has its press called off; it then hears no more, which a board that is only left to come
    /// to rest never asks of it.
    /// </summary>
    /// <param name="atRest">
    /// The played board came to rest. One that kept itself going, as a wheel does whose own link takes its water away, has
    /// its faces work the links on the fresh build too, which must then keep going as well.
    /// </param>
    public void Restore(World world, bool atRest = true)
    {
        // Water that reached a mechanism face in the build's first frame has pressed its link before it could be set, and a
        // piece may be about to follow it.
        foreach (var observer in world.Objects.FindAll<ObservadorResorte>())
            observer.CallOffStep();
        commands.CopyTo(UIManagerScript.conResorte);
        steps.CopyTo(UIManagerScript.positionRes);

        // A door that its own water holds open, through a hole that the water reaches only by the door, stays open once the
        // water that first opened it is gone; a board built afresh starts with its doors shut, and must be given them open.
        // Any other door is left to the build's own holes: set by hand, it would stand open with its hole dry, or shut with
        // it wet, as where a door's own water takes its hole's away and the played board was read in either turn.
        foreach (int door in heldOpen)
            Blackboard.SetDoor(door, DoorState.Open);
        foreach (var piece in DrivenPieces(world))
        {
            var cell = Cell.Nearest(piece.Position);
            foreach (var (at, turn) in turns)
            {
                if (at == cell)
                    piece.Rotation = turn;
            }
        }

        // The water at the mechanism faces of the played board has pressed and released their links there, and turned its
        // toggles over, and the board built afresh passes water over them once more as it fills: its faces leave the links
        // as they are set here. Pressed again, a link would set going a piece that a refused step had stopped, or that
        // another trigger had called back since.
        foreach (var face in MechanismFaces(world))
        {
            var cell = Cell.Nearest(face.Entity.Position);
            foreach (var (at, node, on) in toggles)
            {
                if (at == cell && node == face.origen)
                    face.SetToggle(on);
            }

            if (atRest)
                face.LeaveLinkAsSet();
        }

        foreach (var component in world.Objects.FindAll<Component>())
        {
            if (component is not (Resorte or Resorte3 or Resorte4))
                continue;
            component.CancelDelayedCalls();
            _ = component switch
            {
                Resorte plate => plate.plate.Probe(plate.Entity),
                Resorte3 plate => plate.plate.Probe(plate.Entity, ignoresBlocks: UIManagerSelScript.var_design == 2),
                Resorte4 plate => plate.plate.Probe(plate.Entity),
                _ => PlateChange.None,
            };
        }
    }

    /// <summary>The same for every reading whose mechanisms a fresh build is given in the same way.</summary>
    public string Key => $"{this} held open {string.Join(',', heldOpen)}";

    // A door link that no door has set up and no hole has written yet reads as unset, as on a board with a hole and no door;
    // to the water it is as shut as one that a hole has closed.
    public override string ToString() =>
        $"links {string.Join(',', commands.Zip(steps, (command, step) => $"{(int)command}:{step}"))}"
        + $" turns {string.Join(',', turns.Select(turn => $"{turn.Cell}:{Rotations.ToEuler(turn.Turn).Y:0}"))}"
        + $" toggles {string.Join(',', toggles.Select(toggle => $"{toggle.Cell}:{(toggle.On ? "on" : "off")}"))}"
        + $" open doors {string.Join(',', doors.Index().Where(door => door.Item == DoorState.Open).Select(door => door.Index))}";

    private static IEnumerable<FuenteTest1> MechanismFaces(World world) =>
        world.Objects.FindAll<FuenteTest1>().Where(face => face.conOri != "");

    private static IEnumerable<Entity> DrivenPieces(World world) =>
        world.Objects.FindAll<ObservadorResorte>().Select(observer => observer.Entity.Parent).OfType<Entity>();
}
