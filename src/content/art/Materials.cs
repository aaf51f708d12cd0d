namespace Acequia.Content;

/// <summary>What a stone surface shows besides its colour.</summary>
public enum StonePattern
{
    Plain,
    Marble,
    Grass,
    Tile,
}

/// <summary>
/// The basic kinds of surface. Each multiplies the mesh's vertex colours, and patterns are in world units from the
/// object's origin, whatever its scale. Every call makes a new material: keep the result in a static.
/// </summary>
public static class Materials
{
    // In world units: how far the breeze moves leaves that are well away from their object's origin.
    private const float Sway = 0.25f;

    private enum SpriteShape
    {
        Droplet,
        Halo,
        Spark,
    }

    public static Material Matte(Colour colour) => new("matte") { Colour = colour };

    public static Material Stone(Colour colour, StonePattern pattern = StonePattern.Plain)
    {
        // What the numbers mean is told at the top of each shader.
        var (shader, parameters, accent) = pattern switch
        {
            StonePattern.Marble => ("stone", new Vector3(0.09f, 0.7f, 0), colour.Shaded(0.82f)),
            StonePattern.Grass => ("stone", new Vector3(0.16f, 0, 0.4f), colour * new Colour(1.13f, 1.08f, 0.95f)),
            StonePattern.Tile => ("masonry", new Vector3(5, 3.8f, 5), colour),
            _ => ("stone", new Vector3(0.15f, 0, 0), colour),
        };
        return new Material(shader) { Colour = colour, Accent = accent, Parameters = parameters.AsVector4() };
    }

    public static Material Metal(Colour colour) => new("metal") { Colour = colour };

    public static Material Foliage(Colour colour) => new("foliage") { Colour = colour, Parameters = new Vector4(Sway, 0, 0, 0) };

    /// <summary>Shaded like any solid, but shining with its own colour by night too.</summary>
    public static Material Glowing(Colour colour, float glow = 1) =>
        new("matte") { Colour = colour, Glow = glow, CastsShadow = false };

    /// <summary>Exactly its colour times its texture, whatever the light.</summary>
    public static Material Unlit(Colour colour, Blending blending = Blending.Opaque, Texture? texture = null) =>
        new("unlit") { Colour = colour, Blending = blending, Texture = texture, CastsShadow = false };

    /// <summary>A line round a solid: give it to a second renderer of the same mesh.</summary>
    public static Material Outline(Colour colour, float width) =>
        new("outline") { Colour = colour, Parameters = new Vector4(width, 0, 0, 0), CastsShadow = false, InsideOut = true };

    /// <summary>A particle: a round drop with a glint.</summary>
    public static Material Droplet(Colour? colour = null) => Sprite(SpriteShape.Droplet, colour, Blending.Alpha);

    /// <summary>A particle: a soft ball of light.</summary>
    public static Material Halo(Colour? colour = null) => Sprite(SpriteShape.Halo, colour, Blending.Additive);

    /// <summary>A particle: a four-pointed twinkle.</summary>
    public static Material Spark() => Sprite(SpriteShape.Spark, Colour.White, Blending.Additive);

    /// <summary>A copy that casts no shadow, and so spares its meshes a second drawing.</summary>
    public static Material Shadowless(this Material material)
    {
        var copy = material.Copy();
        copy.CastsShadow = false;
        return copy;
    }

    private static Material Sprite(SpriteShape shape, Colour? colour, Blending blending) => new("sprite")
    {
        Colour = colour ?? Colour.White,
        Parameters = new Vector4((int)shape, 0, 0, 0),
        Blending = blending,
        TwoSided = true,
    };
}
