namespace Acequia.Content;

/// <summary>
/// Draws a golden line round the piece that is in hand, and a ghost of that piece, outlined as well, where it will land,
/// so that the cell below reads as strongly as the piece above it.
/// </summary>
public sealed class CarryOutline(Func<Entity?> carried, Entity? guide = null) : Component, IPerFrame
{
    // Gold alone is lost against the cream of other pieces, so a dark line runs round it.
    private static readonly Material[] Lines =
        [Materials.Outline(Colour.Hex(0xFFD23F), 1.1f), Materials.Outline(Colour.Hex(0x4A2A12), 1.7f)];

    private static readonly Material Ghost = Materials.Unlit(Colour.Hex(0xFFE27A, 0.3f), Blending.Alpha);

    private Entity? outlined, ghost;
    private List<MeshRenderer> lines = [];

    public void OnFrame()
    {
        var piece = carried();
        if (piece != outlined)
            Outline(outlined = piece);
    }

    private void Outline(Entity? piece)
    {
        lines.ForEach(line => line.Remove());
        ghost?.Destroy();
        ghost = null;
        var parts = piece?.Get<PieceBuilder>()?.objeto.Tree()
            .Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>().ToList() ?? [];
        lines = [.. from part in parts from line in Lines select part.Entity.Add(new MeshRenderer(part.Mesh, line))];
        if (piece is null || guide is null || parts.Count == 0)
            return;

        // The piece lands with its centre a foot's depth over the guide, turned as it is carried.
        ghost = new Entity("PieceGhost", guide, Vector3.UnitY * Cell.FootDepth) { LocalRotation = piece.Rotation };
        Matrix4x4.Invert(piece.Matrix, out var toPiece);
        foreach (var part in parts)
        {
            Matrix4x4.Decompose(part.Entity.Matrix * toPiece, out var scale, out var turn, out var place);
            var copy = new Entity("Part", ghost, place * piece.Scale) { LocalRotation = turn, LocalScale = scale * piece.Scale };
            copy.Add(new MeshRenderer(part.Mesh, Ghost));
            copy.Add(new MeshRenderer(part.Mesh, Lines[0]));
        }
    }
}
