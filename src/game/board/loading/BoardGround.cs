namespace Acequia.Game;

/// <summary>
/// The ground under a level: the heights of its floor tiles, the plane below them and the tiles that line its
/// sides.
/// </summary>
public sealed class BoardGround(Entity? customPlane, Template? prefabBorde)
{
    public const string TileName = "Base";

    private const int GroupLength = 3;

    // From a floor tile's centre to its side, and the height of the centre of a piece one storey below ground.
    private const float SideOffset = 9.95f;
    private const float FirstCellar = Cell.GroundCentre - Cell.Storey;

    // By the digit of a floor-height group, 1..8: the storeys that the tile moves, and the plane that it needs under it.
    private static readonly (int Storeys, float Plane)[] Heights =
        [(-4, -36), (-3, -28), (-2, -20), (-1, -12), (1, 0), (2, 0), (3, 0), (4, 0)];

    private readonly List<Entity> edgeTiles = [];
    private float nivelPlano = -8;

    public static List<Entity> FloorTiles() =>
        World.Current.Objects.Where(tile => tile.Tag == Tags.Map && tile.NameHas(TileName));

    public static void doActivarSuelo() => FloorTiles().ForEach(tile => tile.Layer = Layers.Suelo);

    /// <summary>
    /// Moves floor tiles by a code such as "scA15C34ec": groups of a tile's row and column and a digit for its height.
    /// </summary>
    public void doRescatarConfig(string fijo)
    {
        string groups = Segment.FloorHeights.ValueIn(fijo) ?? "";
        var tiles = FloorTiles();
        for (int at = 0; at + GroupLength <= groups.Length; at += GroupLength)
        {
            if (groups[at + 2] is < '1' or > '8')
                continue;
            var (storeys, plane) = Heights[groups[at + 2] - '1'];
            string name = TileName + groups[at..(at + 2)];
            foreach (var tile in tiles.Where(tile => tile.NameHas(name)))
            {
                tile.Position += new Vector3(0, storeys * Cell.Storey, 0);
                nivelPlano = MathF.Min(nivelPlano, plane);
            }
        }
    }

    /// <summary>The groups of the code that would give the floor its present heights.</summary>
    public static string doCodificar() => string.Concat(FloorTiles().Where(tile => MathF.Abs(tile.Position.Y) >= 1).Select(tile =>
    {
        // Heights are told apart in bands of 8, which is near enough to a storey for four of them each way.
        float bands = tile.Position.Y / 8;
        int storeys = Math.Clamp((int)(bands < 0 ? MathF.Floor(bands) : MathF.Ceiling(bands)), -4, 4);
        return tile.Name.Substring(TileName.Length, 2) + (Array.FindIndex(Heights, height => height.Storeys == storeys) + 1);
    }));

    /// <param name="minY">The height of the lowest earth block on the first row or column.</param>
    public void Finish(PackTraits pack, float minY)
    {
        customPlane?.Position = customPlane.Position with { Y = nivelPlano };
        edgeTiles.ForEach(tile => tile.Destroy());
        edgeTiles.Clear();
        if (pack.doSubt && minY < 0 && prefabBorde is not null)
            doSubterraneo(prefabBorde, pack.sizeTablero, (int)MathF.Round((minY + FirstCellar) / Cell.Storey));
    }

    private void doSubterraneo(Template edge, int size, int lowest)
    {
        foreach (var tile in World.Current.Objects.FindTagged(Tags.Map2).Select(marker => marker.Parent).OfType<Entity>())
        {
            if (!tile.NameHas(TileName) || tile.Name[TileName.Length..] is not [var row, var column])
                continue;
            (bool OnEdge, Side Side, float Yaw)[] edges =
            [
                (row == 'A', Side.South, 0),
                (column == '1', Side.West, 90),
                (column == '0' + size, Side.East, -90),
                (row == 'A' + size - 1, Side.North, 0),
            ];
            for (int storey = (int)MathF.Round(tile.LocalPosition.Y / Cell.Storey); storey > lowest; storey--)
            {
                var centre = tile.Position with { Y = storey * Cell.Storey + FirstCellar };
                foreach (var (_, side, yaw) in edges.Where(each => each.OnEdge))
                    edgeTiles.Add(edge.Create(centre + side.Direction() * SideOffset, new Vector3(0, yaw, 0)));
            }
        }
    }
}
