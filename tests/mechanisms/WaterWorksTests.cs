using static Acequia.Tests.Rig;

namespace Acequia.Tests;

public class WaterWorksTests
{
    private static readonly Cell Spare = new(5, 1, 4), Gap = new(4, 1, 7);

    [Theory]
    [InlineData("Yj2", "6565")]
    [InlineData("YjB", "6655")]
    public void AWheelHoldsItsLinkWhileWetAndATogglingOneUntilWettedAgain(string wheel, string expected)
    {
        var rig = new Rig(board => Stream(board, wheel).Put(Block, 5, 1, 5, Driven("6", link: "2")), pack: 20);

        Assert.Equal(expected, rig.Shuttle(Spare, Gap, expected.Length, watched: rig.At(5, 1, 5)));
    }

    [Fact]
    public void ATogglingWheelThatStaysWetWhileItsPieceIsFedFromElsewhereIsNotTurnedOverAgain()
    {
        // Green from a source turns the wheel over at once. Blue, a lower colour, then comes in from the east and takes the
        // piece over; when it goes, the green that never left the wheel feeds the piece again, which is no new arrival.
        Cell eastGap = new(6, 1, 7), eastSpare = new(6, 1, 4);
        var rig = new Rig(
            board => board.Fixed("Bloque1Fuente_3_Verde", 4, 1, 7).Put(Straight, 5, 1, 7, "YjB")
                .Fixed("Bloque1Fuente_1_Azul", 7, 1, 7).Put(Straight, 6, 1, 4).Put(Block, 5, 1, 5, Driven("6", link: "2")),
            pack: 20);
        Entity driven = rig.At(5, 1, 5);
        var wheel = rig.At(5, 1, 7).Parts<FuenteTest1>().Single(inlet => inlet.IsToggle);
        rig.Bot.Settle();
        AssertAt(new Cell(6, 1, 5), driven);

        rig.Play(eastSpare, eastGap);
        Assert.Equal((WaterColour.Azul, false), (wheel.agscr.hayColor, wheel.HoldsClaim));
        rig.Play(eastGap, eastSpare);

        Assert.Equal((WaterColour.Verde, true, true), (wheel.agscr.hayColor, wheel.HoldsClaim, wheel.IsToggledOn));
        AssertAt(new Cell(6, 1, 5), driven);
    }

    [Fact]
    public void WaterBeyondAPieceThatALowerColourTakesOverChangesColourWithoutRunningDry()
    {
        // Green runs east through a tee into a channel whose wet face holds door 1 open; blue then reaches the tee from the
        // south and takes it over. The channel beyond must turn blue with its door held open all the while.
        var rig = new Rig(
            board => board.Fixed("Bloque1Fuente_3_Verde", 3, 1, 7).Put("Bloque7_1345_", 4, 1, 7, "Y").Put(Straight, 5, 1, 7, "Y<a1a>")
                .Fixed("Bloque1Fuente_2_Azul", 4, 1, 5).Put("Bloque7_245_", 6, 1, 5),
            pack: 20);
        var beyond = rig.At(5, 1, 7).Parts<InletSearch>().Single();
        rig.Bot.Settle();
        Assert.Equal((WaterColour.Verde, DoorState.Open), (beyond.hayColor, UIManagerScript.conDoor[1]));

        rig.Play(new Cell(6, 1, 5), new Cell(4, 1, 6), settle: false);
        bool heldOpen = rig.Game.RunUntil(
            () => UIManagerScript.conDoor[1] != DoorState.Open || beyond.hayColor == WaterColour.Azul, seconds: 10);

        Assert.True(heldOpen);
        Assert.Equal((WaterColour.Azul, DoorState.Open), (beyond.hayColor, UIManagerScript.conDoor[1]));
    }

    /// <summary>
    /// Beyond the tee of the test above, blue water passed on without a break must still reach what lies further on as
    /// blue: a green goal goes dry, and a channel that a jet stone feeds from below turns blue.
    /// </summary>
    [Theory]
    [InlineData("a green goal", 0)]
    [InlineData("a channel on a jet stone", 1)]
    public void WhatLiesBeyondAPieceThatBlueTakesOverIsFedBlue(string beyond, int goals)
    {
        var rig = new Rig(
            board =>
            {
                board.Fixed("Bloque1Fuente_3_Verde", 3, 1, 7).Put("Bloque7_1345_", 4, 1, 7, "Y")
                    .Fixed("Bloque1Fuente_2_Azul", 4, 1, 5).Put("Bloque7_245_", 6, 1, 5);
                if (goals == 0)
                    board.Fixed("CubaFuente_15_Verde", 5, 1, 7);
                else
                    board.Fixed("PiedraFuente5_1_", 5, 1, 7).Put("Bloque7_136_", 5, 2, 7, "Y").Tower("CubaFuente_15_Azul", 6, 2, 7);
            },
            pack: 20);
        rig.Bot.Settle();
        Assert.Equal(1 - goals, ControladorJuego.numFuentes);

        rig.Play(new Cell(6, 1, 5), new Cell(4, 1, 6));

        Assert.True(goals == ControladorJuego.numFuentes, beyond);
        if (goals == 0)
            Assert.DoesNotContain(rig.At(5, 1, 7).Parts<InletSearch>(), claim => claim.IsClaimed);
        else
            Assert.Equal(WaterColour.Azul, rig.At(5, 2, 7).Parts<InletSearch>().Single().hayColor);
    }

