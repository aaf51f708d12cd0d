/*
 * Builds the editor's fixed panels once, under one root, when EditorScene.Build calls it. Build
 * fills the card of pages, then the tray with the line of help above it, then the bar, and the
 * Desk buttons made on the way register their hints with one Hints object. From then on click
 * handlers and refreshers do the work, with the open page kept in a local that they capture.
 * EditorStage reads Inset when it frames the board, so the panels and the camera go by the same
 * measures.
 */
using static Acequia.Game.UIManagerScriptDesign;

namespace Acequia.Content;

/// <summary>The editor's panels: a card of pages on the left, the tray of choices below the board and a bar above it.</summary>
public static class EditorHud
{
    private const float Edge = 10, HintHeight = 42;

    /// <summary>
    /// The width also places the tray and the bar and shifts the board, through Inset: 302 + 10
    /// keeps 312 free at the left.
    /// </summary>
    private static readonly Vector2 CardSize = new(302, 700);
    private static readonly Theme Colours = Theme.Day;

    /// <summary>The room that the panels take from the board, at the left and at the bottom.</summary>
    public static Vector2 Inset => new(CardSize.X + Edge, ChoicesTray.Size.Y + HintHeight + Edge);

    public static void Build(Entity root, EditorScene editor)
    {
        var pages = new ToolPages(editor);
        AddPages(root.Card("Pages", Spot.TopLeft(Edge + CardSize.X / 2, Edge + CardSize.Y / 2), CardSize, Colours), editor.Hints,
            ("Pieces", EditorIcons.Block, "The palette of pieces.", new PalettePage(editor.Design).Build),
            ("Style", EditorIcons.Leaf, "Stone and plants for the whole board.", pages.Style),
            ("Board", EditorIcons.Tiles, "The floor's heights and size, and deleting.", pages.Board),
            ("Solve", Icons.Steps, "Save or record the solution.", pages.Solution),
            ("Files", EditorIcons.Folder, "Save, reload, merge and export.", pages.Files));

        var size = ChoicesTray.Size;
        // Half of Inset.X, 156, moves the tray from the middle of the screen to the middle of the
        // room beside the card.
        var tray = root.Card("Choices", Spot.Bottom(Inset.X / 2, Edge + size.Y / 2), size, Colours);
        ChoicesTray.Build(tray, editor.Design.Spawner.Choices, editor.Hints);
        // ShowOn makes the label that Hints writes to on each frame. Explain only adds to a list,
        // so the buttons built before this could register already.
        editor.Hints.ShowOn(tray.Plaque("Hint", Spot.Top(0, -HintHeight / 2 - 4), size with { Y = HintHeight }), size.X - 24);
        AddBar(root, editor);
    }

    private static void AddPages(Entity card, Hints hints,
        params (string Name, Picture Icon, string Hint, Action<Desk> Fill)[] pages)
    {
        // The tabs and the refreshers share this index: a click only stores a number, and the
        // refreshers switch the pages to match.
        int open = 0;
        var desk = new Desk(card, hints, CardSize.X - 28, top: 16);
        desk.Grid(pages.Length, 56, pages.Select((page, i) =>
            new Tool($"Page{page.Name}", page.Name, page.Hint, () => open = i) { IsChosen = () => open == i }.With(page.Icon)));
        foreach (var (i, (name, _, _, fill)) in pages.Index())
        {
            // The desk stays where the tabs ended, at 16 + 56 + 4 = 76, so the pages all start
            // there, one over another. Each page's refresher sits on the card, not on the page
            // that it switches off.
            var page = desk.Page(name + "Page");
            fill(page);
            page.Entity.Active = i == open;
            card.Add(new Refresher(() => page.Entity.Active = i == open));
        }
    }

    private static void AddBar(Entity root, EditorScene editor)
    {
        // Three keys take 3 * 48 - 4 = 140, so the 70 is half the group's width; the 94 of the
        // View group is half of 188, for four keys. A key more or less changes these numbers.
        var left = root.Group("Exits", Spot.TopLeft(Inset.X + Edge + 70, Edge));
        Keys(left,
            new Tool("botonMenuDown", "", "Back to the level grid. Save first.", botonMenuDown).With(Icons.Menu),
            new Tool("botonHomeDown", "", "Home to the level grid. Save first.", botonHomeDown).With(Icons.Home),
            new Tool("botonNextDown", "", "Look at the next level on a board. Save first.", botonNextDown).With(Icons.Next));
        var caption = left.Plaque("Caption", Spot.Top(0, 68), new(140, 38));
        caption.Add(new labelParte { label1 = caption.Heading("", Spot.Top(0, 10), 11, Theme.Cream, 124) });
        caption.Heading($"LEVEL {Pack.CurrentLevel}", Spot.Top(0, 26), 15, Theme.Cream, 124);

        // The bin's style is set before With is called, because With takes the icon's ink from the
        // tool it is called on.
        Keys(root.Group("View", Spot.TopRight(Edge + 94, Edge)),
            new Tool("BorrarPieza", "", "Delete the pieces on the BIN corner.", editor.Design.BorrarPieza)
            {
                Style = Theme.Danger,
            }.With(EditorIcons.Bin),
            new Tool("Night", "", "See the level by night, or by day again.", editor.Design.Night)
            {
                IsChosen = () => editor.Design.modoNight,
            }.With(Icons.Moon),
            new Tool("RotacionIzquierda", "", "Turn the view a quarter.", RotacionIzquierda).With(Icons.TurnLeft),
            new Tool("RotacionDerecha", "", "Turn the view a quarter the other way.", RotacionDerecha).With(Icons.TurnRight));

        // This width makes the pitch 48 and each key a square of 44. Only tools left with the
        // default Quiet style are changed to Plain.
        void Keys(Entity group, params Tool[] tools) => new Desk(group, editor.Hints, tools.Length * 48 - Desk.Gap)
            .Grid(tools.Length, 44,
                tools.Select(tool => tool.Style == Colours.Quiet ? tool with { Style = Colours.Plain } : tool));
    }
}
