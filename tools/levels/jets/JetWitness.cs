/*
 * Checks a won level by the jets running in the live world instead of the planner's model. FaultOf
 * joins the feats that FeatsOf reads off each jet, compares them with what JetFamily asks of the
 * level, and then tests the starting board with Standstill. Call it while the winning water still
 * runs, since finding no running jet counts as a fault.
 */
namespace Acequia.Tools;

/// <summary>Watches the jets of the real game once a level is won, to see that they do what the level was built round.</summary>
public static class JetWitness
{
    /// <summary>What is wrong, or null.</summary>
    public static string? FaultOf(Level level)
    {
        if (level.Pack.Family != PackFamily.Jets)
            return null;
        List<WaterJet> jets = [.. World.Current.Objects.FindAll<WaterJet>().Where(jet => jet.IsRunning)];
        if (jets.Count == 0 || jets.Exists(jet => jet.Surface is null || jet.Seeps))
            return "a jet goes to waste in its solution";
        // The jets may share the feats out and show extra ones: if Over, Climb and Carried are
        // wanted and Over and Carried shown, Climb is left.
        Feats missing =
            JetFamily.FeatsOf(level.Pack, level.Number) & ~jets.Aggregate(Feats.None, (all, jet) => all | FeatsOf(jet));
        return missing != Feats.None ? $"its jets do not show {missing}"
            : Standstill.DefeatsEveryLayout(LevelRecords.DecodeLevel(level.Start), level.Pack.BoardSize) ? null
            : "it might be won without a jet";
    }

    private static Feats FeatsOf(WaterJet jet)
    {
        var from = Cell.Nearest(jet.Entity.Position);
        // This is the middle of a long jet's arc, which passes two storeys up; a piece at three
        // therefore means Under, and is tested before Over.
        var (x, z) = (from.X + jet.Aim.Step.X, from.Z + jet.Aim.Step.Z);
        ControlPiezaC block = PieceAt(from)!.Require<ControlPiezaC>();
        bool swung = jet.Aim != JetAim.Read(jet.pitValor[0], jet.pitValor[1]);
        return (jet.Aim.IsDiagonal ? Feats.Diagonal : 0) | (jet.altura > 0 ? Feats.Climb : 0) | (swung ? Feats.Spring : 0)
            | (PieceAt(Cell.Nearest(jet.Surface!.Position))?.NameHas("BloqueChorro") == true ? Feats.Chain : 0)
            | (!jet.Aim.IsLong ? 0 : PieceAt(new(x, from.Y + 3, z)) is not null ? Feats.Under
                : (PieceAt(new(x, from.Y, z)) ?? PieceAt(new(x, from.Y + 1, z))) is not null ? Feats.Over : 0)
            | (block.configPit[1] != "" ? Feats.Split : 0) | (block.esPiezaFija ? 0 : Feats.Carried);
    }

    private static Entity? PieceAt(Cell cell) =>
        Survey.Pieces().Find(piece =>
            Cell.Nearest(piece.Position) == cell && piece.Get<Resorte>() is null && !piece.NameHas("ConfigLevel"));
}
