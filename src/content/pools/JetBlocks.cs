using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>What sets the jet blocks apart from other fountain blocks: their bowl, cap and funnel, and the arrows that show their aim.</summary>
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
        mesh.Lathe(16, new(3, Lid), new(2.8f, 3.8f), new(1.7f, 4.2f), new(1.4f, 4.7f), new(0.9f, 4.7f), new(0.7f, 3.6f), new(0, 3.6f)));

    private static readonly Mesh Chevron = new(mesh =>
        mesh.Prism([new(0, 0.9f), new(2, -0.5f), new(2, -1.4f), new(0, -0.1f), new(-2, -1.4f), new(-2, -0.5f)], Lid - 0.1f, Lid + 0.2f));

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

        root.Add(new Fitting(() =>
        {
            foreach (string code in block.configFuente == 0 ? [] : block.configPit)
                ShowAim(block, code);
        }));
    }

    /// <summary>One arrowhead for a jet that lands in the next cell, two for one that leaps over it.</summary>
    private static void ShowAim(ControlPiezaC block, string code)
    {
        if (code is not [>= '1' and <= '4' and var kind, >= '1' and <= '8' and var direction, ..])
            return;
        var aim = Part(block.Entity, "flecha", yaw: (direction - '3') * 45);
        aim.Show(Chevron, Stonework.Brass, new(0, 0, 8.7f));
        if (kind is '1' or '3')
            aim.Show(Chevron, Stonework.Brass, new(0, 0, 7));
    }
}
