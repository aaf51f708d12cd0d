namespace Acequia.Tests;

/// <summary>Pieces are dressed as their attribute strings ask.</summary>
public sealed class PieceBuilderTests
{
    private const int Movable = 0, Fixed = 1;

    [Theory]
    [InlineData(Straight, "N", Movable)]
    [InlineData(Straight, "Y", Fixed)]
    [InlineData(Straight, "7", 4)]
    [InlineData(Straight, "I", 9)]
    [InlineData(Straight, "I<z2z>", 11)]
    [InlineData(Straight, "I<z4z>", Movable)]
    [InlineData("BloqueFijo", "C", 6)]
    [InlineData("PiedraFuente5_1_", "Y<z9z>", Fixed)]
    [InlineData("CubaFuente_5_Azul", "F", 7)]
    public void TheLetterAndTheOverrideChooseTheLook(string name, string attributes, int look)
    {
        var expected = look switch { Movable => Stonework.Movable, Fixed => Stonework.Fixed, _ => Stonework.FixedLooks[look] };

        Assert.Same(expected, Build(name, attributes).Require<PieceBuilder>().objeto.Require<MeshRenderer>().Material);
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("B", true)]
    [InlineData("2", false)]
    [InlineData("3", false)]
    public void OnlyWhatCanBeMovedIsWarm(string letter, bool movable)
    {
        var colour = Build(Straight, letter).Require<PieceBuilder>().objeto.Require<MeshRenderer>().Material.Colour;

        Assert.Equal(movable, colour.R > colour.B + 0.2f);
    }

    [Theory]
    [InlineData(Straight, "4", 1, 0.8f)]
    [InlineData(Straight, "4", 2, 2)]
    [InlineData(Straight, "4<p1p>", 2, 0.8f)]
    [InlineData(Straight, "4st1etsz1ez", 2, 0.8f)]
    [InlineData(Straight, "4st0etsz1ez", 2, 2)]
    [InlineData("Bloque1Fuente_3_Azul", "4st1etsz1ez", 2, 2)]
    public void IvyTrailsOnlyWhereThereIsRoomAndStaysOnItsPiece(string name, string attributes, int storey, float length)
    {
        var piece = Build(name, attributes, storey);
        var plants = piece.Parts<cambioPlantas>();

        Assert.Equal([length, length, length, length, 1], plants.Select(plant => plant.Entity.LocalScale.Y));
        Assert.All(plants, plant =>
            Assert.True(Vector3.Distance(piece.Position, plant.objetoRenderer[0]!.Entity.Position) < 0.01f));
    }

    [Theory]
    [InlineData("BloqueFijo", 6)]
    [InlineData("BloFijo1", 0)]
    public void AFamilyIgnoresPlantKindsThatItDoesNotKnow(string name, int kind) =>
        Assert.All(Build(name, "4sd6ed").Parts<cambioPlantas>(), plant => Assert.Equal(kind, plant.texturaPlant));

    [Theory]
    [InlineData(Straight, "24", "2 3", 2)]
    [InlineData(Straight, "39", "1 2 3 4", 4)]
    [InlineData(Straight, "27", "", 0)]
    [InlineData(Straight, "40", "5", 1)]
    [InlineData("BloqueFijo", "41", "", 0)]
    [InlineData("BloFijo1", "14", "4", 0)]
    [InlineData("BloFijo1", "51", "5", 0)]
    [InlineData("LadrilloLat3H", "21", "3", 1)]
    public void TheLightCodeLightsItsSides(string name, string code, string sides, int spots)
    {
        var piece = Build(name, $"Y<j{code}j>");
        var lights = piece.Parts<Light>().Where(light => light.Enabled).ToLookup(light => light.Kind);

        var lit = lights[LightKind.Point].Select(light => light.Entity.Position - piece.Position)
            .Select(offset => (int)Sides.Lateral.FirstOrDefault(side => Vector3.Dot(side.Direction(), offset) > 5, Side.Centre));
        Assert.Equal((sides, spots), (string.Join(' ', lit), lights[LightKind.Spot].Count()));
    }

