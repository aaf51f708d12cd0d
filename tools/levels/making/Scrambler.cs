namespace Acequia.Tools;

/// <summary>Takes a solved board apart by moves that can be played back, leaving pieces in each other's way but in plain view.</summary>
public static class Scrambler
{
    /// <param name="tangle">0 spreads the pieces over free ground; 1 heaps them where the routes have to go.</param>
    /// <param name="leave">How many pieces may stay where they belong.</param>
    public static Puzzle? Scramble(Rules rules, Board solved, Dice dice, double tangle, int leave)
    {
        Board board = solved.Copy();
        HashSet<int> routeColumns = [.. rules.Pour(solved).Routes(solved).Select(slot => slot.Column)];
        HashSet<Slot> unmoved = [.. solved.Pieces().Where(p => !p.Piece.Fixed).Select(p => p.Slot)];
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

        return new MoveSearch(rules).Replay(board, undone) is { } moves ? new Puzzle(board, moves) : null;

        bool Buries(Slot slot) => unmoved.Any(other => other.Column == slot.Column && other.Level < slot.Level);

        double Appeal(Piece piece, Slot to)
        {
            int heap = Enumerable.Range(0, to.Level).Count(level => board[to with { Level = level }] is { Fixed: false });
            if (solved[to] == piece || heap > 2 || to.Level >= board.Ground + 4)
                return 0;
            double seen = 1.05 - View.Hidden(board, to.Column, to.Level + 1);
            double hides = Math.Max(0, to.Level - board.Ground - View.Depth(board, to.Column) * 3);

            // Pieces that touch read as one shape.
            int touching = OpeningsExtensions.EachSide.Select(side => board.Beside(to.Column, side))
                .Count(next => next != Board.Outside && board[to with { Column = next }] is { Fixed: false } && !unmoved.Contains(to with { Column = next }));
            return seen * seen / (1 + 3 * touching) / (1 + 4 * hides * hides)
                * (routeColumns.Contains(to.Column) ? 0.4 + 3 * tangle : 1)
                * (heap == 0 ? 1 : heap == 1 ? 0.1 + 0.5 * tangle : 0.15 * tangle)
                * (Buries(to) ? 0.25 * tangle : 1);
        }
    }
}
