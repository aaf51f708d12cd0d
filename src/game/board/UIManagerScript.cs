namespace Acequia.Game;

/// <summary>Where the player goes on leaving a board.</summary>
public enum Onward
{
    ToGrid = 1,
    ToNextLevel = 2,
}

/// <summary>The board's HUD controller. It also holds the registers of the mechanism <see cref="Blackboard"/>.</summary>
public sealed class UIManagerScript : Component
{
    private const float MusicDelay = 1;

    /// <summary>A quarter turn of the view has been asked for, to the right or to the left.</summary>
    public static bool giroDerecha, giroIzda;

    /// <summary>The sound and music switches: 1 on, 0 off.</summary>
    public static int sonidoFuen, musicLevel;

    /// <summary>The colour presets in force for the third and the fourth water; 0 for none.</summary>
    public static int confColor1, confColor2;

    /// <summary>The command on each mechanism link.</summary>
    public static readonly LinkCommand[] conResorte = new LinkCommand[Blackboard.Links + 1];

    /// <summary>The driven pieces on each link.</summary>
    public static readonly int[] numPiezas = new int[Blackboard.Links + 1];

    /// <summary>How many of them have finished the current step.</summary>
    public static readonly int[] contPiezas = new int[Blackboard.Links + 1];

    /// <summary>The steps of its path that each link has completed.</summary>
    public static readonly int[] positionRes = new int[Blackboard.Links + 1];

    /// <summary>A piece of the link is moving.</summary>
    public static readonly bool[] activadoRes = new bool[Blackboard.Links + 1];

    public static readonly DoorState[] conDoor = new DoorState[Blackboard.Doors + 1];

    /// <summary>Some trigger has written since the board opened, even to a link that names none. Nothing reads it.</summary>
    public static bool resorteOK;

    /// <summary>While clear, no trigger writes and no driven piece reacts.</summary>
    public static bool activarResortes;

    public BoardLighting lighting = new();

    /// <summary>The piece mover.</summary>
    public MoveBloque? ObjetoMoveBloque;

    public SaveLoadManager? loader;

    /// <summary>The "off" marks of the sound and music buttons.</summary>
    public Entity? soundOff, musicFuera;

    public Button? nextButton, next1Button, homeButton, home1Button, menuButton;

    /// <summary>The offer of a video for a credit.</summary>
    public Entity? managerRewarded;

    /// <summary>Design mode's solution button, and its readout of the two ad services.</summary>
    public Entity? botonSolution;
    public Label? text1a, text3a;

    public void RotacionDerecha() => giroDerecha = true;

    public void RotacionIzquierda() => giroIzda = true;

    public void botonMenuDown()
    {
        Play(SoundNames.Click);
        doContinue(Onward.ToGrid);
    }

    public void botonHomeDown()
    {
        LockExits();
        botonMenuDown();
    }

    public void botonNextDown()
    {
        Play(SoundNames.Click);
        LockExits();
        doContinue(Onward.ToNextLevel);
    }

    public void doContinue(Onward optionInters)
    {
        if (optionInters == Onward.ToNextLevel)
            callNext();
        else
            doLoadScene();
    }

    public void callNext()
    {
        ControladorJuego.misionComplete = false;
        ControladorJuego.nivelActual++;
        World.LoadScene(Pack.Current?.Scene ?? Scenes.Board);
    }

    public void doLoadScene() => World.LoadScene(Scenes.Grid);

    public void botonSoundDown()
    {
        Play(SoundNames.Click);
        bool on = Toggle(ref sonidoFuen, "Soundlevel", soundOff);
        Switch(SoundNames.Chill, on);
        Switch(SoundNames.SonidoFuente, on && ControladorJuego.numFuentesSon > 0);
    }

    public void botonMusicDown()
    {
        Play(SoundNames.Click);
        Switch(SoundNames.MusicaLevel, Toggle(ref musicLevel, "MusicaON", musicFuera));
    }

    internal static void ResetStatics()
    {
        giroDerecha = giroIzda = activarResortes = resorteOK = false;
        sonidoFuen = musicLevel = confColor1 = confColor2 = 0;
        Blackboard.ClearLinks();
        Array.Clear(conDoor);
    }

    protected override void OnFirstFrame()
    {
        ObjetoMoveBloque?.fijacionPieza |= Pack.Current is { HasRoutes: true };
        Blackboard.ClearLinks();
        (resorteOK, activarResortes) = (false, true);
        managerRewarded?.Active = Credits.Stored == 0;
        botonSolution?.Active = UIManagerSelScript0.var_design == 1;
        if (UIManagerSelScript0.var_design == 1)
            ShowAdStates();
        lighting.Apply();
        World.Analytics.LevelStart(Pack.CurrentStartLabel, Pack.CurrentLevel);
        sonidoFuen = Preferences.GetInt("Soundlevel", 1) == 1 ? 1 : 0;
        musicLevel = Preferences.GetInt("MusicaON", 1) == 1 ? 1 : 0;
        soundOff?.Active = sonidoFuen == 0;
        musicFuera?.Active = musicLevel == 0;
        if (musicLevel == 1)
            After(MusicDelay, doMusica1);
    }

    private static void Play(string sound) => AudioManager.Current?.PlaySound(sound);

    private static void Switch(string sound, bool on)
    {
        if (on)
            Play(sound);
        else
            AudioManager.Current?.StopSound(sound);
    }

    private static bool Toggle(ref int state, string key, Entity? offMark)
    {
        state = state == 0 ? 1 : 0;
        Preferences.SetInt(key, state);
        offMark?.Active = state == 0;
        return state == 1;
    }

    // The player may have switched the music off while this call was waiting.
    private static void doMusica1() => Switch(SoundNames.MusicaLevel, musicLevel == 1);

    private void ShowAdStates()
    {
        string[] networkA = ["Loaded", "Skip?", "Earned", "Closed", "ErrLoad", "ErrShow"];
        string[] networkB = ["Loaded", "Failed", "Earned", "Complete"];
        text1a?.Text = networkA.ElementAtOrDefault(AnunciosRedA.estadoRedA - 1) ?? $"{AnunciosRedA.estadoRedA}";
        text3a?.Text = networkB.ElementAtOrDefault(QadreAdsExample2.estadoQadre - 1) ?? $"{QadreAdsExample2.qadreLoaded}";
    }

    private void LockExits()
    {
        foreach (var button in new[] { homeButton, home1Button, menuButton, nextButton, next1Button })
            button?.Interactable = false;
    }
}
