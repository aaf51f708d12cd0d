namespace Acequia.Game;

/// <summary>A solution as a list of moves. Its lists run in parallel: entry i of each describes move i.</summary>
public sealed class Save1
{
    public readonly List<int> move = [], orix = [], oriy = [], oriz = [], desx = [], desy = [], desz = [];

    /// <summary>Each move's annotation; empty for a plain one.</summary>
    public readonly List<string> excep = [];

    public int Count => move.Count;

    public Cell OriginOf(int index) => new(orix[index], oriy[index], oriz[index]);

    public Cell DestinationOf(int index) => new(desx[index], desy[index], desz[index]);

    /// <param name="number">The move's number, where that is not its place in the list.</param>
    public void Add(Cell origin, Cell destination, string annotation = "", int? number = null)
    {
        move.Add(number ?? move.Count + 1);
        orix.Add(origin.X);
        oriy.Add(origin.Y);
        oriz.Add(origin.Z);
        desx.Add(destination.X);
        desy.Add(destination.Y);
        desz.Add(destination.Z);
        excep.Add(annotation);
    }
}
