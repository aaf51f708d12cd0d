namespace Acequia.Game;

/// <summary>Paints the bands of a fountain, spout or hole in the colour of the water that its block wants.</summary>
public sealed class colorCilindro : Component
{
    /// <summary>The bands that take the first set of materials.</summary>
    public Entity? cilindro, cilindroB;

    /// <summary>The bands that take the second set, and the one that takes the third.</summary>
    public Entity? cilindro1, cilindro2, cilindroC;

    /// <summary>The stone that <see cref="textura"/> changes.</summary>
    public Entity? parte1, parte2;

    public WaterColour color;

    /// <summary>Which of <see cref="materialFuente"/> the stone takes, "1" to "4".</summary>
    public string textura = "";

    /// <summary>The material of a slit, which shows no colour.</summary>
    public Material? material0;

    public ByColour<Material>? material, materialB, materialC;
    public IReadOnlyList<Material> materialFuente = [];

    protected override void OnFirstFrame()
    {
        if (cilindro is not null && cilindro.NameHas("Rendija"))
        {
            Paint(material0, cilindro);
            return;
        }

        if (color != WaterColour.None)
        {
            Paint(material?[color], cilindro, cilindroB);
            Paint(materialB?[color], cilindro1, cilindro2);
            Paint(materialC?[color], cilindroC);
        }

        if (textura is [>= '1' and <= '4' and var digit])
            Paint(materialFuente.ElementAtOrDefault(digit - '1'), parte1, parte2);
    }

    private static void Paint(Material? material, params ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (material is not null)
                part?.Require<MeshRenderer>().Material = material;
        }
    }
}
