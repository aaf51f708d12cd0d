namespace Acequia.Game;

/// <summary>Everything that a fountain block's inlet can create while it holds water.</summary>
public sealed record FountainTemplates
{
    /// <summary>The water spreading from the inlet, and the full pool that follows it.</summary>
    public required ByColour<Template> prefabAgua, prefabAguaB;

    /// <summary>The wash that runs on into the next cell, on either hand of the inlet.</summary>
    public required ByColour<Template> prefabAguaC, prefabAguaD;

    /// <summary>The five styles of spout. Each throws its water half-way between its +x and its +z.</summary>
    public required ByColour<Template> prefabChorro, prefabChorroB, prefabChorroC, prefabChorroD, prefabChorroE;

    /// <summary>The big fountain, and the tall one.</summary>
    public required ByColour<Template> prefabBig, prefabFont;

    /// <summary>The veil that falls from a bowl, and the water that brims in it.</summary>
    public required ByColour<Template> prefabBig1, prefabEsfera;

    /// <summary>The low, the double and the edge fountain.</summary>
    public required ByColour<Template> prefabBig2, prefabBig3, prefabBig11;

    /// <summary>The star and the high star.</summary>
    public required ByColour<Template> prefabEstr1, prefabEstr2;

    public required Template prefabLight1;

    /// <summary>The long, the short and the switchable jet.</summary>
    public required Template prefabFont1new1, prefabFont2new1, prefabFont3new1;
}
