namespace Acequia.Game;

/// <summary>Gives a plant the materials of its kind, which the builder that creates it sets.</summary>
public abstract class PlantDressing : Component
{
    public int texturaPlant;

    /// <summary>Up to five renderers; all but the first may be absent.</summary>
    public required IReadOnlyList<MeshRenderer?> objetoRenderer;

    /// <summary>The materials, from number 1 on.</summary>
    public required IReadOnlyList<Material> materialTextura;

    protected override void OnFirstFrame()
    {
        int kind = texturaPlant is >= 1 and <= 6 ? texturaPlant : 0;
        for (int i = 0; i < objetoRenderer.Count; i++)
            objetoRenderer[i]?.Material = materialTextura[MaterialNumber(kind, i) - 1];
    }

    protected abstract int MaterialNumber(int kind, int renderer);
}
