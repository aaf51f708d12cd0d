namespace Acequia.Content;

/// <summary>The fountains of basins and jet stones: a plume, a crown of arcs round it, and the drops that fall back.</summary>
public static class Fountains
{
    /// <summary>It is placed at the height that its highest drops should stay under.</summary>
    public static readonly ByColour<Template> OfBasin = new(colour => new Template("Fuente", root =>
    {
        var anchor = Anchor.Under(root);
        var nozzle = new Entity("nozzle", anchor, Vector3.UnitY * PieceParts.BasinNozzle) { Active = false };
        bool raised = false;

        // It waits for the water to reach the pedestal, each time that the basin fills.
        anchor.Add(new WhenShown(() => nozzle.Active = false));
        anchor.Add(new Animator()).Play(new Clip(0.4f, _ => { })
        {
            Ended = () =>
            {
                float headroom = root.LocalPosition.Y - PieceParts.BasinNozzle;
                if (!raised)
                    Raise(nozzle, colour, headroom * 0.85f, drop: PieceParts.BasinNozzle - PieceParts.WaterLevel);
                raised = true;
                nozzle.Active = true;
            },
        });
    }));

    public static readonly ByColour<Template> OfJetStone = new(colour => new Template("FuentePiedra", root =>
    {
        var nozzle = new Entity("nozzle", Anchor.Under(root), Vector3.UnitY * (PieceParts.Top + 0.12f));
        Froth.Pool(nozzle, default, new Vector3(7.4f, 1, 7.4f), colour);
        Raise(nozzle, colour, height: 14, drop: 0);
    }));

    private const int CrownArcs = 8;
    private const float CrownRadius = 6, ModelHeight = 16, Gravity = 40;

    private static readonly Gradient Fading = new([(0, Colour.White)], [(0.8f, 1), (1, 0)]);

    private static readonly Mesh Streams = new(mesh =>
    {
        mesh.Tube(6, 4, t => Vector3.UnitY * t * ModelHeight, t => 0.55f + 0.6f * t);
        for (int i = 0; i < CrownArcs; i++)
        {
            var outwards = Polygons.Direction(360f * (i + 0.5f) / CrownArcs) * CrownRadius;
            mesh.Tube(4, 9, t => new Vector3(outwards.X * t, 34 * t - 39 * t * t, outwards.Y * t), t => 0.3f + 0.22f * t);
        }
    });

    /// <summary>Starts a fountain at a nozzle, with a plume of some height over water that lies some way below.</summary>
    public static void Raise(Entity nozzle, WaterColour colour, float height, float drop)
    {
        var look = WaterLook.Of[colour];
        var streams = new Entity("streams", nozzle) { LocalScale = new Vector3(1, height / ModelHeight, 1) };
        var renderer = streams.Add(new MeshRenderer(Streams, look.Stream));
        renderer.OwnMaterial.Parameters = new Vector4(0, 14, 0.14f, 0);
        streams.Add(new Animator()).Play(Falls.Pouring(renderer, 0.8f));
        Froth.Patch(nozzle, look.Foam, Vector3.UnitY * (0.2f - drop), new Vector3(5, 1, 5));

        float speed = MathF.Sqrt(2 * Gravity * height);
        foreach (var (material, rate) in new[] { (look.Drops, 46), (Froth.WhiteDrops, 26) })
        {
            nozzle.Add(new ParticleEmitter(material)
            {
                Rate = rate,
                Lifetime = (speed + MathF.Sqrt(2 * Gravity * (height + drop))) / Gravity,
                StartVelocity = Vector3.UnitY * speed,
                Spread = new Vector3(4.2f, 2, 4.2f),
                Gravity = Gravity,
                Size = 0.46f,
                Stretch = 0.05f,
                ColourOverLifetime = Fading,
            });
        }
    }
}
