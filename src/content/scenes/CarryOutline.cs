namespace Acequia.Content;

/// <summary>Draws a golden line round the piece that is in hand.</summary>
public sealed class CarryOutline(Func<Entity?> carried) : Component, IPerFrame
{
    private static readonly Material Line = Materials.Outline(Colour.Hex(0xFFE08A));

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
        lines = parts.ToList().ConvertAll(part => part.Entity.Add(new MeshRenderer(part.Mesh, Line)));
    }
}
