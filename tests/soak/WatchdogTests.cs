using static Acequia.Tests.Rig;

namespace Acequia.Tests;

public class WatchdogTests
{
    public static TheoryData<string, Vector3, string> Strays => new()
    {
        { "lifted a storey, over nothing", new Vector3(0, Cell.Storey, 0), "stands on nothing" },
        { "a plate's height up, with no plate under it", new Vector3(0, MoverProbes.PlateHeight, 0), "between cells" },
        { "a little aside", new Vector3(1.2f, 0, 0), "between cells" },
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void APieceAtRestOutOfItsPlaceIsCaught(string why, Vector3 shift, string fault)
    {
        var rig = new Rig(board => board.Put(Straight, 5, 1, 5));
        rig.At(5, 1, 5).Position += shift;
        rig.Game.Step();

        var error = Assert.Throws<InvalidOperationException>(new Watchdog().CheckPlaces);
        Assert.True(error.Message.Contains(fault, StringComparison.Ordinal), why);
    }

    [Fact]
    public void APieceAPlatesHeightUpOverAPieceThatHasSunkIsCaught()
    {
        // The piece in the middle stands in its cell on the plate in the block's top; the one on it should too.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, "Y<r2r>").Put(Straight, 5, 2, 5).Put(Straight, 5, 3, 5));
        rig.At(5, 3, 5).Position += new Vector3(0, MoverProbes.PlateHeight, 0);
        rig.Game.Step();

        var error = Assert.Throws<InvalidOperationException>(new Watchdog().CheckPlaces);
        Assert.Contains("between cells", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PiecesWhereTheRulesPutThemPass()
    {
        // A block that its link lifts over nothing, with a rider; the weight stands high on the plate until that sinks.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("9")).Put(Straight, 5, 2, 5));
        Entity weight = rig.At(3, 1, 3), rider = rig.At(5, 2, 5);
        rig.Press(settle: false);
        Assert.True(rig.Game.RunUntil(() => !MoveBloque.fijarPieza, seconds: 2));
        Assert.Equal(MoverProbes.PlateHeight, weight.Position.Y - OnPlate.Centre.Y, 0.001);
        new Watchdog().CheckPlaces();

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(5, 3, 5), rider);
        new Watchdog().CheckPlaces();
    }
}
