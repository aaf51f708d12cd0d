namespace Acequia.Content;

/// <summary>
/// What tells a jet's aim while its block is dry: a nozzle that leans that way, and arrowheads on the lid, one for each
/// cell of the throw. The nozzle leans as its water flies: steep for a throw onto the next cell, low for one over it, so
/// that the reach shows in the nozzle as well as in the arrowheads. A second aim has arrowheads in the colour of its
/// spring, and the nozzle follows the spring.
/// </summary>
internal sealed class JetSight(JetAim aim, JetLink link, MeshRenderer tongue) : Component, IPerFrame
{

    // Lit from within, so that the aim reads at night as it does by day.
    private static readonly Material Enamel = Materials.Glowing(Colour.Hex(0xFFFFFF), 1);
    private static readonly Material Inlay = Materials.Glowing(Colour.Hex(0x1D3544), 0);

    // It leans towards -z, as the drops are thrown: a short throw rises steeply, a long one flies low. Seen along its
    // aim a lean hardly shows, so a brass tongue let into the lid runs out under the nozzle as far as it reaches over
    // the lid, short under a steep one and long under a low one, which reads the same from every side.
    private static readonly Mesh ShortNozzle = Nozzle(-24, 0), LongNozzle = Nozzle(-62, 0);

    // A block with two throws, a spring's second aim or two ways at once, has a nozzle for each, each set forward from
    // the middle towards its own aim, so that the two read as two spouts and not as one with a fork.
    private static readonly Mesh ShortPairNozzle = Nozzle(-24, PairOffset), LongPairNozzle = Nozzle(-62, PairOffset);
    private const float PairOffset = 3.2f;
    private static readonly Mesh ShortTongue = Tongue(4.3f), LongTongue = Tongue(6.6f);

    // The tongue lies flat on the lid, so it is spared the shadow pass.
    private static readonly Material FlatBrass = Stonework.Brass.Shadowless();

    private static Mesh Tongue(float length) => new(mesh =>
        mesh.Prism([new(-1.6f, 0), new(-0.8f, -length), new(0.8f, -length), new(1.6f, 0)], LidHeight, LidHeight + 0.22f, 0.08f));

    // A spout that narrows to its tip, so that it reads as where water comes out: a cup or a flared mouth would read
    // as a way in. Its bore is dark, and stays so while the block is dry.
    private static Mesh Nozzle(float lean, float forward) => new(mesh =>
    {
        using var set = mesh.Place(-Vector3.UnitZ * forward);
        mesh.Ball(Vector3.UnitY * 3.7f, new Vector3(2.1f, 1.9f, 2.1f));
        using var leaning = mesh.Place(Vector3.UnitY * 4.5f, new Vector3(lean, 0, 0));
        mesh.Lathe(12, new(1.7f, 0), new(1.45f, 1.2f), new(0.95f, 2.8f), new(0.75f, 3.6f), new(0.9f, 3.8f), new(0.9f, 4.1f),
            new(0.5f, 4.1f));
        mesh.Colour = Colour.White.Shaded(0.2f);
        mesh.Lathe(12, new(0.5f, 4.1f), new(0.45f, 3.5f), new(0, 3.5f));
    });

    // An arrowhead along a side has swept-back arms. One along a diagonal is a narrow dart, its arms swept back well past
    // the square: arms that ran beside the two edges of the lid read as that corner of the lid itself, and pointed
    // nowhere. The dart and the shaft behind it run along the diagonal, out towards the cell the water lands in.
    // Each lies on one dark outline a little larger all round: two offset outlines read as a second arrowhead, and so
    // as a throw one cell further than it is.
    private static readonly Mesh Arrowhead = Chevron(0.8f, 3, 0), Outline = Chevron(0.8f, 3, Rim);
    private static readonly Mesh CornerArrowhead = Chevron(1.5f, 2.3f, 0), CornerOutline = Chevron(1.5f, 2.3f, Rim);

    private const float Rim = 0.45f;

