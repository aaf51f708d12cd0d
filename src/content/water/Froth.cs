namespace Acequia.Content;

/// <summary>White water: unions, splashes and seeps.</summary>
public static class Froth
{
    public static readonly ByColour<Template> Union = new(_ => new Template("Union", _ => { }));
    public static readonly Template CentreUnion = new("UnionEsfera", _ => { });
    public static readonly Template Splash = new("Splash", _ => { });

    public static ColourUnion NewUnion() => new() { prefabUnion = Union, prefabUnionEsfera = CentreUnion };
}
