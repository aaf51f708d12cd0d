/*
 * Holds the options that pick a level and turns their parsed values into a content host and an
 * opened board. AddTo must run while the command is being built, because it also attaches the
 * checks that Chosen relies on; later Host feeds the game's constructor and Open loads the scene
 * into that game.
 */
using System.CommandLine;

namespace Acequia.Tools;

/// <summary>The options with which a command names a level: --pack, --level and --from.</summary>
public sealed class LevelOptions
{
    private readonly Option<int> pack = new("--pack")
    {
        Description = "The pack's number.",
        DefaultValueFactory = _ => Pack.All[0].Number,
    };
    private readonly Option<int> level = new("--level")
    {
        Description = "The level within the pack.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<DirectoryInfo> from = new("--from")
    {
        Description = "A folder of records to use in place of the packaged ones.",
    };

    public void AddTo(Command command)
    {
        pack.AcceptOnlyFromAmong([.. Pack.All.Select(each => $"{each.Number}")]);
        from.AcceptExistingOnly();
        level.Validators.Add(result =>
        {
            // Text that is not a number gets the same message as one out of range; without a token
            // the default of 1 stands.
            if (result.Tokens is [var token]
                && !(int.TryParse(token.Value, out int number) && number is >= 1 and <= Pack.LevelCount))
                result.AddError($"A pack's levels are 1 to {Pack.LevelCount}.");
        });
        command.Add(pack);
        command.Add(level);
        command.Add(from);
    }

    public Host Host(ParseResult result)
    {
        string? folder = Records(result)?.FullName;
        return GameContent.Host with { LoadResource = name => Level.ReadRecord(name, folder) };
    }

    /// <summary>The folder given with --from, if any.</summary>
    public DirectoryInfo? Records(ParseResult result) => result.GetValue(from);

    /// <summary>
    /// An option left out still has a result, made from its default and marked implicit, so a typed
    /// `--level 1` counts as given although it equals the default.
    /// </summary>
    public bool IsGiven(ParseResult result) =>
        result.GetResult(pack) is { Implicit: false } || result.GetResult(level) is { Implicit: false };

    public (Pack Pack, int Level) Chosen(ParseResult result) => (Pack.Find(result.GetValue(pack))!, result.GetValue(level));

    /// <summary>Opens the level on its pack's board, or another scene with that pack and level as the current ones.</summary>
    public void Open(HeadlessGame game, ParseResult result, string? scene = null)
    {
        var (chosen, number) = Chosen(result);
        // The copy differs in its scene alone, so the pack's number and base still set the current
        // level.
        game.Open(chosen with { Scene = scene ?? chosen.Scene }, number);
    }
}
