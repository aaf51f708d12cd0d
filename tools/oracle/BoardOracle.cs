namespace Acequia.Tools;

/// <summary>
/// The water must answer to the board alone: once a played board has come to rest, it must show what the same layout shows
/// when it is built afresh from the board's own snapshot, the one the solution view keeps. Goals are compared one by one
/// (filled or not, and by which water), and so are the pieces (which carry water, and of which colour).
/// </summary>
/// <remarks>
/// A process runs one game at a time, so a reading is taken while the played game runs, and judged later in a fresh game
/// that takes the played game's place. A caller that plays on takes its readings first and judges them at the end.
/// </remarks>
public static class BoardOracle
{
    // A driven piece that its own water sends to and fro rests between its runs while the water goes round: on MECH III 4
    // it rests for 4.7 s, and a longer round rests longer.
    private const float WatchSeconds = 30;

    /// <summary>What a board at rest shows, and the snapshot from which it can be built again.</summary>
    /// <param name="Water">One line per goal and per piece that carries water.</param>
    /// <param name="Settled">False when the water or the mechanisms never came to rest.</param>
    /// <param name="Mechanisms">Where the mechanisms came to rest, which the snapshot cannot hold.</param>
    public sealed record Reading(byte[] Snapshot, string[] Water, bool Settled, RestingMechanisms Mechanisms)
    {
        /// <summary>The same for every reading of the same layout with its mechanisms at rest in the same way.</summary>
        public string Key => $"{Convert.ToBase64String(Snapshot)} {Mechanisms.Key}";
    }

    /// <summary>What a board at rest shows once it is built afresh, where its pieces then stand, and its mechanisms.</summary>
    public sealed record Rebuilt(string[] Water, string[] Pieces, string Mechanisms);

    /// <summary>Lets the board settle, and reads it.</summary>
    public static Reading Take(HeadlessGame game)
    {
        bool settled = new PointerBot(game).Settle();

        // A board that keeps going is watched a little longer, for its driven pieces may stand still between their steps.
        bool moving = !settled && game.RunUntil(() => Blackboard.AnyRunning, WatchSeconds);

        // As the solution view keeps it; a piece that is still landing is set down first.
        game.World.Objects.Find<MoveBloque>()?.SettleAtOnce();
        byte[] snapshot = Snapshot();
        return new Reading(snapshot, Water(game.World), settled, RestingMechanisms.Read(game.World, moving));
    }

    /// <summary>Builds a reading's snapshot afresh and says where the two boards differ, or null when they agree.</summary>
    /// <param name="open">Starts a new game on a record, as the level it was read from.</param>
    public static string? Judge(Reading played, Func<byte[], HeadlessGame> open) => Judge(played, FreshBuild(open));

    /// <summary>Judges a reading by what its snapshot shows when built afresh, which the caller may have kept from before.</summary>
    /// <param name="fresh">What a reading shows at rest on a fresh build, or null when it never comes to rest.</param>
    public static string? Judge(Reading played, Func<Reading, Rebuilt?> fresh)
    {
        // A layout can keep itself going, as where a door's own water takes its hole's away: then its fresh build must not
        // come to rest either. One whose driven pieces never stop is not judged: a snapshot holds where a piece stands in
        // mid-step, not the step in hand, and the piece built afresh there sets off at another moment of the water's round,
        // which may well run it out of the round, as where it carries off the piece whose water turned it back.
        if (!played.Settled)
        {
            return played.Mechanisms.AreMoving || fresh(played) is null ? null
                : "the played board never came to rest, and a fresh build of it does";
        }
        if (fresh(played) is not { } rebuilt)
            return "the board built afresh never comes to rest";

        // The fresh build must first stand as the played board does, or the water would be compared on another layout.
        if (Difference(Pieces(played.Snapshot), rebuilt.Pieces) is { } moved)
            return $"the board built afresh comes to rest otherwise: {moved}";
        return $"{played.Mechanisms}" != rebuilt.Mechanisms
            ? $"the mechanisms built afresh come to rest otherwise: played {played.Mechanisms}; built afresh {rebuilt.Mechanisms}"
            : Difference(played.Water, rebuilt.Water);
    }

