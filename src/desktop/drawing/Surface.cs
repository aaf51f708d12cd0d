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
    MeshBuffers Mesh, string Shader, Texture? Texture, TriangleFace? Culled, bool Mirrored, int? Queue, bool SeenThrough = false);

/// <summary>What is known of whether the kept still layer hides a surface that is drawn over it in every frame.</summary>
internal enum Sight
{
    Unknown,

    /// <summary>A query is on its way, whose answer is read in the next frame.</summary>
    Asked,

    /// <summary>No sample of it passes the depth test against the kept layer, so it is left out.</summary>
    Hidden,

    Shown,
}

/// <summary>A mesh renderer as it was last drawn. One that has gone is used again for the next to come.</summary>
internal sealed class Surface
{
    public Surface(MeshRenderer source) => Follow(source);

    /// <summary>A spare, made ahead, that follows no renderer yet.</summary>
    public Surface()
    {
    }

    public MeshRenderer Source { get; private set; } = null!;
    public float Seed { get; private set; }

    public Mesh? Mesh { get; set; }
    public Instance Instance { get; set; }
    public BatchKey Key { get; set; }
    public int TextureVersion { get; set; }
    public Bounds Bounds { get; set; }
    public SurfaceLayer Layer { get; set; }
    public bool Casts { get; set; }

    /// <summary>Frames left until a surface that has been changing counts as still again.</summary>
    public int Restless { get; set; }

    /// <summary>Frames left until a surface that has been moving counts as standing still again.</summary>
    public int Stirring { get; set; }

    /// <summary>Whether it has moved of late: its shadow is then drawn apart from those of the surfaces that stand still.</summary>
    public bool IsMoving => Stirring > 0;

    /// <summary>Whether it has changed since what other surfaces hide of it was last found.</summary>
    public bool CoverIsStale { get; set; }

    /// <summary>The last frame in which the stage had it.</summary>
    public long Seen { get; set; }

    /// <summary>The last frame in which its mesh, its place or what it is drawn with changed.</summary>
    public long Placed { get; set; }

    public Sight Sight { get; set; }

    /// <summary>The query that asks the kept layer whether it hides it, made the first time that one is needed.</summary>
    public uint SightQuery { get; set; }

    /// <summary>Lets go of its renderer and what it drew, until it follows another.</summary>
    public void Release() =>
        (Source, Mesh, Instance, Key) = (null!, null, default, default);

    /// <summary>Starts again as a new surface, for another renderer.</summary>
    public void Follow(MeshRenderer source)
    {
        (Source, Seed) = (source, new Scatter((int)source.Order).Next());
        (Mesh, Instance, Key, TextureVersion, Bounds, Layer, Casts, Restless, Stirring, Seen, CoverIsStale) =
            (null, default, default, 0, Bounds.Empty, default, false, 0, 0, 0, false);
        (Placed, Sight) = (0, Sight.Unknown);
    }
}
