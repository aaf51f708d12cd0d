/*
 * Dresses one-row boards as level 20 of a pool pack and checks that the census verdict and its
 * printed failure line agree. The census reports through the console, so the test captures that
 * output while it runs.
 */
namespace Acequia.Tests;

public class PoolCensusTests
{
    private const string Empty = ". . . . .\n. . . . .\n";
    private const string Floor = "\n. . . . .\n. . . . .";

    [Theory]
    [InlineData("1>E 1~W . . .", false)]
    [InlineData("1>E 1~WE 1~W . .", true)]
    [InlineData("#/1>E #/1~WE!E 1@W . .", true)]
    [InlineData("#/1>E #/1~WE!E we . .", false)]
    public void ALevelNeedsAPoolOfSeveralCellsOrAWinOverALip(string row, bool passes)
    {
        Board board = BoardText.Parse(Empty + row + Floor);
        var commission = new Commission(Pack.Find(10)!, 20, Garden.Patio, new Rules(), new Puzzle(board, []));
        Level level = new Dresser(commission).Finish();
        var printed = new StringWriter();
        TextWriter console = Console.Out;
        Console.SetOut(printed);
        bool complete;
        try
        {
            complete = PoolCensus.IsComplete([level]);
        }
        finally
        {
            // Console.Out is shared by the whole process, so it is restored even when the census
            // throws.
            Console.SetOut(console);
        }

        Assert.Equal((passes, !passes), (complete, printed.ToString().Contains("FAILED POOLS I 20")));
    }
}
