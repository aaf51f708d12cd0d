namespace Acequia.Platform;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Component
{
    private Material? own;

    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Other meshes that this renderer may be given in play, to be made ready with the scene.</summary>
    public IReadOnlyList<Mesh> MayShow { get; init; } = [];

    /// <summary>May be shared with other renderers.</summary>
    public Material Material { get; set; } = material;

    /// <summary>The material, first replaced by a copy that can be changed without touching anything else.</summary>
    /// <remarks>A renderer that is given shared materials again and again, as water is, keeps its one copy.</remarks>
    public Material OwnMaterial
    {
        get
        {
            if (Material == own)
                return own;
            if (own is null)
                own = Material.Copy();
            else
                Material.CopyTo(own);
            return Material = own;
        }
    }

    /// <summary>Makes the copy that <see cref="OwnMaterial"/> takes the first time, without taking it yet.</summary>
    public void CopyMaterialAhead() => own ??= Material.Copy();

    protected override void OnEnable() => World.Stage.Renderers.Add(this);

    protected override void OnDisable() => World.Stage.Renderers.Remove(this);
}
