namespace Acequia.Game;

/// <summary>
/// A spring that needs no player and no board: it presses a link of its own after five seconds, and releases it fifteen
/// after a step has ended.
/// </summary>
public sealed class Resorte1 : Component, IPerFrame
{
    public static TimerState activar;
    public static LinkCommand conResorte1;
    public static int numPiezas1, contPiezas1, positionRes1;
    public static bool activadoRes1;

    /// <summary>The observers listen.</summary>
    public static bool activarResortes;

    /// <summary>The spring has been pressed or released at least once. Nothing reads it.</summary>
    public static bool resorteOK;

    /// <summary>Only link "1" moves anything.</summary>
    public string conResorte = "";

    public enum TimerState
    {
        Off = 0,
        PressWanted = 1,
        ReleaseWanted = 2,
        Waiting = 4,
        StepEnded = 5,
    }

    public static LinkRegisters Link => new(ref conResorte1, ref numPiezas1, ref contPiezas1, ref positionRes1, ref activadoRes1);

    /// <summary>For a scene that is loaded again: its observers would be counted on top of the old ones.</summary>
    public static void ResetStatics()
    {
        (activar, conResorte1) = (TimerState.Off, LinkCommand.Idle);
        numPiezas1 = contPiezas1 = positionRes1 = 0;
        activadoRes1 = activarResortes = resorteOK = false;
    }

    public void OnFrame()
    {
        switch (activar)
        {
            case TimerState.PressWanted:
                After(5, doActivarMech);
                break;
            case TimerState.StepEnded:
                After(5, activar2);
                break;
            case TimerState.ReleaseWanted:
                After(10, doDesactivarMech);
                break;
        }

        activar = TimerState.Waiting;
    }

    public void doActivarMech() => Drive(forward: true);

    public void doDesactivarMech() => Drive(forward: false);

    protected override void OnFirstFrame() => (activarResortes, activar) = (true, TimerState.PressWanted);

    private static void activar2() => activar = TimerState.ReleaseWanted;

    private void Drive(bool forward)
    {
        if (!activarResortes)
            return;
        resorteOK = true;
        if (conResorte == "1")
            Link.Drive(forward);
    }
}
