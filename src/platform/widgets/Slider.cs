namespace Acequia.Platform;

/// <summary>A value from 0 at its left edge to 1 at its right, set by dragging.</summary>
public sealed class Slider : Control
{
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Called when the player changes the value.</summary>
    public Action<float>? Changed { get; set; }

    internal override void Follow(Vector2 pointer, bool stillHeld)
    {
        IsHeld = stillHeld && IsRunning && Interactable;
        if (!IsHeld)
            return;
        float before = Value;
        Value = (pointer.X - Frame.Min.X) / Frame.Size.X;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
