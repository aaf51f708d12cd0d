namespace Acequia.Tools;

/// <summary>The real game without a window, from a fresh start. An error in any component is thrown to the caller.</summary>
public sealed class HeadlessGame
{
    private readonly List<string> errors = [];

    /// <param name="host">The game's own content, with files in memory, unless another is given.</param>
    public HeadlessGame(Host? host = null)
    {
        SharedState.Reset();
        Log.Sink = (level, line) => (level == LogLevel.Error ? errors : Warnings).Add(line);
        World = new World(host ?? GameContent.Host);
    }

    public World World { get; }

    /// <summary>Told of every pointer event posted through this game and of every step, so as to show another game the same.</summary>
    public IPointerMirror? Mirror { get; set; }

    /// <summary>Every line logged so far that was not an error.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Plays as someone who has rated the game and seen the turn help, so that nothing comes up over a board.</summary>
    public HeadlessGame WithoutPrompts()
    {
        World.Preferences.SetInt("RateDone", 1);
        World.Preferences.SetInt("helpRotation", 1);
        return this;
    }

    /// <summary>Opens a scene and takes its first step.</summary>
    public HeadlessGame Open(string scene)
    {
        World.LoadScene(scene);
        Step();
        return this;
    }

    /// <summary>Opens a level, 1..50, as the level grid does.</summary>
    public HeadlessGame Open(Pack pack, int level)
    {
        UIManagerSelScript0.parte = pack.Number;
        ControladorJuego.nivelActual = pack.Base + level;
        return Open(pack.Scene);
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Mirror?.Stepping(World.Time);
            World.Step();
            if (errors.Count > 0)
                throw new InvalidOperationException(string.Join('\n', errors));
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * World.StepsPerSecond));

    /// <summary>Steps until a condition holds; false if it still does not after some seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int left = (int)(seconds * World.StepsPerSecond); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Opens the board's solution view, without the box that asks first.</summary>
    public void ShowSolution() =>
        (World.Objects.Find<SaveLoadManager>() ?? throw new InvalidOperationException("The scene has no board."))
            .doSolucionLevel();

    /// <summary>Clicks, by pointer, on the middle of the running control whose object has a name.</summary>
    public void Click(string name)
    {
        var control = World.Widgets.Layout().OfType<Control>().LastOrDefault(widget => widget.Entity.Name == name)
            ?? throw new InvalidOperationException($"No control named '{name}' is shown.");
        Click(control.Frame.Centre);
    }

    public void Click(Vector2 pixel)
    {
        PostMove(pixel);
        PostButton(true);
        PostButton(false);
        Step(2);
    }

    /// <summary>Moves the pointer, for the next step to take up.</summary>
    public void PostMove(Vector2 pixel)
    {
        World.Input.PostMove(pixel);
        Mirror?.Move(pixel);
    }

    /// <summary>Presses or releases the first button, for the next step to take up.</summary>
    public void PostButton(bool isDown)
    {
        World.Input.PostButton(PointerButton.Primary, isDown);
        Mirror?.Button(isDown);
    }
}

/// <summary>Hears what a headless game is told by pointer, to tell another game the same at the same moments.</summary>
public interface IPointerMirror
{
    void Move(Vector2 pixel);

    void Button(bool isDown);

    /// <summary>The game is about to take the step that falls at this time of its own, and to take up what it was told.</summary>
    void Stepping(double time);
}
