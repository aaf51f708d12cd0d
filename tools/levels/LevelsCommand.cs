/*
 * Builds the command tree once; the actions read their options only when a command line is parsed.
 * The local functions at the end turn that line into jobs, packs, numbers and levels, so that the
 * subcommands choose alike. Making and verifying return their exit codes, while drawing sheets
 * returns none.
 */
using System.CommandLine;

namespace Acequia.Tools;

/// <summary>The "levels" command: makes the packaged levels, proves them by playing, and draws contact sheets.</summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        // Recursive lets the option stand after a subcommand as well, so it is added only to the
        // parent.
        var pack = new Option<int?>("--pack") { Description = "One pack, by its number; by default all.", Recursive = true };
        // Refusing unknown numbers here is what lets Packs take the result of Find as not null.
        pack.AcceptOnlyFromAmong([.. Pack.All.Select(each => $"{each.Number}")]);
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many cores to use.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var only = new Option<int[]>("--level") { Description = "Only these levels.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. Enumerable.Range(1, Pack.LevelCount).Select(level => $"{level}")]);
        var seed = new Option<int>("--seed") { Description = "The packaged levels are those of seed 0." };
        var from = new Option<string?>("--from") { Description = "A folder of records to use in place of the packaged ones." };
        var solved = new Option<bool>("--solved") { Description = "Show the solutions." };
        var output = new Option<string>("--out") { Description = "The folder for the sheets.", DefaultValueFactory = _ => "." };

        var make = new Command("make", "Makes levels and packages those that the real game proves.") { jobs, only, seed };
        make.SetAction(line => new LevelMaker(Jobs(line), line.GetValue(seed)).Make(Packs(line), Numbers(line)));
        var verify = new Command("verify", "Proves the packaged levels by playing them.") { jobs, only, from };
        // Copies are looked for only among the levels chosen here, so a run narrowed to one pack
        // does not compare it with the others.
        verify.SetAction(line => LevelVerifier.Verify([.. Packs(line).SelectMany(each => Levels(line, each))], Jobs(line)));
        var sheet = new Command("sheet", "Draws a contact sheet of each pack, as pack-P.png.") { only, from, solved, output };
        sheet.SetAction(line =>
        {
            foreach (Pack each in Packs(line))
            {
                string path = Path.Combine(line.GetValue(output)!, $"pack-{each.Number}.png");
                ContactSheet.Draw([.. Levels(line, each)], line.GetValue(solved), path);
            }
        });
        // Hidden keeps this command out of the help.
        var prover = new Command(ProverPool.CommandName) { Hidden = true };
        prover.SetAction(_ => ProverPool.Serve());
        // Shares the same option object, so that --jobs means the same there.
        var boards = BoardsCommand.Create(jobs);
        return new Command("levels", "Makes, proves and pictures the packaged levels.") { pack, make, verify, sheet, boards, prover };

        // Zero or a negative number becomes one job, which runs on the calling thread.
        int Jobs(ParseResult line) => Math.Max(1, line.GetValue(jobs));

        // A pack asked for by number is taken even if no family makes it; without a number such
        // packs are left out.
        Pack[] Packs(ParseResult line) =>
            line.GetValue(pack) is { } number ? [Pack.Find(number)!] : [.. Pack.All.Where(each => Family.Of(each) is not null)];

        // The pattern needs at least one number, so a missing or empty --level means the whole
        // pack, while "--level 3 5" gives just those two.
        int[] Numbers(ParseResult line) =>
            line.GetValue(only) is [_, ..] numbers ? numbers : [.. Enumerable.Range(1, Pack.LevelCount)];

        // The whole pack is read first, then filtered by number.
        IEnumerable<Level> Levels(ParseResult line, Pack of) =>
            Level.Packaged(of, line.GetValue(from)).Where(level => Numbers(line).Contains(level.Number));
    }
}
