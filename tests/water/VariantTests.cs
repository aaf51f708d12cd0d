/*
 * Exercises water components by adding them to entities built in code, setting their fields by
 * hand, stepping the game and checking what gets wet, counted or shown. The last two tests instead
 * settle ordinary boards and call a method of an inlet directly, comparing its planes before and
 * after. Where a component needs a prefab, the tests give it Mark, whose name among the live parts
 * of the piece shows that something was spawned.
 */
namespace Acequia.Tests;

/// <summary>The water components that no packaged piece carries.</summary>
public class VariantTests
{
    /// <summary>
    /// Adds nothing to the entity it creates: Shows finds a part by its name, so the name is all
    /// that matters here.
    /// </summary>
    private static readonly Template Mark = new("mark", _ => { });
    private static readonly ByColour<Template> Marks = new(_ => Mark);

    /// <summary>
    /// Each row holds a factory rather than a component, because a cascade needs the root and
    /// sphere that the test creates later.
    /// </summary>
    public static TheoryData<string, Func<Entity, Entity, Cascade>> PlainCascades => new()
    {
        {
            nameof(CascadaTestB), (root, sphere) => new CascadaTestB
            {
                side = Side.South,
                esferaSalida = sphere,
                prefabCas_1 = Marks,
                prefabCas_2 = Marks,
                materialColor = TroughWater.Surfaces,
                planoFin = TroughWater.AtFace(root, "planoFin", Side.South, 9, 10, layer: 1),
            }
        },
        {
            nameof(CascadaTest4), (root, sphere) =>
                new CascadaTest4 { side = Side.South, esferaSalida = sphere, prefabCascada = Mark, esferita = new("probe", root) }
        },
        {
            nameof(CascadaSalida), (_, sphere) =>
                new CascadaSalida { side = Side.South, esferaSalida = sphere, prefabCascada = Mark }
        },
    };

    [Theory]
    [MemberData(nameof(PlainCascades))]
    public void APlainCascadeFeedsThePieceTwoStoreysBelowAtOnce(string name, Func<Entity, Entity, Cascade> make)
    {
        // The channel lies at height 1 and z 4, and the cascade's root at height 3 and z 5, so the
        // water must cross one cell and drop two storeys.
        var game = new TestBoard().Fixed(Straight, 5, 1, 4).Settled();
        var root = new Entity(name, null, new Cell(5, 3, 5).Centre) { LocalScale = new Vector3(PieceParts.RootScale) };
        var sphere = WaterParts.Sphere(root, WaterSpheres.Landing, default, radius: 0.18f);
        // The tag gives the sphere its water colour, and is set before the cascade is added.
        sphere.Tag = WaterColour.Azul.Tag();
        root.Add(make(root, sphere));

        // Three steps are the limit that "at once" is held to here.
        game.Step(3);

        Assert.True(game.IsWet(5, 1, 4));
        Assert.True(root.Shows(Mark.Name));
    }

    [Theory]
    [InlineData(WaterColour.Z, 1)]
    [InlineData(WaterColour.Ro, 0)]
    public void TheThreeColourBasinAlwaysCountsAndKnowsNoFourthWater(WaterColour colour, int filled)
    {
        var game = new TestBoard().Settled();
        new Template("basin", root =>
        {
            // The basin is set to have no fountain, and yet the Z case expects it to be counted.
            var control = root.Add(new AguaControlCubC { color = colour, tipoFuente = FuenteCubetaB.NoFountain });
            control.aguas = new Entity("Aguas", root).Add(new AguasControlB());
            // The flag and the node in origen are filled for the same side, Centre, which is the
            // only one this basin has.
            control.ori[Side.Centre] = true;
            var inlet = new FuenteCubetaC
            {
                outlets = new(),
                prefabAgua = Marks,
                prefabFuente = Marks,
                materialColor = TroughWater.Surfaces,
            };
            control.origen[Side.Centre] = WaterParts.Node(control.aguas, Side.Centre, inlet);
            // The feeder carries the same colour as the control, so a colour that does not match
            // cannot be why the Ro case stays at 0.
            var feeder = WaterParts.Sphere(root, "esfera", default);
            feeder.Tag = colour.Tag();
            root.Add(new activaEsfera { esfera1 = feeder });
        }).Create(new Cell(5, 1, 5).Centre);

        // Nothing may be counted after 0.4 s in either case. By 0.6 s in all, the Z basin must
        // have been counted, while Ro must still be at 0.
        game.Run(0.4f);
        Assert.Equal(0, ControladorJuego.numFuentes);
        game.Run(0.2f);
        Assert.Equal(filled, ControladorJuego.numFuentes);
    }

