namespace Acequia.Content;

/// <summary>
/// How a particle jet looks: a ribbon of water that pours along the arc in a sleeve of spray, swings round when the jet is
/// re-aimed, and gives way to fits of drops while the jet is blocked.
/// </summary>
public sealed class JetLook(ParticleEmitter drops, WaterLook water) : Component, IPerFrame
{
    /// <summary>Seconds in which the head of the ribbon reaches the landing.</summary>
    public const float PourSeconds = 0.6f;

    /// <summary>How quickly a re-aimed jet, and its nozzle, swing round.</summary>
    public const float SwingRate = 7;

    // At their own speed the arcs look like slow motion.
    private const float Pace = 2.7f;

    private const float FitSeconds = 0.7f;

    private WaterJet jet = null!;
    private Entity unscaled = null!;
    private MeshRenderer ribbon = null!;
    private Light glow = null!;
    private (JetAim Aim, int Height, Entity? Surface)? shown;
    private Flight flight;
    private float yaw, poured, lead;
    private bool breaks;

    private bool Sputters => jet.altura == WaterJet.Blocked;

    /// <summary>Where a jet meets the stone or the water of its landing cell, in the world.</summary>
    public static Vector3 Foot(WaterJet jet) => jet.Entity.Parent!.ToWorld(jet.Aim.Offset.WithY(FootHeight(jet)));

    public void OnFrame()
    {
        if (shown != (jet.Aim, jet.altura, jet.Surface))
            Reshape();
        if (yaw != jet.Aim.Yaw)
        {
            yaw = Rotations.EaseTowards(yaw, jet.Aim.Yaw, SwingRate);
            ribbon.Entity.LocalRotation = Rotations.FromYaw(yaw - jet.Aim.Yaw);
        }

        if (poured < 1 && ribbon.Enabled)
        {
            poured = Motion.Towards(poured, 1, World.FrameTime / PourSeconds);
            ribbon.OwnMaterial.Parameters = ribbon.Material.Parameters with { X = 1 - poured };
        }
    }

    protected override void OnCreate()
    {
        jet = Entity.Parent!.Require<WaterJet>();
        yaw = jet.Aim.Yaw;
        // The ribbon and its glow are drawn in the jet's own units, however the particle jet is scaled.
        unscaled = new Entity("unscaled", Entity);
        ribbon = new Entity("ribbon", unscaled).Add(new MeshRenderer(flight.Ribbon, water.Stream) { Enabled = false });
        (ribbon.OwnMaterial.Shader, ribbon.OwnMaterial.TwoSided) = ("jet", false);
        glow = new Entity("glow", unscaled).Add(new Light
        {
            Colour = water.Surface.Colour,
            Range = 26,
            Intensity = 0.45f,
            Enabled = false,
        });
        drops.Shaper = Shape;
        foreach (var (material, rate) in (ReadOnlySpan<(Material, float)>)[(water.Drops, 70), (Froth.WhiteDrops, 10)])
            Entity.Add(new ParticleEmitter(material)
            {
                Rate = rate,
                Lifetime = 2.4f,
                Size = 0.55f,
                Stretch = 0.07f,
                Shaper = ShapeSpray,
            });
    }

    // The jet has thrown its first drops by now.
    protected override void OnFirstFrame() => Reshape();

