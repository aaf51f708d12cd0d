namespace Acequia.Game;

/// <summary>
/// Colours the drops of a fountain's jet over their lifetime, once, from its water, the level's presets, the time of
/// day and the lamp under it.
/// </summary>
public abstract class JetGradient : Component
{
    private static readonly (float, float)[] Fading = [(0, 1), (0.25f, 0.82f), (0.5f, 0.5f), (0.75f, 0.22f)];
    private static readonly (float, float)[] ShadesFading = [(0.25f, 0.82f), (0.5f, 0.6f), (0.75f, 0.2f)];

    // Jets that are shown again and again choose among a few looks, each made once.
    private static readonly Dictionary<(Colour, Colour), Gradient> Alternatings = [];
    private static readonly Dictionary<(Colour, Colour, Colour), Gradient> Shadings = [];

    private bool chosen;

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
        Alternatings.TryGetValue((first, second), out var known) ? known
            : Alternatings[(first, second)] = new([(0, first), (0.25f, second), (0.5f, first), (0.75f, second)], Fading);

    /// <summary>Two shades of a water with another colour between them, fading out.</summary>
    protected static Gradient Shades(Colour first, Colour between, Colour second) =>
        Shadings.TryGetValue((first, between, second), out var known) ? known
            : Shadings[(first, between, second)] =
                new([(0, first), (0.25f, between), (0.5f, second), (0.75f, between)], ShadesFading);

    protected sealed override void OnFirstFrame()
    {
        chosen = true;
        ps.ColourOverLifetime = Choose();
    }

    // A jet kept and shown again takes the look of the presets and the time of day as they are now.
    protected override void OnEnable()
    {
        if (chosen)
            ps.ColourOverLifetime = Choose();
    }

    protected abstract Gradient Choose();

    protected Gradient doLuzColor() => Alternating(FountainLight.ColourOf(subcolor) ?? color1, Colour.White);

    /// <summary>The day look in one colour and white.</summary>
    protected Gradient PlainDay(Colour? preset) => Alternating(preset ?? DefaultColour ?? color1, Colour.White);

    /// <summary>The night look. A "quendrill" is a dense jet, which would glare with pure white between its colours.</summary>
    protected Gradient doColor2(JetPalettes.Night? preset) => Alternating(
        preset?.Water ?? DefaultColour ?? color1,
        Entity.NameHas("quendrill") ? preset?.Dense ?? Colour.Bytes(200, 200, 200) : Colour.White);
}