    [Fact]
    public void TheSelfStartingFountainLightsItsSphereAndYieldsToABlock()
    {
        // The block hangs over (5, 1, 4), not over the cell where the fountain starts, so the
        // fountain can light first and be moved under it later.
        var game = new TestBoard().Fixed(Block, 5, 2, 4).Settled();
        var root = new Entity("spring", null, new Cell(5, 1, 5).Centre);
        var sphere = WaterParts.Sphere(root, "esfera", default);
        root.Add(new CascadaTest3 { prefabFuente = Marks, esferaSalida = sphere, color = WaterColour.Verde });

        game.Step(2);
        Assert.True(root.Shows(Mark.Name) && sphere.IsLive && sphere.Tag == "color2");
        root.Position = new Cell(5, 1, 4).Centre;
        // A single step after the move must be enough to take the fountain away.
        game.Step();
        Assert.False(root.Shows(Mark.Name));
    }

    [Fact]
    public void ScrollersSlideSwapAndTintTheirMaterials()
    {
        var game = new HeadlessGame();
        // All three surfaces start from this one material. The checks below expect its offset to
        // stay at zero while the first two surfaces' own materials slide, and only its colour to
        // be changed, by scrollTest4.
        var (shared, next) = (new Material("water"), new Material("next"));
        MeshRenderer Surface() => new Entity("plane").Add(new MeshRenderer(new Mesh(_ => { }), shared));
        var (first, second, third) = (Surface(), Surface(), Surface());
        first.Entity.Add(new scrollTest1 { rend = first, scrollSpeed_X = 1, offsetInicialX = 0.5f, offsetInicialY = 0.25f });
        second.Entity.Add(new scrollTest2 { rend = second, scrollSpeed_X = 1, offsetInicialX = 0.5f, tipoOffset = 2 });
        third.Entity.Add(new scrollTest3 { rend = third, scrollSpeed_X = 0.8f, materialSiguiente = next });
        first.Entity.Add(new scrollTest4 { material = [shared], confColor = "2" });

        game.Run(1);
        // Starting at 0.5 and moving 1 a second gives 1.5 after one second; y keeps its 0.25.
        Assert.Equal(new Vector2(1.5f, 0.25f), first.Material.TextureOffset);
        // With tipoOffset 2 the starting 0.5 is expected in y, so x has only the second's travel,
        // 1.
        Assert.Equal(new Vector2(1, 0.5f), second.Material.TextureOffset);
        Assert.Equal((Vector2.Zero, Colour.Bytes(37, 45, 140, 206)), (shared.TextureOffset, shared.Colour));
        // At 0.8 a second the third surface has travelled 0.8 by now and 1.2 half a second later;
        // the swap to the next material must fall between the two.
        Assert.Equal("water", third.Material.Shader);
        game.Run(0.5f);
        Assert.Equal("next", third.Material.Shader);
        third.Entity.Add(new EndBloqueado()).EndBloqueo();
        Assert.False(third.Exists());
    }

