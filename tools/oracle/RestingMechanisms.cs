namespace Acequia.Tools;

/// <summary>
/// What a board's snapshot cannot hold of its mechanisms once they rest: the command and step of every link, how each
/// driven piece is turned, which toggle faces stand pressed, and which mechanism faces touch water. A driven piece's record
/// gives the cell it came to rest in, and the rest is carried over to the fresh build by hand, so that its mechanisms start
/// where the played board's stopped instead of running their paths again.
/// </summary>
public sealed class RestingMechanisms
{
    private readonly LinkCommand[] commands;
    private readonly int[] steps;
    private readonly (Cell Cell, Quaternion Turn)[] turns;
    private readonly (Cell Cell, Side Node, bool On)[] toggles;
    private readonly (Cell Cell, Side Node)[] wetFaces;

    private RestingMechanisms(
        LinkCommand[] commands, int[] steps, (Cell, Quaternion)[] turns, (Cell, Side, bool)[] toggles, (Cell, Side)[] wetFaces) =>
        (this.commands, this.steps, this.turns, this.toggles, this.wetFaces) = (commands, steps, turns, toggles, wetFaces);

    /// <summary>Whether any link has been pressed or released since the board was built.</summary>
    public bool HaveWorked => commands.Any(command => command != LinkCommand.Idle);

    public static RestingMechanisms Read(World world) => new(
        [.. UIManagerScript.conResorte], [.. UIManagerScript.positionRes],
        [.. DrivenPieces(world).Select(piece => (Cell.Nearest(piece.Position), piece.Rotation))],
        [.. MechanismFaces(world).Where(face => face.IsToggle).Select(face => (Cell.Nearest(face.Entity.Position), face.origen, face.IsToggledOn))],
        [.. MechanismFaces(world).Where(face => face.triggered).Select(face => (Cell.Nearest(face.Entity.Position), face.origen))]);

    /// <summary>
    /// Sets the links of a board just built where these came to rest, turns its driven pieces as these were, and has its
    /// plates take their loads as felt already: a plate's press or release was answered on the played board, and answered
    /// again it would drive a piece a second time, or set going one that a refused step had stopped. A plate that has felt
    /// its load in the first frame has its press called off; it then hears no more, which a board that is only left to come
    /// to rest never asks of it.
    /// </summary>
    public void Restore(World world)
    {
        // Water that reached a mechanism face in the build's first frame has pressed its link before it could be set, and a
        // piece may be about to follow it.
        foreach (var observer in world.Objects.FindAll<ObservadorResorte>())
            observer.CallOffStep();
        commands.CopyTo(UIManagerScript.conResorte);
        steps.CopyTo(UIManagerScript.positionRes);
        foreach (var piece in DrivenPieces(world))
        {
            var cell = Cell.Nearest(piece.Position);
            foreach (var (at, turn) in turns)
            {
                if (at == cell)
                    piece.Rotation = turn;
            }
        }

        // The water at a mechanism face on the played board has pressed or released its link there, or turned its toggle
        // over, and will reach the face once more on the fresh build: while it stays, the face must leave the link as it is
        // set here, whichever node it then reaches first. Pressed again, the link would set going a piece that a refused step
        // had stopped, or that another trigger had called back since.
        foreach (var face in MechanismFaces(world))
        {
            var cell = Cell.Nearest(face.Entity.Position);
            foreach (var (at, node, on) in toggles)
            {
                if (at == cell && node == face.origen)
                    face.SetToggle(on);
            }

            if (wetFaces.Contains((cell, face.origen)))
                face.TakeLinkAsAnswered();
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

    /// <summary>
    /// These mechanisms with each toggle face that stands otherwise in a later reading turned the other way; null when
    /// every toggle stands as here.
    /// </summary>
    public RestingMechanisms? TurnedWhereOtherwise(RestingMechanisms later)
    {
        (Cell, Side, bool)[] turned = [.. toggles.Select(toggle =>
            later.toggles.Contains((toggle.Cell, toggle.Node, !toggle.On)) ? (toggle.Cell, toggle.Node, !toggle.On) : toggle)];
        return turned.SequenceEqual(toggles) ? null : new(commands, steps, turns, turned, wetFaces);
    }

    // A link released all the way back rests as one that was never pressed.
    public override string ToString() =>
        $"links {string.Join(',', commands.Zip(steps, (command, step) => $"{(command, step) switch { (LinkCommand.Backward, 0) => 0, _ => (int)command }}:{step}"))}"
        + $" turns {string.Join(',', turns.Select(turn => $"{turn.Cell}:{Rotations.ToEuler(turn.Turn).Y:0}"))}"
        + $" toggles {string.Join(',', toggles.Select(toggle => $"{toggle.Cell}:{(toggle.On ? "on" : "off")}"))}";

    private static IEnumerable<FuenteTest1> MechanismFaces(World world) =>
        world.Objects.FindAll<FuenteTest1>().Where(face => face.conOri != "");

    private static IEnumerable<Entity> DrivenPieces(World world) =>
        world.Objects.FindAll<ObservadorResorte>().Select(observer => observer.Entity.Parent).OfType<Entity>();
}
