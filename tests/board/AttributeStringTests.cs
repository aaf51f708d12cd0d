/*
 * Checks how a piece's attribute string is read when a board is built, and how it is written back
 * by BoardBuilder.CreateSaveGameObject. The tests put pieces on a TestBoard, open it in the real
 * game, and compare the snapshot's fijo list or the fields of the built component with what went
 * in. A string starts with one code letter, and its links, holes, doors and bracketed entries
 * follow. A malformed string must end up as a bare "N", while a well-formed one that only lacks a
 * path takes the path of the piece before.
 */
namespace Acequia.Tests;

public class AttributeStringTests
{
    [Theory]
    [InlineData("Bloque7_123456_", "5st1etsz13ezsv1evsw2ew<s1s>j1u2n3i4o5p1sd2ed<r2r><s1s><t1t><v37v><p1p><z3z><j21j>")]
    [InlineData("Bloque7_123456_", "Y<p1p><j21j><a1a><b2b><c3c><d4d><e6e><f1f><g2g><h3h><k4k><l5l>")]
    [InlineData("Bloque7_135_", "Ncd1fd<a1a><h2h>")]
    [InlineData("Bloque1Fuente_3_Z", "Dst2etsz5ezsv1evsm1emsd3ed<z2z><p1p><q12q><j21j>")]
    [InlineData("PiedraFuente5_13_", "Hst1etsz7ezsd1ed<m1121m><n2131n>")]
    [InlineData("BloqueFijo", "9st12etsz1c3ez<s1s><r3r><s1s><t3t>")]
    [InlineData("BloqueFijo", "N")]
    [InlineData("BloFijo1", "Ksr120100er<j21j>")]
    [InlineData("CubaFuente_15_Verde", "Fst1etsz3ez")]
    [InlineData("LadrilloLateral2", "Csd1ed<z3z>")]
    [InlineData("BloqueResorte", "6st4et")]
    [InlineData("CuFuenteEB5Col2", "Msr12013411212131ersk2eksh1230ehsd3ed<p1p><y1y><q7q><j21j>")]
    [InlineData("BloqueChorro1", "Gsr00000011212131ersh0000eh<x11212131x>")]
    [InlineData("BloqueChorro2", "Ssr0000001121ersh0000eh")]
    public void ABuiltPieceIsWrittenBackAsItWasRead(string name, string attributes)
    {
        new TestBoard(pack: 20).Put(name, 5, 1, 5, attributes).Open().Run(1);

        // The snapshot is made by a static call from the board that is open, so the game itself
        // need not be kept.
        var saved = BoardBuilder.CreateSaveGameObject();

        Assert.Equal(attributes, Assert.Single(saved.fijo));
        Assert.StartsWith(name, saved.pieza[0]);
    }

    /// <summary>A movable wheel built again from the board's snapshot keeps its links, its holes and its doors.</summary>
    [Fact]
    public void AMovableChannelIsWrittenWithItsFaceLinksHolesAndDoors()
    {
        // The record leaves out "cd1fd", and the snapshot adds it on writing, so the expected
        // string is longer than the one put in.
        var board = new TestBoard(pack: 20).Put("Bloque7_135_", 5, 1, 5, "Bj2u3<a1a><h2h>");
        board.Open().Run(1);
        var snapshot = BoardBuilder.CreateSaveGameObject();
        Assert.Equal("Bj2u3cd1fd<a1a><h2h>", Assert.Single(snapshot.fijo));

        // The second game is built from the snapshot alone, so the values below have been through
        // a read, a write and another read: j2 is the west link, u3 the north link, a1a the west
        // hole and h2h the east door.
        board.Rebuilt(LevelRecords.Encode(snapshot)).Open().Run(1);
        var channel = Assert.Single(Survey.Pieces()).Get<ControlPieza>()!;
        Assert.Equal(("2", "3", "1", "2"), (channel.conOrigen[Side.West], channel.conOrigen[Side.North],
            channel.conHole[Side.West], channel.conDoor[Side.East]));
    }

