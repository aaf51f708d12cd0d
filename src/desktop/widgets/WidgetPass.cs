namespace Acequia.Desktop;

/// <summary>Draws all the widgets in one call, as rectangles cut from the <see cref="Atlas"/>.</summary>
internal sealed class WidgetPass(Gpu gpu, Shaders shaders, Studio studio)
{
    private const int SmallestAtlas = 1024;

    // A picture larger than this is a wash of colour, which loses nothing by being stretched.
    private const int LargestPicture = 1400;

    private static readonly Picture Solid = new(1, 1, new Shape("M-1,-1h3v3h-3z", Colour.White));

    private readonly Atlas atlas = new(gpu, studio);
    private readonly QuadStream<Corner> quads = new(gpu, room: 0, 2, 2, 4);

    public void Draw(World world)
    {
        Gather(world);

        // Sprites of past screens and sizes go first; only if this one frame overflows does the atlas grow.
        for (int side = Math.Max(atlas.Side, SmallestAtlas); atlas.IsFull && (side == atlas.Side || atlas.CanGrow); side *= 2)
        {
            atlas.Clear(side);
            Gather(world);
        }

        if (quads.Count == 0)
            return;
        quads.Upload();
        gpu.SetBlended(true);
        shaders.Use("widget", ShaderStage.Widget);
        atlas.Bind();
        quads.Draw(0, quads.Count);
    }

    /// <summary>
    /// Pixels to a unit for rasterising. Zoom counts in coarse steps, so that a box that pops up is not redrawn as it
    /// grows.
    /// </summary>
    private static float Sharpness(in WidgetFrame frame, Screen screen)
    {
        float zoom = MathF.Max(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y)) / screen.WidgetScale;
        return screen.WidgetScale * (zoom > 1.2f ? MathF.Ceiling(zoom) : zoom < 0.55f ? 0.5f : 1);
    }

    private void Gather(World world)
    {
        quads.Clear();
        var widgets = world.Widgets.Layout();
        for (int i = 0; i < widgets.Count; i++)
        {
            var frame = widgets[i].Frame;
            if (frame.Opacity <= 0 || frame.Scale.X * frame.Scale.Y == 0)
                continue;
            if (widgets[i] is Image { Colour.A: > 0 } image)
                AddImage(image, frame, Sharpness(frame, world.Screen));
            else if (widgets[i] is Label { Text.Length: > 0 } label)
                AddLabel(label, frame, Sharpness(frame, world.Screen));
        }
    }

    private void AddImage(Image image, WidgetFrame frame, float sharpness)
    {
        var size = Vector2.Round(frame.Size);
        frame = frame with { Centre = Vector2.Round(frame.Centre - size / 2) + size / 2 };
        if (image.Picture is not { } picture)
        {
            var solid = atlas.Of(Solid, 2, 2);
            Add(frame, image.Colour, -size / 2, size / 2, solid.Origin + Vector2.One, solid.Origin + Vector2.One);
            return;
        }

        var units = picture.Border > 0 ? picture.Size : Vector2.Abs(frame.Size / frame.Scale);
        var pixels =
            Vector2.Clamp(Vector2.Round(units * sharpness + new Vector2(0.01f)), Vector2.One, new Vector2(LargestPicture));
        var sprite = atlas.Of(picture, (int)pixels.X, (int)pixels.Y);
        if (picture.Border <= 0)
        {
            Add(frame, image.Colour, -size / 2, size / 2, sprite.Origin, sprite.Origin + sprite.Size);
            return;
        }

        // A panel too small for its rim shrinks the rim evenly, so that corners stay round.
        var rim = picture.Border * Vector2.Abs(frame.Scale);
        rim *= MathF.Min(1, MathF.Min(MathF.Abs(size.X) / rim.X, MathF.Abs(size.Y) / rim.Y) / 2);
        rim = Vector2.CopySign(rim, size);
        var cut = picture.Border * sprite.Size / picture.Size;
        ReadOnlySpan<Vector2> at = [-size / 2, rim - size / 2, size / 2 - rim, size / 2];
        ReadOnlySpan<Vector2> from =
            [sprite.Origin, sprite.Origin + cut, sprite.Origin + sprite.Size - cut, sprite.Origin + sprite.Size];
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = (i % 3, i / 3);
            Add(frame, image.Colour, new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y), new(from[x].X, from[y].Y),
                new(from[x + 1].X, from[y + 1].Y));
        }
    }

    private void AddLabel(Label label, WidgetFrame frame, float sharpness)
    {
        float alignment = label.Alignment switch { TextAlignment.Left => 0, TextAlignment.Right => 1, _ => 0.5f };
        float room = MathF.Round(MathF.Abs(frame.Size.X / frame.Scale.X) * sharpness + 0.01f);
        var sprite = atlas.Of(label.Text, label.FontSize * sharpness, label.Tracking, room, alignment);
        var zoom = frame.Scale / sharpness;
        var size = sprite.Size * zoom;
        float spare = frame.Size.X - size.X + 2 * Atlas.TextMargin * zoom.X;
        var corner = new Vector2(spare * (alignment - 0.5f), 0) - size / 2;

        // At its true size, text lies exactly on the screen's pixels.
        if (Vector2.Distance(zoom, Vector2.One) < 0.001f)
        {
            var snap = Vector2.Round(frame.Centre + corner) - (frame.Centre + corner);
            frame = frame with { Centre = frame.Centre + snap };
        }

        Add(frame, label.Colour, corner, corner + size, sprite.Origin, sprite.Origin + sprite.Size);
    }

    /// <summary>
    /// Both rectangles run from their top left: the first in pixels from the frame's centre, the second in the atlas.
    /// </summary>
    private void Add(in WidgetFrame frame, Colour colour, Vector2 min, Vector2 max, Vector2 fromMin, Vector2 fromMax)
    {
        var right = Polygons.Direction(frame.Angle);
        var down = new Vector2(right.Y, -right.X);
        var premultiplied = (colour with { A = 1 }).ToVector() * (colour.A * frame.Opacity);
        var corners = quads.Add();
        for (int i = 0; i < 4; i++)
        {
            var share = new Vector2(i & 1, i >> 1);
            var at = Vector2.Lerp(min, max, share);
            corners[i] = new Corner(
                frame.Centre + right * at.X + down * at.Y, Vector2.Lerp(fromMin, fromMax, share) / atlas.Side, premultiplied);
        }
    }

    private readonly record struct Corner(Vector2 Pixel, Vector2 Uv, Vector4 Colour);
}