    // A throw over a corner leaves by a lip of brass let into that corner and jutting out past it, a dark groove down
    // its middle, so that the stone itself is shaped to pour over the corner and the dart and the arc follow from it,
    // and are not taken for marks drawn askew on a square lid. The lid's corner lies 14 from its middle, along -z here.
    private static readonly Mesh CornerLip = new(mesh =>
    {
        mesh.Prism([new(-2.9f, -11.3f), new(2.9f, -11.3f), new(1.25f, -15.9f), new(-1.25f, -15.9f)], -0.75f, 0.32f, 0.1f);
        mesh.Prism([new(-1.7f, -14.2f), new(1.7f, -14.2f), new(1.25f, -15.9f), new(-1.25f, -15.9f)], -1.6f, -0.7f, 0.1f);
    });

    private static readonly Mesh CornerGroove = new(mesh =>
        mesh.Prism([new(-1.1f, -11.9f), new(1.1f, -11.9f), new(0.55f, -15.95f), new(-0.55f, -15.95f)], 0.3f, 0.36f));

    /// <param name="slope">How far back its arms sweep for each unit out to the side.</param>
    /// <param name="width">How far out to each side its arms reach.</param>
    /// <param name="grown">How far its edges stand out all round from those of the arrowhead itself.</param>
    private static Mesh Chevron(float slope, float width, float grown) => new(mesh =>
    {
        // The band keeps the same width across its arms whatever their slope.
        float across = MathF.Sqrt(1 + slope * slope), outer = -1.5f - grown * across, inner = -1.5f + 1.1f * across + grown * across;
        float side = width + grown;
        mesh.Prism([new(0, outer), new(side, outer + slope * side), new(side, inner + slope * side), new(0, inner),
            new(-side, inner + slope * side), new(-side, outer + slope * side)], 0, 0.3f);
    });

    // A shaft one unit long, run across the lid from behind the nozzle out to the arrowheads, so that with them it makes
    // one whole arrow: seen from a corner, a chevron alone on a far edge points up the picture whichever of the two far
    // faces it faces, but a line through the middle of the lid runs beside two of its edges, and so tells which one it
    // is. It starts behind the nozzle so that it shows in front of it when the jet is thrown away from the eye.
    private static readonly Mesh Shaft = new(mesh => mesh.Box(new(-0.5f, 0, -1), new(0.5f, 0.3f, 0)));

    // Where the shaft starts, behind the nozzle, and how far apart the arrowheads of a long throw lie.
    private const float ShaftStart = -5.6f, ArrowStep = 2.5f, DartStep = 3.6f, ArrowScale = 1.2f;

    // While the block is dry a dashed arc runs from the nozzle's tip out over the edge or corner that the water would
    // leave by and down to where it would land, so that a diagonal throw plainly leaves over a corner and every throw
    // shows its reach. Its dashes lie on a dark outline, as the arrowheads do, a little below them, so that they read on sky, grass and
    // stone alike and are not taken for a firefly's specks. It is put out once the block has water, whose own arc then
    // takes its place.
    private const float DashLength = 1.9f, DashGap = 1.1f, DashRadius = 0.6f;

    // Over the lid the arrowheads speak, so the dashes begin at its edge.
    private const float TrailStart = 9.5f;

    private static readonly Dictionary<(bool Diagonal, bool Long), (Mesh Dashes, Mesh Outline)> Trails = [];

    // Beads in the air would cast shadows of water that is not there.
    private static readonly Material TrailEnamel = Enamel.Shadowless(), TrailInlay = Inlay.Shadowless();

    private static (Mesh Dashes, Mesh Outline) TrailFor(JetAim aim)
    {
        lock (Trails)
        {
            if (!Trails.TryGetValue((aim.IsDiagonal, aim.IsLong), out var trail))
                Trails[(aim.IsDiagonal, aim.IsLong)] = trail = (Trail(aim, 0), Trail(aim, 0.22f));
            return trail;
        }
    }

