namespace Acequia.Game;

/// <summary>
/// Colours the drops of a fountain's jet over their lifetime, once, from its water, the level's presets, the time of
/// day and the lamp under it.
/// </summary>
public abstract class JetGradient : Component
{
    private static readonly (float, float)[] Fading = [(0, 1), (0.25f, 0.82f), (0.5f, 0.5f), (0.75f, 0.22f)];

    public required ParticleEmitter ps;
    public WaterColour color;

    /// <summary>The hue of the lamp that colours the jet; 0 for none.</summary>
    public int subcolor;

    /// <summary>The jet's own two colours, which a preset or a lamp replaces.</summary>
    public Colour color1 = Colour.White, color2 = Colour.White;

    protected static bool IsNightPack => Pack.Current is { IsNight: true };

    /// <summary>The level's preset for this water; the first two waters have none.</summary>
    protected int confColor => color switch
    {
        WaterColour.Z => UIManagerScript.confColor1,
        WaterColour.Ro => UIManagerScript.confColor2,
        _ => 0,
    };

    /// <summary>The colour of this water where no preset applies.</summary>
    protected Colour? DefaultColour => color switch
    {
        WaterColour.Z => Colour.Bytes(100, 209, 255),
        WaterColour.Ro => Colour.Bytes(152, 245, 117),
        _ => null,
    };

    /// <summary>Two colours in turn, fading out.</summary>
    protected static Gradient Alternating(Colour first, Colour second) =>
        new([(0, first), (0.25f, second), (0.5f, first), (0.75f, second)], Fading);

    protected sealed override void OnFirstFrame() => ps.ColourOverLifetime = Choose();

    protected abstract Gradient Choose();

    protected Gradient doLuzColor() => Alternating(FountainLight.ColourOf(subcolor) ?? color1, Colour.White);

    /// <summary>The day look in one colour and white.</summary>
    protected Gradient PlainDay(Colour? preset) => Alternating(preset ?? DefaultColour ?? color1, Colour.White);

    /// <summary>The night look. A "quendrill" is a dense jet, which would glare with pure white between its colours.</summary>
    protected Gradient doColor2(JetPalettes.Night? preset) => Alternating(
        preset?.Water ?? DefaultColour ?? color1,
        Entity.NameHas("quendrill") ? preset?.Dense ?? Colour.Bytes(200, 200, 200) : Colour.White);
}
