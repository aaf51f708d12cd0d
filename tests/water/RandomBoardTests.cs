namespace Acequia.Tests;

/// <summary>
/// Random boards of every kind of piece, played at random: whenever one comes to rest, its water must be what a fresh build
/// of its snapshot shows. More boards are played by "levels boards".
/// </summary>
public class RandomBoardTests
{
    private const int Boards = 200;

    [Fact]
    public void EveryBoardAtRestShowsWhatItsFreshBuildShows()
    {
        for (int seed = 0; seed < Boards; seed++)
        {
            if (BoardTrial.Run(seed) is { } failure)
                Assert.Fail($"{BoardTrial.Shrink(failure)}\nTo repeat: levels boards --seed {seed} --count 1");
        }
    }

    /// <summary>
    /// The smallest boards that the random ones once failed on, each with the seed that plays it: toggling wheels that the
    /// water reaches from the first frame, that it reaches while another node holds the piece, that it turns over while the
    /// board fills, and that it turns on and off again; a wheel that its own driven piece keeps turning back and forth, as
    /// it carries off and brings back a channel whose lower water takes the wheel over; a hole that the same water
    /// reaches at its face and at the far one, in either order; a plate whose driven piece slides under it and back,
    /// standing still a moment between its steps; lines of channels fed with one water at both ends, where a hole midway
    /// holds a door open only while its own end feeds it; a ring through a jet stone, whose water must run dry once the way
    /// from its source is broken, not go on feeding itself; a channel lifted and put back under a fall of a lower colour
    /// than the water at its side, which the fall must take over; and a channel on a jet stone whose east door a hole
    /// opens and closes again, which must shut in the water from below once more.
    /// </summary>
    [Theory]
    [InlineData(9100294, ".  .  .  .  .|.  .  .  .  .|.  .  .  .  .|.  .  .  1>E  WE{k1W}|1@/#  ^e  .  .  ED{d1=e}")]
    [InlineData(7050066, ".  .  .  .  .|.  .  NES{k1S}  #/2>W  .|.  2>E  wnd  .  .|.  .  .  .  .|1@/#  .  .  .  .")]
    [InlineData(7064112, ".  .  .  .  .|.  .  w  .  .|.  .  .  SE{h5S}  WE{k1W}|.  .  .  1>N  #/3>N|1@/#  .  .  .  .")]
    [InlineData(7055755, ".  sewd  WEC{k1W}  1@W  +1/1>W|.  1>N  .  .  .|.  .  .  .  .|.  .  .  .  .|1@/#  ^s  .  .  nsd")]
    [InlineData(7593093, ".  .  .  .  SW{g5S}|.  1>E  wewd  WE{h5W}  wns|.  .  .  .  1>N|.  .  .  nsd  .|1@/#  .  .  .  .")]
    [InlineData(9275226, ".  .  .  .  .|esc  1>W  .  .  .|newc  WS{k1W}  .  .  .|.  wnesc/wne  .  .  -1/WNE{d1=s}|1@/#  .  .  .  {p1}")]
    [InlineData(8077991, ".  .  .  .  .|4>E  WS{w1W}  .  .  .|.  nw  -1/WSD{d1=w}  .  .|.  #/^s/wnsd  .  .  .|1@/#  #/3>N  .  .  .")]
    [InlineData(9368786, ".  #/3>E  SE{g5E}  wn  .|.  .  sn  .  .|.  .  SN{h5S}  .  .|.  3>E  wnd  .  .|1@/#  .  .  .  .")]
    [InlineData(9089123, ".  .  .  EW{g5E}  2>W|.  .  .  .  .|.  2>E  wewd  WSN  .|.  .  #/2>E  NED{h5N}  .|1@/#  .  .  .  .")]
    [InlineData(9701484, "#/es  #/swe  .  .  .|#/^n/NESD{k1S}  #/snsc  .  .  .|.  #/snd  .  .  .|.  #/2>N  .  .  .|1@/#  .  #/4>N  1>E  wn")]
    [InlineData(9804271, ".  .  .  .  .|.  .  #/sn  #/^n/sd  .|3>S  .  #/3>N/wn  .  .|ns  #/^e/wesd  #/1>W  .  .|1@/#  .  .  .  .", 9)]
    [InlineData(9869975, ".  {p1}  .  2>S  .|2>E  ^w/ED{g5E}  ES{h5E}  nwd  .|.  .  .  3>W/wnesd  .|.  #/se  #/we  #/we  #/wsc|1@/#  .  .  .  #/ns")]
    public void ABoardOnceFailedOnShowsWhatItsFreshBuildShows(int seed, string rows, int pack = 13)
    {
        var board = new RandomBoards.Drawn(Pack.Find(pack)!, rows.Replace('|', '\n') + "\n");
        Assert.NotNull(RandomBoards.Dress(board));
        Assert.Null(BoardTrial.Run(board, seed));
    }

    /// <summary>A springs board whose routes leave no bare column is drawn without its spare plate, not looked for forever.</summary>
    [Fact]
    public async Task ABoardFilledByItsRoutesIsStillDrawn()
    {
        var drawing = Task.Run(() => RandomBoards.Draw(2056372));
        Assert.Same(drawing, await Task.WhenAny(drawing, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.DoesNotContain("{p1}", (await drawing).Text, StringComparison.Ordinal);
    }

    /// <summary>A share of the boards played in a copy of the tool counts its failures, and one more if it never finished.</summary>
    [Theory]
    [InlineData("100 boards from seed 1: 0 failed, in 3 s", 0, 0)]
    [InlineData("FAILED board of seed 7\n100 boards from seed 1: 1 failed, in 3 s", 1, 1)]
    [InlineData("FAILED board of seed 7", 134, 2)]
    [InlineData("Unhandled exception: the level commands only run inside the source tree.", 1, 1)]
    [InlineData("100 boards from seed 1: 0 failed, in 3 s", 134, 1)]
    public void AShareCountsItsFailuresAndACopyThatDiedOnTheWay(string printed, int exitCode, int failures) =>
        Assert.Equal(failures, BoardsCommand.Tally(new StringReader(printed), () => exitCode, "the boards"));
}
