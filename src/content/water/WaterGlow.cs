/*
 * Hangs a light above an inlet search's entity and, frame by frame, switches and tints it to
 * follow that search's claim and water colour.
 */
namespace Acequia.Content;

/// <summary>By night, the light that a piece's water throws on the stone round it.</summary>
public sealed class WaterGlow(InletSearch claim, Light light) : Component, IPerFrame
{
    public static void AddTo(InletSearch claim)
    {
        var glow = new Entity("glow", claim.Entity, Vector3.UnitY * 5);
        glow.Add(new WaterGlow(claim, glow.Add(new Light { Range = 24, Intensity = 0.55f, Enabled = false })));
    }

    public void OnFrame()
    {
        light.Enabled = claim.IsClaimed && claim.hayColor != WaterColour.None;
        // The colour is read from the shared material again each frame, since a preset can
        // recolour it.
        if (light.Enabled)
            light.Colour = Colour.Lerp(WaterLook.Of[claim.hayColor].Surface.Colour, Colour.White, 0.2f);
    }

    protected override void OnFirstFrame() => Enabled = NightLights.AreOn;
}
