namespace Acequia.Content;

/// <summary>One of the editor's buttons.</summary>
/// <param name="Name">Its object's name: its handler's, with the argument if there is one.</param>
/// <param name="Hint">What the line of help says of it.</param>
public sealed record Tool(string Name, string Caption, string Hint, Action Clicked)
{
    public ButtonStyle Style { get; init; } = Theme.Day.Quiet;

    /// <summary>Adds a picture to the square that is kept for one: over the caption, or in place of an empty one.</summary>
    public Func<Entity, Image>? Picture { get; init; }

    /// <summary>While this holds, the button is shown as chosen.</summary>
    public Func<bool>? IsChosen { get; init; }

    /// <summary>Is given a lamp on the button, for the rules to show a choice with.</summary>
    public Action<Image>? Lamp { get; init; }

    public Tool With(Picture icon) => this with { Picture = square => square.Ground(icon, Style.Ink) };

    /// <summary>With an arrow that points to a side of the board, however the view is turned.</summary>
    public Tool Pointing(Side side) => this with
    {
        Picture = square => EditorIcons.TurnWithView(square.Ground(EditorIcons.Up, Style.Ink), -side.OutwardYaw()),
    };
}

/// <summary>Lays out headings, notes and rows of tools in a column, from the top down.</summary>
public sealed class Desk(Entity parent, Hints hints, float width, float top = 0, float across = 0)
{
    public const float Gap = 4;

    private const float RowHeight = 40, LabelWidth = 50, NoteSize = 14, LetterWidth = 6.9f;

    private static readonly Theme Colours = Theme.Day;
    private static readonly Picture Ring =
        new(28, 28, Shape.RoundedBox(1.5f, 1.5f, 25, 25, 9, Colour.White) with { Stroke = 3 }) { Border = 12 };

    private float down = top;

    public Entity Entity => parent;

    /// <summary>A desk that carries on from here on an object of its own, which can be switched.</summary>
    public Desk Page(string name) => new(Widgets.Layer(parent, name), hints, width, down, across);

    public Desk Skip(float height)
    {
        down += height;
        return this;
    }

    public Desk Heading(string text)
    {
        parent.Image(null, Spot.Top(across, down + 5), new(width, 1.5f), Colours.Groove);
        parent.Heading(text, Spot.Top(across, down + 20), 14, Colours.Ink, width, TextAlignment.Left);
        return Skip(33);
    }

    public Desk Note(string text)
    {
        string lines = Hints.Wrap(text, (int)(width / LetterWidth));
        float height = (lines.Count('\n') + 1) * NoteSize * 1.25f;
        parent.Text(lines, Spot.Top(across, down + height / 2 - 2), NoteSize, Colours.SoftInk, width, TextAlignment.Left);
        return Skip(height + Gap);
    }

    /// <summary>A line that is written again whenever a value changes.</summary>
    public Desk Readout<T>(Func<T> value, Func<T, string> text)
    {
        var line = parent.Text("", Spot.Top(across, down + 8), 14, Colour.Hex(0x177DAD), width, TextAlignment.Left);
        line.Entity.Add(new Watch<T>(value, now => line.Text = text(now)));
        return Skip(22);
    }

    public Desk Row(params IEnumerable<Tool> tools) => Grid(tools.Count(), RowHeight, tools);

    /// <summary>A row, or two, with a word before it.</summary>
    public Desk Labelled(string label, int columns, float height, params IEnumerable<Tool> tools)
    {
        parent.Heading(label, Spot.Top(across, down + height / 2 - 1), 12, Colours.Ink, width, TextAlignment.Left);
        down = new Desk(parent, hints, width - LabelWidth, down, across + LabelWidth / 2).Grid(columns, height, tools).down;
        return this;
    }

    public Desk Grid(int columns, float height, params IEnumerable<Tool> tools)
    {
        float pitch = (width + Gap) / columns, first = down;
        foreach (var (i, tool) in tools.Index())
        {
            down = first + (i / columns + 1) * (height + Gap);
            Add(tool, Spot.Top(across + (i % columns - (columns - 1) / 2f) * pitch, down - Gap - height / 2),
                new(pitch - Gap, height));
        }

        return this;
    }

    private void Add(Tool tool, Spot spot, Vector2 size)
    {
        var look = parent.BlankButton(tool.Name, spot, size, tool.Style, tool.Clicked);
        hints.Explain(look.Button, tool.Hint);

        float captionRoom = tool.Picture is null || tool.Caption == "" ? 0 : 15;
        var square = new Vector2(MathF.Min(size.X - 6, size.Y - 10 - captionRoom));
        tool.Picture?.Invoke(look.Face.Group("Picture", Spot.Centre(0, captionRoom / 2), square));
        if (tool.Caption != "")
        {
            var place = tool.Picture is null ? Spot.Centre() : Spot.Bottom(0, 12);
            look.Face.Text(tool.Caption, place, tool.Picture is null ? 15 : 13, tool.Style.Ink, size.X - 8);
        }

        if (tool.IsChosen is not null || tool.Lamp is not null)
            AddRing(look, tool);
    }

    private static void AddRing(ButtonLook look, Tool tool)
    {
        var ring = look.Face.Image(Ring, Spot.Centre(), look.Button.Size + new Vector2(2, -2), Theme.Water);
        var isChosen = tool.IsChosen;
        if (isChosen is null)
        {
            var lamp = ring.Entity.Image(Panels.Rounded(2), Spot.Bottom(0, 2), new(12, 4), PieceChoices.Unchosen);
            tool.Lamp?.Invoke(lamp);
            isChosen = () => lamp.Colour == PieceChoices.Chosen;
        }

        look.Entity.Add(new Refresher(() => ring.Opacity = isChosen() ? 1 : 0));
    }
}
