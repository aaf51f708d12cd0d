using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>What sets the jet blocks apart from other fountain blocks: their bowl, cap and funnel.</summary>
internal static class JetBlocks
{
    private const float BowlRadius = 6.4f, Lid = 3.3f;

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

    /// <summary>The top of a jet block that is a goal, with a round pool in it.</summary>
    public static Template Bowl { get; } = new("CubetaChorro", root =>
    {
        // Squashed as the builder places it, so its first child stretches back.
        var deck = root.ShowScaled(Deck, PoolLook.Marble, new(0, -29, 0), new(1, 10, 1));
        deck.ShowScaled(PoolLook.Ring, Stonework.Brass, new(0, Lid, 0), new(7.3f, 2, 7.3f));
    });

    /// <summary>The nozzle on the lid of a jet block that is no goal.</summary>
    public static Template Cap { get; } = new("Pitorro1", root =>
        Placing.Undo(root, new(0, 0.13f, 0), Vector3.Zero, new(0.5f, 0.1f, 0.5f)).Show(Dome, Stonework.Brass));

    public static void Dress(ControlPiezaC block)
    {
        var root = block.Entity;
        var funnel = block.Funnel = Part(root, "Rendija");
        funnel.Active = false;
        foreach (float radius in (ReadOnlySpan<float>)[4.9f, 3.9f])
        {
            var ring = funnel.ShowScaled(PoolLook.Ring, PoolLook.Iron, new(0, Lid, 0), new(radius, 1, radius));
            ring.Add(new colorCirculo { circulo = ring, matverde = PoolLook.Wanted[WaterColour.Verde] });
        }

        root.Add(new Fitting(() => JetSight.AddTo(block)));
    }
}
