namespace Acequia.Platform;

/// <summary>A grid of pixels, row 0 at the bottom. Writes reach the screen at the next <see cref="Apply"/>.</summary>
public sealed class Texture(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Colour[] Pixels { get; } = new Colour[width * height];

    /// <summary>It holds numbers for a shader: they reach it unrounded, also beyond 0..1, and it does not repeat.</summary>
    public bool IsExact { get; init; }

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

    public Texture Copy()
    {
        var copy = new Texture(width, height) { IsExact = IsExact };
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    public void Apply() => Version++;
}
