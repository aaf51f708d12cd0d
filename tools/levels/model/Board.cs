namespace Acequia.Tools;

/// <summary>The maker's fast model of a board: columns of pieces on a floor, and the state of any mechanisms.</summary>
public sealed class Board
{
    public const int Levels = 8;

    /// <summary>The column beyond the edge.</summary>
    public const int Outside = -1;

    /// <summary>Pieces are never dropped higher than this many storeys above the ground.</summary>
    private const int Storeys = 6;

    private readonly Piece?[] pieces;
    private readonly int[] floors;
    private readonly int[] heights;
    private readonly int[] neighbours;

    /// <param name="ground">The level of a piece that stands on an unmoved floor tile: above 0 when tiles are sunk.</param>
    public Board(int size, int ground = 0)
    {
        Size = size;
        Ground = ground;
        pieces = new Piece?[SlotCount];
        Tiles = new Fitting?[Columns];
        floors = [.. Enumerable.Repeat(ground, Columns)];
        heights = [.. floors];
        neighbours = new int[Columns * 4];
        for (int column = 0; column < Columns; column++)
        {
            int x = X(column), z = Z(column);
            neighbours[column * 4] = ColumnAt(x - 1, z);
            neighbours[column * 4 + 1] = ColumnAt(x, z + 1);
            neighbours[column * 4 + 2] = ColumnAt(x + 1, z);
            neighbours[column * 4 + 3] = ColumnAt(x, z - 1);
        }
    }

    private Board(Board other)
    {
        (Size, Ground, neighbours) = (other.Size, other.Ground, other.neighbours);
        pieces = new Piece?[SlotCount];
        Tiles = new Fitting?[Columns];
        floors = new int[Columns];
        heights = new int[Columns];
        CopyFrom(other);
    }

    public int Size { get; }

    public int Ground { get; }

    /// <summary>
    /// What mechanisms remember from move to move. A family's <see cref="Rules"/> give the entries their meaning.
    /// </summary>
    public byte[] Registers { get; } = new byte[16];

    /// <summary>By column: what is set in its floor tile and takes up no room, such as a plate.</summary>
    public Fitting?[] Tiles { get; }

    public int Columns => Size * Size;

    public int SlotCount => Columns * Levels;

    /// <summary>The first level at which nothing may stand.</summary>
    public int Ceiling => Math.Min(Levels, Ground + Storeys);

    public Piece? this[Slot slot]
    {
        get => pieces[slot.Index];
        set
        {
            pieces[slot.Index] = value;
            int height = Math.Max(heights[slot.Column], slot.Level + 1);
            while (height > floors[slot.Column] && pieces[slot.Column * Levels + height - 1] is null)
                height--;
            heights[slot.Column] = height;
        }
    }

    public int X(int column) => column % Size;

    public int Z(int column) => column / Size;

    public int ColumnAt(int x, int z) => x < 0 || z < 0 || x >= Size || z >= Size ? Outside : x + z * Size;

    public int Beside(int column, Openings side) => neighbours[column * 4 + side.Node() - 1];

    public int Distance(int a, int b) => Math.Abs(X(a) - X(b)) + Math.Abs(Z(a) - Z(b));

    /// <summary>The game's name for a slot.</summary>
    public Cell CellOf(Slot slot) =>
        new(Cell.First(Size) + X(slot.Column), slot.Level - Ground + 1, Cell.First(Size) + Z(slot.Column));

    public Slot SlotOf(Cell cell) => new(ColumnAt(cell.X - Cell.First(Size), cell.Z - Cell.First(Size)), cell.Y - 1 + Ground);

    /// <summary>The lowest level at which a piece can stand in the column.</summary>
    public int Floor(int column) => floors[column];

    /// <summary>Raises or sinks the tile of an empty column.</summary>
    public void SetFloor(int column, int level) => floors[column] = heights[column] = level;

    /// <summary>The level just above the column's highest piece.</summary>
    public int Height(int column) => heights[column];

    public Slot Vacancy(int column) => new(column, heights[column]);

    public Piece? Top(int column) => heights[column] > floors[column] ? pieces[column * Levels + heights[column] - 1] : null;

    public void Stack(int column, Piece piece) => this[Vacancy(column)] = piece;

    /// <summary>Carries a piece over, with no questions asked.</summary>
    public void Shift(Drag move)
    {
        Piece? piece = this[move.From];
        this[move.From] = null;
        this[move.To] = piece;
    }

    /// <summary>Every piece, column by column from the bottom up.</summary>
    public IEnumerable<(Slot Slot, Piece Piece)> Pieces()
    {
        for (int column = 0; column < Columns; column++)
            for (int level = floors[column]; level < heights[column]; level++)
                if (pieces[column * Levels + level] is { } piece)
                    yield return (new Slot(column, level), piece);
    }

    public Board Copy() => new(this);

    public void CopyFrom(Board other)
    {
        Array.Copy(other.pieces, pieces, pieces.Length);
        Array.Copy(other.Tiles, Tiles, Tiles.Length);
        Array.Copy(other.floors, floors, floors.Length);
        Array.Copy(other.heights, heights, heights.Length);
        Array.Copy(other.Registers, Registers, Registers.Length);
    }
}