    // It starts at the nozzle's tip, over the lid, and comes down to the water of a channel of the same height beside
    // this block, the landing a jet is most often thrown to.
    private static Mesh Trail(JetAim aim, float grown) => new(mesh =>
    {
        var (tipHeight, tipOut) = aim.IsLong ? (3, 3.6f) : (4.9f, 1.7f);
        float reach = aim.Offset.Length(), rise = aim.IsLong ? 7 : 5;
        const float landing = PieceParts.WaterLevel - PieceParts.Top;
        Vector3 At(float along) => new(0, tipHeight + (landing - tipHeight) * along + rise * 4 * along * (1 - along),
            -(tipOut + (reach - tipOut) * along));

        // Measured along the ground, from the end back, so that every trail ends in a whole dash at its landing.
        float run = reach - tipOut;
        var below = Vector3.UnitY * (grown > 0 ? -0.55f : 0);
        for (float end = run; end - DashLength > TrailStart - tipOut; end -= DashLength + DashGap)
        {
            float from = (end - DashLength) / run, to = end / run;
            // The sine at the far end comes out a hair below nought, whose root is no number and would throw that corner
            // out of the world, taking the piece's own picture with it.
            mesh.Tube(6, 4, t => At(from + (to - from) * t) + below,
                t => DashRadius * MathF.Sqrt(MathF.Max(MathF.Sin(MathF.PI * t), 0)) + grown);
        }
    });

    private float yaw = aim.Yaw;
    private MeshRenderer? nozzle;

    public static void AddTo(ControlPiezaC block)
    {
        int spouts = 0;
        for (int spout = 0; spout < block.configPit.Length && block.configFuente != 0; spout++)
            spouts += block.configPit[spout] is [>= '1' and <= '4', _, ..] ? 1 : 0;
        for (int spout = 0; spout < block.configPit.Length && block.configFuente != 0; spout++)
        {
            if (block.configPit[spout] is not [>= '1' and <= '4' and var kind, var direction, ..])
                continue;
            var aim = JetAim.Read(kind, direction);
            float lid = JetBlocks.LidTop(block) - 0.05f;
            var link = kind >= '3' ? JetLink.Read(JetLink.CodeOf(spout, block.configRes[0])) : null;

            // A spring that turns the throw gives it a second nozzle; one that only changes the reach keeps one, which
            // leans as the spring sets it.
            bool turns = link is { } turning && turning.Aim.Yaw != aim.Yaw;
            var nozzle = AddNozzle(block, aim, lid, paired: spouts > 1 || turns, out var tongue);
            Point(block, aim, Enamel, lid);
            Trace(block, aim, TrailEnamel, lid);
            if (link is not { } spring)
                continue;
            Point(block, spring.Aim, LinkStyle.OfDrive(spring.Link).Marking, lid);
            Trace(block, spring.Aim, LinkStyle.OfDrive(spring.Link).Marking.Shadowless(), lid);
            if (!turns)
                nozzle.Add(new JetSight(aim, spring, tongue));
            else
                nozzle.Add(new Pair(spring, nozzle.Require<MeshRenderer>(),
                    AddNozzle(block, spring.Aim, lid, paired: true, out _).Require<MeshRenderer>()));
        }
    }

    /// <summary>How far forward of the block's middle the nozzles of a pair stand, each along its own aim.</summary>
    public sealed class Lead : Component
    {
        private readonly List<float> yaws = [];

        public void Add(float yaw) => yaws.Add(yaw);

        /// <summary>How far forward of the middle the water of an aim leaves its nozzle.</summary>
        public float Of(JetAim aim) => yaws.Contains(aim.Yaw) ? PairOffset : 0;
    }

    private static Entity AddNozzle(ControlPiezaC block, JetAim aim, float lid, bool paired, out MeshRenderer tongue)
    {
        if (paired)
            (block.Entity.Get<Lead>() ?? block.Entity.Add(new Lead())).Add(aim.Yaw);
        var mesh = paired ? aim.IsLong ? LongPairNozzle : ShortPairNozzle : NozzleFor(aim);
        var nozzle = PieceParts.Model(block.Entity, "boquilla", mesh, Stonework.Brass, aim.Yaw);
        nozzle.Position += Vector3.UnitY * (lid - LidHeight);
        tongue = new Entity("lengua", nozzle).Add(new MeshRenderer(TongueFor(aim), FlatBrass));
        return nozzle;
    }

