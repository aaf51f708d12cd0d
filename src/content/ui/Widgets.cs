namespace Acequia.Content;

/// <summary>The kit that every screen is put together from. Each call adds a widget under a parent and returns it.</summary>
public static class Widgets
{
    public static readonly Vector2 IconButtonSize = new(58, 60);

    private static readonly Colour Smoke = Colour.Hex(0x1C3247, 0.72f);

    // The mean width of a spaced capital, as a share of the font size.
    private const float CapitalWidth = 0.7f;

    /// <summary>An invisible group as large as its parent or, with none, the screen.</summary>
    public static Entity Layer(Entity? parent, string name) =>
        Put(parent, name, Spot.Centre(), default, new Widget { Stretch = Vector2.One }).Entity;

    public static Entity Group(this Entity parent, string name, Spot spot, Vector2 size = default) =>
        Put(parent, name, spot, size, new Widget()).Entity;

    public static T Put<T>(Entity? parent, string name, Spot spot, Vector2 size, T widget) where T : Widget
    {
        widget.Size = size;
        spot.Place(new Entity(name, parent).Add(widget));
        return widget;
    }

    public static Image Image(this Entity parent, Picture? picture, Spot spot, Vector2 size, Colour colour) =>
        Put(parent, "Image", spot, size, new Image(picture) { Colour = colour });

    public static Image Icon(this Entity parent, Picture picture, Spot spot, float size, Colour? colour = null) =>
        parent.Image(picture, spot, new Vector2(size), colour ?? Colour.White);

    /// <summary>A picture that covers its parent and reaches a margin beyond it.</summary>
    public static Image Ground(this Entity parent, Picture? picture, Colour colour, float margin = 0) =>
        Put(parent, "Ground", Spot.Centre(), new(2 * margin), new Image(picture) { Colour = colour, Stretch = Vector2.One });

    /// <summary>Running text. Given a width, it shrinks to fit and can be aligned within it.</summary>
    public static Label Text(
        this Entity parent, string text, Spot spot, float size, Colour colour, float width = 0,
        TextAlignment alignment = default) =>
        Put(parent, "Text", spot, new(width, size),
            new Label(text) { FontSize = size, Colour = colour, Alignment = alignment });

    /// <summary>Text in spaced capitals.</summary>
    public static Label Heading(
        this Entity parent, string text, Spot spot, float size, Colour colour, float width = 0, TextAlignment alignment = default)
    {
        var label = parent.Text(text, spot, size, colour, width, alignment);
        label.Tracking = 0.07f;
        return label;
    }

    /// <summary>A raised panel, which keeps presses from what lies behind it.</summary>
    public static Entity Card(this Entity parent, string name, Spot spot, Vector2 size, Theme theme)
    {
        var card = Put(parent, name, spot, size, new Widget { BlocksPointer = true }).Entity;
        card.Ground(Panels.Card, theme.Card, Panels.CardMargin);
        return card;
    }

    /// <summary>Sets a medallion on a card's top edge and a title under it. Returns the title.</summary>
    public static Label Masthead(this Entity card, Picture emblem, Colour colour, string title, Theme theme)
    {
        card.Icon(Panels.Disc, Spot.Top(0, 0), 112, theme.Card);
        card.Icon(Panels.Disc, Spot.Top(0, 0), 92, colour).Entity.Icon(emblem, Spot.Centre(), 60);
        return card.Heading(title, Spot.Top(0, 88), 32, theme.Ink, card.Require<Widget>().Size.X - 56);
    }

    /// <summary>A translucent dark pill that keeps light text readable over any sky.</summary>
    public static Entity Plaque(this Entity parent, string name, Spot spot, Vector2 size) =>
        Put(parent, name, spot, size, new Image(Panels.Rounded(MathF.Min(size.Y / 2, 18))) { Colour = Smoke }).Entity;

    /// <summary>A round emblem with a pale rim. Returns its coloured disc.</summary>
    public static Image Badge(this Entity parent, Picture icon, Spot spot, float size, Colour colour)
    {
        var disc = parent.Icon(Panels.Disc, spot, size, colour);
        disc.Entity.Ground(Rim, Theme.Cream, size * 0.06f);
        disc.Entity.Icon(icon, Spot.Centre(), size * 0.64f);
        return disc;
    }

