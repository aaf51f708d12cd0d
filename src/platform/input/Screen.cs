namespace Acequia.Platform;

/// <summary>The size of the picture, in pixels. The host keeps it up to date.</summary>
public sealed class Screen
{
    /// <summary>Widgets are laid out in units that make the screen at least this large, and exactly so on one axis.</summary>
    public static readonly Vector2 LeastCanvas = new(960, 720);

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    /// <summary>Pixels to one widget unit.</summary>
    public float WidgetScale => MathF.Min(Width / LeastCanvas.X, Height / LeastCanvas.Y);

    /// <summary>The screen's size in widget units.</summary>
    public Vector2 Canvas => Size / WidgetScale;

    /// <summary>The most pictures a second that the game asks for; 0 leaves it to the display. Steps are not affected.</summary>
    public int TargetFrameRate { get; set; }

    public bool VerticalSync { get; set; } = true;

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
