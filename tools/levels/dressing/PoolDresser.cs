namespace Acequia.Tools;

/// <summary>Gives the cells of a board's pools their walls and posts, and each pool fountains that suit its shape.</summary>
/// <param name="serial">The level's global number. Forms are taken in turn by it, so that the packs show them all.</param>
public sealed class PoolDresser(Board board, Palette palette, string blossom, int serial)
{
    /// <summary>The fountain codes of one cell.</summary>
    private sealed record Form(int Corner = 0, int Low = 0, int Centre = 0, string Spouts = "", string Animation = "")
    {
        /// <summary>The codes that are set, as a census prints them.</summary>
        public string Name => string.Join(' ', new[]
        {
            ("corner", $"{Corner}"), ("low", $"{Low}"), ("centre", Centre == OnEast ? "on a side" : $"{Centre}"),
            ("spouts", Spouts), ("animation", Animation),
        }.Where(part => part.Item2 is not ("0" or "")).Select(part => $"{part.Item1} {part.Item2}"));
    }

    // Centre codes that move the corner's fountains instead: make stars of them, or put them on the east or south side.
    private const int Stars = 7, OnEast = 8, OnSouth = 9;

    /// <summary>As a first spout, it gives a corner fountain its combined form.</summary>
    private const string Combined = "5000";

    /// <summary>The code letters of each stone: bare, with ivy, and with flowers along the walls too.</summary>
    private static readonly string[] Looks = ["HIJ", "KLM", "OPQ"];

    /// <summary>Forms that stand where four cells meet.</summary>
    private static readonly Form[] Crossing =
    [
        .. Enumerable.Range(1, 9).Select(code => new Form(Corner: code)),
        .. Enumerable.Range(1, 9).Select(code => new Form(Corner: code, Spouts: Combined)),
        .. Enumerable.Range(1, 5).Select(code => new Form(Low: code, Animation: code <= 3 ? $"{code}" : "")),
        new(Low: 1, Centre: Stars, Animation: "1"),
        new(Low: 3, Centre: Stars, Animation: "2"),
        new(Low: 5, Centre: Stars, Animation: "3"),
        new(Low: 7, Centre: Stars, Spouts: "1996"),
        new(Low: 8, Centre: Stars),
        new(Corner: 4, Low: 2, Centre: Stars),
        new(Corner: 4, Low: 4, Centre: Stars),
        new(Corner: 9, Low: 6, Centre: Stars),
        new(Corner: 9, Low: 5, Centre: Stars),
        new(Corner: 3, Low: 8, Centre: Stars),
        new(Corner: 1, Low: 3),
        new(Corner: 3, Low: 4),
        new(Corner: 2, Spouts: "1162"),
    ];

    /// <summary>Forms that stand where two cells meet.</summary>
    private static readonly Form[] Seam =
    [
        .. ((int[])[1, 3, 4, 7, 9]).Select(code => new Form(Corner: code)),
        new(Low: 1),
        new(Low: 2, Animation: "1"),
    ];

    /// <summary>Forms that stand in the middle of one cell.</summary>
    private static readonly Form[] Middle =
    [
        .. Enumerable.Range(1, 6).Select(code => new Form(Centre: code)),
        new(Centre: 1, Animation: "9"),
        new(Centre: 2, Animation: "9"),
        new(Centre: 1, Spouts: "1991"),
        new(Centre: 6, Spouts: "1992"),
        new(Spouts: "1995", Animation: "1"),
        new(Spouts: "1999", Animation: "5"),
        new(Spouts: "1193139312931493", Animation: "6"),
        new(Spouts: "2551271126712831", Animation: "2"),
    ];

    /// <summary>The spouts at the ends of a long pool's arms: a high or low spout, then its style.</summary>
    private static readonly string[] ArmSpouts = [.. "12347".Select(style => $"1{style}"), .. "1234".Select(style => $"2{style}")];

    /// <summary>The name of every form that is dealt out. Those of a seam are named as if they stood on the east side.</summary>
    public static IEnumerable<string> Forms =>
        Crossing.Concat(Seam.Select(form => form with { Centre = OnEast })).Concat(Middle).Select(form => form.Name)
            .Concat(ArmSpouts.Select(ArmSpout)).Distinct();

    /// <summary>The name of the form that a pool cell's record gives it, as <see cref="Forms"/> has it.</summary>
    public static string FormOf(PieceAttributes cell) => new Form(
        cell.configFuente,
        cell.configFB,
        cell.configFuenteCentro == OnSouth ? OnEast : cell.configFuenteCentro,
        string.Concat(cell.configPit),
        cell.configAnim) switch
    {
        { Corner: 0, Low: 0, Centre: 0, Animation: "", Spouts: [var height, _, _, var style] } => ArmSpout($"{height}{style}"),
        var form => form.Name,
    };

