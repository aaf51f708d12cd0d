namespace Acequia.Tools;

/// <summary>The model of jets, and of the plates that re-aim them while a piece stands there.</summary>
/// <param name="held">
/// For planning a layout that is not built yet: the links that count as pressed, as bits, whatever stands on the plates.
/// Nothing is in a jet's way then either, and a jet goal only takes the water that is planned for it.
/// </param>
public sealed class JetRules(int? held = null) : Rules
{
    /// <summary>A piece this many storeys above a jet's block is in its way.</summary>
    public const int Clearance = 2;

    private const int DeepestLanding = 4;

    /// <summary>The column some cells away in a jet's direction.</summary>
    public static int Along(Board board, int column, JetAim aim, int cells) =>
        board.ColumnAt(board.X(column) + aim.Step.X * cells, board.Z(column) + aim.Step.Z * cells);

    /// <summary>A jet as an outlet, if nothing were in its way; null when it is aimed off the board.</summary>
    public static Outlet? Throw(Board board, Slot from, JetAim aim)
    {
        int column = Along(board, from.Column, aim, aim.Cells), top = Math.Min(from.Level + Clearance, Board.Levels - 1);
        return column == Board.Outside
            ? null
            : new Outlet(new Slot(column, top), Openings.None, Openings.Top, top - from.Level + DeepestLanding);
    }

    /// <summary>The slot in the middle of a long jet's arc that has to be empty, or an arch.</summary>
    public static Slot Crest(Board board, Slot from, JetAim aim) =>
        new(Along(board, from.Column, aim, 1), Math.Min(from.Level + Clearance, Board.Levels - 1));

    public override int Outlets(Board board, Slot slot, Piece piece, Span<Outlet> outlets)
    {
        int count = base.Outlets(board, slot, piece, outlets);
        if (piece.Fitting is not Spouting jets)
            return count;
        if (Open(board, slot, AimOf(board, jets)) is { } first)
            outlets[count++] = first;
        if (jets.Second is { } aim && Open(board, slot, aim) is { } second)
            outlets[count++] = second;
        return count;
    }

    public override bool Takes(Piece piece, Openings node, int colour, bool falling) =>
        base.Takes(piece, node, piece.Kind == PieceKind.JetGoal && held is null ? piece.Colour : colour, falling);

    public override bool IsAtWork(Board board, Slot slot) =>
        board.Tiles[slot.Column] is not null && slot.Level == board.Floor(slot.Column);

    /// <summary>The aim that a block's first jet has as the board stands.</summary>
    public JetAim AimOf(Board board, Spouting jets) =>
        jets.Spring is { } spring && IsPressed(board, spring.Link) ? spring.Aim : jets.Aim;

    private bool IsPressed(Board board, int link)
    {
        if (held is { } links)
            return Machinery.IsOn(links, link);
        for (int column = 0; column < board.Columns; column++)
            if (board.Tiles[column] is Works { Plate: { } plate } && plate.Link == link)
                return board.Top(column) is not null;
        return false;
    }

    private Outlet? Open(Board board, Slot from, JetAim aim)
    {
        Outlet? outlet = Throw(board, from, aim);
        return outlet is not null && aim.IsLong && held is null
            && board.Height(Crest(board, from, aim).Column) == from.Level + Clearance + 1
            ? null
            : outlet;
    }
}
