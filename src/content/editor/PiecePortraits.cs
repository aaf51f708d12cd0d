namespace Acequia.Content;

/// <summary>
/// Pictures of the real pieces: each is built and dressed far above the board, and taken away again within the step.
/// </summary>
public static class PiecePortraits
{
    private static readonly Vector3 Aside = new(0, 600, 0);
    private static readonly Vector3 Above = BoardView.Angles with { X = 43 };

    /// <summary>A whole piece, as it looks from one of the four views.</summary>
    public static Picture Of(Template template, int view = 0, Action<PieceBuilder>? dress = null, Colour? hue = null) =>
        Take(template, dress, hue, Vector3.UnitY, reach: 14.6f, Above + Vector3.UnitY * 90 * view);

    /// <summary>The near corner of a fixed block, large enough to show its stone.</summary>
    public static Picture Swatch(Action<PieceBuilder> dress) => Take(
        PieceTemplates.Named("BloqueFijo").Variant("BloqueFijo", root => root.LocalScale *= new Vector3(0.5f, 1, 0.5f)),
        block =>
        {
            block.esPiezaFija = true;
            dress(block);
        },
        null, new(0, -0.4f, 0), reach: 7.4f, Above with { X = 26 });

    public static Picture Emblem(WaterColour water, Colour hue) => Take(
        new Template("Emblem", root => Emblems.Show(root, water, height: 0, size: 10)),
        null, hue, Vector3.UnitY * 5.3f, reach: 6.2f, Above with { X = 12 });

    /// <summary>Fills a square with a picture that is made when it is first shown.</summary>
    public static Func<Entity, Image> Later(Func<Picture> pose, float margin = 1) => square =>
    {
        var image = square.Ground(null, Colour.White, margin);
        image.Entity.Add(new Fitting(() => image.Picture = pose()));
        return image;
    };

    private static Picture Take(Template template, Action<PieceBuilder>? dress, Colour? hue, Vector3 centre, float reach,
        Vector3 angles)
    {
        var piece = template.Create(Aside);
        if (piece.Get<PieceBuilder>() is { } builder)
            dress?.Invoke(builder);

        // A source would recolour its water for the whole level, so it keeps the colour of the first.
        piece.Get<ControlPiezaFuente>()?.color = WaterColour.Azul;
        World.Current.SetUpNewcomers();
        var parts =
            piece.Tree().SelectMany(part => part.Components).OfType<MeshRenderer>().Where(part => part.IsRunning).ToList();
        piece.Destroy();

        foreach (var part in parts)
        {
            if (hue is { } colour && WaterColours.All.Any(water => WaterLook.Of[water].All.Contains(part.Material)))
                part.OwnMaterial.Colour = colour;
        }

        return new Picture(1, 1) { Portrait = new Portrait(parts, Aside + centre, reach, angles) };
    }
}
