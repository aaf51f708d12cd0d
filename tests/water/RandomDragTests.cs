/*
 * Plays random clicks and drags on hand-built boards whose sources pour a single colour, then
 * compares the resting water with a fresh build of the same layout. For each seed the test opens a
 * new board, lets Meddle disturb it fourteen times through a pointer bot, and hands the game to
 * BoardOracle.Check along with a way to rebuild its snapshot. One generator, seeded with the
 * round's number, makes the random choices of both methods, so the order of its calls is part of
 * what a seed means.
 */
namespace Acequia.Tests;

/// <summary>
/// On a board of one colour, where the water ends up depends only on where the pieces do, never on how they got there.
/// </summary>
public class RandomDragTests
{
    /// <summary>
    /// Seeds run from 0 to 24 for each board, and a failure names the one that repeats it.
    /// </summary>
    private const int Rounds = 25;

    /// <summary>
    /// One-colour boards with a goal that cannot be filled, so that the pieces never freeze. Any kind of piece that
    /// carries water should have a board here; the pieces marked "N" are dragged about.
    /// </summary>
    private static readonly Dictionary<string, Func<TestBoard>> Boards = new()
    {
        ["channels"] = () => new TestBoard().Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Fixed("Bloque1Fuente_234_Azul", 3, 1, 5).Fixed("CubaFuente_1235_Azul", 6, 1, 4).Fixed("CubaFuente_145_Azul", 5, 1, 7)
            .Put("Bloque7_12345_", 4, 1, 5).Put("Bloque7_1234_", 5, 1, 5).Put("Bloque7_12345_", 5, 1, 4).Put(Straight, 4, 1, 4)
            .Put("Bloque7_2345_", 3, 1, 4).Put("Bloque7_1245_", 5, 1, 6).Put("Bloque7_1345_", 4, 1, 6)
            .Put("PiedraFuente5_1234_", 3, 1, 6),
        ["falls"] = () => new TestBoard().Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Tower("Bloque1Fuente_14_Azul", 6, 3, 6).Tower("Bloque1Fuente_34_Azul", 4, 2, 6)
            .Fixed("CubaFuente_12345_Azul", 5, 1, 4).Fixed("CubaFuente_235_Azul", 4, 1, 4)
            .Put("Bloque7_12345_", 5, 1, 6).Put("Bloque7_123456_", 5, 2, 6).Put("Bloque7_12345_", 6, 1, 5)
            .Put("Bloque7_12346_", 6, 2, 5)
            .Put("Bloque7_12345_", 5, 1, 5).Put("Bloque7_2456_", 4, 1, 5).Put(Block, 6, 1, 4).Put("Bloque7_1345_", 3, 1, 5),
        ["pools"] = () => new TestBoard(pack: 10).Fixed("CubaFuente_1_Ro", 7, 1, 3).Fixed("Bloque1Fuente_234_Azul", 3, 1, 5)
            .Pool(5, 1, 6, "220010").Pool(6, 1, 6, "0210").Pool(5, 1, 5, "2002").Pool(6, 1, 5, "0012")
            .Put("CuFuenteEB6Col1", 5, 1, 3, "Hsr887700ersh0000eh")
            .Put("Bloque7_12345_", 4, 1, 5).Put("Bloque7_1234_", 4, 1, 6).Put("Bloque7_2345_", 3, 1, 6)
            .Put("Bloque7_1245_", 5, 1, 4)
            .Put("Bloque7_2345_", 3, 1, 4).Put("BloqueChorro2", 4, 1, 4, "Rsr888800ersh0000eh").Put("Bloque7_125_", 6, 1, 4),
        ["overflows"] = () => new TestBoard(pack: 10).Fixed("CubaFuente_1_Ro", 7, 1, 3).Tower("Bloque1Fuente_34_Azul", 3, 3, 7)
            .Fixed(Block, 5, 1, 7).Pool(5, 2, 7, "2110").Fixed(Block, 5, 1, 6).Pool(5, 2, 6, "3033")
            .Pool(5, 1, 5, "2020").Pool(5, 1, 4, "2021").Pool(3, 1, 5, "1221")
            .Put(Block, 4, 1, 7).Put("Bloque7_12345_", 4, 2, 7).Put("Bloque7_12345_", 4, 1, 6).Put("Bloque7_1345_", 6, 1, 6)
            .Put("Bloque7_12345_", 3, 1, 6).Put("Bloque7_123456_", 3, 2, 6).Put("Bloque7_1234_", 4, 1, 5),
        ["jets"] = () => new TestBoard(pack: 32).Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Fixed("Bloque1Fuente_234_Azul", 3, 1, 5).Fixed("CubaFuente_15_Azul", 7, 1, 5).Fixed("CubaFuente_45_Azul", 5, 1, 7)
            .Put("BloqueChorro2", 4, 1, 5, "Rsr88882035004400ersh0000eh").Put("BloqueChorro2", 3, 1, 6, "Rsr8888201500ersh0000eh")
            .Put("BloqueChorro2", 6, 1, 5, "Rsr88882032004100er").Put("BloqueChorro2", 5, 1, 6, "Rsr88882023002700er")
            .Put("Bloque7_12345_", 5, 1, 5).Put("Bloque7_12345_", 4, 1, 6).Put(Block, 5, 2, 5).Put("Bloque7_123456_", 4, 1, 7),
    };

