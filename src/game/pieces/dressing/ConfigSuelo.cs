namespace Acequia.Game;

/// <summary>A floor tile, paved to suit the pack. One that is laid sunk has no earth under it.</summary>
public sealed class ConfigSuelo : Component
{
    public required Entity tierra;

    /// <summary>The five pavings, first to fifth.</summary>
    public required IReadOnlyList<Material> material;

    protected override void OnCreate()
    {
        if (Entity.LocalPosition.Y < -0.1f)
            tierra.Destroy();

        int number = UIManagerSelScript0.parte switch
        {
            2 or 4 or 10 or 16 => 2,
            3 or 8 or 12 or 15 or 17 or 22 or 33 or 36 or 37 => 3,
            13 or 14 or 26 or 32 => 4,
            20 or 21 => 5,
            _ => 1,
        };
        Entity.Require<MeshRenderer>().Material = material[number - 1];
    }
}
