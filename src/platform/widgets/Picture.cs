namespace Acequia.Platform;

/// <summary>A drawing made of shapes, so that it is sharp at any size. Its coordinates run from the top left.</summary>
public sealed class Picture(float width, float height, params Shape[] shapes)
{
    public Vector2 Size { get; } = new(width, height);
    public IReadOnlyList<Shape> Shapes => shapes;

    /// <summary>For a panel: the width of the rim, in widget units, that keeps its size while the middle stretches.</summary>
    public float Border { get; init; }

    /// <summary>Meshes that are drawn behind the shapes, as the renderer would draw them in a scene.</summary>
    public Portrait? Portrait { get; init; }
}

/// <summary>One filled or stroked outline of a picture.</summary>
/// <param name="Path">SVG path data.</param>
public sealed record Shape(string Path, Colour Colour)
{
    /// <summary>The width of the line, which has round ends and corners; 0 fills the outline instead.</summary>
    public float Stroke { get; init; }

    /// <summary>The colour at the shape's foot, when it shades from top to bottom.</summary>
    public Colour? FootColour { get; init; }

    /// <summary>Softens the shape, for shadows and glows.</summary>
    public float Blur { get; init; }

    public static Shape RoundedBox(float x, float y, float width, float height, float radius, Colour colour)
    {
        float r = radius, across = width - 2 * r, down = height - 2 * r;
        string Corner(float dx, float dy) => FormattableString.Invariant($"a{r},{r} 0 0 1 {dx},{dy}");
        return new Shape(FormattableString.Invariant(
            $"M{x + r},{y}h{across}{Corner(r, r)}v{down}{Corner(-r, r)}h{-across}{Corner(-r, -r)}v{-down}{Corner(r, -r)}z"),
            colour);
    }

    public static Shape Circle(float x, float y, float radius, Colour colour) =>
        RoundedBox(x - radius, y - radius, 2 * radius, 2 * radius, radius, colour);
}
