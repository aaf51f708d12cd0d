using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>What sets the jet blocks apart from other fountain blocks: their bowl, cap and funnel.</summary>
internal static class JetBlocks
{
    private const float BowlRadius = 6.4f, Lid = 3.3f;

    /// <summary>How far a shut lid's cover stands over the block's top.</summary>
    public const float CoverHeight = 0.5f;

    private const float CoverHalf = 7.6f;

    private static readonly Material AnyWater = new("enamel") { CastsShadow = false };

    // What lies flat on the lid is spared the shadow pass.
    private static readonly Material FlatBrass = Stonework.Brass.Shadowless(), FlatIron = PoolLook.Iron.Shadowless();

    private static readonly Mesh Deck = new(mesh =>
    {
        mesh.Surface(32, 1, (u, v) =>
        {
            var round = Polygons.Direction(360 * u);
            var point = Vector2.Lerp(round * BowlRadius, round / MathF.Max(MathF.Abs(round.X), MathF.Abs(round.Y)) * 9.8f, v);
            return new(point.X, Lid, point.Y);
        });
        mesh.Lathe(32, new(BowlRadius, Lid), new(BowlRadius, PoolLook.Floor));
    });

    private static readonly Mesh Dome = new(mesh =>
        mesh.Lathe(16, new(3.1f, Lid), new(3, 3.7f), new(2.4f, 3.9f), new(0, 3.9f)));

    // A hole in a side is marked by a brass strap that runs from the lid over the edge and down the face to the
    // hole's arch, so that it reads as belonging to that side and not as an opening in the top. Its groove on the face
    // shows the block's water. Both stay inside the thin gap to a neighbour, whose own strap meets this one there.
    // On a shut lid the strap is a clamp that grips the cover's edge and runs in over it, further than it can beside an
    // open one's bowl, so that seen from a corner it still marks a face that is turned away: the lid's rim outside the
    // cover alone is too thin a band to read. It runs in almost to the nozzle, so that a neighbour's spout pouring over
    // that edge does not hide it, and the groove runs with it from the arch up the face and in over the top, one line
    // from the hole to the nozzle, in the block's water once it has some.
    private const float StrapHalfWidth = 2.2f, StrapFace = 10.03f, ArchCrown = 1.3f;

    private const float OpenStrapEnd = 6.8f, ClampedStrapEnd = 3.4f;
    private const float OpenStrapTop = Lid + 0.12f, ClampedStrapTop = Top + CoverHeight + 0.1f;

    private static readonly Mesh Strap = StrapOver(OpenStrapEnd, OpenStrapTop), ClampedStrap = StrapOver(ClampedStrapEnd, ClampedStrapTop);
    private static readonly Mesh Groove = GrooveOver(OpenStrapEnd, OpenStrapTop), ClampedGroove = GrooveOver(ClampedStrapEnd, ClampedStrapTop);

    private static Mesh StrapOver(float inner, float top) => new(mesh =>
    {
        mesh.Box(new(-StrapHalfWidth, Lid - 0.1f, inner), new(StrapHalfWidth, top, StrapFace));
        mesh.Box(new(-StrapHalfWidth, ArchCrown, 9.9f), new(StrapHalfWidth, Lid + 0.12f, StrapFace));
    });

    private static Mesh GrooveOver(float inner, float top) => new(mesh =>
    {
        mesh.Box(new(-1.2f, ArchCrown + 0.5f, 9.98f), new(1.2f, top + 0.01f, StrapFace + 0.01f));
        mesh.Box(new(-1.2f, top - 0.04f, inner + 0.7f), new(1.2f, top + 0.01f, StrapFace + 0.01f));
    });

