using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>A label's text set in the game's font: kerned, tracked, aligned and, if need be, shrunk to fit.</summary>
public sealed class Lettering
{
    private const float LineHeight = 1.28f;
    private const uint PositioningTable = 'G' << 24 | 'P' << 16 | 'O' << 8 | 'S';

    private static readonly SKTypeface Typeface = SKTypeface.FromStream(Embedded.Open("Quicksand-Bold.ttf"));
    private static readonly Kerning Pairs = new(Typeface.GetTableData(PositioningTable));

    // Lines are set once, in the font's own units, and scaled from there.
    private static readonly SKFont Measure = FontOf(Typeface.UnitsPerEm);

    private readonly (ushort[] Glyphs, float[] Starts)[] lines;
    private readonly float size, alignment;

    /// <param name="size">The font's size in pixels.</param>
    /// <param name="room">The greatest width in pixels; 0 for any.</param>
    /// <param name="alignment">0 left, 0.5 centred, 1 right.</param>
    public Lettering(string text, float size, float tracking, float room, float alignment)
    {
        lines = [.. text.Split('\n').Select(line => Set(line, tracking))];
        float widest = lines.Max(line => line.Starts[^1]);
        this.size = room > 0 ? MathF.Min(size, room / widest) : size;
        this.alignment = alignment;
        Size = new Vector2(widest, lines.Length * LineHeight) * this.size;
    }

    public Vector2 Size { get; }

    /// <summary>Draws in white, from the canvas's origin. Capitals stand in the middle of their line.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var font = FontOf(size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var builder = new SKTextBlobBuilder();
        foreach (var (row, (glyphs, starts)) in lines.Index())
        {
            float left = (Size.X - starts[^1] * size) * alignment;
            float baseline = MathF.Round((row + 0.5f) * LineHeight * size + font.Metrics.CapHeight / 2);
            if (glyphs.Length > 0)
                builder.AddHorizontalRun(glyphs, font, [.. starts[..^1].Select(start => left + start * size)], baseline);
        }

        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    private static SKFont FontOf(float size) =>
        new(Typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>Where each glyph starts, and last where the line ends, in font sizes.</summary>
    private static (ushort[], float[]) Set(string line, float tracking)
    {
        ushort[] glyphs = Measure.GetGlyphs(line);
        float[] widths = Measure.GetGlyphWidths(glyphs), starts = new float[glyphs.Length + 1];
        for (int i = 0; i < glyphs.Length; i++)
        {
            float gap = i + 1 < glyphs.Length ? Pairs.Between(glyphs[i], glyphs[i + 1]) / Measure.Size + tracking : 0;
            starts[i + 1] = starts[i] + widths[i] / Measure.Size + gap;
        }

        return (glyphs, starts);
    }
}
