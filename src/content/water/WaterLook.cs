namespace Acequia.Content;

/// <summary>
/// The materials of one of the four waters, shared by everything wet. A level's colour presets recolour those of the
/// third and the fourth, so hold on to the materials and not to their colours.
/// </summary>
public sealed class WaterLook
{
    public static readonly ByColour<WaterLook> Of = new(colour => new WaterLook(colour switch
    {
        WaterColour.Azul => Colour.Hex(0x22A0EE),
        WaterColour.Verde => Colour.Hex(0x2FC878),
        WaterColour.Z => Colour.Bytes(86, 204, 255),
        _ => Colour.Bytes(124, 255, 143),
    }));

    private WaterLook(Colour colour)
    {
        Trough = new Material("trough") { Colour = colour, CastsShadow = false };
        Surface = new Material("water") { Colour = colour, CastsShadow = false };
        Fall = new Material("fall") { Colour = colour, Blending = Blending.Alpha, TwoSided = true, RenderQueue = Material.Transparent + 1 };
        Stream = Fall.Copy();
        Foam = new Material("foam") { Colour = colour, Blending = Blending.Alpha, TwoSided = true, RenderQueue = Material.Transparent + 2 };
        Drops = Materials.Droplet(colour);
        Emblem = new Material("enamel") { Colour = colour, CastsShadow = false };
        Halo = Materials.Halo(colour);
        All = [Trough, Surface, Fall, Stream, Foam, Drops, Emblem, Halo];
    }

    /// <summary>The water in a channel or a basin, cut to shape by its shader.</summary>
    public Material Trough { get; }

    /// <summary>
    /// Level water of any shape, whose pattern lies in the world so that neighbours join without a seam. A vertex's uv
    /// is its flow along the object's x and z, up to 1 long; its alpha falls from 1 to 0 to make foam.
    /// </summary>
    public Material Surface { get; }

    /// <summary>
    /// A falling sheet: u runs across it and v the way it falls. The parameters are the share at its end that is not
    /// poured yet, its length in world units (0 for 20), and the share over which its end dissolves.
    /// </summary>
    public Material Fall { get; }

    /// <summary>As <see cref="Fall"/>, for the core of a jet or a fountain.</summary>
    public Material Stream { get; }

    /// <summary>A patch of froth that fills the circle in uv 0..1.</summary>
    public Material Foam { get; }

    /// <summary>For particles.</summary>
    public Material Drops { get; }

    /// <summary>For solid things that show the colour: a source's gem, a goal's ring.</summary>
    public Material Emblem { get; }

    /// <summary>For particles of light.</summary>
    public Material Halo { get; }

    /// <summary>The eight materials, in the order in which a preset recolours them.</summary>
    public IReadOnlyList<Material> All { get; }
}
