/*
 * Builds pools with fountains and spouts from code strings, lets a lit sphere feed them, and
 * examines what then stands and flows. The Forms table crosses the codes with their segments into
 * 199 pairs; two tests go through them all and the allocation test takes an even sample. Each test
 * builds its board, places the water and runs the game before it looks, since jets need time to
 * rise and to die away. Water comes from PoolTests through the static import.
 */
using static Acequia.Tests.PoolTests;

namespace Acequia.Tests;

public class FountainTests
{
    /// <summary>
    /// Pack numbers for the test board; of the two, only the night pack gives a spout with a light
    /// segment its lamp.
    /// </summary>
    private const int Day = 10, Night = 36;

    // The coping overhangs the inside of a pool's walls by this much.
    private const float Coping = 0.4f;

    /// <summary>The fountain and spout codes of every form, and the segments that go with them.</summary>
    private static readonly (string Codes, string Segments)[] Forms =
    [
        .. from corner in "123456789" from centre in "089" from other in (string[])["", "5000"]
           select ($"{corner}{centre}{other}", "<j13j>"),
        .. from low in "12345" from centre in "089" select ($"0{centre}", $"sk{low}ek<y{low}y><j34j>"),
        .. from star in "12345678" from motion in "0123" select ("07", $"sk{star}ek<y{motion}y><j55j>"),
        .. from centre in "123456" select ($"0{centre}", ""),
        .. from centre in "12" select ($"0{centre}", "<y9y>"),
        .. from spout in (string[])["1161", "1162", "1163", "1164", "1165", "1167", "2162", "2551", "1391", "1395", "1996"]
           from motion in "01234567" select ($"00{spout}1353", $"sk1ek<y{motion}y><j22j>"),
        .. from spout in (string[])["1396", "1996"] select ($"00{spout}", "<j22j>"),
    ];

    [Theory]
    [InlineData(Day, WaterColour.Azul, "")]
    [InlineData(Day, WaterColour.Verde, "")]
    [InlineData(Day, WaterColour.Z, "")]
    [InlineData(Day, WaterColour.Ro, "16")]
    [InlineData(Night, WaterColour.Azul, "")]
    [InlineData(Night, WaterColour.Verde, "")]
    [InlineData(Night, WaterColour.Z, "7")]
    [InlineData(Night, WaterColour.Ro, "")]
    public void EveryFormKeepsItsWaterInThePoolAndGoesWhollyWhenThePoolRunsDry(int pack, WaterColour colour, string preset)
    {
        foreach (var (codes, segments) in Forms)
        {
            // Four cells make one pool of two by two, walled on the outside only; the digits go
            // west, north, east, south, and the first cell alone carries the fountain.
            var board = new TestBoard(pack).Pool(4, 1, 6, "1100" + codes, segments, colour).Pool(5, 1, 6, "0110", water: colour)
                .Pool(4, 1, 5, "1001", water: colour).Pool(5, 1, 5, "0011", water: colour).Fixed("CubaFuente_1_Ro", 7, 1, 3);
            if (preset != "")
                board.Put($"CuFuenteEDCol{(int)colour}", 7, 1, 7, $"Y<q{preset}q>");
            var game = board.Open();
            game.Step();
            var (piece, stage) = (game.PieceAt(4, 1, 6)!, game.World.Stage);
            // Counted before the sphere is placed, so the same counts return only if the sphere
            // and the water it fed are both gone.
            var dry = (stage.Renderers.Count, stage.Emitters.Count, stage.Lights.Count);
            var water = Water(piece.Position, colour);
            game.Run(6);

            var drops = piece.Parts<ParticleEmitter>().SelectMany(emitter => emitter.Particles.ToArray()).ToList();
            // The corner shared by the four cells: half a cell, or 10, east and south of the first
            // cell's centre.
            var middle = piece.Position + new Vector3(10, PoolLook.Level, -10);
            // Without this, a form that throws nothing would pass, there being no landing to test.
            Assert.True(drops.Count > 0, $"{codes} {segments} shows no water");
            // Computes where each drop will end from its path instead of waiting for it, leaving
            // out those that live 0.5 or less.
            var landings = drops.Where(drop => drop.EndAge > 0.5f).Select(drop => drop.PositionAt(drop.EndAge));
            // Folding the offsets to positive values lets one bound serve both sides: the pool
            // reaches 20 each way from its middle, and a drop must end within 18 of it and less
            // than 1 from the water's level.
            foreach (var landing in landings.Select(point => Vector3.Abs(point - middle)))
                Assert.True(landing is { X: < 18, Y: < 1, Z: < 18 }, $"{codes} {segments} comes down at {landing}");

            water.Active = false;
            game.Run(6);
            Assert.True(dry == (stage.Renderers.Count, stage.Emitters.Count, stage.Lights.Count),
                $"{codes} {segments} left something on");
        }
    }

