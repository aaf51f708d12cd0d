namespace Acequia.Tools;

/// <summary>
/// Plays a board with a player's means only: it looks at what is under each pixel, and moves, presses and releases the
/// pointer. It changes nothing in the game in any other way.
/// </summary>
public sealed class PointerBot(HeadlessGame game)
{
    // Longer than any delay between one change of the water or a mechanism and the next.
    private const float QuietSeconds = 2.2f;
    private const float PatienceSeconds = 120;

    // Offsets from the middle of a face at which to aim, as shares of its half-width.
    private static readonly float[] Spread = [0, 0.5f, -0.5f, 0.85f, -0.85f];

    /// <summary>
    /// How long the pointer rests after its first small movement with a piece in hand. A window takes up all the pointer's
    /// movements since its last picture in one step, so a rest keeps that movement a step of its own there.
    /// </summary>
    public float Rest { get; init; }

    private World World => game.World;
    private Input Input => game.World.Input;
    private Camera Camera => World.Stage.Camera ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>The root of the piece that stands in a cell; of a plate and the piece on it, the piece.</summary>
    public Entity? PieceAt(Cell cell) => BodyAt(cell)?.Parent;

    /// <summary>Runs until water and mechanisms have come to rest; false if they never do.</summary>
    public bool Settle()
    {
        long changes = -1;
        double quietSince = 0;
        return game.RunUntil(
            () =>
            {
                if (changes != World.Physics.Changes || Blackboard.AnyRunning)
                    (changes, quietSince) = (World.Physics.Changes, World.Time);
                return World.Time - quietSince >= QuietSeconds;
            },
            PatienceSeconds);
    }

    /// <summary>Lets the board settle, then makes a move.</summary>
    public bool Play(Move move)
    {
        Settle();
        return Drag(move.From, move.To);
    }

    /// <summary>
    /// Drags a piece to a cell now, turning the board if it must, and waits for it to land. False if it could not.
    /// </summary>
    public bool Drag(Cell from, Cell to)
    {
        if (BodyAt(from) is not { Parent: { } root } body)
            return false;
        for (int turns = 0; PixelToPick(from) is null || (to != from && PixelToDrop(to, body) is null); turns++)
        {
            if (turns == 3)
                return false;
            TurnView();
        }

        if (!Grab(from))
            return false;
        if (to != from)
            Hover(to);
        Drop();
        return root.Exists() && Cell.Nearest(root.Position) == to;
    }

    /// <summary>Presses on a piece and waits until it is clear of any overhang. False if it was not taken.</summary>
    public bool Grab(Cell from)
    {
        if (PixelToPick(from) is not { } pixel || BodyAt(from) is not { } body)
            return false;
        game.PostMove(pixel);
        game.PostButton(true);
        game.Step();
        if (body.Layer != Layers.CarriedBody)
        {
            Drop();
            return false;
        }

        var mover = World.Objects.Find<MoveBloque>();
        game.RunUntil(() => mover is not { IsOnRoute: true }, seconds: 5);
        return true;
    }

    /// <summary>Takes the piece in hand over a cell. False if no surface of that cell can be pointed at from this view.</summary>
    public bool Hover(Cell to)
    {
        if (PixelToDrop(to, null) is not { } pixel)
            return false;

        // The guide only starts to follow after a clear movement, which a short or slanting drag might not make.
        game.PostMove(Nudged());
        game.Step();
        game.Run(Rest);
        game.PostMove(pixel);
        game.Step(12);
        return true;
    }

    /// <summary>The pointer moved far enough for the guide to follow, onto a surface, where alone the guide heeds it.</summary>
    private Vector2 Nudged()
    {
        foreach (float reach in (float[])[12, -12, 24, -24, 48, -48])
        {
            var pixel = Input.Pointer + new Vector2(reach);
            if (MoverProbes.PointedAt(pixel) is { Entity.Tag: Tags.Map or Tags.Map2 } && World.Widgets.At(pixel) is null)
                return pixel;
        }

        return Input.Pointer + new Vector2(12);
    }

    /// <summary>Releases the pointer and waits for the piece to land.</summary>
    public void Drop()
    {
        game.PostButton(false);
        game.Step();
        game.RunUntil(() => !MoveBloque.fijarPieza, seconds: 10);
    }

    /// <summary>Flicks the view round by a quarter, from the left edge of the window, and waits for it to rest.</summary>
    public void TurnView()
    {
        FlickView();
        game.Run(1.2f);
    }

    /// <summary>Starts a flick of the view by a quarter, which the next step lets go of.</summary>
    public void FlickView()
    {
        var start = new Vector2(2, World.Screen.Height / 2f);
        game.PostMove(start);
        game.PostButton(true);
        game.Step();
        game.PostMove(start + new Vector2(World.Screen.Width / 8f, 0));
        game.PostButton(false);
    }

    /// <summary>A pixel that shows the body of the piece in a cell, from the present view.</summary>
    public Vector2? PixelToPick(Cell cell) =>
        BodyAt(cell) is { } body ? FindPixel(PointsOn(cell), null, hit => hit == body) : null;

    /// <summary>A pixel that shows the floor under a cell or any piece of the unbroken stack under it.</summary>
    /// <param name="carried">A body to look past, because it will be in hand by then.</param>
    public Vector2? PixelToDrop(Cell cell, Entity? carried)
    {
        var lowest = cell.Next(Side.Bottom);
        var points = PointsOn(lowest);
        while (BodyAt(lowest) is not null)
            points = points.Concat(PointsOn(lowest = lowest.Next(Side.Bottom)));
        return FindPixel(points, carried, hit =>
        {
            var under = Cell.Nearest(hit.Position.Raised(-Cell.TopHeight));
            return hit is { Tag: Tags.Map, Layer: not Layers.Suelo1 } && (under.X, under.Z) == (cell.X, cell.Z)
                && under.Y >= lowest.Y && under.Y < cell.Y;
        });
    }

    /// <summary>Points on the top and then the sides of the block that would fill a cell.</summary>
    private static IEnumerable<Vector3> PointsOn(Cell cell)
    {
        const float Half = Cell.Width / 2;
        var top = from x in Spread from z in Spread select new Vector3(x * Half, Cell.TopHeight, z * Half);
        var sides = from side in Sides.Lateral
                    from along in Spread
                    select (side.Direction() + side.Turned(1).Direction() * along).WithY(0.1f) * Half;
        return top.Concat(sides).Select(offset => cell.Centre + offset);
    }

    private Entity? BodyAt(Cell cell) => World.Physics.Overlap(cell.Centre, 0.5f, Layers.Bodies, []).FirstOrDefault()?.Entity;

    private Vector2? FindPixel(IEnumerable<Vector3> points, Entity? except, Predicate<Entity> wanted)
    {
        foreach (var point in points)
        {
            var seen = Camera.WorldToScreen(point);
            var pixel = Vector2.Round(new Vector2(seen.X, seen.Y));
            if (Vector2.Clamp(pixel, Vector2.Zero, World.Screen.Size) == pixel
                && MoverProbes.PointedAt(pixel, except) is { } hit && wanted(hit.Entity) && World.Widgets.At(pixel) is null)
            {
                return pixel;
            }
        }

        return null;
    }
}