    private static string ArmSpout(string kind) => $"arm spout {kind}";

    public Entry Dress(Slot slot, Piece piece, Dice dice)
    {
        string colour = TemplateCode.Suffix(palette[piece.Colour]);
        bool planted = dice.Chance(0.4);
        string walls = string.Concat(OpeningsExtensions.EachSide.Select(side => Wall(slot, piece, side)));
        bool covered = piece.Kind == PieceKind.Cistern;
        Form form = covered ? new Form() : FormOf(slot);
        char letter = Looks[serial / 2 % Looks.Length][!planted ? 0 : covered ? 1 : 2];
        return new Entry(
            (covered ? serial % 2 == 0 ? "CuFuenteEB6" : "CuFuenteED" : "CuFuenteEB5") + colour,
            letter + Segment.Walls.Around($"{walls}{form.Corner}{form.Centre}{form.Spouts}")
            + Segment.SecondFountain.IfSet(form.Low == 0 ? "" : $"{form.Low}") + Segment.Posts.Around(Posts(slot))
            + (planted ? blossom + Segment.PlantLength.Around("1") : "") + Segment.Animation.IfSet(form.Animation)
            + palette.PresetOf(piece.Colour));
    }

    /// <summary>The next cell of the same pool beyond a side.</summary>
    private Slot? Joined(Slot? from, Openings side) =>
        from is { } slot && board[slot] is { Kind: PieceKind.Pool } cell && (cell.Open & ~cell.Lips).Has(side)
        && slot with { Column = board.Beside(slot.Column, side) } is { Column: not Board.Outside } next
        && board[next] is { Kind: PieceKind.Pool } other && other.Colour == cell.Colour && other.Open.Has(side.Opposite())
            ? next
            : null;

    private int Wall(Slot slot, Piece piece, Openings side)
    {
        if (piece.Kind == PieceKind.Cistern)
            return piece.Lips.Has(side) ? WallCode.Slit : piece.Open.Has(side) ? WallCode.HoleCube : WallCode.Cube;
        if (!piece.Open.Has(side))
            return WallCode.Wall;
        if (piece.Lips.Has(side))
            return WallCode.Overflow;
        if (Joined(slot, side) is not null)
            return 0;

        // Under a lip the taller neighbour is the wall, and the overflow runs down it.
        int next = board.Beside(slot.Column, side);
        bool underLip = next != Board.Outside && board.Height(next) > slot.Level + 1
            && board.Top(next)?.Lips.Has(side.Opposite()) == true;
        return underLip ? WallCode.Unseen : WallCode.Hole;
    }

    /// <summary>A post closes each inner corner of a bent pool. Corner k lies between side k and the side before it.</summary>
    private string Posts(Slot slot) => string.Concat(OpeningsExtensions.EachSide.Select(side =>
        Joined(slot, side) is { } next && Joined(slot, side.Turned(3)) is not null
            && Joined(next, side.Turned(3)) is null ? '1' : '0'));

    private Form FormOf(Slot slot)
    {
        List<Slot> pool = [slot];
        for (int i = 0; i < pool.Count; i++)
            pool.AddRange(OpeningsExtensions.EachSide.Select(side => Joined(pool[i], side)).OfType<Slot>().Except(pool).ToList());
        pool.Sort((a, b) => a.Column.CompareTo(b.Column));
        int turn = serial / 3 + (board[slot]!.Colour - 1) * 5;

        Slot[] crossings = [.. pool.Where(cell => Joined(Joined(cell, Openings.East), Openings.South) is not null
            && Joined(cell, Openings.South) is not null)];
        if (crossings.Length > 0)
        {
            Form form = Crossing[turn % Crossing.Length];
            return crossings.Contains(slot) ? form : new Form();
        }

        if (pool.Count == 2)
        {
            int seam = Joined(slot, Openings.East) is not null ? OnEast : Joined(slot, Openings.South) is not null ? OnSouth : 0;
            return seam == 0 ? new Form() : Seam[turn % Seam.Length] with { Centre = seam };
        }

        // A long pool has a fountain where its arms meet, and the end of each arm spouts towards it.
        Openings[] joins = [.. OpeningsExtensions.EachSide.Where(side => Joined(slot, side) is not null)];
        if (pool.Count > 1 && joins is [var inwards])
            return new Form(Spouts: Spout(inwards, turn));
        return Middle[turn % Middle.Length];
    }

    /// <summary>A low or high spout that stands by the far wall and throws towards a side.</summary>
    private static string Spout(Openings towards, int turn)
    {
        int position = 4 + towards.Opposite().Node(), direction = towards.Node() * 2 - 1;
        string kind = ArmSpouts[turn % ArmSpouts.Length];
        return $"{kind[0]}{position}{direction}{kind[1]}";
    }
}
