namespace Acequia.Tools;

/// <summary>Looks over the pieces of the running board for any that stand wrongly or cannot be seen.</summary>
public static class Survey
{
    private static Physics Physics => World.Current.Physics;

    public static List<Entity> Pieces() => World.Current.Objects.FindTagged(Tags.Pieza);

    public static IEnumerable<Entity> Goals() => Pieces().Where(piece => BoardBuilder.IsGoal(piece.Name));

    /// <summary>A goal that no water has claimed, whatever the referee has counted.</summary>
    public static Entity? DryGoal() =>
        Goals().FirstOrDefault(goal => !goal.Tree().Any(part => part.Get<InletSearch>() is { hayOrigen: > 0 }));

    public static bool Overlaps(Entity piece) =>
        BodiesAt(piece.Position) is var bodies
            && bodies.Exists(body => body.Parent == piece) && bodies.Exists(body => body.Parent != piece);

    /// <summary>What is wrong with the first faulty piece, or null.</summary>
    public static string? FaultOf(Pack pack) => Pieces()
        .Select(piece => FaultOf(piece, pack) is { } fault ? $"{piece.Name} at {Cell.Nearest(piece.Position)} {fault}" : null)
        .FirstOrDefault(fault => fault is not null);

    private static string? FaultOf(Entity piece, Pack pack)
    {
        var cell = Cell.Nearest(piece.Position);
        if (Math.Min(cell.X, cell.Z) < Cell.First(pack.BoardSize) || Math.Max(cell.X, cell.Z) > Cell.Last)
            return "stands off the board";

        // Plates and markers take up no room.
        if (BodiesAt(piece.Position).All(body => body.Parent != piece))
            return null;
        if (Overlaps(piece))
            return "overlaps another piece or the floor";
        if (BodiesAt(cell.Next(Side.Bottom).Centre).Count == 0 && !IsHeldUp(piece, cell, pack))
            return "floats";
        return (BoardBuilder.IsGoal(piece.Name) || piece.Get<ControlPiezaFuente>() is not null) && !CanBeSeen(piece, pack)
            ? "cannot be seen from any side"
            : null;
    }

    /// <summary>
    /// Whether a piece that takes up room stands on nothing. A driven piece is held by its mechanism wherever that has
    /// taken it, and in the packs with routes a fixed piece may overhang from the one beside it.
    /// </summary>
    public static bool StandsOnNothing(Entity piece, Pack pack) =>
        BodiesAt(piece.Position).Exists(body => body.Parent == piece)
            && BodiesAt(Cell.Nearest(piece.Position).Next(Side.Bottom).Centre).Count == 0
            && piece.Get<PieceBuilder>() is not { conResorte.Length: > 0 }
            && !IsHeldUp(piece, Cell.Nearest(piece.Position), pack);

    /// <summary>
    /// Whether a piece a plate's height up rests on a plate that has not sunk: a plate piece in its own cell, or a plate in
    /// the top of the piece right under it, or it rests on a piece that is itself held up so.
    /// </summary>
    public static bool StandsOnRaisedPlate(Entity piece)
    {
        var cell = Cell.Nearest(piece.Position);
        var column = Pieces().FindAll(other => other != piece
            && MathF.Abs(other.Position.X - piece.Position.X) < 0.01f && MathF.Abs(other.Position.Z - piece.Position.Z) < 0.01f);
        if (column.Exists(other => Cell.Nearest(other.Position) == cell && IsPlatePiece(other)))
            return true;
        return column.Find(other => Cell.Nearest(other.Position) == cell.Next(Side.Bottom) && !IsPlatePiece(other)) is { } under
            && (under.Get<PieceBuilder>() is { conResorte3.Length: > 0 }
                || (MathF.Abs(under.Position.Y - cell.Next(Side.Bottom).Centre.Y - MoverProbes.PlateHeight) < 0.01f
                    && StandsOnRaisedPlate(under)));
    }

    private static bool IsPlatePiece(Entity piece) => piece.NameHas("BloqueResorte") || piece.NameHas("Piezatrans");

    /// <summary>A driven piece is carried by its mechanism, and an overhang by the piece beside it.</summary>
    private static bool IsHeldUp(Entity piece, Cell cell, Pack pack) => piece.Get<PieceBuilder>() is { esPiezaFija: true } builder
        && (builder.conResorte != ""
        || (pack.HasRoutes && Sides.Lateral.Any(side => BodiesAt(cell.Next(side).Centre).Count > 0)));

    private static List<Entity> BodiesAt(Vector3 point) =>
    [
        .. Physics.Overlap(point, 0.5f, LayerMask.All, [])
            .Where(collider => !collider.IsTrigger && collider.Entity.Tag == Tags.Map)
            .Select(collider => collider.Entity),
    ];

    private static bool CanBeSeen(Entity piece, Pack pack)
    {
        int first = Cell.First(pack.BoardSize);
        Vector3 middle = (new Cell(first, 1, first).Centre + new Cell(Cell.Last, 1, Cell.Last).Centre) / 2;
        Vector3 offset = World.Current.Stage.Camera!.Entity.Position - middle;
        return Enumerable.Range(0, 4).Select(view => middle + Vector3.Transform(offset, Rotations.FromYaw(view * 90)))
            .Any(eye => Sides.Lateral.Select(side => side.Direction() * (Cell.Width / 2)).Append(Vector3.UnitY * Cell.TopHeight)
                .Select(face => new Ray(eye, Vector3.Normalize(piece.Position + face - eye)))
                .Any(sight => Physics.Cast(sight, Layers.Bodies)?.Entity.Parent == piece));
    }
}
