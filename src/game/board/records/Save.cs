namespace Acequia.Game;

/// <summary>A level record. Its lists run in parallel: entry i of each describes piece i.</summary>
public sealed class Save
{
    public int level;

    /// <summary>Names, or template codes.</summary>
    public readonly List<string> pieza = [];
    public readonly List<float> positionx = [], positiony = [], positionz = [];

    /// <summary>Attribute strings.</summary>
    public readonly List<string> fijo = [];

    public int Count => pieza.Count;

    public Vector3 PositionOf(int piece) => new(positionx[piece], positiony[piece], positionz[piece]);

    public void Add(string name, Vector3 position, string attributes)
    {
        pieza.Add(name);
        positionx.Add(position.X);
        positiony.Add(position.Y);
        positionz.Add(position.Z);
        fijo.Add(attributes);
    }
}
