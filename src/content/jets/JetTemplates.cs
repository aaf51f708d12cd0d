namespace Acequia.Content;

/// <summary>The jets that jet blocks throw, with their drops, splashes and puddles.</summary>
public static class JetTemplates
{
    private const float LandingRadius = 1.8f, PuddleRadius = 5.6f;

    // Added to every row of the arcs' tables, which would otherwise overshoot their cell.
    private static readonly Vector3 StartVelocity = new(0, -3.6f, 1.4f);

    private static readonly Template Splash = new("SplashChorro", root =>
    {
        var spot = new Entity("spot", Anchor.Under(root)) { Active = false };
        MeshRenderer? foam = null;
        ParticleEmitter drops = null!, white = null!, runOff = null!;

        // It waits for the head of the jet, each time that it is shown. The froth is made the first time, and takes the
        // water of the jet that it is shown under.
        root.Add(new WhenShown(() => spot.Active = false));
        root.Add(new Animator()).Play(new Clip(JetLook.PourSeconds, _ => { })
        {
            Ended = () =>
            {
                var jet = root.Parent!.Require<WaterJet>();
                if (jet.Surface is null)
                    return;
                var look = WaterLook.Of[jet.color];
                if (foam is null)
                {
                    foam = Froth.Patch(spot, look.Foam, Vector3.UnitY * 0.25f, new Vector3(4.8f, 3.5f, 4.8f)).Require<MeshRenderer>();
                    white = spot.Add(Boiling(Froth.WhiteDrops));
                    drops = spot.Add(Boiling(look.Drops));
                    runOff = spot.Add(Froth.RunOff(look.Drops));
                }

                (foam.Material, drops.Material, runOff.Material) = (look.Foam, look.Drops, look.Drops);
                bool off = RunsOff(jet);
                (foam.Enabled, white.Enabled, drops.Enabled, runOff.Enabled) = (!off, !off, !off, off);
                spot.Position = JetLook.Foot(jet);
                spot.Active = true;
            },
        });
    });

    // The arcs' tables leave some values as the drops have them, and the older short jet throws its drops afresh,
    // unshaped, when its landing opens one storey up. So the drops start as the rows for one storey up would throw them.
    private static readonly Vector3 ShortThrow = new(0, 18, -9.5f), ShortPull = new(0, -9, 1);
    private static readonly Vector3 LongThrow = new(0, 17, -19), LongPull = new(0, -9, 2);

    private static readonly ByColour<Template> ShortDrops = Drops((root, _, _) =>
    {
        var drops = root.Require<ParticleEmitter>();
        (drops.VelocityOverLifetime, drops.ForceOverLifetime) = (ShortThrow, ShortPull);
        root.Add(new CascadaChorroParticles());
    });

    private static readonly ByColour<Template> LongDrops =
        Drops((root, sphere, _) => root.Add(new CascadaChorroParticlesD { esferaSalida = sphere }));

    private static readonly ByColour<Template> SwitchableDrops = Drops((root, sphere, colour) =>
    {
        var drops = root.Require<ParticleEmitter>();
        (drops.Material, drops.VelocityOverLifetime, drops.ForceOverLifetime) = (Froth.WhiteDrops, LongThrow, LongPull);
        root.Add(new CascadaChorroParticlesE { ps = drops, esferaSalida = sphere, color = colour });
    });

    public static Template Long { get; } = new("ChorroLargo", root => root.Add(new CascadaTestD
    {
        prefabChorro = LongDrops,
        prefabSplash2 = Splash,
        esferaSalida = LandingSphere(root),
        esferaFiltrante = Seep(root),
    }));

    public static Template Short { get; } = new("ChorroCorto", root => root.Add(new CascadaTestC
    {
        prefabChorro = ShortDrops,
        prefabSplash2 = Splash,
        esferaSalida = LandingSphere(root),
        esferaFiltrante = Seep(root),
    }));

    public static Template Switchable { get; } = new("Chorro", root => root.Add(new CascadaTestE
    {
        prefabChorro = SwitchableDrops,
        prefabSplash2 = Splash,
        esferaSalida = LandingSphere(root),
        esferaFiltrante = Seep(root),
    }));

    public static ByColour<Template> OfPackScreen { get; } = new(water => new("ChorroSelLev0", root => root.Add(
        new CascadaTestSelLev0
        {
            color = water,
            prefabChorro = SwitchableDrops,
            prefabSplash2 = Splash,
            esferaSalida = LandingSphere(root),
            esferaFiltrante = Seep(root),
        })));

    private static Entity LandingSphere(Entity parent) => WaterParts.Sphere(parent, "esferaSalida", default, LandingRadius);

    private static ByColour<Template> Drops(Action<Entity, Entity, WaterColour> listen) =>
        new(colour => new Template("Gotas", root =>
        {
            var sphere = LandingSphere(root);
            var drops = root.Add(new ParticleEmitter(WaterLook.Of[colour].Drops)
            {
                Rate = 36,
                Lifetime = 7,
                StartVelocity = StartVelocity,
                HitMask = LayerMask.Of(Layers.Suelo),
                Size = 0.45f,
                Stretch = 0.06f,
            });
            listen(root, sphere, colour);
            root.Add(new JetLook(drops, WaterLook.Of[colour]));
        }));

    private static Entity Seep(Entity root)
    {
        var marker = new Entity("esferaFiltrante", root) { Active = false };
        Entity? spot = null;
        MeshRenderer puddle = null!, foam = null!;
        ParticleEmitter runOff = null!, boil = null!;

        // Made the first time that the water seeps, and shown again wherever and in whatever water it seeps next.
        marker.Add(new WhenShown(() =>
        {
            var jet = root.Require<WaterJet>();
            if (spot is null)
            {
                spot = new Entity("spot", marker);
                puddle = Froth.Pool(spot, Vector3.UnitY * 0.1f, new Vector3(PuddleRadius, 1, PuddleRadius), jet.color);
                foam = Froth.Patch(spot, WaterLook.Of[jet.color].Foam, Vector3.UnitY * 0.2f, new Vector3(3, 2, 3)).Require<MeshRenderer>();
                boil = spot.Add(Froth.Spray(Froth.WhiteDrops, rate: 30, area: new Vector3(1, 0, 1), new Vector3(0, 9, 0)));
                runOff = spot.Add(Froth.RunOff(WaterLook.Of[jet.color].Drops));
            }

            spot.Position = JetLook.Foot(jet);
            (puddle.Material, foam.Material) = (WaterLook.Of[jet.color].Surface, WaterLook.Of[jet.color].Foam);
            runOff.Material = WaterLook.Of[jet.color].Drops;
            bool off = RunsOff(jet);
            (puddle.Enabled, foam.Enabled, boil.Enabled, runOff.Enabled) = (!off, !off, !off, off);
        }));
        return marker;
    }

    /// <summary>Whether the water comes down on the shut lid of a jet block, which takes nothing from above.</summary>
    internal static bool RunsOff(WaterJet jet) => jet.Surface?.Piece().Get<ControlPiezaC>() is
    { tipoPieza: FountainKind.JetRelay } block && (jet.Seeps || JetBlocks.IsShut(block));

    private static ParticleEmitter Boiling(Material drops)
    {
        var spray = Froth.Spray(drops, rate: 34, area: new Vector3(1.4f, 0, 1.4f), new Vector3(0, 17, 0));
        spray.Lifetime = 0.7f;
        return spray;
    }
}