    [Theory]
    [InlineData("Yst1etsz13ez<v25v>", "1:13 2:5")]
    [InlineData("Y<v25v>", "2:5")]
    [InlineData("Yst0etsz1ez<v25v>", "2:5")]
    [InlineData("Yst1etsz13ez<v2v>", "1:13")]
    public void ASecondDriveStandsOnItsOwn(string attributes, string drives) => Assert.Equal(
        drives, string.Join(' ', Build(Block, attributes).Parts<ObservadorResorte>()
            .Select(drive => $"{drive.conResorte}:{drive.tipoResorte}")));

    [Fact]
    public void LinksOfTheBottomReachTheWaterButOnlySidesGetDoors()
    {
        var piece = Build("Bloque7_136_", "Yp4<e2e><h1h><l3l>");

        var water = Assert.Single(piece.Parts<AguaControl>());
        Assert.Equal(("4", "2", "3"), (water.conOri[Side.Bottom], water.conHole[Side.Bottom], water.conDoor[Side.Bottom]));
        var door = Assert.Single(piece.Parts<ObservadorDoor>());
        Assert.Equal((Side.East, "1", 180), (door.numDoor, door.conDoor, door.Entity.Euler.Y));
    }

    [Theory]
    [InlineData(9, "20", 20, 183, 91, 73, 230)]
    [InlineData(36, "20", 0, 86, 204, 255, 255)]
    [InlineData(36, "22", 22, 122, 179, 197, 255)]
    [InlineData(9, "07", 0, 86, 204, 255, 220)]
    public void ASourceGivesItsWaterThePresetHue(int pack, string preset, int number, int r, int g, int b, int a)
    {
        new TestBoard(pack).Put("Bloque1Fuente_3_Z", 4, 1, 4, $"Y<q{preset}q>").Put("Bloque1Fuente_3_Azul", 4, 1, 6, "Y<q5q>")
            .Open();

        Assert.Equal((number, 0), (UIManagerScript.confColor1, UIManagerScript.confColor2));
        Assert.Equal(Colour.Bytes(r, g, b, a), WaterLook.Of[WaterColour.Z].All[0].Colour);
    }

    [Theory]
    [InlineData("500000", true)]
    [InlineData("111100", false)]
    public void OnlyAWaterArchHasWaterAndARoof(string walls, bool wet)
    {
        var game = new TestBoard().Put("BloFijo1", 4, 1, 4, $"Isr{walls}er").Open();

        Assert.Equal((wet, wet, false), (game.Shows("AguasControl"), game.Shows("WallTecho(Clone)"), game.Shows("Cubo")));
    }

    [Fact]
    public void TheReducedBasinTakesWaterButNoAttributesAndAFollowerKeepsUp()
    {
        var game = new TestBoard().Open();
        var basin = new Template("Cubeta", root =>
        {
            PieceParts.Root(root);
            var builder = root.Add(new ControlPiezaCubetaC
            {
                objeto = PieceParts.Body(root),
                prefabAguaControl = WaterTemplates.Basin,
                color = WaterColour.Ro,
                conResorte = "1",
            });
            builder.ori[Side.Centre] = true;
        }).Create();
        var follower = new Entity("Follower").Add(new union { trSegmento = basin });

        basin.Position = new Vector3(20, 30, 40);
        game.Step();

        Assert.Equal(WaterColour.Ro, Assert.Single(basin.Parts<AguaControlCubB>()).color);
        Assert.Empty(basin.Parts<ObservadorResorte>());
        Assert.Equal(basin.Position, follower.Entity.Position);
        var water = PoolTests.Water(basin.Position, WaterColour.Ro);
        game.Step(2);
        Assert.Equal(1, ControladorJuego.numFuentes);
        water.Active = false;
        game.Step(2);
        Assert.Equal(0, ControladorJuego.numFuentes);
    }

    [Theory]
    [InlineData("Y", 0)]
    [InlineData("E", 4)]
    public void OnlyAWalledBasinRaisesItsWallsAndTheyStayInItsCell(string letter, int walls)
    {
        var basin = Build("CubaFuente_15_Azul", letter);
        Mesh[] parapets = [BasinMeshes.Parapet, BasinMeshes.ClosedParapet];
        var outwards = basin.Parts<MeshRenderer>().Where(look => parapets.Contains(look.Mesh) && look.Entity.IsLive)
            .Select(look => Vector3.Round(look.Entity.ToWorld(Vector3.UnitZ * 9) - basin.Position));
        Assert.Equal(Sides.Lateral.Take(walls).Select(side => side.Direction() * 9), outwards);
    }

