namespace Acequia.Content;

/// <summary>Shows a button's state: it swells under the pointer, sinks when pressed and fades when it takes no presses.</summary>
public sealed class ButtonLook(Button button, Widget body, Image key, (Picture Raised, Picture Sunk) pictures, Entity face)
    : Component, IPerFrame
{
    public const float DisabledOpacity = 0.55f;

    // Widget units added to the button's longer side under the pointer.
    private const float Swell = 6;
    private const float Seconds = 0.09f;

    private float hover;

    public Button Button => button;

    /// <summary>The picture of the key itself, which can be tinted.</summary>
    public Image Key => key;

    /// <summary>The parent of the icon and the caption.</summary>
    public Entity Face => face;

    public bool Fades { get; init; }

    /// <summary>Set on a text button.</summary>
    public Label Caption { get; set; } = null!;

    public void OnFrame() => Show(World.FrameTime / Seconds);

    protected override void OnEnable() => Show(1);

    private void Show(float pace)
    {
        bool sunk = button.IsHeld && button.IsHovered;
        hover = Motion.Towards(hover, button.IsHovered && button.Interactable && !sunk ? 1 : 0, pace);
        body.Entity.LocalScale = new Vector3(1 + Ease.InOut(hover) * Swell / MathF.Max(button.Size.X, button.Size.Y));
        body.Opacity = Motion.Towards(body.Opacity, button.Interactable || !Fades ? 1 : DisabledOpacity, pace / 2);
        key.Picture = sunk ? pictures.Sunk : pictures.Raised;
        face.LocalPosition = new Vector3(0, ButtonStyle.Travel / 2 - (sunk ? ButtonStyle.Travel - 1 : 0), 0);
    }
}
