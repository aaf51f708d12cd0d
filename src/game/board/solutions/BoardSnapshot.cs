namespace Acequia.Game;

/// <summary>The player's board, kept in a file while a solution is shown in its place.</summary>
public sealed class BoardSnapshot
{
    public const string FileName = "gs0.bytes";

    // After a failed write the file still holds some earlier board.
    private bool written;

    // The doors that their own water held open when the board was kept. The board is built again with its doors shut, and
    // such a door would then keep out the very water that opened it.
    private List<int> heldOpen = [];

    public void doSalvarTablero()
    {
        // A piece that is still landing would be kept in mid-air.
        World.Current.Objects.Find<MoveBloque>()?.SettleAtOnce();
        written = LevelRecords.WriteFile(FileName, LevelRecords.Encode(BoardBuilder.CreateSaveGameObject()));
        heldOpen = ObservadorDoor.HeldOpenByOwnWater(World.Current);
    }

    /// <summary>
    /// Opens again, on the board just built from the snapshot, the doors that their own water held open. Its doors are set
    /// up first, which shuts them all.
    /// </summary>
    public void ReopenDoors()
    {
        if (heldOpen.Count == 0)
            return;
        World.Current.SetUpNewcomers();
        foreach (int door in heldOpen)
            Blackboard.SetDoor(door, DoorState.Open);
    }

    /// <summary>The board as it was saved, or null when that cannot be had.</summary>
    public Save? doCargarTablero() =>
        written && LevelRecords.ReadLevelFile(FileName) is { } save && save.level == ControladorJuego.nivelActual ? save : null;
}
