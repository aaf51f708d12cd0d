namespace Acequia.Content;

/// <summary>How a board is looked at: the swipe pivot, under it the buttons' rig, under that the camera and the sun.</summary>
public sealed record BoardView(Camera Camera, Light Sun)
{
    /// <summary>The camera looks down from above a corner.</summary>
    public static readonly Vector3 Angles = new(41, 45, 0);

    /// <param name="framing">Keeps the board in a part of the window; by default it fills the whole.</param>
    /// <param name="turner">Turns the rig in place of the HUD's buttons and the swipe.</param>
    public static BoardView Build(int size, BoardFraming? framing = null, QuarterTurner? turner = null)
    {
        var middle = MiddleOf(size);
        var pivot = new Entity("EsferaCamera", localPosition: middle);
        AddSwipe(new SwipeHandler2 { EsferaCamera = pivot, Enabled = turner is null });
        var rig = new Entity("Rig", pivot);
        rig.Add(turner ?? new RotateCamera3()).speed = 6;

        var eye = new Entity("Main Camera", rig) { Tag = Tags.MainCamera, LocalEuler = Angles };
        var camera = eye.Add(new Camera());
        eye.Add(framing ?? new BoardFraming(size));

        // The sun turns with the view, so that every side of the board is lit as kindly as the first.
        var sun = new Entity("Sun", rig) { LocalEuler = new Vector3(50, 105, 0) };
        return new BoardView(camera, sun.Add(new Light { Kind = LightKind.Sun }));
    }

    /// <summary>Puts a swipe on its pivot, tuned for a mouse, over the touch area on which a swipe may start.</summary>
    public static void AddSwipe(SwipeHandler2 swipe)
    {
        (swipe.smoothSpeed, swipe.multiplicador, swipe.flickType) = (7, 135, FlickType.MoveOne);
        swipe.EsferaCamera.Add(swipe);
        var touchArea = new Entity("entrada", localPosition: swipe.EsferaCamera.Position.Raised(-50)) { Layer = Layers.Entrada };
        touchArea.Add(new BoxCollider(new Vector3(20000, 1, 20000)));
    }

    /// <summary>Looks at a board of another size.</summary>
    public void Reframe(int size, BoardFraming framing)
    {
        Camera.Entity.Parent!.Parent!.Position = MiddleOf(size);
        Camera.Entity.Require<BoardFraming>().Remove();
        Camera.Entity.Add(framing).OnFrame();
    }

    private static Vector3 MiddleOf(int size) =>
        ((new Cell(Cell.First(size), 1, Cell.First(size)).Centre + new Cell(Cell.Last, 1, Cell.Last).Centre) / 2).WithY(0);
}
