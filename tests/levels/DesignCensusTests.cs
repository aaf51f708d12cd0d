namespace Acequia.Tests;

public class DesignCensusTests
{
    [Theory]
    [InlineData(". . .\n1@E we 1>W\n. . .", Idea.None)]
    [InlineData(".  #/2>S  .\n1@E  we/ns  1>W\n.  2@N  .", Idea.Crossing | Idea.Sharing)]
    public void TheIdeasOfAWinAreFoundOnItsSolvedBoard(string solved, Idea ideas)
    {
        var rules = new Rules();
        Board board = BoardText.Parse(solved);

        Assert.True(rules.Pour(board).Wins);
        Assert.Equal(ideas, Ideas.Of(rules, board));
    }

    /// <summary>The camera starts above the south-west corner, so the back edges are the north and the east.</summary>
    [Theory]
    [InlineData(5, 0, 0, false, new[] { 1.0, 0, 0, 0 })]
    [InlineData(5, 4, 2, true, new[] { 0, 0, 0.5, 0.5 })]
    [InlineData(5, 2, 2, false, new[] { 0.25, 0.25, 0.25, 0.25 })]
    [InlineData(5, 1, 4, true, new[] { 0, 1.0, 0, 0 })]
    [InlineData(6, 2, 3, false, new[] { 0, 1.0, 0, 0 })]
    [InlineData(6, 3, 2, false, new[] { 0, 0, 1.0, 0 })]
    [InlineData(7, 6, 6, true, new[] { 0, 0, 0, 1.0 })]
    public void CellsAreCountedByTheFirstView(int size, int x, int z, bool atBack, double[] quarters)
    {
        var board = new Board(size);
        int column = board.ColumnAt(x, z);

        Assert.Equal(atBack, DesignCensus.IsOnBackEdge(board, column));
        Assert.Equal(quarters, DesignCensus.QuartersOf(board, column));
    }

    /// <summary>Beds, bare rock and floors off the open floor's height are what set cells apart; a column that holds water is open.</summary>
    [Fact]
    public void AnOutlineSignsWhatSetsEachCellApart()
    {
        Board board = BoardText.Parse("""
            *      +1     #/#
            -1/ns  .      1>S
            .      -1     1@N
            """);

        Assert.Equal(".-." + "-.." + "x+r", DesignCensus.OutlineOf(board));
    }

    /// <summary>Rows from south to north, as the outline has them.</summary>
    [Theory]
    [InlineData(".........................", false)] // the full square
    [InlineData("x.x.x.........x.x.x.x.x.x", false)] // nine trees about the board
    [InlineData("xxxx......x....x....x....", false)] // seven cells, too few to shape it
    [InlineData("xxxxx....x....x....x....x", true)] // an L of nine
    [InlineData("..x....x..xxxxx..x....x..", true)] // a cross that leaves four islands
    [InlineData("xx.xx..x..x...x..x..xx.xx", false)] // pairs and cells, mostly apart
    public void AShapeIsSetApartInPiecesThatHoldAThirdOfTheBoard(string outline, bool shaped)
    {
        var design = new LevelDesign(1, 0, [1, 0, 0, 0], outline, 1, Idea.None, 0);

        Assert.Equal(shaped, design.IsShaped);
    }
}
