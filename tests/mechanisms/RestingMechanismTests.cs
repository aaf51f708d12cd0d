using static Acequia.Tests.Rig;

namespace Acequia.Tests;

/// <summary>
/// Once its mechanisms rest, a played board must still show what a fresh build of its snapshot shows: the driven pieces
/// where they came to rest, turned as they were, and the water that they then carry.
/// </summary>
public class RestingMechanismTests
{
    // A blue source at the west end of a row whose goal, to the east, is fed only once a driven piece bridges the gap.
    private const string Goal = "CubaFuente_1_Azul";

    private const string Plate = "BloqueResorte", Toggle = "Piezatrans1";

    private static readonly Cell Spare = new(6, 1, 4);

    private static readonly Dictionary<string, (Func<TestBoard, TestBoard> Dress, (string Template, string Attributes) Plate,
        (Cell From, Cell To)[] Moves)> Cases = new()
        {
            // The plate slides the channel south into the gap; built afresh, it must not slide on.
            ["a channel slid into place"] = (
                board => board.Put(Straight, 4, 1, 6, Driven("4")), (Plate, "Yst1et"), [(Store, OnPlate)]),

            // A turn is not kept in the record: the fresh build is turned as the played one was.
            ["a channel turned into place"] = (
                board => board.Put("Bloque7_245_", 4, 1, 5, Driven("1", checks: "")), (Plate, "Yst1et"), [(Store, OnPlate)]),

            // A toggle pressed and then released by a second arrival: its load on the plate must not press it afresh.
            ["a toggle released with its load on it"] = (
                board => board.Put(Straight, 4, 1, 5, Driven("5")).Put(Block, 6, 1, 3), (Toggle, "Y<r1r><t1t>"),
                [(Store, OnPlate), (OnPlate, Store), (new(6, 1, 3), OnPlate)]),

            // A step refused by a block in the way stays refused when the block goes, until the plate is pressed again.
            ["a step refused, and its way cleared"] = (
                board => board.Put(Straight, 4, 1, 6, Driven("4")).Put(Block, 4, 1, 5), (Plate, "Yst1et"),
                [(Store, OnPlate), (new(4, 1, 5), new(6, 1, 3))]),

            // So it does when water on a face pressed the link, and that face's water must not press it again when built
            // afresh; nor must a toggle's, which turned it over.
            ["a step refused by a wet face, and its way cleared"] = (
                board => WetFaceBlocked(board, "Yj1"), (Plate, "Yst1et"), [(Spare, new(4, 1, 7)), (new(7, 1, 6), Spare)]),
            ["a step refused by a wet toggle, and its way cleared"] = (
                board => WetFaceBlocked(board, "YjA"), (Plate, "Yst1et"), [(Spare, new(4, 1, 7)), (new(7, 1, 6), Spare)]),

            // A face that is wet from the first frame presses its link before the fresh build's links can be set: the piece
            // that it set going on the played board must not be sent a step further.
            ["a channel slid by a face wet from the start"] = (
                board => board.Put(Straight, 4, 1, 5, "Yj1").Put(Straight, 5, 1, 6, Driven("6")), (Plate, "Yst1et"),
                [(Store, new(6, 1, 3))]),
        };


    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ABoardWhoseMechanismsRestShowsWhatItsFreshBuildShows(string name)
    {
        var (dress, (template, attributes), moves) = Cases[name];
        var board = dress(new TestBoard(pack: 13).Put(Block, 3, 1, 3).Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Put(template, 4, 1, 3, attributes).Fixed(SourceEast, 3, 1, 5).Fixed(Goal, 5, 1, 5));
        var game = board.Open();
        foreach (var (from, to) in moves)
            game.Play(from, to);

        var played = BoardOracle.Take(game);
        Assert.True(played.Mechanisms.HaveWorked);
        Assert.Null(BoardOracle.Judge(played, snapshot => board.Rebuilt(snapshot).Open()));
    }

    /// <summary>
    /// A second source along the north edge, whose water reaches a channel with a face on link 1 once the spare channel
    /// fills the gap before it; the link's piece, to the south, is hemmed in.
    /// </summary>
    private static TestBoard WetFaceBlocked(TestBoard board, string face) =>
        board.Fixed(SourceEast, 3, 1, 7).Put(Straight, 5, 1, 7, face).Put(Straight, Spare.X, 1, Spare.Z)
            .Put(Straight, 6, 1, 6, Driven("6")).Put(Block, 7, 1, 6);
}
