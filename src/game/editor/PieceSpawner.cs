namespace Acequia.Game;

/// <summary>Creates the pieces that the palette asks for, on the pack's spawn corner and with the chosen attributes.</summary>
public sealed class PieceSpawner(IReadOnlyList<Template> prefabPiezas)
{
    /// <summary>The colour that the next fountain block takes into its name, which is where a record keeps it.</summary>
    private WaterColour numCol;

    public PieceChoices Choices { get; } = new();

    public static Vector3 Corner => UIManagerScriptDesign.CornerOfRing(UIManagerSelScript0.parte switch
    {
        7 or 11 or 14 or 17 or (>= 20 and <= 23) or 25 or 27 or 28 or 33 or 37 => 6,
        8 or 12 or 15 or 16 => 7,
        _ => 5,
    });

    /// <summary>Spawns every template whose name the given one contains.</summary>
    /// <param name="form">An attribute string for what no choice covers, such as a pool's walls or a jet's aim.</param>
    public void IncluirPieza(string nombrePieza, string form = "")
    {
        foreach (var template in Matches(nombrePieza))
        {
            var piece = template.Create(Corner);
            if (numCol != WaterColour.None && (piece.NameHas("Cub") || piece.NameHas("CuF") || piece.NameHas("BloqueChorro2")))
                (piece.Name, numCol) = (template.Name + TemplateCode.Suffix(numCol), WaterColour.None);
            if (piece.Get<PieceBuilder>() is not { } builder)
                continue;
            Dress(builder, form);
            Choices.Link(builder);
        }
    }

    /// <summary>For the families that have a template for each colour.</summary>
    public void IncluirPiezaColor(string nombrePieza) => IncluirPieza(Coloured(nombrePieza));

    /// <summary>For the fountain blocks, which have one template for all colours.</summary>
    public void IncluirPiezaColor2(string nombrePieza, string form = "")
    {
        numCol = Choices.Water;
        IncluirPieza(nombrePieza, form);
    }

    /// <summary>Gives a new piece its form and the chosen look.</summary>
    public void Dress(PieceBuilder piece, string form)
    {
        AttributeAppliers.Apply(AttributeDecoder.doRescatarFijos(form), piece.Entity);
        Choices.Dress(piece);
    }

    public IEnumerable<Template> Matches(string name) => prefabPiezas.Where(template => name.Contains(template.Name));

    /// <summary>A name in the chosen colour. One family of basins keeps its blue members under names of their own.</summary>
    public string Coloured(string name) =>
        Choices.Water == WaterColour.Azul && name is [.. "CubFuenteGC", >= '1' and <= '4']
            ? "CubFuenteGB" + name[^1]
            : name + Choices.nombrePieza1;
}
