/*
 * Turns the inlet's spout codes into jets of water. doInstanciarChorros clears the shared place
 * and yaw, then takes the codes in list order: Aim updates those two fields, and the pool or rim
 * method creates the spout there and adds what its style needs of velocity, light and animation.
 * Both fields carry over from one code to the next, so the order of the codes matters. When the
 * first code is empty, a single default spout is built instead.
 */
namespace Acequia.Game;

/// <summary>
/// Builds the water of a fountain block's spouts. A code whose place or aim is out of range takes that of the spout
/// before it.
/// </summary>
internal sealed class Spouts(FountainDecoration decoration)
{
    private const float PoolHeight = 1.06f, CentreHeight = 1.9f, RimHeight = 3.93f;
    private const int Centre = 9, Upright = 9;

    /// <summary>
    /// Indexed by aim less one, in steps of 45 degrees: aim 1 gives 225, aim 3 gives -45, which is
    /// the same heading as 315, and aim 8 gives 180.
    /// </summary>
    private static readonly float[] Yaws = [225, 270, -45, 0, 45, 90, 135, 180];

    private readonly FountainTemplates templates = decoration.Templates;
    private Vector2 place;
    private float yaw;

    /// <summary>The block's light code is one for spouts.</summary>
    private bool IsLit => decoration.Light.Kind == 2;

    public void doInstanciarChorros()
    {
        (place, yaw) = (Vector2.Zero, 0);
        if (decoration.Inlet.configPit[0] == "")
        {
            BuildDefault();
            return;
        }

        foreach (string text in decoration.Inlet.configPit)
        {
            var code = SpoutCode.Read(text);
            if (code.InPool)
                doPitA(code);
            else if (code.OnRim)
                doPitB(code);
        }
    }

    /// <summary>One spout in the walled corner, aimed across the cell.</summary>
    private void BuildDefault()
    {
        bool west = decoration.Inlet.dirPlano[Side.West] == 1, north = decoration.Inlet.dirPlano[Side.North] == 1;
        place = new Vector2(west ? -4 : 4, north ? 4 : -4);
        yaw = west ? north ? 90 : 0 : north ? -180 : -90;
        Create(templates.prefabChorro, PoolHeight);
    }

    /// <summary>A spout that stands in the pool.</summary>
    private void doPitA(SpoutCode code)
    {
        Aim(code, new Vector2(4.07f, 4.02f));
        float height = code.Place == Centre ? CentreHeight : PoolHeight;
        if (code.Aim == Upright)
        {
            BuildUpright(code.Style, height);
            return;
        }

        // A style without a template leaves spout null: style 6 creates no water here and can only
        // add a lamp. The null-forgiving uses below hold because their branches test for styles
        // that FamilyOf maps to a template.
        var spout = FamilyOf(code.Style) is { } family ? Create(family, height) : null;
        if (code.Style == 7)
            SetVelocity(spout!, y: 16, z: -2);
        if (code.Style is 1 or 2 or 3 or 7)
            LightInColour(spout!);
        else if (code.Style is 4 or 5 or 6 && IsLit && decoration.Light.IsPlain && decoration.Inlet.night)
            decoration.AddLamp(place);

        if (code.Style == 1)
            decoration.Animate(spout!, plain: [], numbered: [1, 2, 3, 4]);
        else if (code.Style is 2 or 3 or 4 or 7)
            decoration.Animate(spout!, plain: [1], numbered: [2]);
        else if (code.Style == 5 && decoration.Light is (2, 2))
            spout!.Require<JetGradient>().subcolor = 2;
    }

    /// <summary>A spout that stands on the rim.</summary>
    private void doPitB(SpoutCode code)
    {
        // Aim comes before the style check, so a rim code that builds nothing can still move place
        // and yaw for the codes after it.
        Aim(code, new Vector2(code.Place == 1 ? 8.09f : 8.07f, 8.02f));
        if (code.Style is < 1 or > 4)
            return;
        var spout = Create(FamilyOf(code.Style)!, RimHeight);
        if (code.Style == 1)
            decoration.Animate(spout, plain: [], numbered: [1, 2]);
        else if (code.Style == 2)
            decoration.Animate(spout, plain: [1], numbered: [2]);
    }

    private void BuildUpright(int style, float height)
    {
        // This outlasts the spout, as does the place set for style 6: a following code without an
        // aim of its own starts from yaw 0, and one without a place from 10, -10.
        yaw = 0;
        if (style == 6)
            place = new Vector2(10, -10);
        var family = style is 5 or 6 ? templates.prefabChorroE : templates.prefabFont;
        var spout = Create(family, style switch { 1 => 10, 2 => 5, 6 => CentreHeight, _ => height });
        LightInColour(spout);
        if (decoration.Animation == 4)
            SetVelocity(spout, y: 10);
        decoration.Animate(spout, plain: [1], numbered: [2, 5, 6, 7]);
    }

    private ByColour<Template>? FamilyOf(int style) => style switch
    {
        1 => templates.prefabChorro,
        2 => templates.prefabChorroB,
        3 or 7 => templates.prefabChorroC,
        4 => templates.prefabChorroD,
        5 => templates.prefabChorroE,
        _ => null,
    };

    private void Aim(SpoutCode code, Vector2 reach)
    {
        if (code.Place != 0)
            place = code.Bearing * reach;
        if (code.Aim is >= 1 and <= 8)
            yaw = Yaws[code.Aim - 1];
    }

    private void LightInColour(Entity spout)
    {
        if (!IsLit)
            return;
        if (decoration.Inlet.night)
            decoration.AddLamp(place, decoration.Light.Hue);
        // Has to be set before the spout's first frame, when JetGradient reads subcolor to choose
        // its colours. A later change would show only once the jet is enabled again.
        if (decoration.Light.Hue != FountainLight.OwnHue)
            spout.Require<JetGradient>().subcolor = decoration.Light.Hue;
    }

    private Entity Create(ByColour<Template> family, float height) =>
        decoration.Create(family, new Vector3(place.X, height, place.Y), new Vector3(0, yaw, 0));

    private static void SetVelocity(Entity spout, float y, float? z = null)
    {
        var water = spout.Children[0].Require<ParticleEmitter>();
        // Sets x to 0, and keeps the emitter's present z when none is given.
        water.VelocityOverLifetime = new Vector3(0, y, z ?? water.VelocityOverLifetime.Z);
    }
}
