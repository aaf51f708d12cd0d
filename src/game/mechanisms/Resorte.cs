namespace Acequia.Game;

/// <summary>
/// The spring plate piece. It shares its cell with the piece that presses it, and holds its link only while loaded.
/// </summary>
public sealed class Resorte : PieceBuilder, IPerFrame
{
    public const int HighestLink = 5;

    private const int FramesPerProbe = 7;

    public required SpringPlate plate;
    public required Animator animResorte;

    /// <summary>The materials of the plate's bed, the second to the fifth, among which the pack chooses.</summary>
    public required Material materialTextura2, materialTextura3, materialTextura4, materialTextura5;

    private int conResorte1;
    private int contUpdate;

    // Made with the plate, since it is pressed and let go again and again, the first time too.
    private readonly Action press, release;

    public Resorte() => (press, release) = (doBajarPieza, doDesactivarMech);

    public void OnFrame()
    {
        if (++contUpdate < FramesPerProbe)
            return;
        contUpdate = 0;
        var change = plate.Probe(Entity);
        if (change != PlateChange.None)
            Answer(change);
    }

    protected override void OnFirstFrame()
    {
        if (UIManagerSelScript.var_design == 0)
            objeto.Layer = Layers.Default;
        var bed = objeto.Require<MeshRenderer>();
        bed.Material = UIManagerSelScript0.parte switch
        {
            13 or (>= 20 and <= 23) or 32 => materialTextura2,
            15 => materialTextura3,
            14 => materialTextura4,
            16 => materialTextura5,
            _ => bed.Material,
        };
        conResorte1 = Blackboard.FirstLinkOf(conResorte, HighestLink);
    }

    private void Answer(PlateChange change)
    {
        if (change == PlateChange.Arrival)
        {
            SpringPlate.PlaySound();
            After(plate.PressDelay, press);
        }
        else
        {
            animResorte.SetBool(SpringPlate.DownFlag, false);
            After(plate.ReleaseDelay, release);
        }
    }

    private void doBajarPieza()
    {
        animResorte.SetBool(SpringPlate.DownFlag, plate.IsLoaded);
        // A piece let go of elsewhere may pass through the plate's reach on its way down: it does not press the plate, and
        // setting it down here would take it out of the cell it is coming down into.
        var mover = World.Objects.Find<MoveBloque>();
        if (plate.PieceOn(Entity) is { } piece && mover?.IsComingDownElsewhere(piece, Cell.Nearest(Entity.Position)) != true)
        {
            // Only this piece's drop is ended: the player may have taken up another by now.
            if (MoveBloque.fijarPieza && mover?.Carried == piece)
                mover.SettleAtOnce();
            plate.SetDown(piece, piece.Position.WithY(Entity.Position.Y));
        }

        Blackboard.Press(conResorte1);
    }

    private void doDesactivarMech() => Blackboard.Release(conResorte1);
}
