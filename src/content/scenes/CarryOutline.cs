namespace Acequia.Content;

/// <summary>
/// Draws a golden line round the piece that is in hand, and a ghost of that piece, outlined as well, where it will land,
/// so that the cell below reads as strongly as the piece above it. The lines and the parts of the ghost are kept, off,
/// when a piece is let go and dressed again for the next, so that taking a piece makes no garbage.
/// </summary>
public sealed class CarryOutline(Func<Entity?> carried, Entity? guide = null) : Component, IPerFrame
{
    // Gold alone is lost against the cream of other pieces, so a dark line runs round it.
    private static readonly Material[] Lines =
        [Materials.Outline(Colour.Hex(0xFFD23F), 1.1f), Materials.Outline(Colour.Hex(0x4A2A12), 1.7f)];

    private static readonly Material Ghost = Materials.Unlit(Colour.Hex(0xFFE27A, 0.3f), Blending.Alpha);

    private readonly List<MeshRenderer> parts = [];

    // Those on show, and those kept under the store.
    private readonly List<Entity> lines = [], copies = [];
    private readonly Stack<Entity>[] spareLines = [[], []];
    private readonly Stack<Entity> spareCopies = [];

    private Entity? outlined, ghost, store;

    public void OnFrame()
    {
        var piece = carried();
        if (piece != outlined)
            Outline(outlined = piece);
    }

    private void Outline(Entity? piece)
    {
        PutAway();
        if (piece?.Get<PieceBuilder>()?.objeto is not { } look)
            return;

        // The parts are all found first, as each line hangs under its part.
        parts.Clear();
        Collect(look);
        foreach (var part in parts)
        {
            for (int i = 0; i < Lines.Length; i++)
                lines.Add(Show(spareLines[i], "Line", part.Entity, part.Mesh, Lines[i]));
        }

        if (guide is null || parts.Count == 0)
            return;

        // The piece lands with its centre a foot's depth over the guide, turned as it is carried.
        if (ghost is null or { IsDestroyed: true })
            ghost = new Entity("PieceGhost", guide);
        (ghost.LocalPosition, ghost.LocalRotation, ghost.Active) = (Vector3.UnitY * Cell.FootDepth, piece.Rotation, true);
        Matrix4x4.Invert(piece.Matrix, out var toPiece);
        foreach (var part in parts)
        {
            var copy = Show(spareCopies, "Part", ghost, part.Mesh, Ghost, Lines[0]);
            Matrix4x4.Decompose(part.Entity.Matrix * toPiece, out var scale, out var turn, out var place);
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (place * piece.Scale, turn, scale * piece.Scale);
            copies.Add(copy);
        }
    }

    private void Collect(Entity part)
    {
        if (part.Get<MeshRenderer>() is { } renderer)
            parts.Add(renderer);
        for (int i = 0; i < part.Children.Count; i++)
            Collect(part.Children[i]);
    }

    /// <summary>
    /// A kept object, or a new one, hung under a parent and showing a mesh in some materials. One that was lost with a
    /// piece that was destroyed is not kept.
    /// </summary>
    private Entity Show(Stack<Entity> spares, string name, Entity parent, Mesh mesh, params ReadOnlySpan<Material> materials)
    {
        while (spares.TryPop(out var spare))
        {
            if (spare.IsDestroyed)
                continue;
            spare.AttachTo(parent);
            (spare.LocalPosition, spare.LocalRotation, spare.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            for (int i = 0; i < materials.Length; i++)
                ((MeshRenderer)spare.Components[i]).Mesh = mesh;
            spare.Active = true;
            return spare;
        }

        var made = new Entity(name, parent);
        foreach (var material in materials)
            made.Add(new MeshRenderer(mesh, material));
        return made;
    }

    private void PutAway()
    {
        ghost?.Active = false;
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
        made.AttachTo(store ??= new Entity("KeptOutlines", Entity) { Active = false });
        spares.Push(made);
    }
}
