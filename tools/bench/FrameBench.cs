using System.Diagnostics;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// What the player feels of a board, in the game's own loop at one size: at rest with its water running, with a piece
/// carried round it by the pointer, and with the view swiped round. Each is set against an empty frame with the same
/// multisampling, both put on the screen.
/// </summary>
/// <param name="solved">The level solved, with its water run.</param>
/// <param name="unsolved">The level nearly solved by pointer, and a cell whose piece carries water.</param>
/// <param name="profile">Whether to print, after each figure, where the time of some more frames went.</param>
public sealed class FrameBench(
    Window window, Renderer renderer, Func<HeadlessGame> solved, Func<(HeadlessGame Game, Cell Wet)> unsolved, bool profile)
{
    private const int ProfiledFrames = 12, CallsShown = 16;

    private const int Frames = 41, WarmFrames = 8, Lifts = 3, Turns = 4;

    // Once round the board, in this many frames.
    private const int FramesRound = 40;

    private readonly List<double> logic = [];

    public void Report(Action<string, double> print)
    {
        double empty = double.MaxValue;
        var loop = Start();
        for (int i = 0; i < WarmFrames; i++)
            loop.Frame();
        empty = Math.Min(empty, Empty(loop));
        loop.Restart();
        for (int i = 0; i < Frames; i++)
            loop.Frame();
        double steady = Measure.Median(loop.Frames);
        Keep(loop);
        Profile("steady", () => loop.Frame());
        print("steady_bytes_per_step", loop.BytesPerStep);
        print("steady_drawing_bytes_per_frame", loop.BytesPerFrame);

        var (carrying, lift, afterLift, carryBytes) = Carry();
        empty = Math.Min(empty, Empty(loop));
        double turning = Turn();
        empty = Math.Min(empty, Empty(loop));

        print("carrying_bytes_per_step", carryBytes);
        print("frame_ms_empty", empty);
        foreach (var (suffix, time) in (ReadOnlySpan<(string, double)>)[("", steady), ("_carrying", carrying), ("_turning", turning)])
        {
            print($"frame_ms{suffix}", time);
            print($"frame_ratio{suffix}", time / empty);
        }

        print("lift_ms", lift);
        print("lift_frames", lift / steady);
        print("frame_ms_after_lift", afterLift.Median);
        print("frame_ms_after_lift_worst", afterLift.Worst);
        print("frame_ratio_after_lift", afterLift.Median / empty);
        print("logic_realtime_ratio", Measure.Median(logic));
    }

    private void Profile(string name, Action frame)
    {
        if (!profile)
            return;
        renderer.Clock = new PassClock();
        for (int i = 0; i < ProfiledFrames; i++)
            frame();
        Print(name, renderer.Clock);
        renderer.Clock = null;
    }

    private static void Print(string name, PassClock? clock)
    {
        if (clock is null)
            return;
        Console.WriteLine($"profile_{name} " + string.Join(' ', clock.Averages.Select(each => $"{each.Pass}={each.Milliseconds:0.#}")));
        Console.WriteLine($"profile_{name}_bytes " + string.Join(' ', clock.Allocations.Select(each => $"{each.Pass}={each.Bytes:0.#}")));
        Console.WriteLine($"profile_{name}_kilofragments "
            + string.Join(' ', clock.Fragments.Select(each => $"{each.Pass}={each.Fragments / 1000:0.#}")));
    }

    /// <summary>
    /// The still layer's costliest kinds of call, by the fragments that they shade, with the thousands of those, of the
    /// pixels that they cover and of those that they show; and the sums over all.
    /// </summary>
    private static void PrintCalls(string name, PassClock? clock)
    {
        if (clock is null)
            return;
        var calls = clock.Calls.OrderByDescending(each => each.Shaded).ToList();
        Console.WriteLine($"profile_{name}_still_kilofragments shaded={calls.Sum(each => each.Shaded) / 1000:0.#} "
            + $"covered={calls.Sum(each => each.Covered) / 1000:0.#} shown={calls.Sum(each => each.Shown) / 1000:0.#} "
            + $"calls={calls.Count} frames={clock.FramesTakenApart}");
        foreach (var (call, milliseconds, shaded, covered, shown) in calls.Take(CallsShown))
        {
            Console.WriteLine($"profile_{name}_still_call {call.Replace(' ', '_')} ms={milliseconds:0.#} shaded={shaded / 1000:0.#} "
                + $"covered={covered / 1000:0.#} shown={shown / 1000:0.#}");
        }
    }

    /// <summary>The quickest that an empty frame was, so that a busy machine can only make the ratios worse.</summary>
    private static double Empty(RealLoop loop)
    {
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
            times[i] = loop.EmptyFrame();
        return times.Min();
    }

    private RealLoop Start(HeadlessGame? game = null)
    {
        var loop = new RealLoop(window, renderer, game ?? solved());
        renderer.Forget();
        return loop;
    }

    private void Keep(RealLoop loop) => logic.Add(loop.LogicRatio);

    /// <summary>
    /// Presses on a piece, waits for the first frame that shows it lifted, and drags it round the board: the median frame,
    /// the median time from the press to that first frame, the median and the worst of the frames after it in which
    /// the still layer is lit again where the piece shaded, and the bytes of a step in the carry.
    /// </summary>
    private (double Frame, double Lift, (double Median, double Worst) AfterLift, double Bytes) Carry()
    {
        var (game, wet) = unsolved();
        var loop = Start(game);
        var bot = new PointerBot(game);
        for (int i = 0; i < WarmFrames; i++)
            loop.Frame();

        var lifts = new double[Lifts];
        var afterLifts = new List<double>(Lifts * Renderer.OwedParts);

        // The piece moves on the step after the press, so the frames up to it are those that the player waits through.
        var lifting = new PassClock();
        var fixedPieces = new HashSet<Entity>();
        double frame = 0, bytes = 0;
        for (int lift = 0; lift < Lifts;)
        {
            var (piece, pixel) = Pickable(bot, loop.World, lift == 0 ? wet : null, fixedPieces);
            var rest = piece.Position;
            loop.World.Input.PostMove(pixel);
            loop.World.Input.PostButton(PointerButton.Primary, true);
            long pressed = Stopwatch.GetTimestamp();
            lifting.Clear();
            if (profile)
                renderer.Clock = lifting;
            bool lifted = loop.FramesUntil(() => piece.Position != rest, seconds: 1);
            renderer.Clock = null;
            if (!lifted)
            {
                fixedPieces.Add(piece);
                loop.World.Input.PostButton(PointerButton.Primary, false);
                loop.Frame();
                continue;
            }

            lifts[lift] = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            if (profile)
                Print($"lift{lift}", lifting);

            // The piece held up where it was taken, as the still layer is lit again round it a part a frame.
            lifting.Clear();
            renderer.Clock = profile ? lifting : null;
            for (int i = 0; i < Renderer.OwedParts; i++)
                afterLifts.Add(loop.Frame());
            renderer.Clock = null;
            if (profile)
                Print($"after_lift{lift}", lifting);
            if (lift++ == 0)
                (frame, bytes) = Drag(loop, pixel);
            loop.World.Input.PostButton(PointerButton.Primary, false);
            loop.FramesUntil(() => !MoveBloque.fijarPieza && !Blackboard.AnyRunning, seconds: 10);
            for (int i = 0; i < WarmFrames; i++)
                loop.Frame();
        }

        Keep(loop);
        return (frame, Measure.Median(lifts), (Measure.Median(afterLifts), afterLifts.Max()), bytes);
    }

    /// <summary>Takes the piece in hand round a circle on the screen, through the middle of the board.</summary>
    private (double Frame, double Bytes) Drag(RealLoop loop, Vector2 from)
    {
        var input = loop.World.Input;
        var screen = loop.World.Screen.Size;
        var middle = screen / 2;
        float radius = screen.Y / 4;

        // The guide only starts to follow after a clear movement.
        input.PostMove(from + new Vector2(12));
        loop.Frame();
        input.PostMove(middle + new Vector2(radius, 0));
        for (int i = 0; i < WarmFrames; i++)
            loop.Frame();
        loop.Restart();
        for (int i = 0; i < Frames; i++)
            Round(i);
        var result = (Measure.Median(loop.Frames), loop.BytesPerStep);
        Console.WriteLine($"carrying_drawing_bytes_per_frame {loop.BytesPerFrame:0.##}");
        int more = Frames;
        Profile("carrying", () => Round(more++));
        return result;

        void Round(int frame)
        {
            float angle = MathF.Tau * frame / FramesRound;
            input.PostMove(middle + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            loop.Frame();
        }
    }

    /// <summary>Swipes the view round by quarters, and times the frames in which it moved.</summary>
    private double Turn()
    {
        var loop = Start();
        for (int i = 0; i < WarmFrames; i++)
            loop.Frame();
        var camera = loop.World.Stage.Camera!;
        var turning = new List<double>();
        var clock = profile ? new PassClock() : null;

        // And in one more turn, the still layer is taken apart, which makes those frames dearer.
        var apart = profile ? new PassClock { TakesApart = true } : null;
        for (int turn = 0; turn < Turns + (profile ? 2 : 0); turn++)
        {
            var input = loop.World.Input;
            var start = new Vector2(2, loop.World.Screen.Height / 2f);
            input.PostMove(start);
            input.PostButton(PointerButton.Primary, true);
            loop.Frame();
            input.PostMove(start + new Vector2(loop.World.Screen.Width / 8f, 0));
            input.PostButton(PointerButton.Primary, false);
            var view = camera.View;
            int still = 0;
            for (var wall = Stopwatch.StartNew(); still < WarmFrames && wall.Elapsed.TotalSeconds < 20;)
            {
                // The profile is of the frames in which the view turns, and the one after each.
                renderer.Clock = still > 0 ? null : turn == Turns ? clock : turn == Turns + 1 ? apart : null;
                double time = loop.Frame();
                bool moved = camera.View != view;
                view = camera.View;
                if (moved && turn < Turns)
                    turning.Add(time);
                still = moved ? 0 : still + 1;
            }
        }

        renderer.Clock = null;
        Print("turning", clock);
        PrintCalls("turning", apart);
        Keep(loop);
        return turning.Count == 0 ? throw new InvalidOperationException("The view never turned.") : Measure.Median(turning);
    }

    /// <summary>
    /// A piece that the pointer can reach where it stands, that in a cell if it can be, else the highest; and a pixel that
    /// shows it.
    /// </summary>
    private static (Entity Piece, Vector2 Pixel) Pickable(PointerBot bot, World world, Cell? first, HashSet<Entity> except)
    {
        var cells = world.Objects.FindTagged(Tags.Pieza).OrderByDescending(each => each.Position.Y)
            .Select(each => Cell.Nearest(each.Position));
        foreach (var cell in first is { } wanted ? cells.Prepend(wanted) : cells)
        {
            if (bot.PieceAt(cell) is { } root && !except.Contains(root) && bot.PixelToPick(cell) is { } pixel)
                return (root, pixel);
        }

        throw new InvalidOperationException("No piece can be taken from this view.");
    }
}
