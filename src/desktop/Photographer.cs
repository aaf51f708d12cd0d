using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>Takes pictures of a world with the game's own renderer, without showing a window.</summary>
public sealed class Photographer : IDisposable
{
    private readonly Window window = new(hidden: true);

    public Photographer() => Renderer = new Renderer(window);

    public Renderer Renderer { get; }

    /// <summary>The world as it stands, at the size of its screen.</summary>
    public SKBitmap Take(World world)
    {
        Renderer.Forget();
        Renderer.Draw(world);
        byte[] pixels = Renderer.ReadPixels();
        var bitmap = new SKBitmap(world.Screen.Width, world.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int row = 0; row < bitmap.Height; row++)
            pixels.AsSpan(row * bitmap.RowBytes, bitmap.RowBytes).CopyTo(bitmap.GetPixelSpan(0, bitmap.Height - 1 - row));
        return bitmap;
    }

    public void Save(World world, string path)
    {
        using var bitmap = Take(world);
        Save(bitmap, path);
    }

    /// <summary>Writes a PNG file.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => window.Dispose();
}
