namespace Acequia.Platform;

/// <summary>A widget that answers the pointer. It has no look of its own: the widgets under it show its state.</summary>
public abstract class Control : Widget
{
    private protected Control() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsHeld { get; private protected set; }

    private protected Vector2 PressedAt { get; private set; }

    internal void Grab(Vector2 pointer) => (IsHeld, PressedAt) = (true, pointer);

    /// <summary>Called in every step from a press on the control up to and including its release.</summary>
    internal abstract void Follow(Vector2 pointer, bool stillHeld);
}