    [Theory]
    [InlineData("BloqueFijo", "Y23456789CDEFGHIK", "")]
    [InlineData("CuFuenteEB5", "Y4EFGHIJKLMOPQ", "sr000000ersh0000eh")]
    [InlineData("BloqueChorro2", "RST", "sr000000ersh0000eh")]
    [InlineData("PiedraFuente5_13_", "Y2368CEFGHIK", "")]
    public void EveryCodeLetterOfAFamilyIsKept(string name, string letters, string rest)
    {
        var board = new TestBoard(pack: 10);
        // Fills the board five to a row: letter 7 goes to cell 5,1,4. The longest row has 17
        // letters and ends at 4,1,6; more than 25 would run off the 5x5 board.
        for (int i = 0; i < letters.Length; i++)
            board.Put(name, 3 + i % 5, 1, 3 + i / 5, letters[i] + rest);
        board.Open();

        // The pieces are written in the order in which they were put, so their first characters
        // join up to the same string.
        Assert.Equal(letters, string.Concat(BoardBuilder.CreateSaveGameObject().fijo.Select(attributes => attributes[0])));
    }

    // The jet stone has no fourth look of its own: its "4" is the third, and the other paired letters mean nothing to it.
    [Theory]
    [InlineData('4', true, false, true, false)]
    [InlineData('3', true, false, true, false)]
    [InlineData('2', true, true, false, false)]
    [InlineData('5', false, false, false, false)]
    [InlineData('D', false, false, false, false)]
    [InlineData('F', true, false, false, true)]
    public void AJetStoneReadsItsCodeLetterInItsOwnWay(char letter, bool isFixed, bool second, bool third, bool fourth)
    {
        var stone = new TestBoard(pack: 32).Put("PiedraFuente5_13_", 5, 1, 5, $"{letter}").Open().PieceAt(5, 1, 5)!
            .Require<ControlPiezaPfuente>();

        Assert.Equal((isFixed, second, third, fourth), (stone.esPiezaFija, stone.esTextura[2], stone.esTextura[3], stone.esTextura[4]));
    }

    /// <summary>
    /// The rows spoil the string in different ways: nothing at all, an opening mark without its
    /// closing one ("Yst1"), the two in the wrong order ("Yetst1"), a letter without its value
    /// ("Yu"), or a bracket that is not closed ("Y&lt;q7").
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Yst1")]
    [InlineData("Yetst1")]
    [InlineData("Ysd")]
    [InlineData("Yu")]
    [InlineData("Ysr12345er")]
    [InlineData("Ysh123eh")]
    [InlineData("Y<x112121x>")]
    [InlineData("Y<j2j>")]
    [InlineData("Y<q7")]
    [InlineData("Y<z3")]
    [InlineData("Yy><y1")]
    [InlineData("Y<j21")]
    public void AMalformedStringMakesAMovablePieceThatTakesNothingFromTheOneBefore(string attributes)
    {
        // The first piece is well formed and carries a link, a path, a hole and a door, so
        // whatever leaked into the second would show in the string written for it.
        const string Before = "Yst1etsz3ez<a1a><h2h>";
        new TestBoard(pack: 20).Put("Bloque7_135_", 3, 1, 3, Before).Put("Bloque7_135_", 5, 1, 5, attributes).Open();

        Assert.Equal([Before, "N"], BoardBuilder.CreateSaveGameObject().fijo);
    }

    [Fact]
    public void ALinkWithoutAPathUsesThatOfThePieceBefore()
    {
        // The second string has a link, "st2et", but no "sz...ez" path. The order of the two Put
        // calls matters, since the 35 comes from the piece built just before.
        var game = new TestBoard(pack: 13).Put("BloqueFijo", 3, 1, 3, "Yst1etsz35ez").Put("BloqueFijo", 5, 1, 5, "Yst2et").Open();

        Assert.Equal("35", game.PieceAt(5, 1, 5)!.Require<PieceBuilder>().tipoResorte);
    }
}
