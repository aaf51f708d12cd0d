namespace Acequia.Tools;

/// <summary>
/// Takes a solved board apart by moves that can be played back, leaving pieces in each other's way but in plain view.
/// </summary>
public static class Scrambler
{
    /// <param name="tangle">0 spreads the pieces over free ground; 1 heaps them where the routes have to go.</param>
    /// <param name="leave">How many pieces may stay where they belong.</param>
    public static Puzzle? Scramble(Rules rules, Board solved, Dice dice, double tangle, int leave)
    {
        Board board = solved.Copy();
        HashSet<int> routeColumns = [.. rules.Pour(solved).Routes(solved).Select(slot => slot.Column)];
        HashSet<Slot> unmoved = [.. solved.Pieces().Where(p => !p.Piece.Fixed).Select(p => p.Slot)];
        Slot[] coloured = [.. solved.Pieces().Where(p => p.Piece.Colour > 0).Select(p => p.Slot)];
        List<Drag> undone = [];
        List<Slot> slots = [];
        for (int turns = unmoved.Count * 2; unmoved.Count > leave && turns > 0; turns--)
        {
            slots.Clear();
            rules.AddLifts(board, slots);
            if (!dice.TryPick(slots, slot => unmoved.Contains(slot) ? 1 + slot.Level : Buries(slot) ? 0.01 : 0, out Slot from))
                break;
            slots.Clear();
            rules.AddDrops(board, from, slots);
            if (!dice.TryPick(slots, slot => Appeal(board[from]!, slot), out Slot to))
                break;

            unmoved.Remove(from);
            board.Shift(new Drag(from, to));
            undone.Insert(0, new Drag(to, from));
        }

        // Moves that leave every goal filled have taken nothing apart.
        if (rules.Pour(rules.After(board, [])).Wins)
            return null;
        return new MoveSearch(rules).Replay(board, undone) is { } moves ? new Puzzle(board, moves) : null;

        bool Buries(Slot slot) => unmoved.Any(other => other.Column == slot.Column && other.Level < slot.Level);

        double GoalsHidden()
        {
            double hidden = 0;
            foreach (Slot goal in coloured)
                hidden += View.Hidden(board, goal);
            return hidden;
        }

        double Appeal(Piece piece, Slot to)
        {
            int heap = 0;
            for (Slot under = to.Below; under.Level >= 0 && board[under] is { Fixed: false }; under = under.Below)
                heap++;
            if (solved[to] == piece || heap > 2 || to.Level >= board.Ground + 4)
                return 0;
            double seen = 1.05 - View.Hidden(board, to.Column, to.Level + 1);
            double hides = Math.Max(0, to.Level - board.Ground - View.Depth(board, to.Column) * 3);

            // Pieces that touch read as one shape.
            int touching = 0;
            foreach (Openings side in OpeningsExtensions.EachSide)
                if (to with { Column = board.Beside(to.Column, side) } is { Column: not Board.Outside } next)
                    touching += board[next] is { Fixed: false } && !unmoved.Contains(next) ? 1 : 0;

            double before = GoalsHidden();
            board[to] = piece;
            double screens = GoalsHidden() - before;
            board[to] = null;
            return seen * seen / (1 + 3 * touching) / (1 + 150 * screens * screens) / (1 + 4 * hides * hides)
                * (routeColumns.Contains(to.Column) ? 0.4 + 3 * tangle : 1)
                * (heap == 0 ? 1 : heap == 1 ? 0.1 + 0.5 * tangle : 0.15 * tangle)
                * (heap > 0 && Buries(to) ? 0.25 * tangle : 1);
        }
    }
}
