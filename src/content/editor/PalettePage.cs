/*
 * Lays out three layers of choice: families, the shelves of a family, and a panel of piece buttons
 * for each shelf. What is open is recorded only in the Active flags of the panels in design.Panel:
 * buttons call design.ShowPanel, and refreshers and lamps read the flags back. A click on a piece
 * goes to design.Spawner, while Pose draws the same piece on the button and draws it again when
 * the view or the chosen look changes.
 */
namespace Acequia.Content;

/// <summary>The editor's page of pieces: the families, the panels of the chosen one, and a picture of each piece.</summary>
public sealed class PalettePage(UIManagerScriptDesign design)
{
    // Cream stone would be lost on a cream key.
    private static readonly ButtonStyle Sky = new(Colour.Hex(0xBFE0EE), Colour.Hex(0x93BED2), Theme.Slate);

    private PieceChoices Choices => design.Spawner.Choices;

    /// <summary>
    /// The nearest quarter turn, as 0 to 3. The mask also wraps negative and full turns: -90
    /// degrees gives -1 and so 3, and 360 gives 4 and so 0.
    /// </summary>
    private static int View => (int)MathF.Round(OverhangRoute.ViewYaw / 90) & 3;

    public void Build(Desk desk)
    {
        // A family opens on its first shelf, so it needs at least one. The lambdas look in
        // design.Panel, which the loop below fills.
        desk.Heading("MAKE A PIECE").Grid(Catalogue.Families.Length, 68, Catalogue.Families.Select(family =>
            new Tool(family.Caption, family.Caption, $"{family.Caption}: choose a panel below, and then a piece.",
                () => design.ShowPanel(family.Shelves[0].Panel))
            {
                Picture = PiecePortraits.Later(() => PiecePortraits.Of(PieceTemplates.Named(family.Sample)), margin: 3),
                IsChosen = () => IsOpen(family.Shelves),
            }));
        foreach (var (caption, _, shelves) in Catalogue.Families)
        {
            var page = desk.Page(caption + "Panels").Skip(Desk.Gap).Grid(3, 32, shelves.Select(shelf =>
                new Tool($"{shelf.Panel}", shelf.Caption, shelf.Description, () => design.ShowPanel(shelf.Panel))
                {
                    IsChosen = () => design.Panel[shelf.Panel].Active,
                }));
            // The panels of a family are laid over one another below its shelf buttons, so no more
            // than one should be active.
            foreach (var shelf in shelves)
                design.Panel[shelf.Panel] = AddPanel(page.Page($"Panel{shelf.Panel}"), shelf);
            desk.Entity.Add(new Refresher(() => page.Entity.Active = IsOpen(shelves)));
        }

        // This comes last because the panels must be in design.Panel before one can be shown.
        design.ShowPanel(PalettePanel.Normales);
    }

    private bool IsOpen(Shelf[] shelves)
    {
        foreach (var shelf in shelves)
        {
            if (design.Panel[shelf.Panel].Active)
                return true;
        }

        return false;
    }

    private Entity AddPanel(Desk desk, Shelf shelf)
    {
        // Fewer articles get larger buttons: 4 make two rows of 136, 9 make three rows of 100, and
        // 10 make three rows of 82 in four columns.
        var (columns, height) = shelf.Articles.Length switch { <= 4 => (2, 136), <= 9 => (3, 100), _ => (4, 82) };
        desk.Heading(shelf.Caption.ToUpperInvariant()).Note(shelf.Description)
            .Grid(columns, height, shelf.Articles.Select(article => ToolFor(article, shelf)));
        return desk.Entity;
    }

    private Tool ToolFor(Article article, Shelf shelf)
    {
        // Pose tests for Suffix as well, to show what the click will make. A new way of colouring
        // has to be handled in both places.
        Action spawn = shelf.Colouring switch
        {
            Colouring.Suffix => () => design.Spawner.IncluirPiezaColor(article.Name),
            Colouring.Rename => () => design.Spawner.IncluirPiezaColor2(article.Name, article.Form),
            _ => () => design.Spawner.IncluirPieza(article.Name, article.Form),
        };
        bool hasPlan = article.Open.Length > 0;
        string hint = "Make this piece on the NEW corner." + (hasPlan ? " The little plan shows its open sides." : "");
        return new Tool(article.Name + article.Form, article.Caption, hint, spawn)
        {
            Style = Sky,
            Picture = square =>
            {
                var image = square.Ground(null, Colour.White, margin: 1);
                // The watch gives the blank image its picture. Whatever Pose depends on must be
                // part of this value, or the picture goes stale.
                image.Entity.Add(new Watch<(int, int, string)>(
                    () => (View, Choices.LookSignature, Choices.nombrePieza1), _ => Pose(image, article, shelf.Colouring)));
                // The plan hangs on the button's face, not in the square, so it keeps to the
                // corner.
                if (hasPlan)
                    EditorIcons.TurnWithView(square.Parent!.Icon(EditorIcons.Plan(article.Open), Spot.TopLeft(15, 16), 22));
                return image;
            },
        };
    }

    /// <summary>Shows the piece that a click would make. Sources and basins cannot be had without a colour.</summary>
    private void Pose(Image image, Article article, Colouring colouring)
    {
        string name = colouring == Colouring.Suffix ? design.Spawner.Coloured(article.Name) : article.Name;
        var template = design.Spawner.Matches(name).FirstOrDefault();
        // Without a match the Azul piece is shown instead, so that the button still has a picture
        // while it cannot be clicked.
        image.Picture = PiecePortraits.Of(
            template ?? PieceTemplates.Named(name + WaterColour.Azul), View, piece => design.Spawner.Dress(piece, article.Form),
            colouring == Colouring.Suffix ? ChoicesTray.HueOf(Choices.nombrePieza1) : null);
        // The button is somewhere above the image, so the walk goes up through all the parents.
        // The flag is set both ways, and a later choice of colour enables the button again.
        for (var part = image.Entity; part is not null; part = part.Parent)
            part.Get<Button>()?.Interactable = template is not null;
    }
}