    /// <summary>
    /// Taken from the dictionary's keys, so a board added there is played without being listed
    /// again.
    /// </summary>
    public static TheoryData<string> BoardNames => [.. Boards.Keys];

    [Theory]
    [MemberData(nameof(BoardNames))]
    public void AfterAnyDragsTheSamePiecesAreWetAsOnAFreshBuild(string name)
    {
        for (int seed = 0; seed < Rounds; seed++)
        {
            // A new board for each seed, so that nothing dragged in one round carries over to the
            // next.
            var board = Boards[name]();
            var game = board.Open();
            var random = new Random(seed);
            // The pattern also fails on null, so pieces without a PieceBuilder are left out along
            // with the fixed ones.
            var movable = game.Pieces().FindAll(piece => piece.Get<PieceBuilder>() is { esPiezaFija: false });
            // These are the cells where the movable pieces start. The list is not updated as they
            // move, so drags aim only at these columns, while the grabbed cell is read from a
            // piece's present position.
            var visited = movable.ConvertAll(piece => Cell.Nearest(piece.Position));
            for (int drag = 0; drag < 14; drag++)
            {
                // One wait in three lasts up to 239 steps and the others at most 19, so gestures
                // come both after long pauses and close on one another.
                game.Step(random.Next(3) == 0 ? random.Next(240) : random.Next(20));
                var from = Cell.Nearest(movable[random.Next(movable.Count)].Position);
                Meddle(game, random, from, visited[random.Next(visited.Count)]);
            }

            var fault = BoardOracle.Check(game, snapshot => board.Rebuilt(snapshot).Open());
            Assert.True(fault is null, $"seed {seed}: {fault}");
        }
    }

    /// <summary>A quick click, a drag that is let go on the way, or a whole drag to the top of some column.</summary>
    private static void Meddle(HeadlessGame game, Random random, Cell from, Cell column)
    {
        var bot = new PointerBot(game);
        // Climbs from the floor to the first free cell: with pieces at heights 1 and 2, the target
        // is height 3. The climb also stops at the piece's own cell, which would otherwise count
        // as taken.
        var to = column with { Y = 1 };
        while (to != from && bot.PieceAt(to) is not null)
            to = to.Next(Side.Centre);
        // Kind 0 is a click, 1 a drag let go on the way, and 2 and 3 a whole drag, which makes
        // half of the gestures whole drags.
        int kind = random.Next(4);
        if (kind > 1)
        {
            bot.Drag(from, to);
        }
        else if (bot.Grab(from))
        {
            // Where no pixel leads to the target, the piece is only held for a while and dropped.
            if (kind == 1 && bot.PixelToDrop(to, null) is { } pixel)
                game.World.Input.PostMove(pixel);
            // A begun drag is held for 0 to 29 steps and a click for 0 to 3; at 0 the drop follows
            // with no step in between.
            game.Step(random.Next(kind == 1 ? 30 : 4));
            bot.Drop();
        }
    }
}
