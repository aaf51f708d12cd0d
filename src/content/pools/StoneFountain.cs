namespace Acequia.Content;

/// <summary>A carved fountain, as the water that plays on it needs to know it.</summary>
internal sealed class StoneFountain : Component
{
    /// <summary>Where water leaves its top.</summary>
    public required Entity Mouth;

    /// <summary>From the lowest up.</summary>
    public required IReadOnlyList<Bowl> Bowls;

    /// <summary>The fountain of the same piece that stands nearest to some water, if one is within reach.</summary>
    public static StoneFountain? Near(Entity water, float reach)
    {
        float Distance(StoneFountain stone) => Vector3.Distance(stone.Mouth.Position.WithY(0), water.Position.WithY(0));
        return water.Piece().Children.Select(part => part.Get<StoneFountain>()).OfType<StoneFountain>()
            .Where(stone => Distance(stone) <= reach).MinBy(Distance);
    }
}
