namespace Acequia.Platform;

/// <summary>A picture that fills the screen behind the scene, painted by its material's shader.</summary>
public sealed class Backdrop(Material material) : Component
{
    public Material Material { get; set; } = material;
    public Colour Tint { get; set; } = Colour.White;

    protected override void OnEnable() => World.Stage.Backdrops.Add(this);

    protected override void OnDisable() => World.Stage.Backdrops.Remove(this);
}
