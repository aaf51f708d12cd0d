/*
 * Packs pictures and texts into one square texture, so that widgets can be drawn from it together.
 * Of returns a sprite already painted at that size, or rasterises it, finds it room on a shelf and
 * uploads it. What does not fit comes back as an empty sprite and sets IsFull; the caller then
 * calls Clear and asks for all its sprites again. Clear must also come before first use, as Side
 * is 0 until then.
 */
using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>A place in the atlas, in its pixels.</summary>
internal readonly record struct Sprite(Vector2 Origin, Vector2 Size);

/// <summary>One texture that holds every picture and text on show, each rasterised at the size at which it is seen.</summary>
internal sealed unsafe class Atlas(Gpu gpu, Studio studio)
{
    /// <summary>Clear pixels round a text, for the strokes that reach beyond its box.</summary>
    public const int TextMargin = 4;

    private const int LargestSide = 8192;

    private readonly uint texture = gpu.CreateTexture(Sampler.Picture);
    private readonly Dictionary<(Picture, int Width, int Height), Sprite> pictures = [];
    /// <summary>
    /// Colour is not in the key, as letters are drawn white and take their colour from the widget's
    /// quad.
    /// </summary>
    private readonly Dictionary<(string, float Size, float Tracking, float Room, float Alignment), Sprite> texts = [];
    private readonly List<(int Top, int Height, int Used)> shelves = [];

    public int Side { get; private set; }

    /// <summary>Something did not fit since the last <see cref="Clear"/>.</summary>
    public bool IsFull { get; private set; } = true;

    public bool CanGrow => Side < LargestSide;

    public void Bind() => gpu.Bind(Sampler.Picture, texture);

    /// <summary>
    /// Sprites handed out earlier are void after this, as their places will be given to others. At
    /// an unchanged side the old pixels stay until new sprites are written over them.
    /// </summary>
    public void Clear(int side)
    {
        pictures.Clear();
        texts.Clear();
        shelves.Clear();
        IsFull = false;
        if (side == Side)
            return;
        Side = side;
        Bind();
        gpu.SetPixels(side, side, []);
    }

    /// <summary>
    /// An empty sprite is remembered too, so what did not fit is not tried again before the next
    /// Clear.
    /// </summary>
    public Sprite Of(Picture picture, int width, int height) =>
        pictures.TryGetValue((picture, width, height), out var sprite)
            ? sprite
            : pictures[(picture, width, height)] = Paint(picture, width, height);

    /// <inheritdoc cref="Lettering(string, float, float, float, float)"/>
    public Sprite Of(string text, float size, float tracking, float room, float alignment)
    {
        var key = (text, size, tracking, room, alignment);
        return texts.TryGetValue(key, out var sprite)
            ? sprite
            : texts[key] = Write(new Lettering(text, size, tracking, room, alignment));
    }

    private Sprite Paint(Picture picture, int width, int height) =>
        Add(width, height, canvas =>
        {
            // The portrait comes first, so that the shapes lie over it, and because drawing them
            // leaves the canvas scaled.
            if (picture.Portrait is { } portrait)
                studio.Draw(canvas, portrait, new SKRect(0, 0, width, height));
            PicturePainter.Draw(canvas, picture, new Vector2(width, height));
        });

    private Sprite Write(Lettering lettering) =>
        Add((int)MathF.Ceiling(lettering.Size.X) + 2 * TextMargin, (int)MathF.Round(lettering.Size.Y) + 2 * TextMargin, canvas =>
        {
            canvas.Translate(TextMargin, TextMargin);
            lettering.Draw(canvas);
        });

    /// <summary>Each sprite has a rim of one pixel, so that filtering never reads its neighbour.</summary>
    private Sprite Add(int width, int height, Action<SKCanvas> draw)
    {
        if (FindRoom(width + 2, height + 2) is not var (x, y))
        {
            IsFull = true;
            return default;
        }

        // The clear rim is uploaded with the sprite, which also wipes what an earlier one left
        // there.
        using var bitmap = PicturePainter.Rasterise(width + 2, height + 2, canvas =>
        {
            canvas.Translate(1, 1);
            draw(canvas);
        });
        Bind();
        gpu.Gl.TexSubImage2D(
            GLEnum.Texture2D, 0, x, y, (uint)bitmap.Width, (uint)bitmap.Height, GLEnum.Rgba, GLEnum.UnsignedByte,
            (void*)bitmap.GetPixels());
        return new Sprite(new Vector2(x + 1, y + 1), new Vector2(width, height));
    }

    private (int X, int Y)? FindRoom(int width, int height)
    {
        // A shelf may be up to about half as tall again as the sprite, which limits the waste: a
        // height of 20 takes shelves of 20 to 29.
        int index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height < height * 3 / 2
            && shelf.Used + width <= Side);
        if (index < 0)
        {
            // A new shelf starts where the last one ends and is exactly as tall as the sprite that
            // opens it.
            int top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (width > Side || top + height > Side)
                return null;
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return (found.Used, found.Top);
    }
}
