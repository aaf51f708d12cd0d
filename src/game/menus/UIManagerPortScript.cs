/*
 * Starts the rewarded ads and the analytics check on creation, then runs the title menu. Asking to
 * exit clears botonesActivos and disables the three buttons; cancelling restores both. Play,
 * options and exit do nothing while the flag is false, but the answers in the exit panel do not
 * test it.
 */
namespace Acequia.Game;

/// <summary>The title screen's controller. It also starts the preferred ad service and the analytics service.</summary>
public sealed class UIManagerPortScript : MenuController
{
    public Button PlayButton = null!, SettingsButton = null!, ExitButton = null!;
    public Entity panelExit = null!;

    private bool botonesActivos = true;

    public void InicializarRedA() => World.RewardedAds.Start(static _ => { });

    public void doAwake1() => botonesActivos = true;

    public void doSimularAcceso2() => doAwake1();

    public void botonPlayDown()
    {
        if (botonesActivos)
            GoTo(Scenes.Packs);
    }

    public void botonOptionsDown()
    {
        if (botonesActivos)
            GoTo(Scenes.Options);
    }

    public void botonExitDown()
    {
        if (botonesActivos)
            AskToExit(true);
    }

    public void botonCancelDown() => AskToExit(false);

    public void botonCheckOkDown()
    {
        Click();
        World.Quit();
    }

    protected override void OnCreate()
    {
        InicializarRedA();
        // A problem is only logged and nothing here waits for the result, so the menu opens either
        // way.
        World.Analytics.CheckDependencies(this, static problem =>
        {
            if (problem is not null)
                Log.Warning($"Could not resolve all of the analytics service's dependencies: {problem}");
        });
        doAwake1();
    }

    protected override void OnFirstFrame() => panelExit.Active = false;

    private void AskToExit(bool asking)
    {
        Click();
        botonesActivos = !asking;
        SetInteractable(!asking, PlayButton, SettingsButton, ExitButton);
        panelExit.Active = asking;
    }
}
