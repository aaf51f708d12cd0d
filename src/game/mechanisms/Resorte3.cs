namespace Acequia.Game;

public enum PlateMode
{
    /// <summary>Pressed while loaded.</summary>
    Momentary = 0,

    /// <summary>One arrival presses, the next releases.</summary>
    Toggle = 1,

    /// <summary>Four arrivals press and release one link, then the other.</summary>
    TwoLinks = 2,

    /// <summary>A toggle that ignores arrivals while any mechanism runs.</summary>
    ToggleWhenIdle = 3,
}

/// <summary>A spring plate set in the top of a channel or a block, or in the foot of an empty cell.</summary>
public sealed class Resorte3 : Component, IPerFrame
{
    public required SpringPlate plate;
    public required Animator animResorte;

    /// <summary>The lamps that show the phase.</summary>
    public required MeshRenderer[] cilinder;

    /// <summary>The lamps at rest, while a link is pressed, and between the first link and the second.</summary>
    public required Material materialTextura1, materialTextura2, materialTextura3;

    public string conResorte = "";
    public string modoRes3 = "";

    private int conResorte1, conRes1, conRes2;
    private bool chequear = true;

    // Made with the plate, since it is pressed and let go again and again, the first time too.
    private readonly Action press, lift, release;

    public Resorte3() => (press, lift, release) = (doBajarPieza, doSubirPieza, doDesactivarMech);

    public PlateMode modo => modoRes3 is "1" or "2" or "3" ? (PlateMode)(modoRes3[0] - '0') : PlateMode.Momentary;

    /// <summary>What the next arrival does, from 1: odd phases press, even ones release.</summary>
    public int fase { get; private set; } = 1;

    public void OnFrame()
    {
        if (!UIManagerScript.activarResortes || !chequear || plate.LoadIsOutOfReach)
            return;
        var change = plate.Probe(Entity, ignoresBlocks: UIManagerSelScript.var_design == 2);
        if (change == PlateChange.None)
            return;
        animResorte.SetBool(SpringPlate.DownFlag, plate.IsLoaded);
        if (change == PlateChange.Arrival)
            Arrive();
        else if (modo == PlateMode.Momentary)
            Depart();
    }

    protected override void OnFirstFrame()
    {
        conResorte1 = Blackboard.LinkOf(conResorte);
        if (conResorte.Length == 2)
            (conRes1, conRes2) = (Blackboard.LinkOf(conResorte.AsSpan(0, 1)), Blackboard.LinkOf(conResorte.AsSpan(1)));
        if (modo != PlateMode.Momentary)
            EnterPhase(1);
    }

    private void Arrive()
    {
        bool presses = fase % 2 == 1;
        if (modo == PlateMode.ToggleWhenIdle && Blackboard.AnyRunning)
            return;
        if (modo == PlateMode.TwoLinks)
        {
            // One link is not pressed while the other is still on its way back.
            var (link, other) = fase <= 2 ? (conRes1, conRes2) : (conRes2, conRes1);
            if (presses && UIManagerScript.activadoRes[other])
                return;
            conResorte1 = link;
        }

        if (presses)
        {
            chequear = false;
            SpringPlate.PlaySound();
            After(plate.PressDelay, press);
        }
        else
        {
            After(plate.ReleaseDelay, lift);
        }

        if (modo != PlateMode.Momentary)
            EnterPhase(fase % (modo == PlateMode.TwoLinks ? 4 : 2) + 1);
    }

    private void Depart()
    {
        chequear = false;
        After(plate.ReleaseDelay, release);
    }

    private void EnterPhase(int phase)
    {
        fase = phase;
        foreach (var lamp in cilinder)
            lamp.Material = phase switch { 1 => materialTextura1, 3 => materialTextura3, _ => materialTextura2 };
    }

    private void doBajarPieza()
    {
        SettleLoad();
        Blackboard.Press(conResorte1);
        chequear = true;
    }

    private void doSubirPieza()
    {
        SettleLoad();
        doDesactivarMech();
    }

    private void doDesactivarMech()
    {
        Blackboard.Release(conResorte1);
        chequear = true;
    }

    private void SettleLoad()
    {
        if (Entity.Parent is { } host && !host.NameHas("Piezatrans") && plate.PieceOn(Entity) is { } piece)
            plate.SetDown(piece, host.Position.WithY(Entity.Position.Y + Cell.Storey));
    }
}