    /// <summary>
    /// Builds a reading's snapshot afresh, with its mechanisms where the played board's came to rest, and reads it at rest;
    /// null when it never comes to rest.
    /// </summary>
    public static Func<Reading, Rebuilt?> FreshBuild(Func<byte[], HeadlessGame> open) => played =>
    {
        var fresh = open(played.Snapshot);
        played.Mechanisms.Restore(fresh.World, played.Settled);
        if (!new PointerBot(fresh).Settle())
            return null;
        fresh.World.Objects.Find<MoveBloque>()?.SettleAtOnce();
        return new Rebuilt(Water(fresh.World), Pieces(Snapshot()),
            $"{RestingMechanisms.Read(fresh.World)}");
    };

    /// <summary>
    /// The board's snapshot as the solution view keeps it, with the heights of the floor written in. The solution view builds
    /// its snapshot again in the scene that wrote it, whose floor tiles keep their heights, and so its snapshot leaves them
    /// out; a fresh game must be told them, or it builds the layout on a flat floor.
    /// </summary>
    private static byte[] Snapshot()
    {
        var save = BoardBuilder.CreateSaveGameObject();
        int floor = save.pieza.FindIndex(name => name.Contains(BoardBuilder.FloorCodePiece, StringComparison.Ordinal));
        if (floor >= 0)
            save.fijo[floor] += Segment.FloorHeights.IfSet(BoardGround.doCodificar());
        return LevelRecords.Encode(save);
    }

    /// <summary>Takes a reading of the game and judges it at once. The game is gone afterwards.</summary>
    public static string? Check(HeadlessGame game, Func<byte[], HeadlessGame> open) => Judge(Take(game), open);

    /// <summary>The lines in which two readings differ, as "played ... / fresh ...", or null when there are none.</summary>
    public static string? Difference(string[] played, string[] fresh)
    {
        string[] onlyPlayed = [.. played.Except(fresh)], onlyFresh = [.. fresh.Except(played)];
        return onlyPlayed.Length + onlyFresh.Length == 0 ? null
            : $"played {Listed(onlyPlayed)}; built afresh {Listed(onlyFresh)}";

        static string Listed(string[] lines) => lines.Length == 0 ? "nothing more" : string.Join(", ", lines);
    }

    /// <summary>Every piece of a snapshot, with its cell and its attributes, in order.</summary>
    public static string[] Pieces(byte[] snapshot)
    {
        var save = LevelRecords.DecodeLevel(snapshot);
        return [.. Enumerable.Range(0, save.Count).Select(i => $"{save.pieza[i]} at {Cell.Nearest(save.PositionOf(i))} {save.fijo[i]}")
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Every goal, dry or filled by a colour, and every other piece that water has claimed, with its colour, in cell order.
    /// </summary>
    public static string[] Water(World world)
    {
        List<string> lines = [];
        foreach (var piece in world.Objects.FindTagged(Tags.Pieza))
        {
            var cell = Cell.Nearest(piece.Position);
            var colours = piece.Tree().Select(part => part.Get<InletSearch>()).OfType<InletSearch>()
                .Where(claim => claim.IsClaimed).Select(ColourOf).Distinct().Order().ToList();
            if (BoardBuilder.IsGoal(piece.Name))
                lines.Add($"goal {piece.Name} at {cell} {(colours.Count == 0 ? "dry" : string.Join('+', colours))}");
            else if (colours.Count > 0)
                lines.Add($"{piece.Name} at {cell} {string.Join('+', colours)}");
        }

        lines.Sort(StringComparer.Ordinal);
        return [.. lines];
    }

    /// <summary>The colour of the node that holds a claim; a jet stone's claim names no colour of its own.</summary>
    private static WaterColour ColourOf(InletSearch claim) =>
        claim.Entity.Tree().Select(part => part.Get<WaterInlet>()).FirstOrDefault(inlet => inlet is { HoldsClaim: true })
            is { } inlet and not FaceInlet ? inlet.color : claim.hayColor;
}
