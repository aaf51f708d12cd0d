namespace Acequia.Content;

/// <summary>The filled part of a bar.</summary>
public sealed class Gauge(Image fill, Vector2 fullSize)
{
    /// <summary>From 0, empty, to 1, full.</summary>
    public float Share
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            float width = float.Lerp(fullSize.Y, fullSize.X, field);
            fill.Size = fullSize with { X = width };
            fill.Opacity = field > 0 ? 1 : 0;
            Spot.Left(width / 2).Place(fill);
        }
    }
}
