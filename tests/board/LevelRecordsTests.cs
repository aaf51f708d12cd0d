/*
 * Checks that level and move records survive being read and written, and that damaged ones do no
 * harm. The round trips call LevelRecords directly, while the tests of bad records and design
 * files give a TestBoard altered bytes or files and open the game on them, which covers the way
 * from loading to building. The last two run RecordFuzzer from a fixed seed, so a failing case can
 * be repeated.
 */
namespace Acequia.Tests;

public class LevelRecordsTests
{
    // Written by .NET's own object serialiser from a class in another library. Its lists have spare capacity, which it
    // stores as short and long runs of nulls; one attribute string is null, and repeated texts are stored once.
    private static readonly byte[] StockLevel = Convert.FromBase64String("""
        AAEAAAD/////AQAAAAAAAAAMAgAAADtmdXp6LCBWZXJzaW9uPTEuMC4wLjAsIEN1bHR1cmU9bmV1dHJhbCwgUHVibGljS2V5VG9rZW49bnVsbAUBAAAABFNh
        dmUGAAAABWxldmVsBXBpZXphCXBvc2l0aW9ueAlwb3NpdGlvbnkJcG9zaXRpb256BGZpam8AAwMDAwMIf1N5c3RlbS5Db2xsZWN0aW9ucy5HZW5lcmljLkxp
        c3RgMVtbU3lzdGVtLlN0cmluZywgbXNjb3JsaWIsIFZlcnNpb249NC4wLjAuMCwgQ3VsdHVyZT1uZXV0cmFsLCBQdWJsaWNLZXlUb2tlbj1iNzdhNWM1NjE5
        MzRlMDg5XV1/U3lzdGVtLkNvbGxlY3Rpb25zLkdlbmVyaWMuTGlzdGAxW1tTeXN0ZW0uU2luZ2xlLCBtc2NvcmxpYiwgVmVyc2lvbj00LjAuMC4wLCBDdWx0
        dXJlPW5ldXRyYWwsIFB1YmxpY0tleVRva2VuPWI3N2E1YzU2MTkzNGUwODldXX9TeXN0ZW0uQ29sbGVjdGlvbnMuR2VuZXJpYy5MaXN0YDFbW1N5c3RlbS5T
        aW5nbGUsIG1zY29ybGliLCBWZXJzaW9uPTQuMC4wLjAsIEN1bHR1cmU9bmV1dHJhbCwgUHVibGljS2V5VG9rZW49Yjc3YTVjNTYxOTM0ZTA4OV1df1N5c3Rl
        bS5Db2xsZWN0aW9ucy5HZW5lcmljLkxpc3RgMVtbU3lzdGVtLlNpbmdsZSwgbXNjb3JsaWIsIFZlcnNpb249NC4wLjAuMCwgQ3VsdHVyZT1uZXV0cmFsLCBQ
        dWJsaWNLZXlUb2tlbj1iNzdhNWM1NjE5MzRlMDg5XV1/U3lzdGVtLkNvbGxlY3Rpb25zLkdlbmVyaWMuTGlzdGAxW1tTeXN0ZW0uU3RyaW5nLCBtc2Nvcmxp
        YiwgVmVyc2lvbj00LjAuMC4wLCBDdWx0dXJlPW5ldXRyYWwsIFB1YmxpY0tleVRva2VuPWI3N2E1YzU2MTkzNGUwODldXQIAAAAHAAAACQMAAAAJBAAAAAkF
        AAAACQYAAAAJBwAAAAQDAAAAf1N5c3RlbS5Db2xsZWN0aW9ucy5HZW5lcmljLkxpc3RgMVtbU3lzdGVtLlN0cmluZywgbXNjb3JsaWIsIFZlcnNpb249NC4w
        LjAuMCwgQ3VsdHVyZT1uZXV0cmFsLCBQdWJsaWNLZXlUb2tlbj1iNzdhNWM1NjE5MzRlMDg5XV0DAAAABl9pdGVtcwVfc2l6ZQhfdmVyc2lvbgYAAAgICQgA
        AAADAAAAAwAAAAQEAAAAf1N5c3RlbS5Db2xsZWN0aW9ucy5HZW5lcmljLkxpc3RgMVtbU3lzdGVtLlNpbmdsZSwgbXNjb3JsaWIsIFZlcnNpb249NC4wLjAu
        MCwgQ3VsdHVyZT1uZXV0cmFsLCBQdWJsaWNLZXlUb2tlbj1iNzdhNWM1NjE5MzRlMDg5XV0DAAAABl9pdGVtcwVfc2l6ZQhfdmVyc2lvbgcAAAsICAkJAAAA
        AwAAAAMAAAABBQAAAAQAAAAJCgAAAAMAAAADAAAAAQYAAAAEAAAACQsAAAADAAAAAwAAAAEHAAAAAwAAAAkMAAAAAwAAAAMAAAARCAAAAAgAAAAGDQAAAApC
        bG9xdWVGaWpvBg4AAAAPQ3VGdWVudGVFQjVDb2wyCQ0AAAANBQ8JAAAABAAAAAsAAAAAAACgQQAAIEIAAAAADwoAAAAEAAAAC83MfEDNzHxAzcw4QQAAAAAP
        CwAAAAQAAAALAACgQgAAcEIAAKDBAAAAABEMAAAALAEAAAYQAAAAAVkKCRAAAAAOKQEAAAs=
        """);