    // A particle jet that its jet kept is thrown again from the nozzle, aimed as the jet is now.
    protected override void OnEnable()
    {
        (shown, poured, yaw) = (null, 0, jet.Aim.Yaw);
        ribbon.Entity.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Over the centre of the jet's own block.</summary>
    private static float FootHeight(WaterJet jet) => jet.altura * Cell.Storey + jet.Surface?.Piece().Get<ControlPiezaC>() switch
    {
        _ when jet.Seeps => PieceParts.Top - OrnamentTemplates.DipOf(jet.Surface?.Piece()),
        null => PieceParts.WaterLevel,
        { tipoPieza: FountainKind.JetRelay } block => JetBlocks.LidTop(block),
        _ => PoolLook.Level,
    };

    private void Reshape()
    {
        shown = (jet.Aim, jet.altura, jet.Surface);
        unscaled.LocalScale = Vector3.One / Entity.LocalScale;
        bool lands = jet.Surface is not null;
        float mouth = Entity.LocalPosition.Y + jet.Entity.LocalPosition.Y;

        // Of a pair of nozzles each stands forward along its aim, and the stream leaves from it.
        lead = jet.Entity.Piece().Get<JetSight.Lead>()?.Of(jet.Aim) ?? 0;
        unscaled.LocalPosition = -Vector3.UnitZ * lead / Entity.LocalScale.Z;
        float reach = jet.Aim.Offset.Length() - lead;
        var stop = Sputters ? StopDistance() : null;
        breaks = stop is not null;
        if (Sputters && !breaks)
        {
            // A throw that would leave the board sputters at its nozzle in fits.
            flight = Flight.Of(drops, PieceParts.Top - mouth).Faster(Pace);
            (ribbon.Enabled, glow.Enabled, poured) = (false, false, 0);
            return;
        }

        if (stop is { } face)
        {
            // Something stands in the way: the water flies as it would to a channel of its own height, and is cut
            // short where it meets the near face of what stops it, where it breaks into spray.
            var whole = Flight.Of(drops, PieceParts.WaterLevel - mouth).Reaching(reach);
            flight = whole.Until(whole.ShareAt(face - lead)).Faster(Pace);
        }
        else
        {
            flight = Flight.Of(drops, (lands ? FootHeight(jet) : -2 * Cell.Storey) - mouth);
            flight = (lands ? flight.Reaching(reach) : flight).Faster(Pace);
        }

        ribbon.Enabled = true;
        glow.Enabled = NightLights.AreOn;
        ribbon.Mesh = flight.Ribbon;
        ribbon.OwnMaterial.Parameters = new Vector4(1 - poured, 12 + flight.Seconds * 14, lands ? 0 : 0.5f, 0);
        glow.Entity.LocalPosition = flight.At(0.55f);
    }

    /// <summary>
    /// How far out the water meets what blocks it: the near face of the landing cell, or of the cell between for a long
    /// throw that something two storeys up stops halfway; none if nothing stands there, as where the throw would leave
    /// the board.
    /// </summary>
    private float? StopDistance()
    {
        float cell = jet.Aim.Offset.Length() / jet.Aim.Cells;
        var across = jet.Entity.ToWorld(jet.Aim.Offset) - jet.Entity.Position;
        bool StandsAt(float share) =>
            Physics.Check(jet.Entity.Position + (across * share).WithY(WaterJet.Blocked * Cell.Storey), 2, jet.mascaraSuelo);

        if (jet.Aim.IsLong && StandsAt(0.5f))
            return cell * 0.5f;
        return StandsAt(1) ? cell * (jet.Aim.Cells - 0.5f) : null;
    }

    private void Shape(ref Particle drop, int number, ref Scatter scatter) =>
        Throw(ref drop, ref scatter, blur: 1.4f, overshoot: 1.3f);

    // The spray about the stream leaves with it from the nozzle; the drops that find the landing keep to the middle.
    private void ShapeSpray(ref Particle drop, int number, ref Scatter scatter)
    {
        Throw(ref drop, ref scatter, blur: 3, overshoot: 1, fromNozzle: true);
        drop.Lifetime = drop.EndAge * 1.25f;
    }

    /// <param name="overshoot">How much of the flight a drop lasts if nothing stops it.</param>
    private void Throw(ref Particle drop, ref Scatter scatter, float blur, float overshoot, bool fromNozzle = false)
    {
        if (shown is null)
            Reshape();
        var swing = ribbon.Entity.LocalRotation;
        var nozzle = Vector3.Transform(-Vector3.UnitZ * lead, swing);
        drop.Origin = scatter.InBall() * 0.6f + (fromNozzle ? nozzle : default);
        drop.Velocity = Vector3.Transform(flight.Velocity, swing) + scatter.InBall() * (blur / flight.Seconds * 1.3f);
        drop.Acceleration = Vector3.Transform(flight.Force, swing);
        (drop.Lifetime, drop.EndAge) = (drop.Lifetime / Pace, flight.Seconds * overshoot);
        if (!Sputters)
            return;
        if (!breaks)
        {
            // What would have left between two fits is held back, and bursts out with the next.
            drop.Born += FitSeconds - drop.Born % FitSeconds + scatter.Next() * 0.22f;
            drop.Velocity = drop.Velocity * scatter.Between(0.8f, 1.25f) + scatter.InBall() * 8;
            drop.EndAge = 2 * drop.Velocity.Y / -drop.Acceleration.Y + 0.05f;
            drop.Size *= 1.4f;
            return;
        }

        // The water breaks on what stops it: the drops burst from where the stream meets it, back and up, in fits.
        var end = flight.Velocity + flight.Force * flight.Seconds;
        drop.Born += FitSeconds - drop.Born % FitSeconds + scatter.Next() * FitSeconds;
        drop.Origin = nozzle + Vector3.Transform(flight.At(1), swing) + scatter.InBall() * 1.2f;
        drop.Velocity = Vector3.Transform(new Vector3(0, MathF.Abs(end.Y) * 0.3f + 4, -end.Z * 0.25f), swing)
            + scatter.InBall() * (MathF.Abs(end.Z) * 0.3f + 3);
        drop.EndAge = 2 * MathF.Max(drop.Velocity.Y, 1) / -drop.Acceleration.Y + 0.05f;
        drop.Size *= 1.2f;
    }
}
