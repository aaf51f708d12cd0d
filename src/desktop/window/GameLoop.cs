using SDL;
using static SDL.SDL3;

namespace Acequia.Desktop;

/// <summary>
/// Runs a world in a window: passes on the input, takes the steps that are due, draws, and sleeps until the next.
/// </summary>
public sealed unsafe class GameLoop(Window window, Renderer renderer, World world)
{
    private bool closed;

    public void Run()
    {
        var pacer = new Pacer(Now);
        while (!closed && !world.QuitRequested)
        {
            SDL_DelayNS((ulong)Math.Max(0, pacer.NextStepAt - Now));
            Advance(pacer.Advance(Now));
        }
    }

    /// <summary>Takes some steps and shows the result.</summary>
    public void Advance(int steps)
    {
        if (TakeSteps(steps))
            Show();
    }

    /// <summary>Passes on the input and takes some steps. Returns whether a picture is due.</summary>
    public bool TakeSteps(int steps)
    {
        var (width, height) = window.PixelSize;
        world.Screen.Resize(width, height);
        for (SDL_Event next; SDL_PollEvent(&next);)
            Handle(next);
        long before = PictureNumber;
        for (int i = 0; i < steps; i++)
            world.Step();
        return !window.IsOutOfSight && PictureNumber != before;
    }

    /// <summary>Draws the world and puts it on the screen.</summary>
    /// <param name="beforeSwap">Done with the finished frame before it is shown.</param>
    public void Show(Action? beforeSwap = null)
    {
        window.VerticalSync = world.Screen.VerticalSync;
        renderer.Draw(world);
        renderer.Present();
        beforeSwap?.Invoke();
        window.Swap();
    }

    private static long Now => (long)SDL_GetTicksNS();

    /// <summary>Goes up with every step, or less often when the game asks for fewer pictures than steps.</summary>
    private long PictureNumber => world.Screen.TargetFrameRate is > 0 and var rate
        ? (world.Frame * rate + World.StepsPerSecond - 1) / World.StepsPerSecond
        : world.Frame;

    private static Key? KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        _ => null,
    };

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMove(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                PostMove(happening.button.x, happening.button.y);
                bool isFirst = happening.button.Button == SDLButton.SDL_BUTTON_LEFT;
                world.Input.PostButton(isFirst ? PointerButton.Primary : PointerButton.Secondary, happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happening.key.scancode) is { } key:
                world.Input.PostKey(key, happening.key.down);
                break;

            // The release will go to some other window, and the piece in hand would never be put down.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.Input.PostButton(PointerButton.Primary, false);
                world.Input.PostButton(PointerButton.Secondary, false);
                break;
        }
    }

    private void PostMove(float x, float y) =>
        world.Input.PostMove(new Vector2(x * window.PixelDensity, world.Screen.Height - y * window.PixelDensity));
}