    [Fact]
    public void EveryFormStandsInsideItsPoolAndItsWaterRisesFromBrassAboveTheWater()
    {
        foreach (var (codes, segments) in Forms)
        {
            // A fountain on a side stands where two cells meet, in a pool only one cell wide.
            var (walls, cells) = codes[1] switch
            {
                '8' => ((string[])["1101", "0111"], (Cell[])[new(4, 1, 6), new(5, 1, 6)]),
                '9' => (["1110", "1011"], [new(4, 1, 6), new(4, 1, 5)]),
                _ => (["1100", "0110", "1001", "0011"], [new(4, 1, 6), new(5, 1, 6), new(4, 1, 5), new(5, 1, 5)]),
            };
            var board = new TestBoard(Night);
            foreach (var (index, cell) in cells.Index())
                board.Pool(cell.X, cell.Y, cell.Z, walls[index] + (index == 0 ? codes : ""), index == 0 ? segments : "");
            var game = board.Fixed("CubaFuente_1_Ro", 7, 1, 3).Open();
            var piece = game.PieceAt(4, 1, 6)!;
            Water(piece.Position, WaterColour.Azul);
            game.Run(6);

            // Grows a box around the cell centres; the check below widens it by the clear space
            // inside the walls.
            var (low, high) = (cells[0].Centre, cells[0].Centre);
            foreach (var cell in cells)
                (low, high) = (Vector3.Min(low, cell.Centre), Vector3.Max(high, cell.Centre));
            float inside = PoolLook.Inside - Coping, level = piece.Position.Y + PoolLook.Level;
            var stoneAndVeils = piece.Tree().Where(part => part.Name.StartsWith("Fuente") || part.Name.StartsWith("Esfera")
                    || part.Name.StartsWith("Big1"))
                .SelectMany(Drawn).Where(drawn => drawn.Material != WaterLook.Of[WaterColour.Azul].Foam);
            foreach (var point in stoneAndVeils.SelectMany(Corners))
            {
                Assert.True(point.X > low.X - inside && point.X < high.X + inside && point.Z > low.Z - inside
                    && point.Z < high.Z + inside, $"{codes} {segments} reaches {point - piece.Position} over its walls");
            }

            var brass = piece.Tree().SelectMany(Drawn).Where(drawn => drawn.Material == Stonework.Brass).SelectMany(Corners)
                .Where(point => point.Y > level).ToList();
            // Jets that start 2 or more above or below the water's level are not asked for a
            // nozzle.
            var starts = piece.Parts<ParticleEmitter>().Where(jet => jet.Entity.Name == "chorro")
                .Select(jet => jet.Entity.Position).Where(start => MathF.Abs(start.Y - level) < 2);
            foreach (var start in starts)
            {
                // Distance is taken on the ground plan, so a nozzle counts at whatever height
                // above the water it stands.
                Assert.True(brass.Any(point => Vector2.Distance(new(point.X, point.Z), new(start.X, start.Z)) < 1.5f),
                    $"{codes} {segments} throws water from {start - piece.Position} with no nozzle there");
            }
        }

        // Takes a part together with its children. Walking nested parts yields a mesh more than
        // once, which changes neither a check on all points nor a search for any.
        static IEnumerable<MeshRenderer> Drawn(Entity part) =>
            part.Tree().SelectMany(each => each.Components.OfType<MeshRenderer>());
        static IEnumerable<Vector3> Corners(MeshRenderer drawn) =>
            drawn.Mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, drawn.Entity.Matrix));
    }

    // Nor does it keep the fountain sound going on a pool where nothing else stands.
    [Theory]
    [InlineData("1", "1321", "2", 1, 1)]
    [InlineData("11x1", "1321", "2x", 1, 1)]
    [InlineData("1163", "1321", "x", 2, 1)]
    [InlineData("11x1", "", "", 0, 0)]
    [InlineData("11\u06631", "", "", 0, 0)]
    [InlineData("5", "", "", 0, 0)]
    public void ACodeThatIsShortOrNotDigitsBuildsNothingAndStopsNothing(
        string spout, string second, string light, int jets, int sounding)
    {
        var game = new TestBoard(Night).Pool(5, 1, 5, "1111").Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        var inlet = piece.Parts<FuenteTest3>().Single();
        (inlet.configPit[0], inlet.configPit[1], inlet.configLi, inlet.configAnim) = (spout, second, light, "?");
        Water(piece.Position, WaterColour.Azul);
        game.Run(2);

        Assert.Equal((1, sounding), (ControladorJuego.numFuentes, ControladorJuego.numFuentesSon));
        // Each code is judged by itself: a spout of 1 builds nothing while the 1321 beside it
        // still gives one jet.
        Assert.Equal(jets, piece.Parts<JetGradient>().Count);
        Assert.Empty(inlet.Entity.Parts<Light>());
    }

    [Theory]
    [InlineData(10, "1161", "", 195, 113, 248)]
    [InlineData(10, "1163", "", 216, 165, 248)]
    [InlineData(Night, "1161", "", 126, 57, 171)]
    [InlineData(Night, "1163", "<j21j>", 145, 63, 198)]
    [InlineData(10, "1161", "<j24j>", 245, 222, 82)]
    [InlineData(Night, "1163", "<j24j>", 245, 222, 82)]
    public void ASpoutTakesItsLampsHueOrElseThePresets(int pack, string spout, string light, int r, int g, int b)
    {
        var game = new TestBoard(pack).Put("CuFuenteEDCol3", 3, 1, 3, "Y<q1q>")
            .Put("CuFuenteEB5Col3", 5, 1, 5, $"Hsr111100{spout}ersh0000eh{light}").Settled();
        var inlet = game.PieceAt(5, 1, 5)!.Parts<FuenteTest3>().Single().Entity;
        Water(inlet.Position, WaterColour.Z);
        game.Step(2);

        Assert.Equal(Colour.Bytes(r, g, b), inlet.Parts<JetGradient>().Single().ps.ColourOverLifetime!.At(0) with { A = 1 });
        // Hue and lamp are separate: by day the segment j24j still tints the jet 245, 222, 82, but
        // there is no light.
        Assert.Equal(pack == Night && light != "", inlet.Parts<Light>().Any());
    }

    [Fact]
    public void ALargeBoardFullOfFountainsAllocatesNothing()
    {
        var board = new TestBoard(pack: 12).Fixed("CubaFuente_1_Ro", 1, 2, 1);
        for (int i = 0; i < 49; i++)
        {
            // Fills a square of 7 by 7 cells and spreads the picks over the table: an i of 1 takes
            // form 4 and an i of 48 takes form 194 of the 199.
            var (x, z, form) = (i % 7 + 1, i / 7 + 1, Forms[i * Forms.Length / 49]);
            // Only the outer edge is walled, so the cells join into one pool; the first, at x 1
            // and z 1, gets 1001.
            string walls = $"{(x == 1 ? 1 : 0)}{(z == 7 ? 1 : 0)}{(x == 7 ? 1 : 0)}{(z == 1 ? 1 : 0)}";
            board.Pool(x, 1, z, walls + form.Codes, form.Segments);
        }

        var game = board.Open();
        Water(new Cell(4, 1, 4).Centre, WaterColour.Azul);
        game.Run(30);

        // Makes sure the single sphere's water has reached all the cells before allocations are
        // measured.
        Assert.Equal(49, ControladorJuego.numFuentes);
        game.AssertAllocatesNothing();
    }
}
