namespace Acequia.Game;

/// <summary>A latching plate in the top of a piece: it presses its link and never releases it.</summary>
public sealed class Resorte4 : Component, IPerFrame
{
    public required SpringPlate plate;
    public required string conResorte;

    private bool probesNext;

    // Made with the plate, so that its first press makes nothing.
    private readonly Action press;

    public Resorte4() => press = doBajarPieza;

    public void OnFrame()
    {
        bool probes = probesNext;
        probesNext = !probes;
        if (probes && !plate.LoadIsOutOfReach && plate.Probe(Entity) == PlateChange.Arrival)
            Arrive();
    }

    private void Arrive()
    {
        SpringPlate.PlaySound();
        After(plate.PressDelay, press);
    }

    private void doBajarPieza()
    {
        if (Entity.Parent is { } host && plate.PieceOn(Entity) is { } piece)
            plate.SetDown(piece, host.Position.WithY(Entity.Position.Y + Cell.Storey));
        Blackboard.Press(Blackboard.FirstLinkOf(conResorte, Resorte.HighestLink));
    }
}
