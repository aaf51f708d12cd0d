namespace Acequia.Game;

/// <summary>The player's board, kept in a file while a solution is shown in its place.</summary>
public sealed class BoardSnapshot
{
    public const string FileName = "gs0.bytes";

    // After a failed write the file still holds some earlier board.
    private bool written;

    public void doSalvarTablero()
    {
        // A piece that is still landing would be kept in mid-air.
        World.Current.Objects.Find<MoveBloque>()?.SettleAtOnce();
        written = LevelRecords.WriteFile(FileName, LevelRecords.Encode(BoardBuilder.CreateSaveGameObject()));
    }

    /// <summary>The board as it was saved, or null when that cannot be had.</summary>
    public Save? doCargarTablero() =>
        written && LevelRecords.ReadLevelFile(FileName) is { } save && save.level == ControladorJuego.nivelActual ? save : null;
}