    /// <summary>A button with an empty face; what goes on it is added under <see cref="ButtonLook.Face"/>.</summary>
    public static ButtonLook BlankButton(
        this Entity parent, string name, Spot spot, Vector2 size, ButtonStyle style, Action? clicked)
    {
        var button = Put(parent, name, spot, size, new Button { Clicked = clicked });
        var body = Layer(button.Entity, "Body");
        var pictures = style.PicturesFor(size);
        var key = body.Ground(pictures.Raised, Colour.White, Panels.Margin);
        var face = Layer(body, "Face");
        return button.Entity.Add(new ButtonLook(button, body.Require<Widget>(), key, pictures, face) { Fades = style.Fades });
    }

    public static ButtonLook IconButton(
        this Entity parent, string name, Picture icon, Spot spot, ButtonStyle style, Action? clicked, Vector2? size = null)
    {
        var look = parent.BlankButton(name, spot, size ?? IconButtonSize, style, clicked);
        look.Face.Icon(icon, Spot.Centre(), look.Button.Size.Y * 0.6f, style.Ink);
        return look;
    }

    /// <summary>A button with a caption and, before it, perhaps an icon.</summary>
    public static ButtonLook TextButton(
        this Entity parent, string name, string caption, Spot spot,
        Vector2 size, ButtonStyle style, Action? clicked, Picture? icon = null)
    {
        var look = parent.BlankButton(name, spot, size, style, clicked);
        float iconRoom = icon is null ? 0 : size.Y * 0.6f, fontSize = MathF.Max(size.Y * 0.35f, 14);
        float textRoom = size.X - iconRoom - size.Y * 0.45f;
        if (icon is not null)
        {
            textRoom = MathF.Min(textRoom, caption.Length * fontSize * CapitalWidth);
            look.Face.Icon(icon, Spot.Centre(-(textRoom + size.Y * 0.12f) / 2), size.Y * 0.48f, style.Ink);
        }

        look.Caption = look.Face.Heading(caption, Spot.Centre(iconRoom / 2), fontSize, style.Ink, textRoom);
        return look;
    }

    /// <summary>Text buttons one under the other, from the spot of the first.</summary>
    public static void ButtonColumn(
        this Entity parent, Spot first, Vector2 size, ButtonStyle style,
        params (string Name, string Caption, Action Clicked)[] buttons)
    {
        foreach (var (row, (name, caption, clicked)) in buttons.Index())
        {
            var spot = first with { Offset = first.Offset - new Vector2(0, row * (size.Y + 8)) };
            parent.TextButton(name, caption, spot, size, style, clicked);
        }
    }

    /// <summary>A button that nothing gives away.</summary>
    public static Button HiddenButton(this Entity parent, string name, Spot spot, Vector2 size, Action clicked) =>
        Put(parent, name, spot, size, new Button { Clicked = clicked });

    /// <summary>A groove that fills with water up to its knob.</summary>
    public static Slider Slider(this Entity parent, string name, Spot spot, float width, Theme theme, Action<float>? changed)
    {
        var slider = Put(parent, name, spot, new Vector2(width, 48), new Slider { Changed = changed });
        var level = slider.Entity.Gauge(Spot.Centre(), new Vector2(width + 16, 16), theme.Groove, Theme.Water);
        var knob = slider.Entity.Icon(Knob, Spot.Left(0), 52);
        slider.Entity.Add(new SliderLook(slider, level, knob));
        return slider;
    }

    /// <summary>A bar that fills from the left.</summary>
    public static Gauge Gauge(this Entity parent, Spot spot, Vector2 size, Colour groove, Colour fill)
    {
        var pill = Panels.Rounded(size.Y / 2);
        var track = parent.Image(pill, spot, size, groove).Entity;
        return new Gauge(track.Image(pill, Spot.Left(0), size, fill), size) { Share = 0 };
    }

    /// <summary>Switches a new widget's object off, until a rule shows it.</summary>
    public static T Hidden<T>(this T part) where T : Component
    {
        part.Entity.Active = false;
        return part;
    }

    public static Entity Hidden(this Entity entity)
    {
        entity.Active = false;
        return entity;
    }

    private static Picture Rim { get; } = new(64, 64, Shape.Circle(32, 32, 29.5f, Colour.White) with { Stroke = 4.5f });

    private static Picture Knob { get; } = Icons.Icon(
        Shape.Circle(24, 26.5f, 17, Panels.Shadow with { A = 0.4f }) with { Blur = 2 },
        Shape.Circle(24, 24, 17, Colour.White),
        Shape.Circle(24, 24, 8, Theme.Water));
}
