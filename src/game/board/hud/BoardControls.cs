namespace Acequia.Game;

/// <summary>The HUD's widgets as the solution and restart flows switch and tint them. A design scene has only some.</summary>
public sealed class BoardControls
{
    /// <summary>The animator flag that sends a box away.</summary>
    public const string BoxOff = "completeOff";

    public static readonly Colour Lit = new(0.9f, 0.9f, 0.9f), Dimmed = new(0.5f, 0.5f, 0.5f);

    private static readonly Colour DimmedBar = new(0.8f, 0.8f, 0.8f);
    private static readonly Colour Green = Colour.Bytes(146, 248, 180), DimmedGreen = Colour.Bytes(85, 163, 112);

    public Button? MenuButton, SoundButton, MusicButton, RestartButton, NextButton, solutionButton;

    /// <summary>The solution button's face and bulb, and the badge that holds the credits.</summary>
    public Image? solutionImage, lightBulb, botonNumSol;

    /// <summary>The credits, their shadow, and the one of the two that is tinted with the HUD.</summary>
    public Label? textNumS, textNumSombra, numSol;

    public Label? barra, barra1;

    /// <summary>Back from a classic solution, back from one with steps, and the steps button; then their captions.</summary>
    public Button? backButton, backButton1, stepsButton;
    public Label? texto1boton, texto2boton, texto3boton;

    public Entity? cajaSolution, cajaNoMore, cajaComplete, cajaRate;
    public Animator? solutionOff, noMoreOff, completeOff, animBack;

    /// <summary>The panel of play, and the panel of a solution with steps.</summary>
    public Entity? panel2, panel3;

    public static void ShowBox(Entity? box, Animator? animator, bool shown)
    {
        animator?.SetBool(BoxOff, !shown);
        box?.Active = shown;
    }

    public void SetUsable(bool usable)
    {
        foreach (var button in new[] { MenuButton, SoundButton, MusicButton, RestartButton, solutionButton })
            button?.Interactable = usable;
        barra?.Colour = usable ? Lit : DimmedBar;
        barra1?.Colour = usable ? Lit : DimmedBar;
        lightBulb?.Colour = usable ? Lit : Dimmed;
        TintBadge(usable);
    }

    public void TintBadge(bool lit)
    {
        numSol?.Colour = lit ? Lit : Dimmed;
        botonNumSol?.Colour = lit ? Green : DimmedGreen;
    }

    public void ShowCredits()
    {
        string count = $"{SaveLoadManager.numSoluciones}";
        textNumS?.Text = count;
        textNumSombra?.Text = count;
        if (Credits.SpentOnLevel)
            solutionImage?.Colour = Green;
    }

    public void ShowSolutionButton(bool shown)
    {
        solutionButton?.Entity.Active = shown;
        botonNumSol?.Entity.Active = shown;
    }

    /// <summary>The HUD as it is while the level is being played.</summary>
    public void ShowPlay()
    {
        ShowSolutionButton(true);
        backButton?.Entity.Active = false;
        NextButton?.Entity.Active = false;
        SetUsable(true);
    }

    /// <summary>Hides the level-complete box, ready to come in again.</summary>
    public void PutAwayCompleteBox()
    {
        cajaComplete?.Active = false;
        completeOff?.SetBool(BoxOff, false);
    }

    /// <summary>Shows a button that takes no presses, for some seconds or for good.</summary>
    public static void Lock(Button? button, Label? caption, float? seconds = null)
    {
        if (button is null)
            return;
        button.Entity.Active = true;
        SetLocked(true);
        if (seconds is { } delay)
            button.After(delay, () => SetLocked(false));

        void SetLocked(bool locked)
        {
            button.Interactable = !locked;
            caption?.Colour = locked ? Dimmed : Lit;
        }
    }

    public void doCambioPanel()
    {
        animBack?.Enabled = false;
        panel2?.Active = false;
        panel3?.Active = true;
    }

    public void doCambioPanel1()
    {
        panel2?.Active = true;
        panel3?.Active = false;
    }
}
