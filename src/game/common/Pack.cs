namespace Acequia.Game;

/// <summary>The five tabs of the pack screen.</summary>
public enum PackFamily
{
    Classic = 1,
    Pools,
    Springs,
    Mechanisms,
    Jets,
}

/// <summary>A pack of fifty levels. A level's global number is the pack's base plus its place in the pack.</summary>
/// <param name="Label">As the player sees it.</param>
/// <param name="StartLabel">As sent with the level-start event; every other event sends the analytics label.</param>
public sealed record Pack(
    int Number, PackFamily Family, string Label, string AnalyticsLabel, string StartLabel, int Base, string Scene)
{
    public const int LevelCount = 50;

    private const string NoLabel = " ";

    /// <summary>Every pack, in the order in which they are offered.</summary>
    public static readonly IReadOnlyList<Pack> All =
    [
        new(9, PackFamily.Classic, "BASIC", "BASIC", "BASIC", 400, Scenes.BoardBasic),
        new(1, PackFamily.Classic, "EASY", "EASY", "EASY", 0, Scenes.Board),
        new(2, PackFamily.Classic, "HARD", "HARD", "HARD", 50, Scenes.Board),
        new(6, PackFamily.Classic, "MIX", "MIX", "MIX", 250, Scenes.Board6x6),
        new(3, PackFamily.Classic, "MASTER", "MASTER", "MASTER", 100, Scenes.Board),
        new(4, PackFamily.Classic, "GENIUS", "GENIUS", "GENIUS", 150, Scenes.Board),
        new(8, PackFamily.Classic, "MANIAC", "MANIAC", "MANIAC", 350, Scenes.Board7x7),
        new(10, PackFamily.Pools, "POOLS I", "POOLS 1", "POOLS 1", 450, Scenes.BoardBasic),
        new(11, PackFamily.Pools, "POOLS II", "POOLS 2", "POOLS 2", 500, Scenes.Board6x6),
        new(17, PackFamily.Pools, "POOLS III", "POOLS 3", "POOLS 3", 1000, Scenes.Board6x6),
        new(12, PackFamily.Pools, "POOLS 7x7", "POOLS 4", "POOLS 7x7", 550, Scenes.Board7x7),
        new(13, PackFamily.Springs, "SPRINGS I", "SPRINGS 1", "SPRINGS 1", 600, Scenes.BoardBasic),
        new(15, PackFamily.Springs, "SPRINGS II", "SPRINGS 2", "SPRINGS 2", 700, Scenes.Board6x6),
        new(14, PackFamily.Springs, "SPRINGS III", "SPRINGS 3", "SPRINGS 3", 650, Scenes.Board6x6),
        new(16, PackFamily.Springs, "SPRINGS 7x7", "SPRINGS 4", "SPRINGS 4", 750, Scenes.Board7x7),
        new(20, PackFamily.Mechanisms, "MECH I", "MECH1", "MECH I", 1050, Scenes.BoardBasic),
        new(21, PackFamily.Mechanisms, "MECH II", "MECH2", "MECH II", 1100, Scenes.Board6x6),
        new(22, PackFamily.Mechanisms, "MECH III", "MECH3", "MECH III", 1150, Scenes.Board6x6),
        new(23, PackFamily.Mechanisms, "MECH 7x7", "MECH4", "MECH 7x7", 1200, Scenes.Board7x7),
        new(32, PackFamily.Jets, "JETS I", "JETS1", "JETS1", 1650, Scenes.BoardBasic),
        new(33, PackFamily.Jets, "JETS II", "JETS2", "JETS2", 1700, Scenes.Board6x6),
        new(36, PackFamily.Jets, "NIGHT I", "NIGHT1", "NIGHT1", 1850, Scenes.BoardBasic),
        new(37, PackFamily.Jets, "NIGHT II", "NIGHT2", "NIGHT2", 1900, Scenes.Board6x6),
    ];

    private static readonly Dictionary<int, Pack> ByNumber = All.ToDictionary(pack => pack.Number);

    /// <summary>The pack being played; null on the pack screen and for a number that carries no pack.</summary>
    public static Pack? Current => Find(UIManagerSelScript0.parte);

    /// <summary>The place of the level being played within its pack; 0 without a pack.</summary>
    public static int CurrentLevel => ControladorJuego.nivelActual - Current?.Base ?? 0;

    public static string CurrentAnalyticsLabel => Current?.AnalyticsLabel ?? NoLabel;

    public static string CurrentStartLabel => Current?.StartLabel ?? NoLabel;

    public int BoardSize => Scene switch { Scenes.Board7x7 => 7, Scenes.Board6x6 => 6, _ => 5 };

    public bool IsNight => Number is 36 or 37;

    /// <summary>Its solutions are lists of moves, and its levels may hold replay-only pieces.</summary>
    public bool HasSteps => Family >= PackFamily.Springs;

    /// <summary>Pieces leave and enter the cells under an overhang sideways.</summary>
    public bool HasRoutes => Family >= PackFamily.Mechanisms;

    /// <summary>The preferences key of the highest global level number completed.</summary>
    public string ProgressKey => ProgressKeyOf(Number);

    public static string ProgressKeyOf(int number) => $"levelMaxP{number}";

    public static Pack? Find(int number) => ByNumber.GetValueOrDefault(number);
}
