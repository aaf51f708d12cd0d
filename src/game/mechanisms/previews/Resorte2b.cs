namespace Acequia.Game;

/// <summary>
/// The preview of the mechanisms: a piece and two towers slide into each other's places, and a piece rises out of the
/// ground behind them. Objects 9, 10 and 14 hold jets; 11 to 13 and 15 are water that starts hidden.
/// </summary>
public sealed class Resorte2b : ColourCyclingPreview
{
    /// <summary>The flag that bars the door before each pass.</summary>
    public const string CloseFlag = "close";

    private const float RestSeconds = 5, SettleSeconds = 0.2f;

    public Animator? anim_door;

    private Action? restart, settle;

    protected override Dictionary<int, Vector3> Starts { get; } = new Dictionary<int, Vector3>
    {
        [1] = new(40, 3.95f, 20),
        [2] = new(20, 11.55f, 20),
        [3] = new(20, 3.95f, 20),
        [4] = new(20, 11.55f, 0),
        [5] = new(20, 3.95f, 0),
        [6] = new(20, -3.65f, 0),
    };

    protected override IReadOnlyList<(SourcePreset Third, SourcePreset Fourth)> ColourSets { get; } =
        [(Sky, Lime), (Indigo, Mint), (Violet, Green)];

    protected override PreviewPhase[] Forward =>
        [new(Slide(East, 1)), new(Slide(East, 2, 3)), new(Slide(North, 4, 5)), new(Slide(Up, 6))];

    protected override PreviewPhase[] Backward =>
        [new(Slide(Home, 6)), new(Slide(Home, 4, 5)), new(Slide(Home, 2, 3)), new(Slide(Home, 1))];

    protected override void OnEnable()
    {
        objeto[11].Active = objeto[15].Active = false;
        inactivarAgua();
        base.OnEnable();
        doBorrarChorros();
        After(SettleSeconds, settle ??= inactivarAgua);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        objeto[12].Active = false;
    }

    protected override void OnBackwardEnded() => Wait(RestSeconds, restart ??= activarMech);

    protected override void activarMech()
    {
        base.activarMech();
        activarComienzo();
    }

    protected override void doBorrarChorros()
    {
        RemoveJets(9, first: 1, count: 1);
        RemoveJets(10, first: 0, count: 1);
        RemoveJets(14, first: 0, count: 1);
        if (!anim_door.Exists())
        {
            Log.Warning("tagk13 doBorrarChorros1 error 4");
            return;
        }

        anim_door.Enabled = true;
        anim_door.SetBool(CloseFlag, true);
    }

    private void inactivarAgua() => objeto[12].Active = objeto[13].Active = false;
}
