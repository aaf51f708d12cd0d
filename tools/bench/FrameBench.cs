using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>What it costs to draw a running board, with every frame waited for.</summary>
public sealed class FrameBench(HeadlessGame game, Renderer renderer)
{
    private const int Frames = 61;

    /// <summary>
    /// The plain figures are those of a board at rest with its water running. A piece on the move has the picture mended
    /// round it, and a turning view has it all drawn afresh, shadows included; those have figures of their own.
    /// </summary>
    public void Report(Action<string, double> print)
    {
        var piece = game.World.Objects.FindTagged(Tags.Pieza).MaxBy(each => each.Position.Y)!;
        var rig = game.World.Stage.Camera!.Entity.Parent!;
        float nudge = 0.01f;
        (string Suffix, Action Change)[] cases =
        [
            ("", Step),
            ("_carrying", () => piece.Position += Vector3.UnitY * (nudge = -nudge)),
            ("_turning", () => rig.LocalEuler += Vector3.UnitY),
        ];

        Measure.Time(3 * Frames, Draw, Step);
        print("frame_bytes", Measure.Bytes(Frames, Draw, Step));

        // The yardstick is the quickest that an empty frame ever was, so a busy machine can only make the ratios worse.
        double empty = Measure.Time(Frames, DrawEmpty);
        var times = new double[cases.Length];
        foreach (var (i, (suffix, change)) in cases.Index())
        {
            times[i] = Measure.Time(Frames, Draw, change);
            empty = Math.Min(empty, Measure.Time(Frames, DrawEmpty));
        }

        foreach (var (i, (suffix, _)) in cases.Index())
        {
            print($"frame_ms{suffix}", times[i]);
            print($"frame_ratio{suffix}", times[i] / empty);
        }
    }

    /// <summary>
    /// From leaving the level before (or, for a pack's first, the one after) to this level's first finished frame.
    /// </summary>
    public double LoadTime(Pack pack, int level) =>
        Measure.Time(5, () => Open(pack, level), () => Open(pack, level == 1 ? 2 : level - 1));

    private void Open(Pack pack, int level)
    {
        game.Open(pack, level);
        Draw();
    }

    private void Step() => game.Step();

    private void Draw()
    {
        renderer.Draw(game.World);
        renderer.Finish();
    }

    private void DrawEmpty()
    {
        renderer.DrawEmpty(game.World.Screen);
        renderer.Finish();
    }
}
