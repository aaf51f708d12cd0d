/*
 * Turns the pieces of a jet level into named entries with attribute strings. Dress takes one piece
 * at a time: a piece with a Spouting goes to JetBlock, while the rest become gateway pillars or go
 * to the base class and may then gain night lamps. Record lets the base class write the level
 * first, then replays the puzzle's moves to learn how the plates leave each sprung jet, and adds
 * those blocks again.
 */
namespace Acequia.Tools;

/// <summary>
/// Writes jet blocks and archways, with a replay-only copy of each re-aimed block as it ends, and hangs the lamps of the
/// night packs.
/// </summary>
public sealed class JetDresser(Commission commission) : MechanismDresser(commission, new MechanismRules())
{
    private const char MovableLetter = 'R';

    // The look of a fixed block: the plain one has a pale lid, too like that of a movable block.
    private const string Verdigris = "3";

    private bool IsNight => Commission.Pack.IsNight;

    protected override Save Record(Board board)
    {
        Save record = base.Record(board);
        Board solved = Commission.Rules.After(board, Commission.Puzzle.Moves);
        foreach ((Slot slot, Piece piece) in solved.Pieces())
        {
            if (piece.Fitting is not Spouting { Spring: not null } jets)
                continue;
            // The new Spouting has no spring, so the copy keeps the aim it has at the win: ne,1=S
            // becomes a plain long jet south if plate 1 is loaded there, and stays ne otherwise.
            Entry entry = JetBlock(piece, new Spouting(((JetRules)Commission.Rules).AimOf(solved, jets)));
            Add(record, entry with { Attributes = entry.Attributes + ReplayOnly }, board.CellOf(slot));
        }

        return record;
    }

    protected override Entry Dress(Slot slot, Piece piece, Dice dice)
    {
        if (piece.Fitting is Spouting jets)
            return JetBlock(piece, jets);
        Entry entry = piece.Kind == PieceKind.Block && IsInGateway(slot)
            ? new("BloquePilars", BareStonework)
            : base.Dress(slot, piece, dice);
        return entry with
        {
            Attributes = entry.Attributes + Segment.Lights.IfSet(IsNight && piece.Fixed ? Lamps(slot, piece, entry, dice) : ""),
        };
    }

    /// <summary>
    /// A short north-east jet, direction 4, gives 4400; a long west one, direction 1, gives 3100.
    /// </summary>
    private static string Code(JetAim aim) => $"{(aim.IsLong ? 3 : 4)}{aim.Direction}00";

    /// <summary>
    /// The whole column counts, so the rock that JetFitter stacks below an arch is dressed as
    /// pillars too.
    /// </summary>
    private bool IsInGateway(Slot slot) => Start.Pieces().Any(p => p.Slot.Column == slot.Column && p.Piece.Fitting is Archway);

    private Entry JetBlock(Piece piece, Spouting jets)
    {
        bool isGoal = piece.Kind == PieceKind.JetGoal;
        string walls =
            string.Concat(OpeningsExtensions.EachSide.Select(side => piece.Open.Has(side) ? WallCode.HoleCube : WallCode.Cube));
        int cap = !isGoal && piece.Open.Has(Openings.Top) ? 2 : 1;
        string spouts = Code(jets.Aim) + (jets.Second is { } second ? Code(second) : "");
        // Length is 1 or 2 here, not 3 or 4 as in Code: link 1 to a long south jet, direction 7,
        // gives 1117.
        string link = jets.Spring is { } spring ? $"1{spring.Spring}{(spring.Aim.IsLong ? 1 : 2)}{spring.Aim.Direction}" : "";
        return new Entry(
            isGoal ? "BloqueChorro1" : "BloqueChorro2",
            (piece.Fixed ? 'H' : MovableLetter) + Segment.Walls.Around($"{walls}{cap}0{spouts}")
            + Segment.Look.IfSet(piece.Fixed ? Verdigris : "") + Segment.JetLinks.IfSet(link)
            + Segment.Lights.IfSet(IsNight && piece.Fixed ? "11" : ""));
    }

    /// <summary>
    /// A pool's fountains are lit in the hue nearest to their water; a wall gets a lamp on a face that can be seen.
    /// </summary>
    private string Lamps(Slot slot, Piece piece, Entry entry, Dice dice)
    {
        if (piece.Kind == PieceKind.Pool)
        {
            PieceAttributes pool = AttributeDecoder.doRescatarFijos(entry.Attributes);
            int kind = pool.configFuenteCentro == FountainCodes.Stars ? 5 : pool.configFB != 0 ? 3
                : pool.configPit[0] is ['1' or '2', ..] ? 2 : 1;
            // The first match wins, so the preset matters only when the water is neither Azul nor
            // Verde.
            int hue = (Palette[piece.Colour], Segment.Preset.ValueIn(Palette.PresetOf(piece.Colour))) switch
            {
                (WaterColour.Azul, _) => 6,
                (WaterColour.Verde, _) => 8,
                (_, "2") => 4,
                (_, "5") => 7,
                (_, "18") => 5,
                _ => 3,
            };
            return $"{kind}{hue}";
        }

        // A face shows if the neighbouring stack ends at or below this block's foot: at level 1, a
        // neighbour of height 1 leaves it bare and one of height 2 covers it.
        Openings[] seen = [.. ((Openings[])[Openings.West, Openings.South]).Where(side =>
            Start.Beside(slot.Column, side) is var next && (next == Board.Outside || Start.Height(next) <= slot.Level))];
        bool isWall = piece.Kind == PieceKind.Block && entry.Name != "BloquePilars";
        return isWall && seen.Length > 0 && dice.Chance(0.4) ? $"1{dice.Pick(seen).Node()}" : "";
    }
}
