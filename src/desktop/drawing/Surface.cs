namespace Acequia.Desktop;

/// <summary>When a surface is drawn.</summary>
internal enum SurfaceLayer
{
    /// <summary>Opaque and unchanging: drawn once into a picture that is kept.</summary>
    Still,

    /// <summary>Opaque, but animated: drawn over the kept picture in every frame.</summary>
    Lively,

    Blended,
}

/// <summary>All that two surfaces must share to be drawn in one call.</summary>
/// <param name="Culled">The side of its triangles that is not drawn, if any.</param>
/// <param name="Queue">Null for an opaque surface.</param>
internal readonly record struct BatchKey(
    MeshBuffers Mesh, string Shader, Texture? Texture, TriangleFace? Culled, bool Mirrored, int? Queue);

/// <summary>A mesh renderer as it was last drawn.</summary>
internal sealed class Surface(MeshRenderer source)
{
    public MeshRenderer Source => source;
    public float Seed { get; } = new Scatter((int)source.Order).Next();

    public Mesh? Mesh { get; set; }
    public Instance Instance { get; set; }
    public BatchKey Key { get; set; }
    public int TextureVersion { get; set; }
    public Bounds Bounds { get; set; } = Bounds.Empty;
    public SurfaceLayer Layer { get; set; }
    public bool Casts { get; set; }

    /// <summary>Frames left until a surface that has been changing counts as still again.</summary>
    public int Restless { get; set; }

    /// <summary>The last frame in which the stage had it.</summary>
    public long Seen { get; set; }
}
