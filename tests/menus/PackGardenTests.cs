namespace Acequia.Tests;

/// <summary>The live gardens of the pack screen, numbered as their tabs; the sixth is that of the jets by night.</summary>
public class PackGardenTests
{
    private HeadlessGame game = new();

    private SceneGraph Objects => game.World.Objects;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void InEachOfTenMinutesAllOfAGardenIsWetAndNothingPilesUp(int garden)
    {
        Show(garden);
        var pieces = Objects.FindAll<InletSearch>();
        var mostObjects = new int[10];
        for (int minute = 0; minute < mostObjects.Length; minute++)
        {
            var dry = pieces.ToHashSet();
            for (int second = 0; second < 60; second += 2)
            {
                game.Run(2);
                dry.RemoveWhere(piece => piece.IsClaimed);
                mostObjects[minute] = Math.Max(mostObjects[minute], Objects.Count);
            }

            Assert.Empty(dry.Select(piece => $"{piece.Entity.Path} in minute {minute}"));
        }

        // Three minutes take in every colour set.
        Assert.InRange(mostObjects[^3..].Max(), 0, mostObjects[..3].Max());
        Assert.Empty(game.Warnings);
    }

    // Once each of its waters has come and gone, a garden shows it all again from what it kept.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AGardenThatHasComeRoundAllocatesNothing(int garden)
    {
        // Three minutes take in every colour set.
        Show(garden);
        game.Run(180);

        game.AssertAllocatesNothing(seconds: 60);
    }

    // A garden chosen again is the one kept from before, its water running again from the copies that it kept.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AGardenChosenAgainAllocatesNothing(int garden)
    {
        Show(garden);
        game.Run(120);
        var screen = Objects.Find<UIManagerSelScript0>()!;
        var kept = Objects.FindAll<InletSearch>();

        // The jets tab shows its night garden between, at every other choice.
        for (int round = 0; round < (garden == 5 ? 2 : 1); round++)
        {
            screen.botonTabDown(garden % 5 + 1);
            game.Run(6);
            screen.botonTabDown(garden);
            game.Run(3);
        }

        game.AssertAllocatesNothing(seconds: 60);
        Assert.Equal(kept, Objects.FindAll<InletSearch>());
    }

    // Once a garden and the one shown between have both been chosen again, choosing it, with the click and the save of
    // the tab chosen, makes no garbage.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ChoosingAGardenAgainAllocatesNothing(int garden)
    {
        Show(garden);
        game.Run(120);
        var screen = Objects.Find<UIManagerSelScript0>()!;
        for (int round = 1; round <= 2; round++)
        {
            screen.botonTabDown(garden % 5 + 1);
            game.Run(6);
            if (round == 1)
            {
                Choose();
            }
            else
            {
                // Whatever the runtime keeps only until a full collection is made again in play, as after a long game.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Playing.AssertAllocatesNothing(Choose);
            }
            game.Run(3);
        }

        Assert.Equal(garden, game.World.Preferences.GetInt("OptionSelLev"));

        void Choose()
        {
            screen.botonTabDown(garden);
            game.Step();
        }
    }

    [Fact]
    public void TwoHundredTabChangesLeaveNothingBehind()
    {
        Show(1);
        var screen = Objects.Find<UIManagerSelScript0>()!;

        // Each garden is built the first time that its tab is chosen, and keeps the copies of its water from then on:
        // two hundred more changes in the same rhythm find as many objects as the first two hundred left.
        for (int change = 1; change <= 200; change++)
            Change(change, seconds: change <= 10 ? 6 : 0.05f);
        game.Step();
        int before = Objects.Count;
        for (int change = 201; change <= 400; change++)
            Change(change, seconds: change <= 210 ? 6 : 0.05f);

        game.Step();
        Assert.Equal(before, Objects.Count);

        void Change(int change, float seconds)
        {
            game.Run(seconds);
            screen.doActivarBotons();
            screen.botonTabDown(change % 5 + 1);
        }
    }

