namespace Acequia.Content;

/// <summary>What a stone surface shows besides its colour.</summary>
public enum StonePattern
{
    Plain,
    Sandstone,
    Marble,
    Earth,
    Grass,
    Moss,
    Brick,
    MossyBrick,
    Tile,
}

/// <summary>
/// The basic kinds of surface. Each multiplies the mesh's vertex colours, and patterns are in world units from the
/// object's origin, whatever its scale. Every call makes a new material: keep the result in a static.
/// </summary>
public static class Materials
{
    private static readonly Colour MossGreen = Colour.Hex(0x5F8A35);

    private enum SpriteShape
    {
        Droplet,
        Halo,
        Spark,
    }

    public static Material Matte(Colour colour) => new("matte") { Colour = colour };

    /// <param name="accent">The colour of the veins, strata, patches or moss; without one, a colour that suits the
    /// pattern.</param>
    public static Material Stone(Colour colour, StonePattern pattern = StonePattern.Plain, Colour? accent = null)
    {
        // What the four numbers mean is told at the top of each shader.
        var (shader, parameters, suited) = pattern switch
        {
            StonePattern.Sandstone => ("stone", new Vector4(0.07f, 9, 0, 0.4f), colour.Shaded(0.94f)),
            StonePattern.Marble => ("stone", new Vector4(0.09f, 1, 0.7f, 0), colour.Shaded(0.82f)),
            StonePattern.Earth => ("stone", new Vector4(0.13f, 4, 0, 0.45f), colour.Shaded(0.84f)),
            StonePattern.Grass => ("stone", new Vector4(0.16f, 1, 0, 0.4f), colour * new Colour(1.13f, 1.08f, 0.95f)),
            StonePattern.Moss => ("stone", new Vector4(0.2f, 1, 0, 0.3f), MossGreen),
            StonePattern.Brick => ("masonry", new Vector4(20 / 3f, 3.8f, 0, 0), MossGreen),
            StonePattern.MossyBrick => ("masonry", new Vector4(20 / 3f, 3.8f, 0, 0.3f), MossGreen),
            StonePattern.Tile => ("masonry", new Vector4(5, 3.8f, 5, 0), MossGreen),
            _ => ("stone", new Vector4(0.15f, 1, 0, 0), colour),
        };
        return new Material(shader) { Colour = colour, Accent = accent ?? suited, Parameters = parameters };
    }

    public static Material Metal(Colour colour) => new("metal") { Colour = colour };

    /// <param name="sway">How far, in world units, the breeze moves leaves that are well away from the object's origin.</param>
    public static Material Foliage(Colour colour, float sway = 0.25f) =>
        new(sway > 0 ? "foliage" : "matte") { Colour = colour, Parameters = new Vector4(sway, 0, 0, 0) };

    /// <summary>Shaded like any solid, but shining with its own colour by night too.</summary>
    public static Material Glowing(Colour colour, float glow = 1) =>
        new("matte") { Colour = colour, Glow = glow, CastsShadow = false };

    /// <summary>Exactly its colour times its texture, whatever the light.</summary>
    public static Material Unlit(Colour colour, Blending blending = Blending.Opaque, Texture? texture = null) =>
        new("unlit") { Colour = colour, Blending = blending, Texture = texture, CastsShadow = false };

    /// <summary>A line round a solid: give it to a second renderer of the same mesh. The width is in world units.</summary>
    public static Material Outline(Colour colour, float width = 0.8f) =>
        new("outline") { Colour = colour, Parameters = new Vector4(width, 0, 0, 0), CastsShadow = false, InsideOut = true };

    /// <summary>A particle: a round drop with a glint.</summary>
    public static Material Droplet(Colour? colour = null) => Sprite(SpriteShape.Droplet, colour, Blending.Alpha);

    /// <summary>A particle: a soft ball of light or, with alpha blending, of mist.</summary>
    public static Material Halo(Colour? colour = null, Blending blending = Blending.Additive) =>
        Sprite(SpriteShape.Halo, colour, blending);

    /// <summary>A particle: a four-pointed twinkle.</summary>
    public static Material Spark(Colour? colour = null) => Sprite(SpriteShape.Spark, colour, Blending.Additive);

    private static Material Sprite(SpriteShape shape, Colour? colour, Blending blending) => new("sprite")
    {
        Colour = colour ?? Colour.White,
        Parameters = new Vector4((int)shape, 0, 0, 0),
        Blending = blending,
        TwoSided = true,
    };
}
