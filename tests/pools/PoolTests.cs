/*
 * Feeds pools with water, from a source or from loose spheres made by Water, and checks which of
 * them fill, in what colour, and that they empty again. The counts are static on ControladorJuego:
 * numFuentes for pools that hold water, numFuentesSon for those that keep the sound going. A test
 * places or moves a sphere, steps the game so that the inlets notice, then reads the counts or the
 * piece's claim. Setting the sphere's Active to false takes its water away.
 */
namespace Acequia.Tests;

public class PoolTests
{
    [Fact]
    public void WaterEntersByAHoleCrossesThePoolSpillsOverALipAndDrainsAwayAgain()
    {
        // The straight piece at 4, 2, 6 is the only way from the source to the pool, so taking it
        // away cuts the water off.
        var board = new TestBoard(pack: 10).Tower(SourceEast, 3, 2, 6).Tower(Straight, 4, 2, 6, "N");
        // The first four digits go west, north, east, south: the 2 lets water in from the west, a
        // 0 leaves a side open to the next cell, and the 3 is the lip that spills south to the
        // lower pool at 5, 1, 4.
        foreach (var (x, z, codes) in new[] { (5, 6, "210010"), (6, 6, "0110"), (5, 5, "1003"), (6, 5, "0011") })
            board.Fixed(Block, x, 1, z).Pool(x, 2, z, codes);
        var game = board.Pool(5, 1, 4, "1011").Settled();
        Assert.Equal((5, 1), (ControladorJuego.numFuentes, ControladorJuego.numFuentesSon));
        Assert.Equal(Side.North, game.PieceAt(5, 1, 4)!.Claim().hayOrigen);

        // The four cells touch each other's water in a ring, which must not keep itself wet.
        game.Play(new Cell(4, 2, 6), new Cell(3, 1, 3));
        Assert.Equal((0, 0), (ControladorJuego.numFuentes, ControladorJuego.numFuentesSon));
    }

    [Theory]
    [InlineData("CuFuenteEB5", "Hsr123400ersh0000eh", "2345", "124", "3", Layers.Suelo1)]
    [InlineData("CuFuenteEB5", "Hsr000500ersh6010eh", "123456", "234", "", Layers.Suelo1)]
    [InlineData("CuFuenteED", "Hsr987000ersh0000eh", "1246", "123", "1", Layers.Default)]
    [InlineData("CuFuenteEA5", "Gsr030000ersh0000eh", "12345", "1234", "2", Layers.Suelo1)]
    [InlineData("BloqueChorro2", "Rsr877710ersh0000eh", "1", "1234", "", Layers.Bloque)]
    [InlineData("BloqueChorro2", "Hsr777820ersh0000eh", "45", "1234", "", Layers.Default)]
    public void CodesShapeTheSides(string template, string attributes, string open, string walled, string spilling, int layer)
    {
        var piece = new TestBoard(pack: 10).Put(template, 5, 1, 5, attributes).Open().PieceAt(5, 1, 5)!;
        var inlet = piece.Parts<FuenteTest3>().First();
        // Lists the sides that hold as digits. In the first case the codes 1, 2, 3, 4 fall on
        // sides 1 to 4: 1 walls, 2 and 4 wall and open, 3 opens and spills without a wall.
        static string Where(Func<Side, bool> holds) => string.Concat(Sides.All.Where(holds).Select(side => (int)side));

        Assert.Equal(open, Where(side => inlet.agscr.origen[side]));
        Assert.Equal(walled, Where(side => inlet.wall[side]));
        Assert.Equal(spilling, Where(side => inlet.rebose[side]));
        Assert.Equal(layer, piece.Require<ControlPiezaC>().objeto.Layer);
    }

    [Fact]
    public void RefusedWaterNeitherFillsAPoolNorChangesWhenItLetsGo()
    {
        var game = new TestBoard(pack: 10).Pool(5, 1, 5, "2111").Settled();
        var hole = new Cell(5, 1, 5).Centre + Side.West.Direction() * InletSearch.NodeReach;
        void Carry(Entity sphere, Vector3 to, int filled)
        {
            sphere.Position = to;
            game.Step(2);
            Assert.Equal(filled, ControladorJuego.numFuentes);
        }

        // Both start at the origin, away from the hole. Green is refused, blue fills the pool, and
        // green leaving or returning changes nothing; once blue goes the pool empties, although
        // green is still at the hole.
        var (green, blue) = (Water(default, WaterColour.Verde), Water(default, WaterColour.Azul));
        Carry(green, hole, filled: 0);
        Carry(blue, hole, filled: 1);
        Carry(green, default, filled: 1);
        Carry(green, hole, filled: 1);
        Carry(blue, default, filled: 0);
    }

