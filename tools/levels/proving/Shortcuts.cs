namespace Acequia.Tools;

/// <summary>
/// Plays a level's kept moves again in the real game with one of them left out, and on the shorter levels with any two. A
/// win that way is shorter than the level claims, whatever the model found. A move that cannot be made as written is still
/// tried, since the piece may come to rest somewhere that wins.
/// </summary>
public static class Shortcuts
{
    /// <summary>
    /// The most moves that leaving out every pair may replay in all: levels of up to eleven moves, which keeps it to under
    /// a second of one core per level on average over the packs.
    /// </summary>
    public const int PairReplays = 495;

    /// <summary>A shorter win found by leaving moves out, or null.</summary>
    public static string? FaultOf(Level level)
    {
        int count = level.Moves.Length;
        for (int left = 0; left < count; left++)
        {
            if (WinsWithout(level, left, -1))
                return $"it is won with move {left + 1} left out";
        }

        if (!TriesPairs(count))
            return null;
        for (int first = 0; first < count; first++)
        {
            for (int second = first + 1; second < count; second++)
            {
                if (WinsWithout(level, first, second))
                    return $"it is won with moves {first + 1} and {second + 1} left out";
            }
        }

        return null;
    }

    /// <summary>Every pair is left out where that replays few enough moves.</summary>
    public static bool TriesPairs(int moves) => moves * (moves - 1) / 2 * (moves - 2) <= PairReplays;

    private static bool WinsWithout(Level level, int left, int alsoLeft)
    {
        var game = new HeadlessGame(level.Host()).WithoutPrompts();
        game.Open(level.Pack, level.Number);
        game.Step(2);
        var bot = new PointerBot(game);
        foreach ((int index, Move move) in level.Moves.Index())
        {
            if (index == left || index == alsoLeft)
                continue;
            bot.Settle();
            if (ControladorJuego.misionComplete)
                return true;
            bot.Drag(move.From, move.To);
        }

        bot.Settle();
        return ControladorJuego.misionComplete;
    }
}
