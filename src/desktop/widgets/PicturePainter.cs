/*
 * Draws a picture's shapes with Skia, in their order, so that later ones cover earlier ones. Draw
 * works on any canvas, while Rasterise makes a bitmap and lets a callback draw on it; the atlas
 * joins the two to get the bytes it uploads.
 */
using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>Turns a picture's shapes into pixels.</summary>
internal static class PicturePainter
{
    /// <summary>Draws a picture from the canvas's origin, at a size in pixels.</summary>
    public static void Draw(SKCanvas canvas, Picture picture, Vector2 size)
    {
        // Each axis is scaled by itself, so a 100 by 50 picture drawn at 200 by 200 is stretched 2
        // by 4. The scale is not undone afterwards.
        canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
        foreach (var shape in picture.Shapes)
        {
            using var path = SKPath.ParseSvgPathData(shape.Path) ?? throw new FormatException($"'{shape.Path}' is not a path.");
            using var blur = shape.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Blur) : null;
            using var shading = shape.FootColour is { } foot ? Shading(path.TightBounds, shape.Colour, foot) : null;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                ColorF = ToSkia(shading is null ? shape.Colour : Colour.White),
                IsStroke = shape.Stroke > 0,
                StrokeWidth = shape.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = blur,
                Shader = shading,
            };
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Premultiplied RGBA bytes, from the top row down.</summary>
    public static SKBitmap Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        // The caller owns the bitmap and must dispose of it.
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// The gradient spans the path's own bounds, without its stroke; what reaches beyond takes the
    /// nearer end colour.
    /// </summary>
    private static SKShader Shading(SKRect box, Colour head, Colour foot) => SKShader.CreateLinearGradient(
        new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [(SKColor)ToSkia(head), (SKColor)ToSkia(foot)],
        SKShaderTileMode.Clamp);

    private static SKColorF ToSkia(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);
}