    [Fact]
    public void AStockSerialisersStreamIsReadAndSurvivesBeingWrittenAgain()
    {
        // The inner decode reads the foreign stream; the encode and the outer decode then show
        // that what the game writes can be read by the game as well.
        var save = LevelRecords.DecodeLevel(LevelRecords.Encode(LevelRecords.DecodeLevel(StockLevel)));

        Assert.Equal(7, save.level);
        Assert.Equal(["BloqueFijo", "CuFuenteEB5Col2", "BloqueFijo"], save.pieza);
        // The attribute string that is null in the stream comes out as an empty one.
        Assert.Equal(["Y", "", "Y"], save.fijo);
        // Index 2 is the last real entry before the spare slots, so a reader that took capacity
        // for count would show up here or in the lists above.
        Assert.Equal(new Vector3(40, 11.55f, -20), save.PositionOf(2));
    }

    [Fact]
    public void MovesSurviveBeingWritten()
    {
        var moves = new Save1();
        moves.Add(new(1, 2, 3), new(4, -5, 6));
        moves.Add(new(7, 8, 9), new(3, 1, 2), "<y-1y>");

        var read = LevelRecords.DecodeMoves(LevelRecords.Encode(moves));

        // Reads the origin of the second move and the destination of the first, so swapped lists
        // or a wrong order would be noticed; the -5 covers a negative storey.
        Assert.Equal((new Cell(7, 8, 9), new Cell(4, -5, 6)), (read.OriginOf(1), read.DestinationOf(0)));
        Assert.Equal(["", "<y-1y>"], read.excep);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("another type")]
    [InlineData("not finite")]
    [InlineData("uneven")]
    [InlineData("uneven attributes")]
    [InlineData("enormous")]
    [InlineData("far off")]
    [InlineData("deep down")]
    public void ABadRecordBuildsNothingLogsOneLineAndIsNeverWon(string fault)
    {
        // The faults in the lists touch only the second piece or the lengths, and the first piece
        // stays good. Still nothing may be built: a record is taken whole or not at all.
        var board = new TestBoard().Fixed("BloqueFijo", 3, 1, 3).Fixed("BloqueFijo", 4, 1, 3);
        if (fault == "not finite")
            board.Record.positiony[1] = float.NaN;
        if (fault == "uneven")
            board.Record.positionz.RemoveAt(1);
        // Close to the largest float but still finite, so a check for NaN and infinity alone would
        // let it through.
        if (fault == "far off")
            board.Record.positionx[1] = 3.4e38f;
        if (fault == "deep down")
            board.Record.positiony[1] = -300;
        if (fault == "uneven attributes")
            board.Record.fijo.RemoveAt(1);
        // Makes 5002 attribute strings for two pieces.
        if (fault == "enormous")
            board.Record.fijo.AddRange(Enumerable.Repeat("", 5000));
        // Encoded after the lists are spoiled, so those faults travel inside a complete stream;
        // the cases below that cut or replace the bytes work on the stream itself.
        byte[] bytes = LevelRecords.Encode(board.Record);
        // The entry is set even when it is null: TestBoard's loader then returns null, whereas
        // without an entry it would encode the board's own record.
        board.Resources[$"gm{board.Number}"] = fault switch
        {
            "missing" => null,
            "cut short" => bytes[..^20],
            "another type" => LevelRecords.Encode(new Save1()),
            _ => bytes,
        };

        var game = board.Open();
        // Gives a win time to be declared, since a board without pieces has no goal left open and
        // must still not count as solved.
        game.Run(3);

        Assert.Empty(game.Pieces());
        // Single demands exactly one warning, and it must name the resource.
        Assert.Contains($"gm{board.Number}", Assert.Single(game.Warnings));
        Assert.False(ControladorJuego.misionComplete);
        Assert.False(game.World.Preferences.Has(board.Pack.ProgressKey));
    }

    [Theory]
    [InlineData(0, "mine/niveles", 3)]
    [InlineData(1, "mine/niveles", 6)]
    [InlineData(1, "design/import", 6)]
    public void ADesignFileIsPlayedOnlyInDesignMode(int designMode, string folder, int column)
    {
        // The packaged block is in column 3 and the designed one in column 6, so the column tells
        // which record was played.
        var board = new TestBoard().Fixed("BloqueFijo", 3, 1, 3);
        var designed = new TestBoard().Fixed("BloqueFijo", 6, 1, 3);
        // Moves the design root to "mine". The last row shows that design/import is read even so.
        board.Files.Write(GameSettings.FileName, """{ "designRoot": "mine" }"""u8);
        board.Files.Write($"{folder}/gm{board.Number}.bytes", LevelRecords.Encode(designed.Record));

        var game = board.Open(_ => UIManagerSelScript0.var_design = designMode);

        Assert.Same(Assert.Single(game.Pieces()), game.PieceAt(column, 1, 3));
    }

    /// <summary>
    /// The fuzzer returns its failures as a list, so an empty one means that all 3000 cases passed.
    /// </summary>
    [Fact]
    public void DamagedRecordsAndStringsBreakNothing() => Assert.Empty(new RecordFuzzer(seed: 7).Run(3000));

    [Theory]
    [InlineData(100, 1L << 30)]
    [InlineData(1 << 20, 1L << 10)]
    public void ABoardThatRunsAwayIsAFailureOfItsCase(int objects, long bytes)
    {
        // Each row lowers one limit and leaves the other high: 100 objects with 1 GiB a step, then
        // about a million objects with 1 KiB a step.
        var fuzzer = new RecordFuzzer(seed: 7) { MostObjects = objects, MostBytesPerStep = bytes };
        // Two cases are run and just one failure is expected, so going over a limit is reported
        // for its case and does not end the run with an exception.
        Assert.Contains("case 200: System.InvalidOperationException: The board ran away", Assert.Single(fuzzer.Run(2, first: 199)));
    }
}
