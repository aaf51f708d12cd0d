/*
 * Lists the slots a piece may leave and those it may enter, scanning each column from its floor
 * up, so a column with gaps can offer several of each.
 */
namespace Acequia.Tools;

/// <summary>Rules for boards with gaps under fixed pieces. A piece with another right on top of it cannot be lifted.</summary>
public class OverhangRules : Rules
{
    public override void AddLifts(Board board, List<Slot> lifts)
    {
        for (int column = 0; column < board.Columns; column++)
            for (var slot = new Slot(column, board.Floor(column)); slot.Level < board.Height(column); slot = slot.Above)
                if (board[slot] is { Fixed: false } && (slot.Level + 1 == board.Height(column) || board[slot.Above] is null))
                    lifts.Add(slot);
    }

    public override void AddDrops(Board board, Slot from, List<Slot> drops)
    {
        for (int column = 0; column < board.Columns; column++)
        {
            int floor = board.Floor(column), highest = Math.Min(board.Height(column), board.Ceiling - 1);
            // The lifted piece still stands in its old slot, so the one above is barred. With
            // pieces at levels 0 and 3, level 2 fails for want of support.
            for (var slot = new Slot(column, floor); slot.Level <= highest; slot = slot.Above)
                if (board[slot] is null && slot.Below != from
                    && (slot.Level == floor || (board[slot.Below] is { } under && Bears(under))))
                    drops.Add(slot);
        }
    }
}