    [Fact]
    public void APoolThatRunsDryKeepsNothingOfItsFountains()
    {
        Show(2);
        var inlets = Objects.FindAll<FuenteTestSelLev0>();

        // Four edge fountains in two places, where the garden has none.
        foreach (var inlet in inlets.Where(inlet => inlet.configFuenteCentro == FountainCodes.OnEastSide))
            inlet.configFuenteB = 4;
        game.Run(12);
        Assert.Equal(4, Objects.Where(entity => entity.NameHas("Big11")).Count);

        // What the pools keep to fill again is switched off.
        Objects.FindAll<ControlPiezaFuente>().ForEach(source => source.Entity.Active = false);
        game.Run(12);
        Assert.DoesNotContain(inlets.SelectMany(inlet => inlet.Entity.Children), child => child.Active);
    }

    [Fact]
    public void TheTowersGoOutAndBackOnTimeAndStartAfreshWhenSwitchedOnAgain()
    {
        var preview = Show<Resorte2>(3);
        (Vector3, float)[] home = Poses();
        game.Run(4.9f);
        Assert.Equal(home, Poses());

        // Three phases of two seconds each. The top of the tower turns in one and a half, and while the last slide goes on
        // its sphere is put out again each frame.
        game.Run(5.7f);
        preview.esfera4.Active = true;
        game.Step();
        Assert.Equal((false, true), (preview.esfera4.Active, preview.aguas2.Active));
        game.Run(0.5f);
        (Vector3, float)[] away = [(new(0, 19.05f + 15.2f, 40), 270), (new(60, 26.75f, 40), 270), (new(40, 11.55f, 20), 0)];
        Assert.Equal(away, Poses());
        game.Run(24.8f);
        Assert.Equal(away, Poses());
        game.Run(16);
        Assert.Equal(home, Poses());

        game.Run(3);
        Assert.False(preview.aguas1.Active);
        preview.Enabled = false;
        preview.Enabled = true;
        game.Run(4.9f);
        Assert.Equal(home, Poses());
        Assert.True(preview.aguas1.Active);

        (Vector3, float)[] Poses() =>
            [.. ((int[])[3, 7, 11]).Select(top => (preview.objeto[top].LocalPosition, preview.objeto[top].LocalEuler.Y))];
    }

    [Theory]
    [InlineData(4, "7 0, 6 3, 1 9, 7 0")]
    [InlineData(5, "7 10, 3 6, 4 1, 7 10")]
    [InlineData(6, "7 10, 3 6, 4 1, 7 10")]
    public void EachPassHasTheNextColoursAndWorksTheDoorOrTheSpring(int garden, string presets)
    {
        var preview = Show<ColourCyclingPreview>(garden);
        var seen = new List<string>();
        var shades = new HashSet<Colour>();
        for (int pass = 0; pass < 4; pass++)
        {
            Assert.True(game.RunUntil(() => preview.empezar == PreviewPass.Forward, 30));
            Assert.Equal((false, garden == 4), (IsWorked(), IsBarred()));
            game.Run(20);
            Assert.Equal((true, false), (IsWorked(), IsBarred()));
            seen.Add($"{UIManagerScript.confColor1} {UIManagerScript.confColor2}");
            shades.Add(WaterLook.Of[WaterColour.Z].Trough.Colour);
            Assert.True(game.RunUntil(() => preview.empezar == PreviewPass.Backward, 30));
        }

        Assert.Equal(presets, string.Join(", ", seen));
        Assert.Equal(3, shades.Count);

        bool IsBarred() => preview is Resorte2b { anim_door: { } door } && door.GetBool(Resorte2b.CloseFlag);

        bool IsWorked() => garden == 4 ? UIManagerScript.conDoor[1] == DoorState.Open : UIManagerSelScript0.estadoResorte1 == 1;
    }

