namespace Acequia.Content;

/// <summary>Draws a golden line round the piece that is in hand.</summary>
public sealed class CarryOutline(Func<Entity?> carried) : Component, IPerFrame
{
    // Gold alone is lost against the cream of other pieces, so a dark line runs round it.
    private static readonly Material[] Lines =
        [Materials.Outline(Colour.Hex(0xFFD23F), 1.1f), Materials.Outline(Colour.Hex(0x4A2A12), 1.7f)];

    private Entity? outlined;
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
        var parts = piece?.Get<PieceBuilder>()?.objeto.Tree()
            .Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>() ?? [];
        lines = [.. from part in parts.ToList() from line in Lines select part.Entity.Add(new MeshRenderer(part.Mesh, line))];
    }
}
