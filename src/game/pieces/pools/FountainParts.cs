namespace Acequia.Game;

/// <summary>The materials and stone parts that only fountain blocks are dressed with.</summary>
public sealed record FountainParts
{
    /// <summary>
    /// The ring that shows a block's water. A jet block has no ring, and its wall cubes take the fourth when it can be
    /// carried.
    /// </summary>
    public required ByColour<Material> material;

    /// <summary>The walls, and the wall cubes and roof, where the attributes choose no other look.</summary>
    public required Material materialTextura, material5;

    /// <summary>The eight shared materials of the fourth water, and of the third, that a preset recolours.</summary>
    public required IReadOnlyList<Material> materialB, materialC;

    /// <summary>Walls that meet another at both ends, at the clockwise end, at the other end, and at neither.</summary>
    public required IReadOnlyList<Template> prefabWall, prefabHole;

    public required Template prefabWallCubo, prefabHoleCubo, prefabRendija, prefabRebose;

    /// <summary>The edge post, the corner post and the low post.</summary>
    public required Template prefabPaloBorde, prefabPaloBorde1, prefabPaloBajo;

    /// <summary>The stone fountains and nozzles, by their numbers 1 to 15.</summary>
    public required IReadOnlyDictionary<int, Template> prefabFuente;

    /// <summary>A spout's pipe, and the wide one that serves as a drain or throws a jet.</summary>
    public required Template prefabPitorro, prefabPitorro1;

    /// <summary>The bowl on a jet block that is a goal.</summary>
    public required Template prefabCubetaChorro;
}
