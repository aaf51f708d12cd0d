namespace Acequia.Game;

/// <summary>The materials and templates that a builder dresses its piece with. Most families share one kit.</summary>
public sealed record PieceKit
{
    public required Material materialFijo { get; init; }

    /// <summary>The other looks, by their numbers 2 to 13.</summary>
    public required IReadOnlyDictionary<int, Material> materialTextura { get; init; }

    /// <summary>Looks 2 and 3 as a movable channel wears them: it must never be mistaken for a fixed one.</summary>
    public required IReadOnlyDictionary<int, Material> MovableLooks { get; init; }

    /// <summary>For the cylinder of a face whose water drives a mechanism.</summary>
    public required Material materialMech { get; init; }

    /// <summary>A strip of plants along one face, for brick sources and lateral tiles.</summary>
    public required Template plantasPrefab1 { get; init; }

    /// <summary>The plant of an open side; on a walled block, the long plant.</summary>
    public required Template plantasPrefab3 { get; init; }

    /// <summary>The plant of a closed side.</summary>
    public required Template plantasPrefab4 { get; init; }

    /// <summary>The plant on the top.</summary>
    public required Template plantasPrefab5 { get; init; }

    /// <summary>The plant round a half cylinder.</summary>
    public required Template plantasPrefab6 { get; init; }

    /// <summary>The spring observer.</summary>
    public required Template prefabResorte { get; init; }

    /// <summary>The spring plate in a piece's top.</summary>
    public required Template prefabResorte3 { get; init; }

    public required Template prefabHole { get; init; }
    public required Template prefabDoor { get; init; }

    /// <summary>The light that stands off a lit side.</summary>
    public required Template prefabLight1 { get; init; }

    /// <summary>The spot on a lit side.</summary>
    public required Template prefabFoco1 { get; init; }
}
