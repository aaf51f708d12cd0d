namespace Acequia.Content;

/// <summary>What is drawn over a demo: a caption that says what to do, a row of buttons, and names pinned to things.</summary>
internal sealed class DemoHud
{
    private const float Edge = 20, CaptionWidth = 740;

    private readonly Entity pins = Widgets.Layer(null, "Pins");
    private readonly Label heading, text;
    private readonly List<Entity> buttons = [];

    /// <param name="caption">Two lines at the most.</param>
    /// <param name="restart">By default the scene is loaded again.</param>
    public DemoHud(string title, string caption, Action? restart = null)
    {
        var plaque = Root.Plaque("Caption", Spot.TopLeft(Edge + CaptionWidth / 2, Edge + 44), new(CaptionWidth, 88));
        heading = plaque.Heading(title, Spot.Top(0, 22), 18, Theme.Gold, CaptionWidth - 40, TextAlignment.Left);
        text = plaque.Text(caption, Spot.Top(0, 58), 16, Colour.White, CaptionWidth - 40, TextAlignment.Left);
        restart ??= static () => World.Current.LoadScene(World.Current.SceneName);
        Root.TextButton("Reset", "RESET", Spot.TopRight(Edge + 70, Edge + 26),
            new(140, 52), Theme.Day.Plain, restart, Icons.Restart);
    }

    public Entity Root { get; } = Widgets.Layer(null, "Hud");

    public void Say(string title, string caption) => (heading.Text, text.Text) = (title, caption);

    /// <summary>Adds a button, named after its caption, to the row along the bottom.</summary>
    public ButtonLook Button(string caption, Action clicked, float width = 190)
    {
        var look = Root.TextButton(caption, caption, default, new(width, 52), Theme.Day.Plain, clicked);
        buttons.Add(look.Entity);
        foreach (var (place, button) in buttons.Index())
            Spot.Bottom((place - (buttons.Count - 1) / 2f) * (width + 10), Edge + 28).Place(button.Require<Widget>());
        return look;
    }

    /// <summary>Adds a button that is underlined while what it chooses is shown.</summary>
    public void Choice(string caption, Action choose, Func<bool> isChosen)
    {
        var look = Button(caption, choose, width: 142);
        var mark = look.Face.Image(Panels.Rounded(2), Spot.Bottom(0, 9), new(84, 4), Theme.Water).Entity;
        look.Entity.Add(new Refresher(() => mark.Active = isChosen()));
    }

    /// <summary>Hangs a name over an object.</summary>
    public Label Pin(Entity target, string name, float height = 12, float width = 0)
    {
        var plaque = pins.Plaque("Pin", Spot.BottomLeft(0, 0), new(width > 0 ? width : 22 + 8 * name.Length, 24));
        plaque.Add(new Refresher(() =>
        {
            var pixel = World.Current.Stage.Camera!.WorldToScreen(target.Position.Raised(height));
            plaque.LocalPosition = pixel with { Z = 0 } / World.Current.Screen.WidgetScale;
            plaque.Active = target.Exists();
        }));
        return plaque.Text(name, Spot.Centre(), 14, Colour.White, plaque.Require<Widget>().Size.X - 12);
    }

    /// <summary>Hangs a reading over an object. It is only put into words when it changes.</summary>
    public void Pin<T>(Entity target, Func<T> read, Func<T, FormattableString> word, float height = 12) =>
        Follow(Pin(target, "", height, width: 34 + 7 * FormattableString.Invariant(word(read())).Length), read, word);

    public static void Follow<T>(Label label, Func<T> read, Func<T, FormattableString> word) =>
        label.Entity.Add(new Watch<T>(read, value => label.Text = FormattableString.Invariant(word(value))));
}
