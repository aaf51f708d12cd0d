namespace Acequia.Game;

/// <summary>
/// Raises and sinks what lies under the designer's floor marker, a storey at a time. The marker goes with it, so that
/// the next press finds the same thing. An argument of 1 lowers, and any other raises.
/// </summary>
public sealed class FloorLevers
{
    public const int Lower = 1, Raise = 0;

    private const float SphereRadius = 1;

    // From the marker's centre to that of the piece that it stands on.
    private const float PieceDepth = 7.66f;

    /// <summary>How far under the marker's centre its tile is sought.</summary>
    public required float altura1;

    public required LayerMask mascaraSuelo, mascaraPieza;

    /// <summary>Tells the designer what a probe found.</summary>
    public Action<string> Tell { get; init; } = Log.Trace;

    private static List<Entity> Markers =>
        World.Current.Objects.Where(piece => piece.Tag == Tags.Pieza && piece.NameHas(BoardBuilder.FloorCodePiece));

    public void configSuelo(int entero) =>
        Shift(entero, marker => Under(marker, altura1, mascaraSuelo).Where(tile => tile.NameHas(BoardGround.TileName)));

    public void configPieza(int entero) => Shift(entero, PiecesUnder);

    /// <summary>Finds what <see cref="configPieza"/> would move, and leaves it there.</summary>
    public void configPieza1() =>
        Tell("Under the marker: "
            + string.Join(", ", Markers.SelectMany(PiecesUnder).Select(piece => piece.Name).DefaultIfEmpty("no piece")));

    private static void Shift(int entero, Func<Entity, IEnumerable<Entity>> find)
    {
        float step = entero == Lower ? -Cell.Storey : Cell.Storey;
        foreach (var marker in Markers)
        {
            foreach (var found in find(marker))
                (found.Position, marker.Position) = (found.Position.Raised(step), marker.Position.Raised(step));
        }
    }

    private static List<Entity> Under(Entity marker, float depth, LayerMask mask) =>
        World.Current.Physics.Overlap(marker.Position.Raised(-depth), SphereRadius, mask, []).ConvertAll(found => found.Entity);

    private IEnumerable<Entity> PiecesUnder(Entity marker) =>
        Under(marker, PieceDepth, mascaraPieza).Select(body => body.Parent).OfType<Entity>();
}