    [Fact]
    public void TheSpareChannelLookLaysTheFirstThreePlanesAsOnAnUnturnedPiece()
    {
        // Two straight channels, each with a source of its own: the one at (4, 1, 7) stays
        // unturned as the model, and the one at (5, 1, 5) is fed from the side of higher x.
        var game = new TestBoard().Fixed(SourceEast, 3, 1, 7).Fixed(Straight, 4, 1, 7)
            .Fixed("Bloque1Fuente_1_Azul", 6, 1, 5).Fixed(Straight, 5, 1, 5).Settled();
        var turned = game.PieceAt(5, 1, 5)!;
        // Half a turn brings the channel's own West node round to its source, so both channels are
        // fed at West and their planes can be compared side by side.
        turned.Euler = new Vector3(0, 180, 0);
        game.Settle();
        var (planes, unturned) = (turned.Inlet(Side.West).planes, game.PieceAt(4, 1, 7)!.Inlet(Side.West).planes);
        Assert.Equal(Side.West, turned.Claim().hayOrigen);
        // The direction in which a plane's own x axis points in the world, which takes in the turn
        // of the piece as well.
        static Vector3 Runs(scrollTest1 plane) => Vector3.Transform(Vector3.UnitX, plane.Entity.Rotation);
        bool LieAsUnturned() => new[] { Side.West, Side.East }.All(side => Vector3.Distance(Runs(planes.plano[side]),
            Runs(unturned.plano[side])) < 1e-3f && planes.plano[side].offsetInicialX == unturned.plano[side].offsetInicialX);
        // The planes must differ beforehand, or the same check after the call would prove nothing.
        Assert.False(LieAsUnturned());

        turned.Inlet(Side.West).doTratarDirecciones1();

        Assert.True(LieAsUnturned());
        // Only the two ends of the straight channel may show a plane, in the order of
        // Sides.Lateral.
        Assert.Equal([Side.West, Side.East], Sides.Lateral.Where(side => planes.plano[side].Entity.IsLive));
    }

    [Fact]
    public void TheSpareEndPlaneClosesTheWaterOffAtItsFaceInItsColourUntilAUnionComes()
    {
        // The green source feeds the junction at West, so its East inlet has had no water yet.
        var game = new TestBoard().Fixed("Bloque1Fuente_3_Verde", 3, 1, 5).Fixed("Bloque7_1235_", 4, 1, 5).Settled();
        var junction = game.PieceAt(4, 1, 5)!;
        var (fed, other) = (junction.Inlet(Side.West), junction.Inlet(Side.East));
        List<Entity> Ends(FuenteTest1 inlet) => [.. inlet.Entity.Children.Where(part => part.NameHas("planoFin"))];

        // The East inlet is called twice on purpose: a repeated call must still leave it with a
        // single end plane.
        foreach (var inlet in new[] { fed, other, other })
            inlet.doProcessPlanosFin();

        foreach (var (inlet, side) in new[] { (fed, Side.West), (other, Side.East) })
        {
            var end = Assert.Single(Ends(inlet));
            // The plane stands on the face itself, half a cell's width from the junction's centre.
            Assert.Equal(junction.Position.X + side.Direction().X * Cell.Width / 2, end.Position.X, 0.01f);
        }

        // Each takes the water that reached its node last; one that has had none takes the fourth.
        var paint = fed.planes.materialColor_1;
        Colour Paint(FuenteTest1 inlet) => Ends(inlet)[0].Require<MeshRenderer>().Material.Colour;
        Assert.Equal((paint[WaterColour.Verde].Colour, paint[WaterColour.Ro].Colour), (Paint(fed), Paint(other)));

        // Blue water is placed right at the East node. The union it brings must clear that inlet's
        // end plane and leave the one at West alone.
        PoolTests.Water(junction.Position + Side.East.Direction() * InletSearch.NodeReach, WaterColour.Azul);
        game.Run(2);
        Assert.True(other.Entity.Shows("Union"));
        Assert.Empty(Ends(other));
        Assert.Single(Ends(fed));

        other.doProcessPlanosFin();
        // The new end plane is blue, after the last water at its node, although the piece as a
        // whole is still claimed by green.
        Assert.Equal((WaterColour.Verde, paint[WaterColour.Azul].Colour), (junction.Claim().hayColor, Paint(other)));
    }
}
