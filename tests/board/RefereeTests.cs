/*
 * Plays small boards through a HeadlessGame and checks what happens around a win: stored progress,
 * the completion box, sounds, prompts and the store link. Several tests take their board from
 * OneMove, whose single drag in Win fills the goal, and then run game seconds until the delayed
 * box is due. Much of the outcome is read from static state, ControladorJuego and
 * AudioManager.Current, and not from the game variable.
 */
using System.Text;
using static Acequia.Tests.SolutionFlowTests;

namespace Acequia.Tests;

public class RefereeTests
{
    // The turn help comes back on these levels, whatever the player has done with it before.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(51, true)]
    [InlineData(52, true)]
    [InlineData(251, true)]
    [InlineData(401, true)]
    [InlineData(402, true)]
    [InlineData(403, true)]
    [InlineData(451, true)]
    [InlineData(452, true)]
    [InlineData(601, true)]
    [InlineData(602, true)]
    [InlineData(1051, true)]
    [InlineData(1651, true)]
    [InlineData(3, false)]
    [InlineData(53, false)]
    [InlineData(603, false)]
    [InlineData(1652, false)]
    public void TheTurnHelpShowsAgainOnlyOnTheHelpLevels(int level, bool shown)
    {
        var game = new HeadlessGame();
        game.World.Preferences.SetInt("helpRotation", 1);
        // Levels are numbered across packs, and Base itself belongs to the pack before: with a
        // Base of 50, level 51 is the pack's level 1. Single fails if packs overlap or leave a
        // gap.
        var pack = Pack.All.Single(pack => level > pack.Base && level <= pack.Base + 50);

        game.Open(pack, level - pack.Base);

        Assert.Equal(shown, game.Shows("helpRotate"));
    }

    [Fact]
    public void AWinStoresProgressAtOnceAndItsBoxLeadsToTheNextLevel()
    {
        var board = OneMove();
        var game = board.Open();
        Win(game);
        // Read before any further step, so progress must be stored by the time the win is flagged,
        // not when the box appears.
        Assert.Equal(board.Number, game.World.Preferences.GetInt(board.Pack.ProgressKey));
        Assert.False(ControladorJuego.piezasMovibles);

        // The box is due between 9.5 and 11 seconds after the win.
        game.Run(9.5f);
        Assert.False(game.Shows("next1Button"));
        game.Run(1.5f);
        Assert.False(IsHeard(SoundNames.MusicaLevel) || game.Shows("home1Button"));
        string events = Encoding.UTF8.GetString(board.Files.Read(Analytics.FileName));
        Assert.Contains("level_complete\tlevel_name=BASIC\tlevel_index=5", events);

        game.Click("next1Button");
        Assert.Equal((board.Number + 1, false), (ControladorJuego.nivelActual, ControladorJuego.misionComplete));
        // Moving to the next level must not leave a second manager behind.
        Assert.Single(game.World.Objects.FindAll<AudioManager>());
    }

    [Fact]
    public void ALevelWithoutGoalsIsWonOnTheFirstTestAndTheLastOfAPackOffersOnlyHome()
    {
        var board = new TestBoard(level: 50);
        var game = board.Open(world => world.Preferences.SetInt(board.Pack.ProgressKey, 999));
        // With no goals nothing delays the win but the test itself, which first runs on step 51.
        game.Step(50);
        Assert.False(ControladorJuego.misionComplete);
        game.Step();
        Assert.True(ControladorJuego.misionComplete);

        game.Run(11);
        Assert.Equal((true, false), (game.Shows("home1Button"), game.Shows("next1Button")));
        Assert.Equal(999, game.World.Preferences.GetInt(board.Pack.ProgressKey));
    }

    [Fact]
    public void RestartCallsOffTheCompletionAndTheLevelCanBeWonAgain()
    {
        var game = OneMove().Open();
        Win(game);
        game.Run(2);
        Assert.True(IsHeard(SoundNames.SonidoFuente));

        // Two seconds in, the box is still pending; the 12 seconds that follow would reveal it if
        // restarting had left it scheduled.
        game.Click("RestartButton");
        game.Run(12);

        Assert.Equal((0, 0, 1), (ControladorJuego.numFuentes, ControladorJuego.numFuentesSon, ControladorJuego.requiredFuentes));
        Assert.False(game.Shows("next1Button") || IsHeard(SoundNames.SonidoFuente));
        Win(game);
        game.Run(11);
        Assert.True(game.Shows("next1Button"));
    }

    [Fact]
    public void TheSwitchesSilenceTheBoardAndAreRemembered()
    {
        var board = OneMove();
        var game = board.Open();
        game.Click("MusicButton");
        game.Click("SoundButton");
        game.Run(2);
        Assert.False(IsHeard(SoundNames.MusicaLevel) || IsHeard(SoundNames.Chill));

        // Opening the same board again shows that the switches were stored, since nothing is
        // clicked before the win.
        game = board.Open();
        Win(game);
        game.Run(2);
        Assert.False(IsHeard(SoundNames.MusicaLevel) || IsHeard(SoundNames.Chill) || IsHeard(SoundNames.SonidoFuente));
        game.Click("SoundButton");
        Assert.True(IsHeard(SoundNames.Chill) && IsHeard(SoundNames.SonidoFuente));
    }

    [Fact]
    public void TheRateBoxHoldsPlayOnceAtAMilestone()
    {
        var board = OneMove(level: 10);
        var game = board.Open();
        Assert.False(ControladorJuego.piezasMovibles);
        game.Run(3);
        game.Click("doNotNow");
        // This win needs movable pieces, so it also proves that dismissing the box released play.
        Win(game);

        game = board.Open();
        game.Run(3);
        Assert.False(game.Shows("doNotNow"));
    }

    [Theory]
    [InlineData("""{ "storePage": "https://example.org/a" }""", true)]
    [InlineData("""{ "storePage": "file:///bin/sh" }""", false)]
    [InlineData("""{ "storePage": "calc.exe & more" }""", false)]
    [InlineData("""{ "storePage": 5 }""", false)]
    [InlineData("{}", false)]
    public void OnlyAWebAddressIsOpenedAsTheStorePage(string settings, bool opens)
    {
        var opened = new List<Uri>();
        var game = new HeadlessGame(GameContent.Host with { OpenLink = opened.Add });
        // Written after the game is built, so the settings must be read later than that.
        game.World.Files.Write(GameSettings.FileName, Encoding.UTF8.GetBytes(settings));

        StorePage.Open();

        // A refused address must open nothing and also leave a warning, even when the setting is
        // absent.
        Assert.Equal((opens, opens), (opened.Count == 1, game.Warnings.Count == 0));
    }

    private static bool IsHeard(string name) =>
        AudioManager.Current!.sounds.Single(sound => sound.name2 == name).source2!.IsPlaying;
}
