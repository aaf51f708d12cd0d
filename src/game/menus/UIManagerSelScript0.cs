namespace Acequia.Game;

/// <summary>The pack screen's controller. Its statics hand the chosen pack to every later scene.</summary>
public sealed class UIManagerSelScript0 : MenuController
{
    /// <summary>The current pack's number; 0 on the pack screen.</summary>
    public static int parte;

    /// <summary>The jets tab's view: 0 day, 1 night.</summary>
    public static int subparte;

    /// <summary>Design mode: 1 on, 0 off.</summary>
    public static int var_design;

    /// <summary>1 while a mechanism preview holds its spring down.</summary>
    public static int estadoResorte1;

    public required PackScenery scenery;

    /// <summary>Each tab's pack buttons.</summary>
    public readonly Dictionary<PackFamily, Entity> grupoTab = [];

    /// <summary>The badges of finished packs.</summary>
    public readonly Dictionary<Pack, Entity> fin = [];

    /// <summary>The badges of finished families, on the tabs.</summary>
    public readonly Dictionary<PackFamily, Image> finFamily = [];

    /// <summary>The sign that design mode is on, and the panel of the developer's resets.</summary>
    public Entity panelDesign = null!, panelDesign0 = null!;

    private const string TabKey = "OptionSelLev";
    private const float TabLockSeconds = 2;
    private const int LastSolutionKey = 1949;

    private static readonly Colour ActiveBadge = Colour.Bytes(85, 124, 241), IdleBadge = Colour.Bytes(128, 144, 195);

    private readonly TapSequence arming = new(1, 2, 3, 1, 2, 3);
    private PackFamily optionSelLev;
    private bool accesoDesign;

    // The next tap on the jets tab shows: 1 the day view, 2 the night view.
    private int etapa = 1;

    // Made with the screen, so that the first tab chosen makes nothing.
    private readonly Action unlock;

    public UIManagerSelScript0() => unlock = doActivarBotons;

    /// <summary>The night view is in force. It ends with the screen: a pack chosen from it has its own time of day.</summary>
    public static bool ShowsNight => parte == 0 && subparte == 1;

    /// <summary>The tabs accept taps.</summary>
    public bool botonesActivos { get; private set; } = true;

    public void botonPartDown(int part)
    {
        parte = part;
        GoTo(Scenes.Grid);
    }

    public void botonMenuDown() => GoTo(Scenes.Title);

    public void botonTabDown(int tab)
    {
        Click();
        var family = (PackFamily)tab;
        // A range, not Enum.IsDefined, whose cache the runtime may let go and build again in the middle of play.
        if (!botonesActivos || family is < PackFamily.Classic or > PackFamily.Jets)
            return;
        if (family <= PackFamily.Springs)
            scenery.doConfigureColors();
        Preferences.SetInt(TabKey, tab);
        scenery.Fade(ShowTab(family));
        botonesActivos = false;
        After(TabLockSeconds, unlock);
    }

    public void doActivarBotons() => botonesActivos = true;

    public void doCompleted()
    {
        foreach (var (pack, badge) in fin)
            badge.Active = pack.IsFinished();
        foreach (var (family, badge) in finFamily)
            badge.Entity.Active = Pack.All.Where(pack => pack.Family == family).All(PackProgress.IsFinished);
    }

    public void botonDesign0Down()
    {
        if (!accesoDesign)
            return;
        var_design = 1 - var_design;
        panelDesign.Active = var_design == 1;
    }

    public void botonDesign1Down() => accesoDesign |= arming.CompletedBy(1);

    public void botonDesign2Down() => accesoDesign |= arming.CompletedBy(2);

    public void botonDesign3Down() => accesoDesign |= arming.CompletedBy(3);

    public void botonDesign4Down()
    {
        if (accesoDesign)
            panelDesign0.Active = var_design == 0;
    }

    /// <summary>A developer's reset: no credits left, no solution seen, the game not rated.</summary>
    public void solu0()
    {
        Preferences.SetInt(Credits.Key, 0);
        for (int level = 1; level <= LastSolutionKey; level++)
            Preferences.SetInt($"Sol{level}", 0);
        Preferences.SetInt("RateDone", 0);
    }

    /// <summary>A developer's reset: no level of any pack completed.</summary>
    public void botonRestartDown()
    {
        foreach (var pack in Pack.All)
            pack.ResetProgress();
    }

    internal static void ResetStatics() => parte = subparte = var_design = estadoResorte1 = 0;

    protected override void OnEnable()
    {
        (parte, subparte, etapa) = (0, 0, 1);
        var stored = (PackFamily)Preferences.GetInt(TabKey, 1);
        optionSelLev = Enum.IsDefined(stored) ? stored : PackFamily.Classic;
        scenery.doConfigureColors();
    }

    protected override void OnFirstFrame()
    {
        var_design = 0;
        UIManagerScript.sonidoFuen = 0;
        ShowTab(optionSelLev);
        doCompleted();
    }

    /// <summary>Returns whether the tab came up in its night view.</summary>
    private bool ShowTab(PackFamily family)
    {
        foreach (var (each, group) in grupoTab)
        {
            group.Active = each == family;
            finFamily[each].Colour = each == family ? ActiveBadge : IdleBadge;
        }

        bool night = family == PackFamily.Jets && etapa == 2;
        if (family >= PackFamily.Mechanisms)
            subparte = night ? 1 : 0;
        if (family == PackFamily.Jets)
        {
            etapa = night ? 1 : 2;
            scenery.TintTabs(night);
        }

        scenery.Show(family, night);
        return night;
    }
}
