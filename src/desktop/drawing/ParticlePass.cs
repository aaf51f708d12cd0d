namespace Acequia.Desktop;

/// <summary>
/// Draws every particle as a rectangle that faces the camera and is stretched along its motion. Alpha and additive
/// ones are both premultiplied, so all that share a shader and a texture go in one call.
/// </summary>
internal sealed class ParticlePass(Gpu gpu, Shaders shaders, Textures textures)
{
    // A particle fades over this share of its life rather than vanishing.
    private const float FadeOut = 0.2f;

    // Room made ahead, so that water never seen before allocates nothing here: the busiest board, POOLS 7x7 34 with its
    // solution shown, has some 6,000 particles at once, and none more than 91 emitters.
    private const int MostParticles = 8192, MostEmitters = 256;

    private readonly QuadStream<Corner> quads = new(gpu, MostParticles, 3, 2, 4, 4, 4, 4, 1);
    private readonly List<ParticleEmitter> emitters = new(MostEmitters);
    private readonly List<(Material Material, int First)> runs = [];

    /// <summary>Draws the particles, and adds to the patches where each one goes.</summary>
    public void Draw(World world, in FrameValues frame, Patches covering)
    {
        emitters.Clear();
        foreach (var emitter in world.Stage.Emitters)
            emitters.Add(emitter);
        emitters.Sort(static (a, b) => (a.SortingOrder, a.Order).CompareTo((b.SortingOrder, b.Order)));
        quads.Clear();
        runs.Clear();
        foreach (var emitter in emitters)
        {
            var material = emitter.Material;
            int first = quads.Count;
            Add(emitter, world, frame, covering);
            bool joins = runs.Count > 0 && runs[^1].Material.Shader == material.Shader
                && runs[^1].Material.Texture == material.Texture;
            if (quads.Count > first && !joins)
                runs.Add((material, first));
        }

        if (runs.Count == 0)
            return;
        quads.Upload();
        gpu.SetBlended(true);
        for (int i = 0; i < runs.Count; i++)
        {
            shaders.Use(runs[i].Material.Shader, ShaderStage.Particle);
            textures.Bind(runs[i].Material.Texture);
            quads.Draw(runs[i].First, (i + 1 < runs.Count ? runs[i + 1].First : quads.Count) - runs[i].First);
        }
    }

    private void Add(ParticleEmitter emitter, World world, in FrameValues frame, Patches covering)
    {
        var material = emitter.Material;
        var eye = frame.Eye;
        var cameraUp = Vector3.Transform(Vector3.UnitY, world.Stage.Camera!.Entity.Rotation);
        var extras = new Vector4(material.TextureOffset, material.Glow, 0);
        bool additive = material.Blending == Blending.Additive;
        Span<Vector3> place = stackalloc Vector3[4];
        foreach (ref readonly var particle in emitter.Particles)
        {
            float age = (float)(world.Time - particle.Born), life = age / particle.Lifetime;
            if (age < 0 || age >= particle.EndAge)
                continue;
            var colour = material.Colour * emitter.Colour * particle.Tint
                * (emitter.ColourOverLifetime?.At(life) ?? new Colour(1, 1, 1, MathF.Min((1 - life) / FadeOut, 1)));
            float radius = emitter.Size * particle.Size * float.Lerp(1, emitter.Growth, life) / 2;
            var centre = particle.PositionAt(age);
            var toEye = Vector3.Normalize(eye.AsVector3() - centre * eye.W);

            // A ball of light is drawn at its near side, or the thing that it surrounds would cut it in half.
            if (additive)
                centre += toEye * radius;
            var travel = particle.VelocityAt(age) * (emitter.Stretch / 2);
            travel -= toEye * Vector3.Dot(travel, toEye);
            float length = travel.Length();
            var heading = length > 1e-4f ? travel / length : cameraUp;
            var (along, across) = (heading * (radius + length), Vector3.Cross(toEye, heading) * radius);
            extras.W = (float)(particle.Born * 7.31 % 1);
            var corners = quads.Add();
            for (int i = 0; i < 4; i++)
            {
                var uv = new Vector2(i & 1, i >> 1);
                place[i] = centre + across * (2 * uv.X - 1) + along * (2 * uv.Y - 1);
                corners[i] = new Corner(place[i], uv, colour, material.Accent, material.Parameters, extras, additive ? 0 : 1);
            }

            covering.Add(Region.Round(place, frame.ViewProjection));
        }
    }

    private readonly record struct Corner(
        Vector3 Position, Vector2 Uv, Colour Colour, Colour Accent, Vector4 Parameters, Vector4 Extras, float Coverage);
}
