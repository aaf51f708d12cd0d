namespace Acequia.Platform;

/// <summary>A widget's place on the screen, in pixels with y upwards.</summary>
/// <param name="Scale">Pixels to one of the widget's own units.</param>
/// <param name="Angle">Degrees anticlockwise about the centre; it turns the picture only.</param>
public readonly record struct WidgetFrame(Vector2 Centre, Vector2 Size, Vector2 Scale, float Angle, float Opacity)
{
    public Vector2 Min => Centre - Size / 2;
    public Vector2 Max => Centre + Size / 2;

    public bool Contains(Vector2 pixel) => Vector2.LessThanOrEqualAll(Vector2.Abs(pixel - Centre), Size / 2);
}

/// <summary>
/// A rectangle of the interface; by itself an invisible group. Its centre lies at its object's local x and y, in widget
/// units, from an anchor in the widget of its parent object or, with none, in the screen. The object's scale and its
/// turn about z apply too. An object has one widget; later objects are drawn over earlier ones.
/// </summary>
public class Widget : Component
{
    /// <summary>From (0, 0), the parent's bottom left, to (1, 1), its top right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; }

    /// <summary>The share of the parent's size that is added to <see cref="Size"/>.</summary>
    public Vector2 Stretch { get; set; }

    /// <summary>Fades the widget and all under it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>A press on it reaches nothing behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>As of the last layout.</summary>
    public WidgetFrame Frame { get; private set; }

    internal void Arrange(in WidgetFrame parent)
    {
        var (position, ownScale, turn) = (Entity.LocalPosition, Entity.LocalScale, Entity.LocalRotation);
        var zoom = new Vector2(ownScale.X, ownScale.Y);
        Frame = new WidgetFrame(
            parent.Min + parent.Size * Anchor + new Vector2(position.X, position.Y) * parent.Scale,
            (Size * parent.Scale + Stretch * parent.Size) * zoom,
            parent.Scale * zoom,
            turn.IsIdentity ? 0 : Entity.LocalEuler.Z,
            parent.Opacity * Opacity);
    }

    protected override void OnEnable() => World.Widgets.Invalidate();

    protected override void OnDisable() => World.Widgets.Invalidate();
}
