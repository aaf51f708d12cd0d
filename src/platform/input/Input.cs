namespace Acequia.Platform;

public enum PointerButton
{
    Primary,
    Secondary,
}

public enum Key
{
    Left,
    Right,
    Up,
    Down,
}

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A button in this step. It is held from the step of its press up to, but not in, that of its release.</summary>
public readonly record struct ButtonState(bool Pressed, bool Held, bool Released);

/// <summary>
/// The pointer and the arrow keys as each step sees them. The host posts events at any time; a step takes them up to
/// the next change of a button, so a click that falls between two steps is still a press and then a release.
/// Positions are pixels from the bottom left.
/// </summary>
public sealed class Input
{
    // A mouse reports less often than the game steps; a pause shorter than this is still movement.
    private const int StillSteps = 6;

    // Pixels of travel for one unit of the movement axes.
    private const float AxisPixels = 10;

    private readonly Queue<PointerEvent> events = new();
    private readonly bool[] down = new bool[2];
    private int keysDown, keysTapped, keysPressed;
    private int stepsSinceMove;
    private bool takenByWidget;

    public Vector2 Pointer { get; private set; } = new(-1, -1);

    /// <summary>The pointer's travel in this step.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The movement axes, "Mouse X" and "Mouse Y".</summary>
    public Vector2 PointerAxes => PointerDelta / AxisPixels;

    /// <summary>The arrow keys as two axes, "Horizontal" and "Vertical".</summary>
    public Vector2 KeyAxes => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    /// <summary>The first button as the scene sees it: a press that lands on a widget does not count.</summary>
    public ButtonState Primary => takenByWidget ? default : PrimaryAnywhere;

    /// <summary>The first button, over widgets too.</summary>
    public ButtonState PrimaryAnywhere { get; private set; }

    public ButtonState Secondary { get; private set; }

    /// <summary>The first button as the one touch, as the scene sees it.</summary>
    public TouchPhase Touch => takenByWidget ? TouchPhase.None : TouchAnywhere;

    public TouchPhase TouchAnywhere => PrimaryAnywhere switch
    {
        { Pressed: true } => TouchPhase.Began,
        { Released: true } => TouchPhase.Ended,
        { Held: true } => stepsSinceMove < StillSteps ? TouchPhase.Moved : TouchPhase.Stationary,
        _ => TouchPhase.None,
    };

    public bool WasPressed(Key key) => (keysPressed >> (int)key & 1) != 0;

    public void PostMove(Vector2 position) => events.Enqueue(new PointerEvent(position, null, false));

    public void PostButton(PointerButton button, bool isDown) => events.Enqueue(new PointerEvent(default, button, isDown));

    public void PostKey(Key key, bool isDown)
    {
        int bit = 1 << (int)key;
        keysTapped |= isDown ? bit & ~keysDown : 0;
        keysDown = isDown ? keysDown | bit : keysDown & ~bit;
    }

    internal void Advance(WidgetLayer widgets)
    {
        (keysPressed, keysTapped) = (keysTapped, 0);
        var from = Pointer;
        bool primaryWas = down[0], secondaryWas = down[1];
        TakeEvents(from);
        PointerDelta = Pointer - from;
        PrimaryAnywhere = new ButtonState(down[0] && !primaryWas, down[0], !down[0] && primaryWas);
        Secondary = new ButtonState(down[1] && !secondaryWas, down[1], !down[1] && secondaryWas);
        stepsSinceMove = PrimaryAnywhere.Pressed ? StillSteps : Pointer != from ? 0 : Math.Min(stepsSinceMove + 1, StillSteps);

        bool overWidget = widgets.Dispatch(Pointer, PrimaryAnywhere);
        if (PrimaryAnywhere.Pressed)
            takenByWidget = overWidget;
    }

    private void TakeEvents(Vector2 from)
    {
        while (events.TryPeek(out var next))
        {
            // The end of a drag gets a step of its own before the release, or a fast one would drop short.
            if (next.Button is not null && !next.IsDown && Pointer != from)
                return;
            events.Dequeue();
            if (next.Button is not { } button)
            {
                Pointer = next.Position;
            }
            else if (down[(int)button] != next.IsDown)
            {
                down[(int)button] = next.IsDown;
                return;
            }
        }
    }

    private float Axis(Key negative, Key positive) => (keysDown >> (int)positive & 1) - (keysDown >> (int)negative & 1);

    private readonly record struct PointerEvent(Vector2 Position, PointerButton? Button, bool IsDown);
}
