using System.Runtime.ExceptionServices;
using Acequia.Desktop;
using static SDL.SDL3;

namespace Acequia.Tests;

/// <summary>
/// Frames as the player gets them, steps and then the game's own renderer drawing into a window that is never shown, and
/// what they allocate.
/// </summary>
/// <remarks>
/// The bytes are those of the thread that the game steps and draws on. The test runner's own threads allocate a few
/// hundred bytes a second whatever the game does, so what all threads allocate is for `bench` to weigh, in a process of
/// its own.
/// </remarks>
public class DrawingTests
{
    // Small, so that a software rasteriser draws the frames soon.
    private const int Width = 640, Height = 360;

    private const int WarmFrames = 8, WeighedFrames = 60;

    // Once round the board, in this many frames.
    private const int FramesRound = 40;

    [Fact]
    public void CarryingAPieceRoundAPlayedBoardDrawsWithoutAllocating() => Drawn((window, renderer) =>
    {
        var (game, wet) = LevelWeight.NearlySolved(GameContent.Host, Pack.Find(2)!, 16);
        var frames = new Frames(window, renderer, game);
        frames.Run(WarmFrames);
        var (input, bot) = (game.World.Input, new PointerBot(game));
        var (piece, pixel) = (bot.PieceAt(wet)!, bot.PixelToPick(wet)!.Value);
        var rest = piece.Position;
        input.PostMove(pixel);
        input.PostButton(PointerButton.Primary, true);
        for (int i = 0; i < 60 && piece.Position == rest; i++)
            frames.Run(1);

        // The guide only starts to follow after a clear movement.
        input.PostMove(pixel + new Vector2(12));
        frames.Run(1);
        var (middle, radius) = (game.World.Screen.Size / 2, game.World.Screen.Size.Y / 4);
        Circle(0, WarmFrames);

        Assert.Equal((0, 0), frames.Weigh(() => Circle(WarmFrames, WeighedFrames)));
        Assert.True(MoveBloque.MoviendoBloque);
        Assert.NotEqual(rest, piece.Position);

        void Circle(int from, int count)
        {
            for (int frame = from; frame < from + count; frame++)
            {
                float angle = MathF.Tau * frame / FramesRound;
                input.PostMove(middle + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                frames.Run(1);
            }
        }
    });

    // What the steps of a solution allocate is weighed by the solution's own tests, without drawing.
    [Fact]
    public void ASolutionPlayedInStepsDrawsWithoutAllocating() => Drawn((window, renderer) =>
    {
        var game = new HeadlessGame().WithoutPrompts().Open(Pack.All.First(pack => pack.HasSteps), 16);
        game.ShowSolution();
        game.Run(3);
        game.World.Objects.Find<SaveLoadManager>()!.okSteps();
        var frames = new Frames(window, renderer, game);
        frames.Run(3 * World.StepsPerSecond / Frames.StepsAFrame);

        Assert.Equal(0, frames.Weigh(() => frames.Run(WeighedFrames)).Drawing);
        Assert.Equal(SolutionMode.InSteps, MoveBloque.modoSolucion);
    });

    // The garden is the one kept from before, drawn again with what the renderer kept of it.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AGardenChosenAgainDrawsWithoutAllocating(int garden) => Drawn((window, renderer) =>
    {
        var game = new HeadlessGame();
        game.World.Preferences.SetInt("OptionSelLev", garden);
        game.Open(Scenes.Packs);
        var frames = new Frames(window, renderer, game);

        // Round all its waters once, with a frame drawn in each second, so that the renderer has met all that it shows.
        for (int second = 0; second < 120; second++)
        {
            game.Run(1);
            frames.Run(1);
        }

        var screen = game.The<UIManagerSelScript0>();
        screen.botonTabDown(garden % 5 + 1);
        frames.Run(WarmFrames);
        game.Run(6);
        screen.botonTabDown(garden);
        frames.Run(3 * World.StepsPerSecond / Frames.StepsAFrame);

        Assert.Equal((0, 0), frames.Weigh(() => frames.Run(WeighedFrames)));
    });

