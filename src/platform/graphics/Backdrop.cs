namespace Acequia.Platform;

/// <summary>A mesh that is painted into a backdrop, seen along +z.</summary>
/// <param name="Anchor">From (0, 0), the screen's bottom left, to (1, 1).</param>
/// <param name="Scale">The share of the screen's height that one of the mesh's units takes.</param>
public sealed record Scenery(Mesh Mesh, Material Material, Vector2 Anchor, float Scale);

/// <summary>A picture that fills the screen behind the scene, painted by its material's shader.</summary>
public sealed class Backdrop(Material material) : Component
{
    public Material Material { get; set; } = material;
    public Colour Tint { get; set; } = Colour.White;
    public IReadOnlyList<Scenery> Scenery { get; init; } = [];

    protected override void OnEnable() => World.Stage.Backdrops.Add(this);

    protected override void OnDisable() => World.Stage.Backdrops.Remove(this);
}
