namespace Acequia.Game;

/// <summary>The backdrop of each pack, the sky and light of the night packs, and the waters' own hues.</summary>
public sealed class BoardLighting
{
    // The second night pack borrows a day backdrop, darkened.
    private const int TintedPack = 37;

    /// <summary>The five backdrops, first to fifth.</summary>
    public IReadOnlyList<Backdrop> fondo = [];

    /// <summary>The sun.</summary>
    public Light? light;

    /// <summary>The surfaces that change at night, each with the material that it takes then.</summary>
    public IReadOnlyList<(MeshRenderer Square, Material AtNight)> cuadrado = [];

    /// <summary>The night sky.</summary>
    public Material? material2;

    /// <summary>The materials of the waters that a source may recolour.</summary>
    public IReadOnlyList<(WaterColour Water, IReadOnlyList<Material> Materials)> aguas = [];

    public void Apply()
    {
        // A water that this level's sources leave alone must not keep the hue of a garden or of the board before.
        foreach (var (water, materials) in aguas)
            SourcePreset.Dress(water, "", materials);

        int pack = UIManagerSelScript0.parte;
        int shown = pack switch
        {
            2 or 9 or 10 or 11 or 12 or 16 or 20 or TintedPack => 2,
            3 or 13 or 17 or 23 => 3,
            4 or 14 or 32 => 4,
            15 or 21 or 33 or 36 => 5,
            _ => 1,
        };
        for (int i = 0; i < fondo.Count; i++)
        {
            fondo[i].Entity.Active = i + 1 == shown;
            if (pack == TintedPack && i + 1 == shown)
                fondo[i].Tint = Colour.Bytes(72, 85, 87);
        }

        if (Pack.Current is { IsNight: true })
            MakeNight();
    }

    private void MakeNight()
    {
        foreach (var (square, atNight) in cuadrado)
            square.Material = atNight;
        var lighting = World.Current.Stage.Lighting;
        lighting.Sky = material2;
        lighting.Ambient = Pack.CurrentLevel switch
        {
            >= 1 and <= 10 => Colour.Bytes(123, 123, 123),
            >= 21 and <= 30 => Colour.Bytes(80, 80, 80),
            _ => Colour.Bytes(106, 106, 100),
        };
        light?.Enabled = false;
    }
}