    [Theory]
    [InlineData("CubaFuente_5_Azul", "", false)]
    [InlineData("CubaFuente_35_Azul", "3", false)]
    [InlineData("CubaFuente_3_Azul", "3", true)]
    [InlineData("CubaFuente_124_Verde", "124", true)]
    public void ABasinShowsABedThroughEachInletAndBarsOverABowlThatTakesNothingFromAbove(
        string name, string inlets, bool barred)
    {
        var basin = Build(name, "Y");
        Assert.Equal(barred, basin.Parts<MeshRenderer>().Any(look => look.Mesh == BasinMeshes.Grate));

        // The rim, turned to the basin's faces, frames each of those notches in dark posts and runs a trough's bed,
        // with its line, out through it, and on no other side.
        var rim = basin.Tree().Single(part => part.Name == "Rim");
        Colour[] marks = [BasinMeshes.JambColour, ChannelMeshes.Lining, ChannelMeshes.RunColour];
        foreach (var mark in marks)
        {
            var places = rim.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => vertex.Colour == mark)
                .Select(vertex => rim.ToWorld(vertex.Position) - basin.Position).ToList();
            foreach (var side in Sides.Lateral)
                Assert.Equal(inlets.Contains((char)('0' + (int)side)), places.Any(place => Vector3.Dot(place, side.Direction()) > 6));
        }
    }

    [Fact]
    public void OnlyAMechanismFaceRecoloursItsCylinder()
    {
        var channel = Build(Straight, "Yn2").Require<ControlPieza>();

        Assert.Equal([Side.West, Side.East], Sides.All.Where(side => channel.cilin[side] is not null));
        Assert.All([Side.West, Side.East], side => Assert.True(channel.cilin[side]!.IsLive));
        Assert.Equal(PieceKits.Standard.materialMech, channel.cilin[Side.East]!.Require<MeshRenderer>().Material);
        Assert.NotEqual(PieceKits.Standard.materialMech, channel.cilin[Side.West]!.Require<MeshRenderer>().Material);
    }

    [Theory]
    [InlineData("Bloque7_125_", "12")]
    [InlineData("Bloque7_235_", "23")]
    [InlineData("Bloque7_345_", "34")]
    [InlineData("Bloque7_145_", "14")]
    [InlineData("Bloque7_12_", "12")]
    [InlineData("Bloque7_23_", "23")]
    [InlineData("Bloque7_1234_", "1234")]
    [InlineData("Bloque7_56_", "")]
    public void TheCapstoneIsMarkedOnBothBanksOfEachOpenSideAndNowhereElse(string name, string open)
    {
        var piece = Build(name, "A");
        var body = piece.Require<PieceBuilder>().objeto;
        var mark = Stonework.Wall(0.5f);
        var marked = body.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => vertex.Colour == mark)
            .Select(vertex => body.ToWorld(vertex.Position) - piece.Position)
            .Where(place => place.Y > ChannelMeshes.LowCornerTop - 0.5f).ToList();

        // The marks lie on the capstones; a curve's low inner corner is of the bed's stone and needs none, so each of
        // its sides is marked on its outer bank only.
        // A mark runs along its side's edge from the trough's lip outwards, so near a corner it also lies close to
        // the next side: only the part of a strip short of the corners tells which side it marks.
        bool bends = open.Length == 2 && !name.Contains('6') && Math.Abs(open[0] - open[1]) != 2;
        foreach (var side in Sides.Lateral)
        {
            var across = marked.Where(place => Vector3.Dot(place, side.Direction()) > 7)
                .Select(place => Vector3.Dot(place, Vector3.Cross(side.Direction(), Vector3.UnitY)))
                .Where(along => MathF.Abs(along) < 7).ToList();
            bool opens = open.Contains((char)('0' + (int)side));
            Assert.Equal(opens, across.Count > 0);
            if (opens && !bends)
                Assert.True(across.Min() < -4 && across.Max() > 4, $"both banks of {side}");
            if (opens && bends)
                Assert.True(across.Min() < -4 != across.Max() > 4, $"one bank of {side}");
        }

        // And no mark reaches a corner, so that a closed wall beside an opening, a tee's back, runs pale to its ends.
        Assert.All(marked, place => Assert.True(MathF.Min(MathF.Abs(place.X), MathF.Abs(place.Z)) < 8, $"{place} by a corner"));
    }

    // The capstone on each corner between two open sides is of the walls' stone, and no other: a tee has two, flanking
    // its branch, where a straight has none, so the two never share a top.
    [Theory]
    [InlineData("Bloque7_135_", "")]
    [InlineData("Bloque7_1235_", "12 23")]
    [InlineData("Bloque7_12_", "")]
    [InlineData("Bloque7_1234_", "12 23 34 14")]
    [InlineData("Bloque7_1236_", "12 23")]
    public void OnlyACornerBetweenTwoOpenSidesIsCappedInTheWallsStone(string name, string corners)
    {
        var piece = Build(name, "A");
        var body = piece.Require<PieceBuilder>().objeto;
        var capped = body.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => vertex.Colour == ChannelMeshes.CornerStone)
            .Select(vertex => body.ToWorld(vertex.Position) - piece.Position)
            .Where(place => place.Y > ChannelMeshes.LowCornerTop - 0.1f).ToList();

        var expected = corners.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => ((Side)(pair[0] - '0')).Direction() + ((Side)(pair[1] - '0')).Direction()).ToList();
        Assert.All(capped, place => Assert.Contains(expected, corner => Vector3.Dot(place, corner) > 9));
        Assert.All(expected, corner => Assert.Contains(capped, place => Vector3.Dot(place, corner) > 15));
    }

    // The stone inside a curve's bend stands low, so that the bed shows over it from the view where that corner is
    // nearest; a tee's corners flank a straight run and keep their full height, as does every closed corner.
    [Theory]
    [InlineData("Bloque7_12_", "12", true)]
    [InlineData("Bloque7_125_", "12", true)]
    [InlineData("Bloque7_34_", "34", true)]
    [InlineData("Bloque7_1235_", "12", false)]
    [InlineData("Bloque7_12_", "34", false)]
    public void OnlyTheCornerInsideACurvesBendStandsLow(string name, string corner, bool low)
    {
        var piece = Build(name, "A");
        var body = piece.Require<PieceBuilder>().objeto;
        var towards = ((Side)(corner[0] - '0')).Direction() + ((Side)(corner[1] - '0')).Direction();
        float highest = body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position) - piece.Position)
            .Where(place => Vector3.Dot(place, towards) > 16).Max(place => place.Y);

        if (low)
        {
            Assert.InRange(highest, PieceParts.WaterLevel, ChannelMeshes.LowCornerTop + 0.1f);

            // Over its foot it is all of the bed's stone, the floor the water turns on, with no post or frame on it.
            var over = body.Require<MeshRenderer>().Mesh.Vertices
                .Where(vertex => Vector3.Dot(body.ToWorld(vertex.Position) - piece.Position, towards) > 16)
                .Where(vertex => body.ToWorld(vertex.Position).Y - piece.Position.Y > PieceParts.Foot + Carving.SeamHeight + 0.01f);
            Assert.All(over, vertex => Assert.Equal(ChannelMeshes.Lining, vertex.Colour));
        }
        else
            Assert.True(highest > Cell.TopHeight - 0.1f, $"{corner} of {name} stands {highest} high");
    }

    // Under a channel the dark course at the foot is set in from the cell's edge, so that the pale edge of whatever top it
    // stands on shows round it; it still closes the body all round.
    [Theory]
    [InlineData("Bloque7_13_")]
    [InlineData("Bloque7_125_")]
    [InlineData("Bloque7_1235_")]
    [InlineData("Bloque7_12346_")]
    [InlineData("Bloque7_156_")]
    [InlineData("Bloque7_56_")]
    public void AChannelsFootLeavesTheEdgeOfTheTopUnderItInView(string name)
    {
        var piece = Build(name, "N");
        var body = piece.Require<PieceBuilder>().objeto;
        var foot = body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position) - piece.Position)
            .Where(place => place.Y < PieceParts.Foot + Carving.SeamHeight - 0.01f)
            .Select(place => MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z))).ToList();

        // A capstone reaches to within a few hundredths of the cell's edge, half a cell from the middle.
        float topEdge = Cell.Width / 2 - 0.05f;
        Assert.InRange(foot.Max(), topEdge - 2, topEdge - 0.8f);
    }

    // A straight's banks, and a tee's back, are grooved down their tops the way the water runs past them; a piece with no
    // wall that water runs straight past has none.
    [Theory]
    [InlineData("Bloque7_13_", "13", 2)]
    [InlineData("Bloque7_245_", "24", 2)]
    [InlineData("Bloque7_1235_", "13", 1)]
    [InlineData("Bloque7_2345_", "24", 1)]
    [InlineData("Bloque7_125_", "", 0)]
    [InlineData("Bloque7_1234_", "", 0)]
    [InlineData("Bloque7_136_", "", 0)]
    public void ABankIsGroovedAlongTheRunOfTheWaterPastIt(string name, string run, int banks)
    {
        var piece = Build(name, "N");
        var body = piece.Require<PieceBuilder>().objeto;
        var groove = body.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => vertex.Colour == ChannelMeshes.GrooveColour)
            .Select(vertex => body.ToWorld(vertex.Position) - piece.Position).ToList();
        if (banks == 0)
        {
            Assert.Empty(groove);
            return;
        }

        var along = ((Side)(run[0] - '0')).Direction();
        var across = Vector3.Cross(along, Vector3.UnitY);
        Assert.All(groove, place => Assert.True(place.Y > Cell.TopHeight - 0.2f, $"{place} below the top"));
        var sides = groove.GroupBy(place => MathF.Sign(Vector3.Dot(place, across))).ToList();
        Assert.Equal(banks, sides.Count);
        foreach (var bank in sides)
        {
            var lengthwise = bank.Select(place => Vector3.Dot(place, along)).ToList();
            var sideways = bank.Select(place => Vector3.Dot(place, across)).ToList();
            Assert.True(lengthwise.Max() - lengthwise.Min() > 12, $"{name}: a groove {lengthwise.Max() - lengthwise.Min()} long");
            Assert.True(sideways.Max() - sideways.Min() < 1.5f, $"{name}: a groove {sideways.Max() - sideways.Min()} wide");
            Assert.InRange(MathF.Abs(sideways.Average()), PieceParts.TroughHalfWidth + 0.5f, Cell.Width / 2 - 0.5f);
        }
    }

    // A grating's slats run with the water and leave the bed's pale line between them open, down a straight and round a
    // curve's bend alike, so that the line shows the course under the cover.
    [Theory]
    [InlineData("Bloque7_13_", "13")]
    [InlineData("Bloque7_24_", "24")]
    [InlineData("Bloque7_12_", "12")]
    [InlineData("Bloque7_34_", "34")]
    public void AGratingLeavesTheBedsLineOpen(string name, string open)
    {
        var piece = Build(name, "N");
        var body = piece.Require<PieceBuilder>().objeto;
        var slats = body.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => vertex.Colour == ChannelMeshes.SlatColour)
            .Select(vertex => body.ToWorld(vertex.Position) - piece.Position).ToList();
        Assert.NotEmpty(slats);

        var (a, b) = (((Side)(open[0] - '0')).Direction(), ((Side)(open[1] - '0')).Direction());
        bool bends = Vector3.Dot(a, b) == 0;

        // The line's middle runs through the centre of a straight, and round a quarter circle about the corner between a
        // curve's two open sides, out to each open side's middle.
        var corner = (a + b) * PieceParts.BendRadius;
        foreach (var slat in slats)
        {
            var flat = slat with { Y = 0 };
            float fromLine = bends
                ? Vector3.Dot(flat, a) > PieceParts.BendRadius || Vector3.Dot(flat, b) > PieceParts.BendRadius
                    ? MathF.Abs(Vector3.Dot(flat, Vector3.Dot(flat, a) > PieceParts.BendRadius ? b : a))
                    : MathF.Abs(Vector3.Distance(flat, corner) - PieceParts.BendRadius)
                : MathF.Abs(Vector3.Dot(flat, Vector3.Cross(a, Vector3.UnitY)));
            Assert.True(fromLine >= ChannelMeshes.RunHalf, $"{name}: a slat at {slat} lies {fromLine} from the line");
        }
    }

    [Fact]
    public void AGrassBlockIsEdgedWithAKerbOfStoneThatStandsOverItsTurf()
    {
        var piece = Build("BloqueHFijo", "Y");
        var body = piece.Require<PieceBuilder>().objeto;
        var top = body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => (vertex.Colour, Place: body.ToWorld(vertex.Position) - piece.Position))
            .Where(vertex => vertex.Place.Y > Cell.TopHeight + 0.02f).ToList();

        Assert.All(top, vertex => Assert.Equal(1, vertex.Colour.A));
        foreach (var side in Sides.Lateral)
            Assert.Contains(top, vertex => Vector3.Dot(vertex.Place, side.Direction()) > 9);
    }

    // A jet block that takes no water from above has its lid shut by a cover, on which its arrowheads and nozzle stand,
    // so that water falling on it lands on something closed; one with a funnel, and a goal's bowl, stay open.
    [Theory]
    [InlineData("BloqueChorro2", "Rsr7787103100er", true)]
    [InlineData("BloqueChorro2", "Hsr7777204300er", false)]
    [InlineData("BloqueChorro1", "Hsr7777103700er", false)]
    public void OnlyAJetBlockShutFromAboveWearsACoverAndItsMarksStandOnIt(string name, string attributes, bool shut)
    {
        var block = Build(name, attributes);
        var cover = block.Tree().SingleOrDefault(part => part.Name == "tapa");
        var arrows = block.Tree().Where(part => part.Name == "flecha").SelectMany(arrow => arrow.Tree())
            .Where(part => part.Get<MeshRenderer>() is not null).ToList();

        Assert.Equal(shut, cover is not null);
        Assert.NotEmpty(arrows);
        float lid = cover is null ? block.Position.Y + Cell.TopHeight
            : cover.Require<MeshRenderer>().Mesh.Vertices.Max(vertex => cover.ToWorld(vertex.Position).Y);
        Assert.All(arrows, arrow => Assert.InRange(arrow.Position.Y, lid - 0.1f, lid + 0.1f));
    }

    // A side hole is framed on its own face as a channel's open face is, by jambs that run down the face and stand a
    // little over the lid, a shut one's cover too, so that the hole shows from behind the block; nothing of the frame
    // runs in over the lid, where it would read as a way in from above.
    [Theory]
    [InlineData("Rsr7787103100er")]
    [InlineData("Hsr7787204300er")]
    public void ASideHolesFrameStandsOnItsFaceAndNotOnTheLid(string attributes)
    {
        var block = Build("BloqueChorro2", attributes);
        var mouth = block.Tree().Single(part => part.Name == "boca");
        var cover = block.Tree().SingleOrDefault(part => part.Name == "tapa");
        float lid = cover is null ? block.Position.Y + Cell.TopHeight
            : cover.Require<MeshRenderer>().Mesh.Vertices.Max(vertex => cover.ToWorld(vertex.Position).Y);
        var frame = mouth.Tree().Where(part => part.Get<MeshRenderer>() is not null)
            .SelectMany(part => part.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => part.ToWorld(vertex.Position) - block.Position))
            .ToList();
        float Out(Vector3 place) => Vector3.Dot(place, Side.East.Direction());

        Assert.Contains(frame, place => place.Y > lid - block.Position.Y + 0.2f);
        Assert.All(frame.Where(place => place.Y > Cell.TopHeight + 0.1f), place => Assert.InRange(Out(place), 9, 11));
        Assert.All(frame, place => Assert.InRange(Out(place), 7, 11));
        Assert.Contains(frame, place => place.Y < 0 && Out(place) > 9.9f);
    }

    // What a nozzle lays on the lid reaches out along its aim, far under a low nozzle that throws over a cell and a
    // little way under a steep one that throws onto the next, so the reach reads where a view along the aim hides
    // the lean.
    [Fact]
    public void ANozzleThatThrowsFurtherLaysALongerTongueOnTheLid()
    {
        float Reach(string attributes)
        {
            var block = Build("BloqueChorro2", attributes);
            var nozzle = block.Tree().Single(part => part.Name == "boquilla");
            var cover = block.Tree().Single(part => part.Name == "tapa");
            float lid = cover.Require<MeshRenderer>().Mesh.Vertices.Max(vertex => cover.ToWorld(vertex.Position).Y);
            var aim = Vector3.Transform(-Vector3.UnitZ, nozzle.Rotation);
            return nozzle.Tree().Where(part => part.Get<MeshRenderer>() is not null)
                .SelectMany(part => part.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => part.ToWorld(vertex.Position)))
                .Where(place => place.Y < lid + 0.4f).Max(place => Vector3.Dot(place - nozzle.Position, aim));
        }

        float far = Reach("Rsr7777103100er"), near = Reach("Rsr7777104100er");
        Assert.True(near > 3, $"a steep nozzle's tongue, {near}, shows beyond its foot");
        Assert.True(far > near + 1.5f, $"{far} against {near}");
    }

    // A pale line on a bank's outer face shows the run where the bed is hidden: only on a closed side that water runs
    // straight past, level with the water, and never on a curve's walls nor beside a drain's arrows.
    [Theory]
    [InlineData("Bloque7_135_", "24")]
    [InlineData("Bloque7_245_", "13")]
    [InlineData("Bloque7_1235_", "4")]
    [InlineData("Bloque7_125_", "")]
    [InlineData("Bloque7_12345_", "")]
    [InlineData("Bloque7_1356_", "")]
    public void ABanksOuterFaceShowsTheRunOnlyWhereWaterRunsStraightPastIt(string name, string banked)
    {
        var piece = Build(name, "A");
        var body = piece.Require<PieceBuilder>().objeto;
        var mesh = body.Require<MeshRenderer>().Mesh;
        var line = mesh.Vertices.Where(vertex => vertex.Colour == ChannelMeshes.BankLineColour)
            .Select(vertex => body.ToWorld(vertex.Position) - piece.Position).ToList();

        Assert.All(line, place => Assert.InRange(place.Y, PieceParts.TroughBed, PieceParts.Top - 2));
        foreach (var side in Sides.Lateral)
        {
            var onFace = line.Where(place => Vector3.Dot(place, side.Direction()) > 9.4f).ToList();
            Assert.Equal(banked.Contains((char)('0' + (int)side)), onFace.Count > 0);
            if (onFace.Count > 0)
                Assert.True(onFace.Max(place => Vector3.Cross(place, side.Direction()).Length()) > 6, "it runs along the face");
        }
    }

    // The line down the bed reaches the edge of each open side and of no closed one, and runs on down the front of that
    // side's lip only. A straight or a tee runs it through the middle; a curve bends it round the middle on the water's
    // own course, and a drain leaves its hole bare.
    [Theory]
    [InlineData("Bloque7_135_", "13", true)]
    [InlineData("Bloque7_245_", "24", true)]
    [InlineData("Bloque7_1235_", "123", true)]
    [InlineData("Bloque7_125_", "12", false)]
    [InlineData("Bloque7_145_", "14", false)]
    [InlineData("Bloque7_23_", "23", false)]
    [InlineData("Bloque7_1356_", "13", false)]
    public void TheBedDrawsTheWatersCourseOutThroughEachOpenSideAndNoOther(string name, string open, bool throughMiddle)
    {
        var piece = Build(name, "A");
        var body = piece.Require<PieceBuilder>().objeto;
        var mesh = body.Require<MeshRenderer>().Mesh;
        var line = mesh.Indices.Chunk(3).Where(corners => corners.All(i => mesh.Vertices[i].Colour == ChannelMeshes.RunColour))
            .Select(corners => corners.Select(i => body.ToWorld(mesh.Vertices[i].Position) - piece.Position).ToArray()).ToList();

        Assert.NotEmpty(line);
        var openSides = Sides.Lateral.Where(side => open.Contains((char)('0' + (int)side))).ToList();
        Assert.All(line.SelectMany(corners => corners), place =>
        {
            Assert.True(place.Y <= PieceParts.TroughBed + 0.2f, $"{place} lies on the bed");
            if (place.Y < PieceParts.TroughBed - 0.01f)
                Assert.Contains(openSides, side => Vector3.Dot(place, side.Direction()) > Carving.CapHalf - 0.35f);
        });
        foreach (var side in Sides.Lateral)
            Assert.Equal(open.Contains((char)('0' + (int)side)), Covers(side.Direction() * 9.5f));
        Assert.Equal(throughMiddle, Covers(Vector3.Zero));
        if (open.Length == 2 && !name.Contains('6') && !throughMiddle)
        {
            // Halfway round the bend, its middle line passes this close to the middle of the piece.
            var bend = (Sides.Lateral.Where(side => open.Contains((char)('0' + (int)side))).Aggregate(Vector3.Zero, (sum, side) => sum + side.Direction()));
            Assert.True(Covers(Vector3.Normalize(bend) * (MathF.Sqrt(2) - 1) * PieceParts.BendRadius), "round the bend");
        }

        bool Covers(Vector3 point) => line.Any(corners =>
        {
            var (a, b, c) = (Flat(corners[0]), Flat(corners[1]), Flat(corners[2]));
            var at = Flat(point);
            float ab = Cross(b - a, at - a), bc = Cross(c - b, at - b), ca = Cross(a - c, at - c);
            return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        });

        static Vector2 Flat(Vector3 place) => new(place.X, place.Z);
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
    }

    [Theory]
    [InlineData(Straight, "4", 2, "W1.01 N1.01 E1.01 S1.01", -0.66f)]
    [InlineData("CuFuenteEB5", "Isr111100er", 2, "W1.015 N1.02 E1.018 S1.012", -0.67f)]
    [InlineData("CuFuenteEB5", "Isr111100er", 1, "W1.015 N1.02 E1.018 S1.012", -0.06f)]
    public void EachFamilySetsItsSidePlantsOffItsFaces(string name, string attributes, int storey, string reach, float east)
    {
        var plants = Build(name, attributes, storey).Parts<cambioPlantas>().Select(plant => plant.Entity.LocalPosition)
            .Where(place => MathF.Abs(place.X) > 0.9f || MathF.Abs(place.Z) > 0.9f).ToList();

        var sides = Sides.Lateral.Select(side => (side, place: plants.Single(place => Vector3.Dot(place, side.Direction()) > 0.9f)));
        Assert.Equal(reach, string.Join(' ', sides.Select(each =>
            $"{each.side.ToString()[0]}{Vector3.Dot(each.place, each.side.Direction()).ToString(System.Globalization.CultureInfo.InvariantCulture)}")));
        Assert.Equal(east, plants.Single(place => place.X > 0.9f).Y);
    }

    [Fact]
    public void OnlyAWallThatWaterCanPassShowsTheBlocksWater()
    {
        var walls = Build("CuFuenteEB5Col2", "Hsr120000er").Parts<colorCilindro>()
            .Where(part => part.Entity.Name.StartsWith("Wall") || part.Entity.Name.StartsWith("Hole"))
            .Select(part => $"{part.Entity.Name[..4]}:{part.color}");

        Assert.Equal(["Wall:None", "Hole:Verde"], walls);
    }

    [Theory]
    [InlineData("H", false)]
    [InlineData("R", true)]
    public void ACarriedJetBlockWearsTheFourthRingOnItsCubesAndTheWallLookOnItsBody(string letter, bool movable)
    {
        var block = Build("BloqueChorro2", letter + "sr7777103400er");
        var cubes = block.Tree().Where(part => part.Name == "WallCubo(Clone)").SelectMany(cube => cube.Tree())
            .Select(part => part.Get<MeshRenderer>()?.Material).OfType<Material>().Distinct();

        var builder = block.Require<PieceBuilder>();
        Assert.Same(builder.Kit.materialTextura[7], builder.objeto.Require<MeshRenderer>().Material);
        Assert.Equal(movable, Assert.Single(cubes) == Stonework.Movable);
    }

    private static Entity Build(string name, string attributes, int storey = 1) =>
        new TestBoard().Put(name, 4, storey, 4, attributes).Open().PieceAt(4, storey, 4)!;
}
