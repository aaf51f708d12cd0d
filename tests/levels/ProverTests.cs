/*
 * Tests the prover by spoiling one sound level in many ways and looking for the matching words in
 * the fault it reports, then runs the verify command on a spoiled level in a folder. Fingerprints
 * are tested on their own: they must survive turning, mirroring, recolouring and reordering, yet
 * tell different boards apart. Dress turns board text into the levels used throughout, and
 * WithBlock adds a stray block to the sound one.
 */
namespace Acequia.Tests;

public class ProverTests
{
    private const string Start = """
        .    .   .   .   .
        .    .   .   .   .
        1@E  WE  .   WE  1>W
        .    .   .   .   .
        .    .   we  .   .
        """;

    /// <summary>
    /// Static fields initialise in textual order, so this must stay above the dictionary, whose
    /// entries are copies of it.
    /// </summary>
    private static readonly Level Sound = Dress(Start);

    /// <summary>
    /// Each key is a fragment of the fault its level must raise, and becomes a test case through
    /// Faults. Cells are board positions plus 3, with heights from 1: column 12 (x 2, z 2) is
    /// 5,1,5. So x = 2 lies off the board, height 2 over bare floor floats, and 4,1,5 is already
    /// taken by a channel.
    /// </summary>
    private static readonly Dictionary<string, Level> Spoiled = new()
    {
        ["are missing"] = Sound with { Solution = [] },
        ["the game logged"] = Sound with { Start = Sound.Start[..^40] },
        ["stands off the board"] = WithBlock(new Cell(2, 1, 3)),
        ["floats"] = WithBlock(new Cell(3, 2, 3)),
        ["overlaps"] = WithBlock(new Cell(4, 1, 5)),
        ["cannot be seen"] = Dress("""
            .    .   .      .  .
            .    #   #      #  .
            1@E  WE  1>W/#  #  .
            .    #   #      #  .
            .    .   we     .  .
            """),
        ["left alone it completes"] = Sound with { Start = Sound.Solution },
        ["cannot be made"] = Sound with { Moves = [Move.Parse("4,1,5:5,1,5")] },
        ["after the winning moves"] = Sound with { Moves = [Move.Parse("5,1,3:5,1,4")] },
        ["in the solution shown"] = Sound with { Solution = Sound.Start },
        ["can be won in one or two moves"] = Sound with { Pack = Pack.Find(1)! },
        ["won with move 1 left out"] = Dress(Start.Replace(".    .   we", "o    .   we")) with
        {
            Moves = [Move.Parse("3,1,3:3,1,4"), Move.Parse("5,1,3:5,1,5")],
        },
    };

    public static TheoryData<string> Faults => [.. Spoiled.Keys];

    [Fact]
    public void ASoundLevelIsProved() => Assert.Null(Prover.FaultOf(Sound));

    [Theory]
    [MemberData(nameof(Faults))]
    public void ASpoiledLevelIsNamedForWhatIsWrong(string fault) => Assert.Contains(fault, Prover.FaultOf(Spoiled[fault]));

    [Fact]
    public void VerifyNamesASpoiledLevelOfAFolderAndFails()
    {
        // Element 11 is level 12, the one the command is asked for; starting from its solution, it
        // is won before any move.
        Level packaged = Level.Packaged(Pack.Find(9)!).ElementAt(11);
        var folder = Directory.CreateTempSubdirectory();
        (packaged with { Start = packaged.Solution }).WriteTo(folder.FullName);
        var printed = new StringWriter();
        TextWriter console = Console.Out;
        Console.SetOut(printed);
        int exit;
        try
        {
            exit = LevelsCommand.Create()
                .Parse(["verify", "--pack", "9", "--level", "12", "--from", folder.FullName, "--jobs", "1"]).Invoke();
        }
        finally
        {
            Console.SetOut(console);
            folder.Delete(recursive: true);
        }

        Assert.Equal(1, exit);
        Assert.Contains("FAILED BASIC 12: left alone it completes", printed.ToString());
    }

    [Theory]
    [InlineData(". . . . .\n. ne . 2@W .\n2>E . . . .\n. . . . .\n. . . . .", true)]
    [InlineData(". . . . .\n. . . 1@S .\n. . . . .\n. . . ne .\n. . 1>N . .", true)]
    [InlineData(". . . . .\n. 1@E . ws .\n. . . . 1>W\n. . . . .\n. . . . .", false)]
    [InlineData(". . . . .\n. 2@E . wn .\n. . . . 1>W\n. . . . .\n. . . . .", false)]
    public void ACopyIsKnownHoweverItIsTurnedMirroredOrColoured(string other, bool isCopy)
    {
        static string Print(string board) => Fingerprint.Of(LevelRecords.DecodeLevel(Dress(board).Start));

        // The first case mirrors this board east to west in colour 2, and the second turns it a
        // quarter clockwise. The third bends the channel south instead, and the fourth recolours
        // the basin but not its goal, so neither is a copy.
        Assert.Equal(isCopy, Print(other) == Print(". . . . .\n. 1@E . wn .\n. . . . 1>W\n. . . . .\n. . . . ."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyIsKnownWhateverTheOrderOfItsPieces(bool recoloured)
    {
        Save record = LevelRecords.DecodeLevel(Dress(". . . . .\n. 1@E . wn .\n2>E . 2@W . 1>W\n. . . . .\n. . . . .").Start);

        // A turned piece and its replay-only copy stand in one cell.
        Vector3 shared = new Cell(4, 1, 6).Centre;
        record.Add("Bloque7_245_", shared, "Y");
        record.Add("Bloque7_135_", shared, "Y");
        var copy = new Save();
        // Copying backwards also swaps the two pieces that share a cell.
        for (int piece = record.Count - 1; piece >= 0; piece--)
            copy.Add(recoloured ? Recoloured(record.pieza[piece]) : record.pieza[piece], record.PositionOf(piece), record.fijo[piece]);

        Assert.Equal(Fingerprint.Of(record), Fingerprint.Of(copy));

        // Colours shift in a cycle, 1 to 2 and 4 to 1, so different colours stay different. A name
        // ending in an underscore has an empty last part, which does not parse, and is kept.
        static string Recoloured(string name) => name.Split('_') is [.. var rest, var last]
            && Enum.TryParse(last, out WaterColour colour) && colour != WaterColour.None
                ? string.Join('_', [.. rest, $"{(WaterColour)((int)colour % 4 + 1)}"])
                : name;
    }

    /// <summary>A level whose one move is from the middle of the near edge to the middle of the board.</summary>
    private static Level Dress(string text)
    {
        Board board = BoardText.Parse(text);
        // Boards without a loose piece at column 2 or with column 12 filled get no winning move,
        // so they can still be dressed.
        Drag[] moves = board.Top(2) is { Fixed: false } && board.Top(12) is null ? [new(new Slot(2, 0), new Slot(12, 0))] : [];
        var commission = new Commission(Pack.Find(9)!, 1, Garden.Meadow, new Rules(), new Puzzle(board, moves));
        return new Dresser(commission).Finish() with { Moves = [Move.Parse("5,1,3:5,1,5")] };
    }

    private static Level WithBlock(Cell cell)
    {
        Save record = LevelRecords.DecodeLevel(Sound.Start);
        record.Add("BloqueFijo", cell.Centre, "Y");
        return Sound with { Start = LevelRecords.Encode(record) };
    }
}
