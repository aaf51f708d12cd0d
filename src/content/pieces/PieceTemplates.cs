namespace Acequia.Content;

/// <summary>
/// The template list. Level files store both the names and the places in it, so it only ever grows at its end. Names
/// are matched by containment, so none may contain another, nor "sq" or "Col".
/// </summary>
public static class PieceTemplates
{
    public static readonly IReadOnlyList<Template> All =
    [
        .. BlockTemplates.All,
        MechanismTemplates.PlatePiece,
        .. OrnamentTemplates.All,
        .. WaterPieceTemplates.Channels,
        .. WaterPieceTemplates.Sources,
        .. WaterPieceTemplates.Basins,
        .. WaterPieceTemplates.JetStones,
        .. PoolTemplates.All,
        .. Tint.VariantsOf([.. WaterPieceTemplates.Sources, .. WaterPieceTemplates.Basins]),
    ];

    /// <summary>The template of exactly this name.</summary>
    public static Template Named(string name) =>
        All.FirstOrDefault(template => template.Name == name)
            ?? throw new ArgumentException($"No piece is named '{name}'.", nameof(name));
}
