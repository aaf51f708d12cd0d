namespace Acequia.Game;

/// <summary>
/// What stands behind the pack buttons: the sky, the light, and the one live garden of the current tab. A garden is
/// built the first time its tab is chosen and kept, switched off, while another is shown, so that coming back to a tab
/// builds nothing and its water runs again from what it kept.
/// </summary>
public sealed class PackScenery
{
    /// <summary>The springs garden's pose under its parent; the others stand plainly at theirs.</summary>
    public static readonly (Vector3 Position, Vector3 Euler, Vector3 Scale) SpringsPose =
        (new(-57.2f, -55, 63.3f), new(-26.191f, 38.868f, -13.144f), new(1.864311f, 2.2f, 1.864311f));

    /// <summary>The gardens of the five tabs in order, and then that of the jets by night.</summary>
    public required IReadOnlyList<Template> prefabGrupo;

    /// <summary>The parent of each garden.</summary>
    public required IReadOnlyList<Entity> panel;

    /// <summary>The backdrops and the fades of the day and of the night.</summary>
    public required Entity fondo1, fondo2, Fade1, Fade2;

    public required Entity dirLight;

    /// <summary>The emblems of the first four tabs.</summary>
    public readonly List<Image> tab = [];

    /// <summary>The materials of the gardens' blue and of their green water.</summary>
    public required IReadOnlyList<Material> material, materialb;

    /// <summary>The sky that goes with the night backdrop.</summary>
    public required Material nightSky;

    private static readonly Colour DayAmbient = Colour.Bytes(183, 196, 224), NightAmbient = new(0.4f, 0.4f, 0.4f);
    private static readonly Colour DayTab = Colour.Bytes(66, 81, 108), NightTab = Colour.Bytes(119, 136, 149);
    private static readonly Colour FirstBlue = Colour.Bytes(86, 204, 255, 220), SecondBlue = Colour.Bytes(100, 209, 255);
    private static readonly Colour Green = Colour.Bytes(124, 255, 143);

    // The materials after these show the colour's emblem, which shines by day too.
    private const int WetMaterials = 6;

    // The eighth, the halo, keeps whatever colour a board last gave it.
    private const int RestoredMaterials = 7;

    // The trough, the fall and the drops of each water are drawn just before the other blended surfaces.
    private const int EarlyQueue = Material.Transparent - 1;

    private readonly Dictionary<int, Entity> built = [];
    private Entity? grupo;
    private int shown;

    /// <summary>Undoes whatever colours a board or a garden has left behind.</summary>
    public void doConfigureColors()
    {
        UIManagerScript.confColor1 = UIManagerScript.confColor2 = 0;
        for (int number = 1; number <= Math.Min(RestoredMaterials, material.Count); number++)
        {
            Restore(material[number - 1], number, number is 1 or 2 or 5 ? FirstBlue : SecondBlue);
            Restore(materialb[number - 1], number, Green);
        }
    }

    /// <summary>Sets the sky and the light, and shows the tab's garden in place of the last unless it is the right one already.</summary>
    public void Show(PackFamily family, bool night)
    {
        fondo1.Active = dirLight.Active = !night;
        fondo2.Active = night;
        var lighting = World.Current.Stage.Lighting;
        (lighting.Ambient, lighting.Sky) = night ? (NightAmbient, nightSky) : (DayAmbient, null);

        int wanted = (int)family - (night ? 0 : 1);
        if (grupo.Exists() && shown == wanted)
            return;
        grupo?.Active = false;
        if (built.GetValueOrDefault(wanted) is { IsDestroyed: false } kept)
        {
            kept.Active = true;
            (grupo, shown) = (kept, wanted);
            return;
        }

        var (position, euler, scale) = family == PackFamily.Springs ? SpringsPose : (default, default, Vector3.One);
        (grupo, shown) = (built[wanted] = prefabGrupo[wanted].CreateChild(panel[wanted], position, euler, scale), wanted);
    }

    public void Fade(bool night) => (night ? Fade2 : Fade1).Active = true;

    public void TintTabs(bool night)
    {
        foreach (var emblem in tab)
            emblem.Colour = night ? NightTab : DayTab;
    }

    private static void Restore(Material water, int number, Colour colour)
    {
        water.Colour = colour;
        if (number is 1 or 3 or 6)
            water.RenderQueue = EarlyQueue;
        if (number <= WetMaterials)
            water.Glow = 0;
    }
}
