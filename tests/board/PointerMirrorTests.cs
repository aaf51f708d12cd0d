namespace Acequia.Tests;

/// <summary>
/// The pointer events of a drag, told to a game as a busy window takes them up: only when it starts a picture, with all
/// the movements since the last picture in one step.
/// </summary>
public class PointerMirrorTests
{
    private static readonly Cell Start = new(5, 1, 5);

    // A step of one cell towards the back leaves the pointer's x + y as it was, so that only the first small movement tells
    // the mover to let the guide follow.
    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, 5)]
    [InlineData(7, 7)]
    public void ADragTakenUpAPictureAtATimeLandsWhereTheBotsDragLanded(int x, int z)
    {
        var board = new TestBoard().Put(TestBoard.Straight, Start.X, Start.Y, Start.Z).Fixed("CubaFuente_15_Azul", 3, 1, 7);
        var target = new Cell(x, 1, z);
        var heard = new Recorder();
        var game = board.Open();
        game.Mirror = heard;
        Assert.True(new PointerBot(game) { Rest = WindowCommand.RestSeconds }.Drag(Start, target));

        var window = board.Open();
        heard.Replay(window, stepsPerPicture: 30);
        window.Settle();

        Assert.NotNull(window.PieceAt(x, 1, z));
    }

    /// <summary>Keeps each step's pointer events with the time of the step that took them up.</summary>
    private sealed class Recorder : IPointerMirror
    {
        private readonly List<(double Time, List<Action<HeadlessGame>> Events)> batches = [];
        private List<Action<HeadlessGame>> pending = [];

        public void Move(Vector2 pixel) => pending.Add(game => game.PostMove(pixel));

        public void Button(bool isDown) => pending.Add(game => game.PostButton(isDown));

        public void Stepping(double time)
        {
            if (pending.Count == 0)
                return;
            batches.Add((time, pending));
            pending = [];
        }

        /// <summary>Tells a game the same, each batch at the first picture that starts after it was due.</summary>
        public void Replay(HeadlessGame game, int stepsPerPicture)
        {
            double start = game.World.Time - batches[0].Time;
            foreach (var (time, events) in batches)
            {
                long due = (long)Math.Ceiling((start + time) * World.StepsPerSecond / stepsPerPicture) * stepsPerPicture;
                while (game.World.Frame < due)
                    game.Step();
                events.ForEach(tell => tell(game));
            }

            game.Step();
            game.RunUntil(() => !MoveBloque.fijarPieza, seconds: 10);
        }
    }
}