    [Fact]
    public void APoolForAnyWaterShowsAUnionAndGoesOverToTheSecondColour()
    {
        var game = new TestBoard(pack: 10).Put("CuFuenteEB5", 5, 1, 5, "Hsr212100ersh0000eh").Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        var blue = Water(piece.Position + new Vector3(-8, 0, 0), WaterColour.Azul);
        game.Step(2);
        // Blue came first and holds the pool, so the union shows at green's side, the east.
        Water(piece.Position + new Vector3(8, 0, 0), WaterColour.Verde);
        game.Run(2);
        var union = piece.Parts<FuenteTest3>().Single(inlet => inlet.origen == Side.East).union;
        Assert.True(union.Agua2.Exists());

        blue.Active = false;
        game.Step(2);
        Assert.Equal((WaterColour.Verde, 1), (piece.Claim().hayColor, ControladorJuego.numFuentes));
        Assert.False(union.Agua2.Exists());
    }

    [Fact]
    public void AJetBlockKeepsItsJetsAndGivesThemEachClaimsColour()
    {
        var game = new TestBoard(pack: 10).Put("BloqueChorro2", 5, 1, 5, "Hsr777720250043003x00ersh0000eh<x2115x>").Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        var water = Water(piece.Position, WaterColour.Verde);
        game.Run(1.5f);
        var jets = piece.Parts<WaterJet>();
        Assert.Equal(["5", "4300"], jets.Select(jet => jet.pitValor));
        Assert.Equal("115", ((CascadaTestE)jets[1]).conResorte1);
        // A jet block runs without counting as a pool.
        Assert.Equal(0, ControladorJuego.numFuentes);

        water.Active = false;
        game.Step(2);
        Assert.DoesNotContain(jets, jet => jet.Entity.IsLive);
        // Nothing else here turns the sphere on again, so Light must do that as well as change the
        // colour.
        water.Light(WaterColour.Ro);
        game.Run(1.5f);
        // Equal lists mean that the same jets came back to life and no new ones were made.
        Assert.Equal(jets, piece.Parts<WaterJet>());
        Assert.All(jets, jet => Assert.True(jet is { color: WaterColour.Ro, Entity.IsLive: true }));
    }

    [Theory]
    [InlineData("CuFuenteEDCol3", "18", 18, 236, 119, 130)]
    [InlineData("CuFuenteEDCol3", "19", 0, 100, 209, 255)]
    [InlineData("CuFuenteEDCol4", "1", 1, 200, 129, 246)]
    public void ACoveredBlockGivesItsWaterAPreset(string template, string key, int number, int r, int g, int b)
    {
        var game = new TestBoard(pack: 10).Put(template, 5, 1, 5, $"Y<q{key}q>").Open();
        var water = game.PieceAt(5, 1, 5)!.Require<ControlPiezaC>().color;

        // Two static slots hold the presets, and the water's colour says which to read. Key 18 is
        // kept, while 19 falls to 0.
        Assert.Equal(number, water == WaterColour.Z ? UIManagerScript.confColor1 : UIManagerScript.confColor2);
        Assert.Equal(Colour.Bytes(r, g, b), WaterLook.Of[water].All[2].Colour);
    }

    [Fact]
    public void AnInletWithPlanesTurnsThemByItsCodesAndHidesThemWhenDry()
    {
        var game = new TestBoard(pack: 10).Pool(5, 1, 5, "2121").Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        var inlet = piece.Parts<FuenteTest3>().First();
        // Hung on the inlet by hand, so that the two calls below have planes to colour and turn.
        var planes = inlet.planes = TroughWater.Planes(inlet.agscr.Entity.Parent!, inlet.agscr);
        var water = Water(piece.Position + new Vector3(-8, 0, 0), WaterColour.Azul);
        game.Step(2);

        inlet.doTratarColores();
        inlet.doTratarDirecciones();
        Assert.Equal([Side.West, Side.East], Sides.Lateral.Where(side => planes.plano[side].Entity.Active));
        Assert.Equal(0.5f, planes.plano[Side.East].offsetInicialX);

        water.Active = false;
        game.Step(2);
        Assert.False(planes.planoCentro.Entity.Active || planes.plano[Side.West].Entity.Active);
    }

    /// <summary>A lit water sphere that belongs to no piece.</summary>
    internal static Entity Water(Vector3 position, WaterColour colour)
    {
        // The sphere hangs on an entity of its own, so a test can move it or switch it off without
        // touching a piece.
        var sphere = WaterParts.Sphere(new Entity("tap"), "esfera", position);
        sphere.Light(colour);
        return sphere;
    }
}
