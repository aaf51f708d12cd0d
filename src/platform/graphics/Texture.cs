namespace Acequia.Platform;

/// <summary>A grid of pixels, row 0 at the bottom. Writes reach the screen at the next <see cref="Apply"/>.</summary>
public sealed class Texture(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Colour[] Pixels { get; } = new Colour[width * height];

    /// <summary>Counts the uploads asked for.</summary>
    public int Version { get; private set; }

    public ref Colour this[int x, int y] => ref Pixels[y * width + x];

    public static Texture Paint(int width, int height, Func<int, int, Colour> pixel)
    {
        var texture = new Texture(width, height);
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = pixel(i % width, i / width);
        return texture;
    }

    public Texture Copy() => Paint(width, height, (x, y) => this[x, y]);

    public void Apply() => Version++;
}
