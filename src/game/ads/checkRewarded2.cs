namespace Acequia.Game;

/// <summary>
/// The board's offer of one solution credit for one video. It picks a service that has a video loaded, waits for the
/// video's end, and gives the board back whether or not the credit was earned.
/// </summary>
public sealed class checkRewarded2 : Component, IPerFrame
{
    /// <summary>The video buttons of the preferred and of the fallback service.</summary>
    public required Button rewRedA, rewQadre;

    /// <summary>Hidden when the player accepts a video.</summary>
    public required Entity noMoreSolutions;

    public required SaveLoadManager saveloadmanager;

    /// <summary>Switched on when a credit is granted.</summary>
    public required Animator animNumSol;

    /// <summary>A developer's readouts of the two services.</summary>
    public required Label text1, text2;

    private bool checkRedA, checkQadre;
    private Network option, showed;

    private enum Network
    {
        None,
        RedA,
        Qadre,
    }

    public void acceptWatch()
    {
        showed = option;
        noMoreSolutions.Active = false;
        if (option == Network.RedA)
        {
            text1.Text = "done";
            AnunciosRedA.instance1?.ShowAdRedA();
        }
        else if (option == Network.Qadre)
        {
            text2.Text = "done";
            QadreAdsExample2.instance2?.ShowRewardedAd();
        }
    }

    public void checkAvailable()
    {
        (checkRedA, checkQadre) = (AnunciosRedA.redALoaded0, QadreAdsExample2.qadreLoaded);
        (text1.Text, text2.Text) = (checkRedA.ToString(), checkQadre.ToString());
    }

    public void noRedA()
    {
        (checkRedA, text1.Text) = (false, "false");
        activarBotonVideo();
    }

    public void noQadre()
    {
        (checkQadre, text2.Text) = (false, "false");
        activarBotonVideo();
    }

    /// <summary>Stops waiting for a video, and grants nothing.</summary>
    public void simulaRewarded() => (checkRedA, checkQadre, showed) = (false, false, Network.None);

    public void OnFrame()
    {
        if (showed == Network.None)
            return;
        doCambioEstado();
        LowerChangedFlags();
    }

    protected override void OnFirstFrame()
    {
        rewRedA.Entity.Active = rewQadre.Entity.Active = true;
        checkAvailable();
        activarBotonVideo();
        LowerChangedFlags();
    }

    private static void LowerChangedFlags() => AnunciosRedA.cambiadoEstadoRedA = QadreAdsExample2.cambiadoEstadoQadre = false;

    private static void doAnalytics(string process) =>
        World.Analytics.Send("AdsRew2", ("pack", Pack.CurrentAnalyticsLabel), ("level", Pack.CurrentLevel), ("process", process));

    private void activarBotonVideo()
    {
        // The developer's controls reach an offer that the board never started, and that would never see its video end
        // nor give the board back: it offers nothing.
        if (!Entity.IsLive)
            return;
        (rewRedA.Interactable, rewQadre.Interactable) = (checkRedA, checkQadre && !checkRedA);
        saveloadmanager.controls.TintBadge(checkRedA || checkQadre);
        if (!checkRedA && !checkQadre)
            return;
        option = checkRedA ? Network.RedA : Network.Qadre;
        (rewRedA.Entity.Active, rewQadre.Entity.Active) = (checkRedA, !checkRedA);
    }

    private void doCambioEstado()
    {
        if (ReadOutcome() is not { } earned)
            return;
        if (earned)
            Grant();
        doRetorno();
    }

    /// <summary>Whether the video earned its credit; null while it is still running.</summary>
    private bool? ReadOutcome()
    {
        if (showed == Network.RedA)
        {
            return !AnunciosRedA.cambiadoEstadoRedA || AnunciosRedA.estadoRedA == AnunciosRedA.Loaded
                ? null
                : AnunciosRedA.estadoRedA != AnunciosRedA.Unrewarded;
        }

        int outcome = QadreAdsExample2.estadoQadre2;
        if (!QadreAdsExample2.cambiadoEstadoQadre || outcome == QadreAdsExample2.NoOutcome)
            return null;
        QadreAdsExample2.estadoQadre2 = QadreAdsExample2.NoOutcome;
        return outcome == QadreAdsExample2.Grant;
    }

    private void Grant()
    {
        AudioManager.Current?.PlaySound(SoundNames.SonidoBuy);
        Credits.Add(1);
        saveloadmanager.controls.ShowCredits();
        animNumSol.Enabled = true;
    }

    private void doRetorno()
    {
        rewRedA.Interactable = rewQadre.Interactable = false;
        string process_SE = showed == Network.RedA ? "rewHintsAd" : "rewHintsUn";
        simulaRewarded();
        saveloadmanager.doActivarBotones();
        ControladorJuego.piezasMovibles = true;
        doAnalytics(process_SE);
    }
}
