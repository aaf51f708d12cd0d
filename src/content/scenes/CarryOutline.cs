namespace Acequia.Content;

/// <summary>
/// Draws a golden line round the piece that is in hand, and a ghost of that piece, outlined as well, where it will land,
/// so that the cell below reads as strongly as the piece above it. The lines hang under one object that follows the
/// piece, and they and the parts of the ghost are kept, off, when a piece is let go and dressed again for the next, so
/// that taking a piece makes no garbage, on a board built afresh too. What the first piece taken needs is built ahead,
/// unknown to the world until then, so that the first carry, a solution's too, makes nothing either.
/// </summary>
public sealed class CarryOutline(Func<Entity?> carried, Entity? guide = null) : Component, IPerFrame
{
    // Gold alone is lost against the cream of other pieces, so a dark line runs round it.
    private static readonly Material[] Lines =
        [Materials.Outline(Colour.Hex(0xFFD23F), 1.1f), Materials.Outline(Colour.Hex(0x4A2A12), 1.7f)];

    // Half opaque, so that the ghost stands out on the cell as the piece does in the air, while the cell's own look
    // still shows through it.
    private static readonly Material Ghost = Materials.Unlit(Colour.Hex(0xFFE27A, 0.5f), Blending.Alpha);

    // Where something stands in front of the ghost, a fainter gold shows it through, so that the landing reads behind
    // a raised block too.
    private static readonly Material GhostBehind = MoverRig.ShowingThrough(0.22f);

    // What a part built ahead shows until it is given the mesh of a piece: never drawn.
    private static readonly Mesh Unshaped = new(_ => { });

    // Every piece that can be taken is drawn as one part; the editor's may have a few more.
    private const int PartsAhead = 4;

    private readonly List<MeshRenderer> parts = new(PartsAhead);

    // Those on show, and those kept under the store.
    private readonly List<Entity> lines = new(PartsAhead * 2), copies = new(PartsAhead);
    private readonly Stack<Entity>[] spareLines = [new(PartsAhead), new(PartsAhead)];
    private readonly Stack<Entity> spareCopies = new(PartsAhead);

    // Built ahead, and made, in the order of creation, only when they are first wanted, as new ones made then would be.
    private readonly Stack<Entity>[] linesAhead = [new(PartsAhead), new(PartsAhead)];
    private readonly Stack<Entity> copiesAhead = new(PartsAhead);
    private Entity? linedAhead, ghostAhead, storeAhead;

    private Entity? outlined, lined, ghost, store;

    protected override void OnFirstFrame()
    {
        linedAhead = Entity.BuildAhead(() => new Entity("PieceOutline"));
        linedAhead.MakeRoomForChildren(PartsAhead * 2);
        ghostAhead = Entity.BuildAhead(() => new Entity("PieceGhost"));
        ghostAhead.MakeRoomForChildren(PartsAhead);
        storeAhead = Entity.BuildAhead(() => new Entity("KeptOutlines") { Active = false });
        storeAhead.MakeRoomForChildren(PartsAhead * 3);

        // The rig takes on more parts of its own after this, so the room for the store and the ghost is made with some
        // to spare.
        Entity.MakeRoomForChildren(8);
        guide?.MakeRoomForChildren(8);
        for (int part = 0; part < PartsAhead; part++)
        {
            for (int i = 0; i < Lines.Length; i++)
                linesAhead[i].Push(Ahead("Line", Lines[i]));
            copiesAhead.Push(Ahead("Part", Ghost, Lines[0], GhostBehind));
        }
    }

    public void OnFrame()
    {
        var piece = carried();
        if (piece != outlined)
            Outline(outlined = piece);
        if (piece is { IsDestroyed: false } && lined is { IsDestroyed: false } && (lined.Position, lined.Rotation) != (piece.Position, piece.Rotation))
            (lined.Position, lined.Rotation) = (piece.Position, piece.Rotation);
    }

