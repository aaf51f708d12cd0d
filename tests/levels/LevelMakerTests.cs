/*
 * Holds the level generator to its promises: drafts that exhaustive search cannot beat, a solver
 * that counts setting-aside moves, outlines that leave usable floor, and output that depends on
 * the seed. The dice take constant seeds, so a failing draft or outline comes back on the next
 * run. The last test generates nothing; it decodes the packaged pool levels and takes stock of the
 * codes on their fixed pieces.
 */
namespace Acequia.Tests;

public class LevelMakerTests
{
    [Fact]
    public void TheRouteSearchLeavesNoShorterWinForBruteForceToFind()
    {
        var workshop = new Workshop(new Rules(), new Dice(7));
        var recipe = new Recipe(Size: 4, Moves: 4, Colours: 1) { Ornaments = 4, Decoys = 1, Risers = 0.1, SpareOpenings = 0.4 };
        Puzzle[] puzzles = workshop.ShortDrafts(recipe, drafts: 40);

        // Failed drafts and those of over four moves are dropped, so without this floor the check
        // below could pass on an empty array.
        Assert.True(puzzles.Length > 20);
        workshop.AssertNoShorterWin(puzzles);
    }

    [Fact]
    public void APieceThatIsInItsOwnSupportsWayIsSetAsideFirst()
    {
        Board start = BoardText.Parse("""
            .   .   o
            1@  we  #/1>W
            *   *   .
            """);

        // The channel stands where its support has to go: it moves aside, the block takes the
        // middle cell, and the channel goes on top, three moves in all. An unsolved board gives
        // null and fails too.
        Assert.Equal(3, new Workshop(new Rules(), new Dice(1)).Solve(start)?.Moves.Count);
    }

    /// <summary>
    /// A board of five has room for only one or two runs of open floor: an outline that breaks it into more, as a cross does
    /// into four islands of two by two, carries no route worth the name.
    /// </summary>
    [Fact]
    public void EveryOutlineOnABoardOfFiveLeavesOpenFloorInRunsLongEnoughForARoute()
    {
        for (int outline = 0; outline < Landscape.OutlineCount; outline++)
        {
            for (int seed = 0; seed < 4; seed++)
            {
                var recipe = new Recipe(Size: 5, Moves: 8, Colours: 2) { Outline = outline, Shaping = 0.4, Ornaments = 4 };
                string area = DesignCensus.OutlineOf(Landscape.Lay(recipe, new Dice(seed)));
                int[] runs = [.. OpenRuns(area, 5).Where(cells => cells > 1)];

                // The two list patterns combine before the && applies, so a lone run must also
                // reach six cells. Single cells were filtered out above; no runs at all fails, as
                // do four runs of four.
                Assert.True(runs is [_] or [_, _] && runs.All(cells => cells >= 6), $"outline {outline}, seed {seed}: {area}");
            }
        }

        static IEnumerable<int> OpenRuns(string area, int size)
        {
            var seen = new bool[area.Length];
            for (int first = 0; first < area.Length; first++)
            {
                if (area[first] != '.' || seen[first])
                    continue;
                var queue = new Queue<int>([first]);
                seen[first] = true;
                int count = 0;
                while (queue.TryDequeue(out int cell))
                {
                    count++;
                    (int x, int z) = (cell % size, cell / size);
                    foreach ((int nx, int nz) in ((int, int)[])[(x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1)])
                    {
                        int next = nx + nz * size;
                        // The bounds come before the lookup because x = 5 in row 0 would give
                        // index 5, which is the first cell of row 1 and no neighbour.
                        if (nx >= 0 && nz >= 0 && nx < size && nz < size && area[next] == '.' && !seen[next])
                        {
                            // Marked when queued, not when taken out, so a cell reached from two
                            // sides is counted once.
                            seen[next] = true;
                            queue.Enqueue(next);
                        }
                    }
                }

                yield return count;
            }
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameBytes()
    {
        Pack pack = Pack.Find(10)!;
        Level Make(int seed) => Family.Of(pack)!.Candidates(pack, 9, seed).First();

        Level first = Make(1), again = Make(1);

        Assert.Equal(first.Start, again.Start);
        Assert.Equal(first.Solution, again.Solution);
        // Without this a generator that ignored its seed would pass.
        Assert.NotEqual(first.Start, Make(2).Start);
    }

    [Fact]
    public void ThePoolPacksShowEveryFountainForm()
    {
        PieceAttributes[] cells =
        [
            .. Pack.All.Where(pack => pack.Family == PackFamily.Pools).SelectMany(pack => Level.Packaged(pack))
                .SelectMany(level => LevelRecords.DecodeLevel(level.Start).fijo)
                .Select(text => AttributeDecoder.doRescatarFijos(text)),
        ];
        // Zero is dropped and the rest made distinct and sorted, so comparing with a range catches
        // both a missing form and an unexpected one.
        int[] Codes(Func<PieceAttributes, bool> where, Func<PieceAttributes, int> code) =>
            [.. cells.Where(where).Select(code).Where(value => value > 0).Distinct().Order()];

        Assert.Equal(Enumerable.Range(1, 9), Codes(cell => cell.configPit[0] != "5000", cell => cell.configFuente));
        Assert.Equal(Enumerable.Range(1, 9), Codes(cell => cell.configPit[0] == "5000", cell => cell.configFuente));
        Assert.Equal(Enumerable.Range(1, 9), Codes(_ => true, cell => cell.configFuenteCentro));
        Assert.Equal(Enumerable.Range(1, 5), Codes(cell => cell.configFuenteCentro == 0, cell => cell.configFB));
        Assert.Equal(Enumerable.Range(1, 8), Codes(cell => cell.configFuenteCentro == 7, cell => cell.configFB));
    }
}
