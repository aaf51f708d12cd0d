namespace Acequia.Content;

/// <summary>
/// The garden on the title screen: real pieces, whose water finds its own way from the springs to the
/// fountains.
/// </summary>
public static class TitleGarden
{
    private const int Cells = 4;

    // Attribute strings: blocks are of dark, fixed stone, and channels keep the warm colours of movable pieces.
    private const string Fixed = "Y", Plain = "N";

    // Each piece's template, then its column, storey and row.
    private static readonly (string Name, int X, int Y, int Z)[] Pieces =
    [
        ("BloqueFijo", 3, 1, 3), ("BloqueFijo", 3, 2, 3), ("Bloque1Fuente_1_Azul", 3, 3, 3),
        ("BloqueFijo", 2, 1, 3), ("Bloque7_135_", 2, 2, 3),
        ("BloquePilars", 1, 1, 3), ("Bloque7_345_", 1, 2, 3),
        ("Bloque7_245_", 1, 1, 2), ("CubaFuente_25_Azul", 1, 1, 1),
        ("BloqueFijo", 3, 1, 2), ("Bloque1Fuente_4_Verde", 3, 2, 2),
        ("Bloque7_245_", 3, 1, 1), ("CubaFuente_25_Verde", 3, 1, 0),
        ("BloqueHFijo", 0, 1, 3), ("prefB1Tree", 0, 2, 3),
        ("prefB1Cypress", 2, 1, 2), ("prefB1Flowers", 0, 1, 1), ("PiedraFuente7", 2, 1, 0),
    ];

    public static void Build(Func<Vector2, ScreenRegion> region)
    {
        var first = new Cell(Cell.First(Cells), 1, Cell.First(Cells));
        var middle = (first.Centre + new Cell(Cell.Last, 1, Cell.Last).Centre) / 2;
        GardenView.Build(middle.WithY(PackGardens.Centre.Y), PackGardens.HalfExtent, region);
        Floor.Patch(first.Centre.Raised(-Cell.FootDepth), Cells, Cells);

        // A builder takes its attributes after its creation, which is only over when the scene has been built.
        new Entity("Mason").Add(new Mason(first));
    }

    private sealed class Mason(Cell first) : Component
    {
        protected override void OnFirstFrame()
        {
            foreach (var (name, x, y, z) in Pieces)
            {
                var piece = PieceTemplates.Named(name).Create(new Cell(first.X + x, y, first.Z + z).Centre);
                AttributeAppliers.Apply(AttributeDecoder.doRescatarFijos(piece.NameHas("Fijo") ? Fixed : Plain), piece);
            }
        }
    }
}
