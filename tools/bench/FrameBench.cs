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
        Measure.Time(3 * Frames, Draw, Step);
        double empty = Measure.Time(Frames, DrawEmpty), resting = Measure.Time(Frames, Draw, Step);
        print("frame_bytes", Measure.Bytes(Frames, Draw, Step));
        print("draw_calls", renderer.DrawCalls);
        print("frame_ms", resting);
        print("frame_ratio", resting / empty);

        var piece = game.World.Objects.FindTagged(Tags.Pieza).MaxBy(each => each.Position.Y)!;
        float nudge = 0.01f;
        print(
            "frame_ratio_carrying", Measure.Time(Frames, Draw, () => piece.Position += Vector3.UnitY * (nudge = -nudge)) / empty);

        var rig = game.World.Stage.Camera!.Entity.Parent!;
        print("frame_ratio_turning", Measure.Time(Frames, Draw, () => rig.LocalEuler += Vector3.UnitY) / empty);
        print("draw_calls_turning", renderer.DrawCalls);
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
