namespace Acequia.Game;

/// <summary>Ground that has a material of its own in each of the three packs played on the largest boards.</summary>
public sealed class ConfigSuelo1 : Component
{
    /// <summary>The four materials, first to fourth.</summary>
    public required IReadOnlyList<Material> material;

    protected override void OnCreate() =>
        Entity.Require<MeshRenderer>().Material =
            material[UIManagerSelScript0.parte switch { 12 => 1, 16 => 2, 23 => 3, _ => 0 }];
}
