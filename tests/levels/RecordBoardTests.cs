/*
 * Compares every hand-made lesson's board with the one read back from its packaged record, for
 * packs that have a family. Boards are compared as text, so a failure shows where they differ.
 */
namespace Acequia.Tests;

public class RecordBoardTests
{
    public static TheoryData<int, int> Lessons()
    {
        TheoryData<int, int> lessons = [];
        foreach (Pack pack in Pack.All.Where(pack => Family.Of(pack) is not null))
            foreach (int level in Enumerable.Range(1, Pack.LevelCount).Where(level => Lesson.Find(pack, level) is not null))
                lessons.Add(pack.Number, level);
        return lessons;
    }

    /// <summary>Read back, a hand-made level's record is the board it was written from, with its mechanisms and jets.</summary>
    [Theory]
    [MemberData(nameof(Lessons))]
    public void ALessonsRecordReadsBackAsItsBoard(int pack, int level)
    {
        Pack of = Pack.Find(pack)!;
        // Jets and mechanisms write their fittings in different notations, so the piece's kind
        // picks the parser.
        Board written = Lesson.Find(of, level)!.Start((piece, fitting) => piece with
        {
            Fitting = piece.Kind is PieceKind.Jet or PieceKind.JetGoal ? Spouting.Parse(fitting) : Works.Parse(fitting),
        });
        Save record = LevelRecords.DecodeLevel(Level.Packaged(of).ElementAt(level - 1).Start);
        Rules rules = Family.Of(of)!.RulesOf(of, level);

        // Both boards pass through the rules with no moves, so they are compared in the same
        // state.
        Assert.Equal(
            BoardText.Write(rules.After(written, [])),
            BoardText.Write(rules.After(RecordBoard.Of(record, of.BoardSize, fitted: true), [])));
    }
}
