/*
 * Drives a headless game through the offer of a rewarded video, with two ad services that can each
 * be made to fail. AskForSolution builds the game, empties the credits and asks for a solution, so
 * that a test begins at the offer. Its fault string is searched for phrases: "A" names the
 * rewarded service, "B" the placement one, and "show" takes away the video player, so one string
 * can combine faults. The design-mode test builds its own game on the plain host instead. Credits
 * and board state are read from statics, so each test opens a fresh game before checking them.
 */
using System.Text;

namespace Acequia.Tests;

/// <summary>A player without credits is offered a video for one, by whichever ad service works.</summary>
public class RewardedVideoTests
{
    /// <summary>
    /// Null until AskForSolution or the test itself assigns it; xUnit makes a new instance for each
    /// data row, so no game carries over.
    /// </summary>
    private HeadlessGame game = null!;

    /// <summary>
    /// In the row "A load, show" the first service has nothing to offer, so the fallback's button
    /// is clicked, but there is no player and the credit stays at 0.
    /// </summary>
    [Theory]
    [InlineData("", "rewRedA", true, 1)]
    [InlineData("", "rewRedA", false, 0)]
    [InlineData("A start", "rewQadre", true, 1)]
    [InlineData("A load", "rewQadre", false, 0)]
    [InlineData("show", "rewRedA", true, 0)]
    [InlineData("A load, show", "rewQadre", true, 0)]
    public void OnlyAVideoWatchedToItsEndEarnsOneCreditAndTheBoardAlwaysComesBack(
        string faults, string button, bool watch, int credits)
    {
        AskForSolution(faults);
        game.Click(button);
        game.Run(1);
        Assert.Equal(!faults.Contains("show"), game.Shows("RewardedVideo"));
        if (!watch)
            game.Click("CloseVideo");
        // Outlasts a whole video even after an early close, so a credit wrongly paid at the end
        // would still be counted.
        game.Run(RewardedVideo.Seconds + 2);

        // The saved count and the one in memory must agree, or a credit would be lost or gained on
        // reloading.
        Assert.Equal((credits, credits), (Credits.Stored, SaveLoadManager.numSoluciones));
        Assert.True(ControladorJuego.piezasMovibles);
        string[] events = Encoding.UTF8.GetString(game.World.Files.Read(Analytics.FileName)).Split('\n');
        // Single also fails if the event was logged twice.
        Assert.Equal(
            $"AdsRew2\tpack=SPRINGS 3\tlevel=10\tprocess={(button == "rewRedA" ? "rewHintsAd" : "rewHintsUn")}",
            Assert.Single(events, line => line.Contains("AdsRew2")));
        game.Click("solutionButton");
        Assert.True(game.Shows(credits == 1 ? "cajaSolution" : "cajaNoMore"));

        // The preferred service loads another video whatever became of the last; the fallback only after a whole one.
        if (button == "rewRedA")
            Assert.True(AnunciosRedA.redALoaded0);
        else
            Assert.Equal(credits == 1, QadreAdsExample2.qadreLoaded);
    }

    [Theory]
    [InlineData("A start, B start")]
    [InlineData("A load, B load")]
    public void WithNoVideoLoadedNothingIsOfferedButTheBoxStillWorksOnceForADoubleClick(string faults)
    {
        AskForSolution(faults);
        game.Click("rewQadre");
        Assert.False(game.Shows("RewardedVideo"));
        game.Click("okBuy");
        // Credits began at 0, so a total of 4 shows that the second click added nothing.
        game.Click("okBuy");
        Assert.Equal(4, Credits.Stored);
        Assert.True(ControladorJuego.piezasMovibles);
    }

    [Fact]
    public void InDesignModeNoVideoIsOfferedThatNoOfferWaitsFor()
    {
        // A board tried from an editor counts no credits, and with some stored it starts no offer.
        game = new HeadlessGame(GameContent.Host);
        game.Open(Scenes.Title).Run(1);
        (UIManagerSelScript.var_design, UIManagerSelScript0.var_design) = (2, 1);
        game.Open(Pack.Find(14)!, 10).Click("solutionButton");
        game.Run(0.5f);
        Assert.True(game.Shows("cajaNoMore"));

        game.Click("checkAvailable");
        game.Click("noRedA");
        Assert.False(game.Shows("rewQadre") || game.Shows("rewRedA"));

        game.Click("cancelBuy");
        Assert.True(ControladorJuego.piezasMovibles);
    }

    private void AskForSolution(string faults)
    {
        game = new HeadlessGame(GameContent.Host with
        {
            RewardedAds = () => new FaultyRewardedAds(faults),
            PlacementAds = () => new FaultyPlacementAds(faults),
            PlayVideo = faults.Contains("show") ? null : RewardedVideo.Play,
        });
        // Set before any scene opens, so the totals expected later are exactly what was earned.
        game.World.Preferences.SetInt(Credits.Key, 0);
        game.Open(Scenes.Title).Run(1);
        game.Open(Pack.Find(14)!, 10).Click("solutionButton");
        game.Run(0.5f);
    }

    private sealed class FaultyRewardedAds(string faults) : IRewardedAds
    {
        private readonly LocalRewardedAds real = new();

        public void Start(Action<bool> done)
        {
            // Under this fault done is never called, not even with false, so the game must cope
            // with silence.
            if (!faults.Contains("A start"))
                real.Start(done);
        }

        public void Configure(bool? childDirected, IReadOnlyList<string> testDevices) { }

        public void Load(string adUnitId, Action<IRewardedVideo?, string?> done) =>
            real.Load(faults.Contains("A load") ? "" : adUnitId, done);
    }

    private sealed class FaultyPlacementAds(string faults) : IPlacementAds
    {
        private readonly LocalPlacementAds real = new();

        /// <summary>
        /// Answers for real even under "B load", where only loading goes to another instance.
        /// </summary>
        public bool IsInitialised => real.IsInitialised;
        public bool IsSupported => true;

        public void Start(string gameId, bool testMode, IPlacementListener listener) =>
            real.Start(faults.Contains("B start") ? "" : gameId, testMode, listener);

        // A service that was never started refuses to load.
        public void Load(string placement, IPlacementListener listener) =>
            (faults.Contains("B load") ? new LocalPlacementAds() : real).Load(placement, listener);

        public void Show(string placement, IPlacementListener listener) => real.Show(placement, listener);
    }
}
