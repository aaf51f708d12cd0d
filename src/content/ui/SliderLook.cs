/*
 * Each frame copies the slider's value to the gauge and knob, and enlarges the knob while held or
 * hovered.
 */
namespace Acequia.Content;

/// <summary>Keeps a slider's water and knob at its value.</summary>
public sealed class SliderLook(Slider slider, Gauge level, Image knob) : Component, IPerFrame
{
    public void OnFrame()
    {
        level.Share = slider.Value;
        knob.Anchor = new Vector2(slider.Value, 0.5f);
        float scale = slider.IsHeld || (slider.IsHovered && slider.Interactable) ? 1.15f : 1;
        // At 2 a second, growing by 0.15 takes 0.075 seconds.
        knob.Entity.LocalScale = new Vector3(Motion.Towards(knob.Entity.LocalScale.X, scale, 2 * World.FrameTime));
        slider.Opacity = slider.Interactable ? 1 : ButtonLook.DisabledOpacity;
    }
}
