namespace Acequia.Game;

/// <summary>
/// The way out of, or into, a cell that lies under an overhang: up to the last free storey, sideways into a free
/// column, and up. With no free column the piece passes straight through, unseen on the way up. A mover keeps one and
/// plans each move's way with it afresh.
/// </summary>
public sealed class OverhangRoute(MoverProbes probes, float legSpeed, float landingRate)
{
    private const float Arrived = 0.1f;

    // The height, before any clearance, at which a route out hands the piece to the carry.
    private const float ExitHeight = 50;

    // For each quarter turn of the view: the sides nearest the player come first.
    private static readonly Side[][] SideOrders =
    [
        [Side.South, Side.East, Side.West, Side.North],
        [Side.West, Side.South, Side.North, Side.East],
        [Side.North, Side.West, Side.East, Side.South],
        [Side.East, Side.North, Side.South, Side.West],
    ];

    private readonly List<Vector3> legs = [];
    private readonly List<MeshRenderer> hidden = [];
    private CarriedPiece piece = null!;
    private int paso;
    private Vector3 home;

    public bool IsOutward { get; private set; }

    /// <summary>The yaw of the camera's rig.</summary>
    public static float ViewYaw => World.Current.Stage.Camera?.Entity.Parent?.Euler.Y ?? 0;

    /// <summary>Forgets the way planned last, to plan one for a piece.</summary>
    public OverhangRoute For(CarriedPiece carried)
    {
        (piece, paso, home, IsOutward) = (carried, 0, default, false);
        legs.Clear();
        hidden.Clear();
        return this;
    }

    /// <summary>Plans the way out of the piece's cell; null when nothing hangs over it.</summary>
    public OverhangRoute? Out(float viewYaw)
    {
        home = piece.Root.Position;
        if (!Plan(viewYaw, ExitHeight + probes.ScanHeights(home.Raised(-Cell.FootDepth)).Extra))
            return null;
        IsOutward = true;
        if (legs.Count == 0)
        {
            legs.Add(piece.Body.Position.Raised(CarriedPiece.Lift));
            Hide(piece.Root);
        }

        return this;
    }

    /// <summary>Plans the way from where the piece hovers into a cell; null when nothing hangs over that.</summary>
    public OverhangRoute? In(Vector3 centre, float viewYaw)
    {
        home = centre;
        if (!Plan(viewYaw, piece.Body.Position.Y))
            return null;
        legs.Reverse();
        return this;
    }

    /// <summary>Makes a route out that is under way lead back to the cell by the points already passed.</summary>
    public void TurnBack()
    {
        legs.RemoveRange(paso, legs.Count - paso);
        legs.Reverse();
        (paso, IsOutward) = (0, false);
        Show(true);
    }

    /// <summary>The cell at the end of the way has sunk with what it stands on: the way ends as far down.</summary>
    /// <param name="centre">The centre of that cell, as it was.</param>
    public void FollowSunkEnd(Vector3 centre, Vector3 drop, float reach)
    {
        if (Vector3.Distance(home, centre) < reach)
            home -= drop;
    }

    /// <summary>Moves the piece on by one frame; true when it has reached the end.</summary>
    public bool Step()
    {
        if (paso < legs.Count)
        {
            piece.Root.Position = Motion.Towards(piece.Root.Position, legs[paso], legSpeed * World.FrameTime);
            if (piece.Root.Position != legs[paso] || ++paso < legs.Count || !IsOutward)
                return false;
            Show(true);
            return true;
        }

        if (piece.Glide(home, landingRate) >= Arrived)
            return false;
        piece.Root.Position = home;
        return true;
    }

    /// <summary>Lists the legs from the cell outwards; none when no side is free.</summary>
    private bool Plan(float viewYaw, float topHeight)
    {
        int overhang = probes.OverhangAbove(home, piece);
        if (overhang == 0)
            return false;
        var under = home.Raised((overhang - 1) * probes.arribay);
        foreach (var side in SideOrders[viewYaw switch { <= 45 or >= 315 => 0, < 135 => 1, < 225 => 2, _ => 3 }])
        {
            var step = side.Direction() * Cell.Width;
            if (probes.HighestOccupied(home + step, piece) >= overhang)
                continue;
            if (overhang > 1)
                legs.Add(under);
            legs.AddRange(under + step, (under + step).WithY(topHeight));
            break;
        }

        return true;
    }

    /// <summary>Hides every shown surface of a part and of the parts under it, and notes them to show again.</summary>
    private void Hide(Entity part)
    {
        if (part.Get<MeshRenderer>() is { Enabled: true } look)
        {
            look.Enabled = false;
            hidden.Add(look);
        }

        for (int i = 0; i < part.Children.Count; i++)
            Hide(part.Children[i]);
    }

    private void Show(bool shown)
    {
        foreach (var look in hidden)
            look.Enabled = shown;
    }
}
