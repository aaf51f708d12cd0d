namespace Acequia.Platform;

/// <summary>Calls its handler when it is pressed and then released.</summary>
public sealed class Button : Control
{
    public Action? Clicked { get; set; }

    /// <summary>A press that travels further than this, in widget units, is a drag and not a click.</summary>
    public float DragLimit { get; set; } = float.PositiveInfinity;

    internal override void Follow(Vector2 pointer, bool stillHeld)
    {
        IsHeld &= IsRunning && Interactable && Vector2.Distance(pointer, PressedAt) <= DragLimit * World.Screen.WidgetScale;
        if (stillHeld || !IsHeld)
            return;
        IsHeld = false;
        if (IsHovered)
            Clicked?.Invoke();
    }
}
