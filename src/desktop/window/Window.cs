using SDL;
using static SDL.SDL3;

namespace Acequia.Desktop;

/// <summary>The machine cannot show the game. The message is one line for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>A resizable native window with an OpenGL 3.3 context.</summary>
public sealed unsafe class Window : IDisposable
{
    public const string Title = "Acequia";

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    /// <param name="hidden">For taking pictures, which needs only the context.</param>
    /// <param name="keptFrame">
    /// Gives, for a size in pixels, a frame to show before the context is made, as the window's own pixels from the bottom
    /// row up, or null.
    /// </param>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public Window(bool hidden = false, Func<int, int, byte[]?>? keptFrame = null)
    {
        // Left to itself, SDL falls back on a driver that shows nothing.
        if (!hidden && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "wayland,x11,kmsdrm"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"{Title} needs a display, and found none ({SDL_GetError()}).");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var size = FirstSize();
        handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, hidden ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags);
        if (handle is not null && keptFrame is not null)
            ShowsKeptFrame = Show(keptFrame);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new DisplayException($"{Title} needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(handle, 320, 240);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Whether a kept frame was put on the screen before the context was made.</summary>
    public bool ShowsKeptFrame { get; }

    /// <summary>Minimised, or wholly covered: nothing drawn now would be seen.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to one of the units in which the pointer is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public bool VerticalSync
    {
        get;
        set
        {
            if (field != value)
                SDL_GL_SetSwapInterval(value ? 1 : 0);
            field = value;
        }
    }

    public void SetIcon(Picture icon)
    {
        const int Size = 128;
        using var bitmap = PicturePainter.Rasterise(Size, Size, canvas => PicturePainter.Draw(canvas, icon, new Vector2(Size)));
        var surface =
            SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Swap() => SDL_GL_SwapWindow(handle);

    /// <summary>Sets the size in the units in which windows are measured.</summary>
    public void Resize(int width, int height) => SDL_SetWindowSize(handle, width, height);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Puts the pixels straight into the window, as the context would first have to compile a shader to draw them. Where
    /// the window cannot be drawn into that way, or not in the order of the pixels given, nothing is shown.
    /// </summary>
    private bool Show(Func<int, int, byte[]?> keptFrame)
    {
        var (width, height) = PixelSize;
        if (keptFrame(width, height) is not { } pixels || pixels.Length != width * height * 4)
            return false;

        // Through the window system itself, and not through a renderer of SDL's, which would make a context of its own.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var surface = SDL_GetWindowSurface(handle);
        if (surface is null)
            return false;
        bool fits = surface->w == width && surface->h == height
            && surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (fits)
        {
            int row = width * 4;
            for (int y = 0; y < height; y++)
                pixels.AsSpan((height - 1 - y) * row, row).CopyTo(new Span<byte>((byte*)surface->pixels + y * surface->pitch, row));
            fits = SDL_UpdateWindowSurface(handle);
        }

        SDL_DestroyWindowSurface(handle);
        return fits;
    }

    /// <summary>Where windows are measured in pixels, a dense screen needs a larger one. It never outgrows the screen.</summary>
    private static Vector2 FirstSize()
    {
        var (size, display) = (new Vector2(1280, 720), SDL_GetPrimaryDisplay());
        float scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / size.X, room.h / size.Y));
        return size * scale;
    }
}
