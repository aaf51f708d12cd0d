namespace Acequia.Content;

/// <summary>The fountains of basins and jet stones.</summary>
public static class Fountains
{
    public static readonly ByColour<Template> OfBasin = new(_ => new Template("Fuente", _ => { }));
    public static readonly ByColour<Template> OfJetStone = OfBasin;
}