    /// <summary>
    /// Of a spring's two nozzles, the one that throws is brass and the other dull iron, so that which aim is set reads
    /// while the block is dry as well as by its water.
    /// </summary>
    private sealed class Pair(JetLink link, MeshRenderer first, MeshRenderer second) : Component, IPerFrame
    {
        public void OnFrame()
        {
            var (now, idle) = link.IsPressed ? (second, first) : (first, second);
            if (idle.Material != Idle)
                (now.Material, idle.Material) = (Stonework.Brass, Idle);
        }
    }

    private static readonly Material Idle = PoolLook.Iron;

    public void OnFrame()
    {
        var shown = link.IsPressed ? link.Aim : aim;
        yaw = Rotations.EaseTowards(yaw, shown.Yaw, JetLook.SwingRate);
        Entity.LocalRotation = Rotations.FromYaw(yaw);

        // A spring that changes the reach changes the lean too.
        nozzle ??= Entity.Require<MeshRenderer>();
        var lean = NozzleFor(shown);
        if (nozzle.Mesh != lean)
            (nozzle.Mesh, tongue.Mesh) = (lean, TongueFor(shown));
    }

    private static Mesh NozzleFor(JetAim aim) => aim.IsLong ? LongNozzle : ShortNozzle;

    private static Mesh TongueFor(JetAim aim) => aim.IsLong ? LongTongue : ShortTongue;

    private const float LidHeight = PieceParts.Top - 0.05f;

    private static void Trace(ControlPiezaC block, JetAim aim, Material paint, float lid)
    {
        var (dashes, outline) = TrailFor(aim);
        var trail = PieceParts.Part(block.Entity, "estela", aim.Yaw);
        trail.Position += Vector3.UnitY * lid;
        trail.Add(new Dry(block.Agua.aguas,
            new Entity("trazo", trail).Add(new MeshRenderer(dashes, paint)),
            new Entity("perfil", trail).Add(new MeshRenderer(outline, TrailInlay))));
    }

    /// <summary>Shows the trail only while the block has no water.</summary>
    private sealed class Dry(InletSearch claim, MeshRenderer dashes, MeshRenderer outline) : Component, IPerFrame
    {
        public void OnFrame()
        {
            if (dashes.Enabled == claim.IsClaimed)
                dashes.Enabled = outline.Enabled = !claim.IsClaimed;
        }
    }

    /// <summary>Each arrowhead lies on its dark outline, so that it reads on pale stone and on slate alike.</summary>
    private static void Point(ControlPiezaC block, JetAim aim, Material paint, float lid)
    {
        var arrows = PieceParts.Part(block.Entity, "flecha", aim.Yaw);
        // The darts of a diagonal throw nest more deeply, so they stand further apart to keep dark stone between them.
        float outermost = aim.IsDiagonal ? 9.8f : 7.7f, step = aim.IsDiagonal ? DartStep : ArrowStep;
        float innermost = outermost - step * (aim.Cells - 1);
        for (int cell = 0; cell < aim.Cells; cell++)
        {
            float distance = outermost - step * cell;
            var place = new Vector3(0, lid, -distance);
            var size = new Vector3(ArrowScale, 1, ArrowScale);
            arrows.ShowScaled(aim.IsDiagonal ? CornerArrowhead : Arrowhead, paint, place + Vector3.UnitY * 0.06f, size);
            arrows.ShowScaled(aim.IsDiagonal ? CornerOutline : Outline, Inlay, place, size with { Y = 0.8f });
        }

        if (aim.IsDiagonal)
        {
            arrows.Show(CornerLip, FlatBrass, Vector3.UnitY * lid);
            arrows.Show(CornerGroove, Inlay, Vector3.UnitY * lid);
        }

        // It meets the innermost arrowhead at its notch.
        float length = innermost - ShaftStart;
        arrows.ShowScaled(Shaft, paint, new Vector3(0, lid + 0.06f, -ShaftStart), new Vector3(0.7f, 1, length));
        arrows.ShowScaled(Shaft, Inlay, new Vector3(0, lid, -ShaftStart + 0.4f), new Vector3(1.8f, 0.8f, length + 0.8f));
    }
}
