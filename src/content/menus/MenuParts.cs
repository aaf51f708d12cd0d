namespace Acequia.Content;

/// <summary>What the menu scenes have in common.</summary>
public static class MenuParts
{
    public static void AddAudioPlayer() => new Entity("AudioManager0").Add(new AudioManager0
    {
        sounds =
        [
            new Sound(SoundNames.Click, Sounds.Click),
            new Sound(SoundNames.Chill, Sounds.Chill, loop: true),
            new Sound(SoundNames.Musica, Sounds.Musica, loop: true),
        ],
    });

    /// <param name="number">Which of the backdrops.</param>
    public static Entity AddSky(int number) => new Entity("Sky").Add(Backdrops.Create(number)).Entity;

    /// <summary>The same without its islets, for a screen whose own garden and buttons reach to the sides.</summary>
    public static Entity AddClearSky(int number) => new Entity("Sky").Add(new Backdrop(Backdrops.Create(number).Material)).Entity;

    /// <summary>The button in the top left corner that leads one screen back.</summary>
    public static Button AddBackButton(Entity root, string name, Theme theme, Action clicked)
    {
        var back = root.IconButton(name, Icons.Back, default, theme.Plain, clicked);
        back.Entity.Add(new Adaptive(Spot.TopLeft(53, 54), Spot.TopLeft(70, 72), 1.4f));
        return back.Button;
    }

    public static Picture Emblem(PackFamily family) => family switch
    {
        PackFamily.Classic => Icons.Channel,
        PackFamily.Pools => Icons.Pool,
        PackFamily.Springs => Icons.Spring,
        PackFamily.Mechanisms => Icons.Gear,
        _ => Icons.Jet,
    };

    public static Colour Accent(PackFamily family) => family switch
    {
        PackFamily.Classic => Theme.Terracotta,
        PackFamily.Pools => Theme.Water,
        PackFamily.Springs => Theme.Leaf,
        PackFamily.Mechanisms => Colour.Hex(0xE6A92B),
        _ => Colour.Hex(0xB071D9),
    };

    public static string ProgressText(Pack pack) => $"{pack.Solved()} / {Pack.LevelCount}";

    public static void AddProgressBar(Entity parent, Pack pack, Spot spot, Vector2 size, Theme theme) =>
        parent.Gauge(spot, size, theme.Groove, Accent(pack.Family)).Share = (float)pack.Solved() / Pack.LevelCount;
}