    // As bench weighs it: the garden's first seconds drawn, then its round undrawn, as while the drawing waits. What it
    // takes up on the way and no frame has drawn yet must have been modelled with the scene, or the frame that first
    // draws it, in the garden chosen again, models it.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AGardenComingRoundUndrawnShowsOnlyMeshesModelledAhead(int garden)
    {
        var game = new HeadlessGame();
        game.World.Preferences.SetInt("OptionSelLev", garden);
        game.Open(Scenes.Packs);
        var stage = game.World.Stage;
        var (drawn, undrawn) = (Renderer.MeshesOf(game.World).ToHashSet(), new HashSet<Mesh>());
        for (int step = 0; step < 124 * World.StepsPerSecond; step++)
        {
            game.World.Step();
            (step < 4 * World.StepsPerSecond ? drawn : undrawn).UnionWith(stage.Renderers.Select(renderer => renderer.Mesh));
        }

        Assert.Empty(undrawn.Except(drawn));
        Assert.True(undrawn.Count > 10);
    }

    [Fact]
    public void OneSmallObjectInTheDrawingOfOneFrameIsCaught() => Drawn((window, renderer) =>
    {
        var frames = new Frames(window, renderer, LevelWeight.Solved(GameContent.Host, Pack.Find(2)!, 16));
        frames.Run(WarmFrames);
        object? made = null;

        var once = frames.Weigh(() =>
        {
            frames.Run(WeighedFrames / 2);
            frames.Run(1, whileDrawing: () => made = new object());
            frames.Run(WeighedFrames / 2);
        });

        Assert.Equal(((0, 0), (0, 24)), (frames.Weigh(() => frames.Run(WeighedFrames + 1)), once));
        Assert.NotNull(made);
    });

    /// <summary>
    /// The profile takes a frame drawn afresh apart call by call, and draws each call once more with nothing in its way
    /// to count the pixels that it covers: every pixel that a call shows is one that it covers, and a board hides some
    /// of what it draws, as the floor under its pieces.
    /// </summary>
    [Fact]
    public void AFrameTakenApartCoversAllThatItShowsAndMore() => Drawn((window, renderer) =>
    {
        // The first frame of a renderer at a size is drawn afresh.
        var apart = new PassClock { TakesApart = true };
        renderer.Clock = apart;
        renderer.Draw(LevelWeight.Solved(GameContent.Host, Pack.Find(2)!, 16).World);
        renderer.Present();

        var calls = apart.Calls.ToList();
        Assert.NotEmpty(calls);
        Assert.All(calls, call => Assert.True(call.Shown <= call.Covered, $"{call.Call} shows more than it covers"));
        Assert.True(calls.Sum(call => call.Covered) > 1.2 * calls.Sum(call => call.Shown), "Nothing drawn is hidden.");
    });

    /// <summary>
    /// Runs a test on a thread of its own, which the window's drawing context belongs to, with a window that a machine
    /// without a display can make too.
    /// </summary>
    private static void Drawn(Action<Window, Renderer> test)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
                using var window = new Window(hidden: true);
                window.Resize(Width, Height);
                test(window, new Renderer(window, drawsIntoWindow: true));
            }
            catch (Exception caught)
            {
                failure = ExceptionDispatchInfo.Capture(caught);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>The game's own loop, taking a few steps to each frame and waiting for each to be drawn.</summary>
    private sealed class Frames(Window window, Renderer renderer, HeadlessGame game)
    {
        public const int StepsAFrame = 2;

        private readonly GameLoop loop = new(window, renderer, game.World);
        private long steps, drawing;

        /// <param name="whileDrawing">Done in each frame's drawing, as if the renderer did it.</param>
        public void Run(int frames, Action? whileDrawing = null)
        {
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Assert.True(loop.TakeSteps(StepsAFrame), "No picture was due.");
                long stepped = GC.GetAllocatedBytesForCurrentThread();
                loop.Show();
                whileDrawing?.Invoke();
                renderer.Finish();
                long drawn = GC.GetAllocatedBytesForCurrentThread();
                (steps, drawing) = (steps + stepped - before, drawing + drawn - stepped);
            }
        }

        /// <summary>What the steps and the drawing of the frames allocated.</summary>
        public (long Steps, long Drawing) Weigh(Action frames)
        {
            (steps, drawing) = (0, 0);
            frames();
            return (steps, drawing);
        }
    }
}
