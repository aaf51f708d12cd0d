namespace Acequia.Platform;

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// How a surface is drawn. Renderers that share a mesh, a shader and a texture are drawn in one call, whatever their
/// colours, offsets and parameters.
/// </summary>
/// <param name="shader">The name of a shader file, which says what the accent and the parameters mean to it.</param>
public sealed class Material(string shader)
{
    public string Shader { get; set; } = shader;
    public Colour Colour { get; set; } = Colour.White;
    public Colour Accent { get; set; } = Colour.White;
    public Vector4 Parameters { get; set; }

    /// <summary>How much the surface shines by itself: 0 not at all, 1 at its full colour.</summary>
    public float Glow { get; set; }

    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Blending Blending { get; set; }
    public bool TwoSided { get; set; }

    /// <summary>Only the backs of the triangles are drawn.</summary>
    public bool InsideOut { get; set; }

    /// <summary>A blended surface that is drawn over whatever stands in front of it, as if nothing did.</summary>
    public bool SeenThrough { get; set; }

    /// <summary>Only opaque surfaces ever cast a shadow.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The place of blended surfaces, unless a material asks to be drawn before or after them.</summary>
    public const int Transparent = 3000;

    /// <summary>Among blended surfaces, lower numbers are drawn first.</summary>
    public int RenderQueue { get; set; } = Transparent;

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Makes another material look as this one does, without making a new one.</summary>
    public void CopyTo(Material other)
    {
        (other.Shader, other.Colour, other.Accent, other.Parameters, other.Glow) = (Shader, Colour, Accent, Parameters, Glow);
        (other.Texture, other.TextureOffset, other.Blending, other.TwoSided) = (Texture, TextureOffset, Blending, TwoSided);
        (other.InsideOut, other.CastsShadow, other.RenderQueue, other.SeenThrough) = (InsideOut, CastsShadow, RenderQueue, SeenThrough);
    }
}
