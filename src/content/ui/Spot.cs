namespace Acequia.Content;

/// <summary>
/// Where a widget's centre lies: an anchor in its parent, and an offset from there in widget units (y
/// upwards).
/// </summary>
public readonly record struct Spot(Vector2 Anchor, Vector2 Offset)
{
    public static Spot Centre(float x = 0, float y = 0) => new(new(0.5f, 0.5f), new(x, y));

    // From here on the distances are measured inwards from the edges named.
    public static Spot Top(float x, float down) => new(new(0.5f, 1), new(x, -down));

    public static Spot Bottom(float x, float up) => new(new(0.5f, 0), new(x, up));

    public static Spot Left(float across, float y = 0) => new(new(0, 0.5f), new(across, y));

    public static Spot Right(float across, float y = 0) => new(new(1, 0.5f), new(-across, y));

    public static Spot TopLeft(float across, float down) => new(new(0, 1), new(across, -down));

    public static Spot TopRight(float across, float down) => new(new(1, 1), new(-across, -down));

    public static Spot BottomLeft(float across, float up) => new(new(0, 0), new(across, up));

    public static Spot BottomRight(float across, float up) => new(new(1, 0), new(-across, up));

    public void Place(Widget widget)
    {
        widget.Anchor = Anchor;
        widget.Entity.LocalPosition = new Vector3(Offset, 0);
    }
}