    // A jet block that takes no water from above wears a cover on its lid, a slab of its own with a dark seam round
    // it, so that water falling on it plainly lands on something shut; an open one shows its funnel's rings instead.
    // It is of the lid's own stone, so that a movable block stays warm and a fixed one cool.
    private static readonly Mesh Cover = new(mesh =>
    {
        mesh.Colour = Stonework.Wall(0.45f);
        mesh.Slab(CoverHalf + 0.35f, Top - 0.08f, Top + 0.02f, 0);
        mesh.Colour = Stonework.Trim(0.86f);
        mesh.Slab(CoverHalf, Top - 0.1f, Top + CoverHeight, 0.3f);
    });

    private static readonly Material MovableCover = Stonework.Movable.Shadowless(), FixedCover = PoolLook.Wall.Shadowless();

    /// <summary>Whether the block's lid is shut: a jet block that is no goal and has no funnel takes nothing from above.</summary>
    public static bool IsShut(ControlPiezaC block) =>
        block.tipoPieza == FountainKind.JetRelay && block.configFuente is not (0 or 2);

    /// <summary>The height of what lies on top of the block, on which its marks stand and water falls.</summary>
    public static float LidTop(ControlPiezaC block) => Top + (IsShut(block) ? CoverHeight : 0);

    /// <summary>The top of a jet block that is a goal, with a round pool in it.</summary>
    public static Template Bowl { get; } = new("CubetaChorro", root =>
    {
        // Squashed as the builder places it, so its first child stretches back.
        var deck = root.ShowScaled(Deck, PoolLook.Marble, new(0, -29, 0), new(1, 10, 1));
        deck.ShowScaled(PoolLook.Ring, FlatBrass, new(0, Lid, 0), new(7.3f, 2, 7.3f));
    });

    /// <summary>The nozzle on the lid of a jet block that is no goal.</summary>
    public static Template Cap { get; } = new("Pitorro1", root =>
        Placing.Undo(root, new(0, 0.13f, 0), Vector3.Zero, new(0.5f, 0.1f, 0.5f)).Show(Dome, FlatBrass));

    public static void Dress(ControlPiezaC block)
    {
        var root = block.Entity;
        var funnel = block.Funnel = Part(root, "Rendija");
        funnel.Active = false;
        foreach (float radius in (ReadOnlySpan<float>)[4.9f, 3.9f])
        {
            var ring = funnel.ShowScaled(PoolLook.Ring, FlatIron, new(0, Lid, 0), new(radius, 1, radius));
            ring.Add(new colorCirculo { circulo = ring, matverde = PoolLook.Wanted[WaterColour.Verde] });
        }

        root.Add(new Fitting(() =>
        {
            if (IsShut(block))
                Model(root, "tapa", Cover, block.esPiezaFija ? FixedCover : MovableCover);
            JetSight.AddTo(block);
            if (block.tipoPieza == FountainKind.JetGoal)
                ShowWanted(block);
            foreach (var side in Sides.Lateral.Where(side => block.lado[side] == WallCode.HoleCube))
                ShowHole(block, side);
        }));
    }

    /// <summary>A white drop, for a goal that takes any water, in a corner that no arrow points to.</summary>
    private static void ShowWanted(ControlPiezaC block)
    {
        var (x, z) = new JetAim(false, block.configPit.Any(code => code is [_, '2', ..]) ? 6 : 2).Step;
        Part(block.Entity, "marca").Show(Emblems.Meshes[WaterColour.Azul], AnyWater, new(x * 7, Lid, z * 7), scale: 6.5f);
    }

    /// <summary>A strap over the edge above each hole, so that the hole can be told from any view.</summary>
    private static void ShowHole(ControlPiezaC block, Side side)
    {
        bool shut = IsShut(block);
        var strap = Model(block.Entity, "ranura", shut ? ClampedStrap : Strap, FlatBrass, side.OutwardYaw());
        strap.Add(new Slot(block.Agua.aguas, strap.Show(shut ? ClampedGroove : Groove, FlatIron).Require<MeshRenderer>()));
    }

    private sealed class Slot(InletSearch claim, MeshRenderer bed) : Component, IPerFrame
    {
        public void OnFrame() => bed.Material = claim.IsClaimed ? WaterLook.Of[claim.hayColor].Surface : FlatIron;
    }
}
