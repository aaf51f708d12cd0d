using System.Globalization;

namespace Acequia.Game;

/// <summary>Piece names as records store them: a template's name with perhaps a colour, or a code such as "sq12Col3eq".</summary>
public static class TemplateCode
{
    private const string ColourMark = "Col";

    private static readonly Segment Code = new("sq", "eq");

    /// <summary>The code of a piece's name: that of the last template whose name it contains, or else of the first.</summary>
    public static string Of(string name, IReadOnlyList<Template> templates) =>
        Code.Around(templates.Index().LastOrDefault(each => name.Contains(each.Item.Name)).Index + Suffix(ColourOf(name)));

    /// <summary>The name that a stored one stands for; null for a code that points to no template.</summary>
    public static string? doCodigo(string stored, IReadOnlyList<Template> templates)
    {
        if (Code.StartIn(stored) < 0)
            return stored;
        int suffix = stored.Contains(ColourMark) ? ColourMark.Length + 1 : 0;
        if (Code.ValueIn(stored) is not { } value || value.Length < suffix)
            return null;
        int index = int.TryParse(value[..^suffix], CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        if (templates.ElementAtOrDefault(index)?.Name is not { } name)
            return null;
        return name.Contains("Cu") || name.Contains("BloqueChorro2") ? name + Suffix(ColourOf(stored)) : name;
    }

    /// <summary>The highest colour that a name mentions.</summary>
    public static WaterColour ColourOf(string name) => WaterColours.All.LastOrDefault(colour => name.Contains(Suffix(colour)));

    public static string Suffix(WaterColour colour) => colour == WaterColour.None ? "" : $"{ColourMark}{(int)colour}";
}