    private void Outline(Entity? piece)
    {
        PutAway();
        if (piece?.Get<PieceBuilder>()?.objeto is not { } look)
            return;
        parts.Clear();
        Collect(look);
        if (parts.Count == 0)
            return;

        // The lines stand round each part where it is on the piece, under an object that goes where the piece goes.
        if (lined is null or { IsDestroyed: true })
            lined = Take(ref linedAhead, null) ?? new Entity("PieceOutline");
        (lined.Position, lined.Rotation, lined.Active) = (piece.Position, piece.Rotation, true);
        Matrix4x4.Invert(piece.Matrix, out var toPiece);
        foreach (var part in parts)
        {
            // A part that is off has no look, and so no line.
            for (int i = 0; i < Lines.Length && part.Entity.IsLive; i++)
                lines.Add(Place(Show(spareLines[i], linesAhead[i], "Line", lined, part.Mesh, Lines[i]), part, piece, toPiece));
        }

        if (guide is null)
            return;

        // The piece lands with its centre a foot's depth over the guide, turned as it is carried.
        if (ghost is null or { IsDestroyed: true })
            ghost = Take(ref ghostAhead, guide) ?? new Entity("PieceGhost", guide);
        (ghost.LocalPosition, ghost.LocalRotation, ghost.Active) = (Vector3.UnitY * Cell.FootDepth, piece.Rotation, true);
        foreach (var part in parts)
            copies.Add(Place(Show(spareCopies, copiesAhead, "Part", ghost, part.Mesh, Ghost, Lines[0], GhostBehind), part, piece, toPiece));
    }

    private void Collect(Entity part)
    {
        if (part.Get<MeshRenderer>() is { } renderer)
            parts.Add(renderer);
        for (int i = 0; i < part.Children.Count; i++)
            Collect(part.Children[i]);
    }

    /// <summary>Poses an object under one that stands where the piece does, as a part stands on the piece.</summary>
    private static Entity Place(Entity made, MeshRenderer part, Entity piece, Matrix4x4 toPiece)
    {
        Matrix4x4.Decompose(part.Entity.Matrix * toPiece, out var scale, out var turn, out var place);
        (made.LocalPosition, made.LocalRotation, made.LocalScale) = (place * piece.Scale, turn, scale * piece.Scale);
        return made;
    }

    /// <summary>An object that the world does not know yet, showing nothing in some materials until it is given a mesh.</summary>
    private static Entity Ahead(string name, params ReadOnlySpan<Material> materials)
    {
        var kinds = materials.ToArray();
        return Entity.BuildAhead(() =>
        {
            var made = new Entity(name);
            foreach (var material in kinds)
                made.Add(new MeshRenderer(Unshaped, material));
            return made;
        });
    }

    /// <summary>The object built ahead, made now under a parent; null once it has been.</summary>
    private static Entity? Take(ref Entity? ahead, Entity? parent)
    {
        var made = ahead?.Arrive(parent);
        ahead = null;
        return made;
    }

    /// <summary>
    /// A kept object, or one built ahead, or a new one, hung under a parent and showing a mesh in some materials. One
    /// that was lost with its parent is not kept.
    /// </summary>
    private static Entity Show(
        Stack<Entity> spares, Stack<Entity> ahead, string name, Entity parent, Mesh mesh, params ReadOnlySpan<Material> materials)
    {
        while (spares.TryPop(out var spare))
        {
            if (spare.IsDestroyed)
                continue;
            spare.AttachTo(parent);
            for (int i = 0; i < materials.Length; i++)
                ((MeshRenderer)spare.Components[i]).Mesh = mesh;
            spare.Active = true;
            return spare;
        }

        if (ahead.TryPop(out var built))
        {
            for (int i = 0; i < materials.Length; i++)
                ((MeshRenderer)built.Components[i]).Mesh = mesh;
            return built.Arrive(parent);
        }

        var made = new Entity(name, parent);
        foreach (var material in materials)
            made.Add(new MeshRenderer(mesh, material));
        return made;
    }

    private void PutAway()
    {
        ghost?.Active = false;
        lined?.Active = false;
        foreach (var line in lines)
            Keep(line, spareLines[Array.IndexOf(Lines, ((MeshRenderer)line.Components[0]).Material)]);
        lines.Clear();
        foreach (var copy in copies)
            Keep(copy, spareCopies);
        copies.Clear();
    }

    private void Keep(Entity made, Stack<Entity> spares)
    {
        if (made.IsDestroyed)
            return;
        made.Active = false;
        made.AttachTo(store ??= Take(ref storeAhead, Entity) ?? new Entity("KeptOutlines", Entity) { Active = false });
        spares.Push(made);
    }
}
