namespace Acequia.Content;

/// <summary>
/// Keeps the island under the floor as tiles rise and sink: every tile stands on it, and none pokes through it.
/// </summary>
public sealed class Terrain(Entity piso, Entity cliff, Entity keel, Entity underFloor) : Component, IPerFrame
{
    public const string FootingName = "tierra";

    private const float RockUnderTiles = 5;

    private float fittedTo = float.NaN;

    public void OnFrame()
    {
        // One number that changes whenever a tile moves.
        float signature = 0, lowest = 0;
        for (int i = 0; i < piso.Children.Count; i++)
        {
            float height = piso.Children[i].LocalPosition.Y;
            signature += height * MathF.Sqrt(i + 2);
            lowest = MathF.Min(lowest, height);
        }

        if (signature != fittedTo)
            Fit(lowest);
        fittedTo = signature;
    }

    private void Fit(float lowest)
    {
        float depth = MathF.Max(Island.CliffDepth, RockUnderTiles - lowest);
        cliff.LocalScale = new Vector3(1, depth / Island.CliffDepth, 1);
        keel.LocalPosition = new Vector3(0, -depth, 0);
        if (depth > Island.CliffDepth)
            underFloor.LocalPosition = underFloor.LocalPosition.WithY(MathF.Min(underFloor.LocalPosition.Y, 1 - depth));

        // Only a sunk tile lets the eye under the paving, and what is hidden there would cost as much to draw as the paving does.
        bool isOpen = lowest < 0;
        underFloor.Require<MeshRenderer>().Enabled = isOpen;
        foreach (var tile in piso.Children)
        {
            if (tile.Find(FootingName) is not { } footing)
                continue;
            footing.LocalScale = new Vector3(1, tile.LocalPosition.Y + (isOpen ? depth - 2 : 1), 1);
            footing.Require<MeshRenderer>().Enabled = isOpen || tile.LocalPosition.Y > 0;
        }
    }
}
