namespace Acequia.Game;

/// <summary>The level's captions in the first classic packs: a title with the pack's name, and a short form.</summary>
public sealed class Leveltexto : Component
{
    /// <summary>The title and its shadow.</summary>
    public required Label textoFront, textoSombra;

    /// <summary>The title's outlines, and every copy of the short form.</summary>
    public Label[] textoPerfil = [], texto = [];

    protected override void OnFirstFrame()
    {
        string? pack = UIManagerSelScript0.parte switch
        {
            1 => "EASY 1",
            2 => "EASY 2",
            <= 8 => Pack.Current?.Label,
            _ => null,
        };
        foreach (var label in textoPerfil.Append(textoFront).Append(textoSombra))
            label.Text = pack is null ? "" : $"{pack}  {Leveltexto1.Caption}";
        foreach (var label in texto)
            label.Text = pack is null ? "" : Leveltexto1.Caption;
    }
}
