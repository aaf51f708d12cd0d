namespace Acequia.Content;

/// <summary>What only shows after dark: the halos round gems and flames, and the fireflies.</summary>
public static class NightLights
{
    private static readonly Material Firefly = Materials.Halo(Colour.Hex(0xE6FF8A));

    // Each breath swells as the one before it fades, so the halo only flickers a little.
    private static readonly Gradient Breath = new([(0, Colour.White)], [(0, 0), (0.5f, 1), (1, 0)]);

    public static bool AreOn => World.Current.Stage.Lighting.Sky == Backdrops.NightSky;

    /// <summary>Hangs a ball of light on an object, which also lights the stone within a range if that is not 0.</summary>
    public static void Halo(Entity parent, Vector3 position, Material halo, float width, float strength, float range = 0)
    {
        var glow = new Entity("Halo", parent, position);
        glow.Add(new AfterDark(() =>
        {
            glow.Add(new ParticleEmitter(halo)
            {
                Rate = 1,
                Lifetime = 2,
                Size = width,
                Colour = Colour.White with { A = strength },
                ColourOverLifetime = Breath,
                Shaper = static (ref Particle breath, int _, ref Scatter scatter) => breath.Size = scatter.Between(0.94f, 1.06f),
            });
            if (range > 0)
                glow.Add(new Light { Colour = Colour.Lerp(halo.Colour, Colour.White, 0.15f), Range = range, Intensity = 0.9f });
        }));
    }

    /// <summary>Fireflies that drift over an area with these radii.</summary>
    public static void Fireflies(Entity parent, Vector3 area)
    {
        var swarm = new Entity("Fireflies", parent, Vector3.UnitY * (area.Y + 2));
        swarm.Add(new AfterDark(() => swarm.Add(new ParticleEmitter(Firefly)
        {
            Rate = 4,
            Lifetime = 4,
            Size = 2.2f,
            Area = area,
            Spread = new Vector3(3, 1.2f, 3),
            ColourOverLifetime = Breath,
        })));
    }

    /// <summary>Waits a step, by which time the sky is chosen and the level's presets have coloured the waters.</summary>
    private sealed class AfterDark(Action light) : Component
    {
        protected override void OnFirstFrame() => After(0, () =>
        {
            if (AreOn)
                light();
        });
    }
}