    [Theory]
    [InlineData("Y<a1a>", "Y<f1f>", true)]
    [InlineData("Y<a1a>", "Y<h1h>", true)]
    [InlineData("Y<a6a>", "Y<h5h>", true)]
    [InlineData("Y<a5a>", "Y<h5h>", false)]
    [InlineData("Y<a2a>", "Y<f1f>", false)]
    public void ADoorLetsWaterInOrOutOnlyWhileItsHoleIsWet(string hole, string door, bool opens)
    {
        var rig = new Rig(
            board => Stream(board, hole)
                .Fixed("Bloque1Fuente_3_Verde", 4, 1, 6).Put(Straight, 5, 1, 6, door).Fixed("CubaFuente_15_Verde", 6, 1, 6),
            pack: 20);
        rig.Bot.Settle();
        Assert.Equal(0, ControladorJuego.numFuentes);

        for (int round = 0; round < 2; round++)
        {
            rig.Play(Spare, Gap);
            Assert.Equal(opens, rig.Speaker.Started.Remove(Sounds.SonidoResorte));
            Assert.Equal(opens ? 1 : 0, ControladorJuego.numFuentes);
            rig.Play(Gap, Spare);
            Assert.Equal(0, ControladorJuego.numFuentes);
        }
    }

    [Fact]
    public void ANorthDoorThatClosesOnTheWaterComingThroughItPutsThatWaterOutAtOnce()
    {
        var rig = new Rig(
            board => Stream(board, "Y<a1a>")
                .Fixed("Bloque1Fuente_4_Verde", 6, 1, 6).Put("Bloque7_245_", 6, 1, 5, "Y<g1g>").Fixed("CubaFuente_25_Verde", 6, 1, 4),
            pack: 20);
        rig.Bot.Settle();
        var inlet = rig.At(6, 1, 5).Parts<FuenteTest1>().Single(inlet => inlet.Entity.Name == "Origen2");
        rig.Play(Spare, Gap);
        Assert.Equal((1, true), (ControladorJuego.numFuentes, inlet.planes.plano[Side.North].Entity.Active));

        // As the hole's water going would, without the wait for it.
        UIManagerScript.conDoor[1] = DoorState.Closed;
        Assert.True(rig.Game.RunUntil(() => inlet.barrera, 1));
        Assert.False(inlet.planes.plano[Side.North].Entity.Active);
        rig.Bot.Settle();
        Assert.Equal(0, ControladorJuego.numFuentes);
    }

    [Fact]
    public void ADoorThatClosesAndOpensAgainAtOnceKeepsItsWaterFlowing()
    {
        var rig = new Rig(
            board => Stream(board, "Y<a1a>")
                .Fixed("Bloque1Fuente_4_Verde", 6, 1, 6).Put("Bloque7_245_", 6, 1, 5, "Y<g1g>").Fixed("CubaFuente_25_Verde", 6, 1, 4),
            pack: 20);
        rig.Play(Spare, Gap);
        Assert.Equal(1, ControladorJuego.numFuentes);

        // As the hole's water would if it went and came back between two frames.
        UIManagerScript.conDoor[1] = DoorState.Closed;
        rig.Game.Step(2);
        UIManagerScript.conDoor[1] = DoorState.Open;
        rig.Bot.Settle();

        Assert.Equal(1, ControladorJuego.numFuentes);
    }

    [Fact]
    public void ASolutionIsShownAtOnceThenInStepsThatWaitOutAWholeRunAndBackGivesTheBoardBack()
    {
        Cell nowhere = new(3, 9, 3), landing = new(6, 2, 5), outlet = new(4, 1, 7);
        var rig = new Rig(board => board
            .Fixed("Bloque1Fuente_3_Azul", 3, 1, 7).Fixed("CubaFuente_15_Azul", 5, 1, 7)
            .Put(Block, 3, 1, 5, Driven("666")).Put(Straight, 3, 2, 5).Put(Block, 6, 1, 5, Driven("0", link: "9"))
            .SolutionMove(Store, OnPlate, "r").SolutionMove(new Cell(3, 2, 5), landing, "z")
            .SolutionMove(nowhere, nowhere, "w").SolutionMove(landing, outlet));
        HeadlessGame game = rig.Game;
        Assert.Null(game.PieceAt(6, 1, 5));

        game.Click("solutionButton");
        game.Run(0.7f);
        game.Click("okSolution");
        game.Run(3.5f);
        AssertSolved();

        game.Click("stepsButton");
        game.Run(2.1f);
        Assert.NotNull(game.PieceAt(3, 2, 5));
        Assert.True(game.RunUntil(() => MoveBloque.modoSolucion == SolutionMode.Finished, 30));
        game.Run(3);
        AssertSolved();

        game.Click("backButton1");
        rig.Bot.Settle();
        Entity rider = rig.At(3, 2, 5);
        rig.Press();
        AssertAt(landing, rider);

        void AssertSolved()
        {
            Assert.Null(game.PieceAt(3, 1, 5));
            Assert.NotNull(game.PieceAt(6, 1, 5));
            Assert.Contains(rig.At(5, 1, 7).Tree(), part => part.Get<InletSearch>() is { IsClaimed: true });
        }
    }

    /// <summary>A source, a gap for the spare channel, and beyond it a channel with these attributes.</summary>
    private static TestBoard Stream(TestBoard board, string attributes) =>
        board.Fixed("Bloque1Fuente_3_Azul", 3, 1, 7).Put(Straight, 5, 1, 7, attributes).Put(Straight, 5, 1, 4);
}