    // A fountain reads its codes at the inlet that the water comes by, so the preview must be writing to that one.
    [Fact]
    public void TheNightFountainsPlayByTheInletsThatThePreviewRewrites()
    {
        var preview = Show<Resorte2d>(6);
        foreach (string spout in (string[])["1432", "1917", "1995"])
        {
            Assert.True(game.RunUntil(() => UIManagerSelScript0.estadoResorte1 == 1, 30));
            game.Run(10);
            var inlets = Enumerable.Range(11, 6).Select(number => preview.objeto[number].Require<FuenteTest3>()).ToList();
            Assert.All(inlets, inlet => Assert.True(inlet.HoldsClaim && inlet.night));
            Assert.Equal((spout, spout == "1432" ? 2 : 0), (inlets[0].configPit[0], preview.chorro.Count(jet => jet.Exists())));
            Assert.True(game.RunUntil(() => UIManagerSelScript0.estadoResorte1 == 0, 30));
        }
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    [InlineData(3, 9)]
    [InlineData(4, 36)]
    [InlineData(5, 36)]
    [InlineData(6, 32)]
    public void BetweenTwoBoardsAGardenIsSilentAndLeavesNoTrace(int garden, int pack)
    {
        var board = new TestBoard(pack, level: 1).Fixed("BloqueFijo", 7, 1, 5).Put("Bloque1Fuente_1_Z", 7, 2, 5, "Y<q5q>")
            .Put("CuFuenteEB5Col3", 6, 1, 5, "Hsr111101ersh0000eh<j12j>").Fixed("CubaFuente_5_Azul", 3, 1, 3);
        game = board.Open();
        var fresh = BoardAfterAWhile();
        Assert.Equal(1, ControladorJuego.numFuentes);

        game.Click("MenuButton");
        Show(garden);
        game.Run(70);
        Assert.DoesNotContain(Objects.FindAll<SoundSource>().Where(sound => sound.IsPlaying).Select(sound => sound.Clip?.Name),
            name => name == SoundNames.SonidoFuente);

        game.Open(board.Pack, level: 1);
        Assert.Equal(fresh, BoardAfterAWhile());

        object BoardAfterAWhile()
        {
            game.Run(4);
            var lighting = game.World.Stage.Lighting;
            var looks = string.Join(", ", new[] { WaterColour.Z, WaterColour.Ro }
                .SelectMany(colour => WaterLook.Of[colour].All).Select(look => (look.Colour, look.Glow)));
            return (looks, UIManagerScript.confColor1, UIManagerScript.confColor2, ControladorJuego.numFuentes,
                ControladorJuego.numFuentesSon, lighting.Sky, lighting.Ambient,
                Objects.FindAll<Light>().Count, Objects.Find<FuenteTest3>()!.night);
        }
    }

    [Fact]
    public void EachTabGivesSevenOfTheGardensWaterMaterialsTheirOwnColoursBackAndLeavesTheHalo()
    {
        Show(1);
        var red = Colour.Bytes(255, 0, 0);
        var looks = new[] { WaterColour.Z, WaterColour.Ro }.SelectMany(colour => WaterLook.Of[colour].All).ToList();
        int[] queues = [.. looks.Select(look => look.RenderQueue)];
        looks.ForEach(look => (look.Colour, look.RenderQueue) = (red, 5));
        try
        {
            Objects.Find<UIManagerSelScript0>()!.botonTabDown(2);

            Colour first = Colour.Bytes(86, 204, 255, 220), second = Colour.Bytes(100, 209, 255), green = Colour.Bytes(124, 255, 143);
            Colour[] expected = [first, first, second, second, first, second, second, red, .. Enumerable.Repeat(green, 7), red];
            Assert.Equal(expected, looks.Select(look => look.Colour));

            // The trough, the fall and the drops of both waters go just before the other blended surfaces.
            int[] early = [Material.Transparent - 1, 5, Material.Transparent - 1, 5, 5, Material.Transparent - 1, 5, 5];
            Assert.Equal([.. early, .. early], looks.Select(look => look.RenderQueue));
        }
        finally
        {
            for (int i = 0; i < looks.Count; i++)
                looks[i].RenderQueue = queues[i];
        }
    }

    private void Show(int garden)
    {
        game.World.Preferences.SetInt("OptionSelLev", Math.Min(garden, 5));
        game.Open(Scenes.Packs);
        if (garden == 6)
            game.Click("TabJets");
    }

    private T Show<T>(int garden) where T : MechanismPreview
    {
        Show(garden);
        return Objects.Find<T>()!;
    }
}
