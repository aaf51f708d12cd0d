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

    // A hole in a side is framed as a channel frames an open face: dark jambs either side of it from the foot up the
    // face, standing a little over the lid and capped in pale stone so that they show from behind the block and by
    // night, and a short dark strip on the lid's edge beside each jamb. Nothing of it runs in over the lid, where a
    // slot would read as a way in from above. Through the mouth runs a bed out to the face, as a channel's runs out
    // through its open side, dark while the block is dry and in the block's water once it has some.
    private const float MouthHalf = 4.3f, JambWidth = 1.3f, Face = 9.93f, JambOut = 10.03f;

    private static readonly Mesh Mouth = MouthOver(Top), ShutMouth = MouthOver(Top + CoverHeight);

    private static Mesh MouthOver(float lid) => new(mesh =>
    {
        foreach (float bank in (float[])[-1, 1])
        {
            var (near, far) = (bank * MouthHalf, bank * (MouthHalf + JambWidth));
            mesh.Colour = Stonework.Wall(0.35f);
            mesh.Box(new(MathF.Min(near, far), Foot + 0.3f, Face - 0.4f), new(MathF.Max(near, far), lid + 0.5f, JambOut), 0.08f);
            mesh.Colour = Stonework.Wall(0.5f);
            var (inner, outer) = (bank * (MouthHalf + JambWidth), bank * (MouthHalf + JambWidth + 1.8f));
            mesh.Box(new(MathF.Min(inner, outer), Top - 0.1f, 8.2f), new(MathF.Max(inner, outer), Top + 0.06f, Face));
        }
    });

    // The jambs' caps and a pale edge down each jamb beside the hole are lit a little from within, so that by night the
    // hole is framed in light and not a dark stripe down a dark face.
    private static readonly Mesh Rim = RimOver(Top), ShutRim = RimOver(Top + CoverHeight);

    private static readonly Material Lit = Materials.Glowing(Colour.Hex(0xF2E4C4), 0.45f);

    private static Mesh RimOver(float lid) => new(mesh =>
    {
        foreach (float bank in (float[])[-1, 1])
        {
            var (near, far) = (bank * MouthHalf, bank * (MouthHalf + JambWidth));
            mesh.Box(new(MathF.Min(near, far) - 0.1f, lid + 0.5f, Face - 0.5f), new(MathF.Max(near, far) + 0.1f, lid + 0.8f, JambOut + 0.02f), 0.06f);
            var (inside, edge) = (bank * (MouthHalf - 0.02f), bank * (MouthHalf + 0.4f));
            mesh.Box(new(MathF.Min(inside, edge), Foot + 0.6f, JambOut - 0.02f), new(MathF.Max(inside, edge), lid + 0.5f, JambOut + 0.06f));
        }
    });

    private static readonly Mesh Bed = new(mesh => mesh.Box(new(-MouthHalf, WaterLevel - 0.2f, 7.4f), new(MouthHalf, WaterLevel, JambOut)));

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

    /// <summary>A framed mouth on each side with a hole, so that the hole reads as a way in from any view.</summary>
    private static void ShowHole(ControlPiezaC block, Side side)
    {
        var mouth = Model(block.Entity, "boca", IsShut(block) ? ShutMouth : Mouth, block.esPiezaFija ? FixedCover : MovableCover,
            side.OutwardYaw());
        mouth.Show(IsShut(block) ? ShutRim : Rim, Lit);
        mouth.Add(new WetBed(block.Agua.aguas, mouth.Show(Bed, FlatIron).Require<MeshRenderer>()));
    }

    private sealed class WetBed(InletSearch claim, MeshRenderer bed) : Component, IPerFrame
    {
        public void OnFrame() => bed.Material = claim.IsClaimed ? WaterLook.Of[claim.hayColor].Surface : FlatIron;
    }
}
