namespace Acequia.Game;

/// <summary>The waters that the board's sources give, which are all the waters that can reach a piece.</summary>
public static class SourceWaters
{
    /// <summary>Read afresh at each call, for what is built ahead as a board is set up.</summary>
    public static IEnumerable<WaterColour> OnBoard() =>
        World.Current.Objects.FindAll<ControlPiezaFuente>().Select(source => source.color).Distinct();
}
